/*
 * Checks on a real temporary folder that `FolderFlush` reports whether it could flush, and that a
 * file written and then moved by `DiskFileStore` keeps its bytes.
 */
using Vexmoor.Engine.Hosting;

namespace Vexmoor.Tests.Engine;

public class FolderFlushTests
{
    [Fact]
    public void AFolderIsFlushedWhereThePlatformCanAndAMissingOneIsAnError()
    {
        var folder = Directory.CreateTempSubdirectory("vexmoor-flush-");
        try
        {
            // The result is false on Windows and true elsewhere, which is why a missing folder is
            // expected to throw only elsewhere.
            Assert.Equal(!OperatingSystem.IsWindows(), FolderFlush.Flush(folder.FullName));
            if (!OperatingSystem.IsWindows())
                Assert.ThrowsAny<IOException>(() => FolderFlush.Flush(Path.Combine(folder.FullName, "missing")));

            var disk = new DiskFileStore();
            disk.Write(Path.Combine(folder.FullName, "a.tmp"), "saved"u8);
            disk.Move(Path.Combine(folder.FullName, "a.tmp"), Path.Combine(folder.FullName, "a"));
            Assert.Equal("saved"u8.ToArray(), File.ReadAllBytes(Path.Combine(folder.FullName, "a")));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
