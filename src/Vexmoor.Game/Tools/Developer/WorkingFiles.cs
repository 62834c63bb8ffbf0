using System.Text;

namespace Vexmoor.Tools.Developer;

/// <summary>The files of the batch jobs, by their paths within the working folder.</summary>
static class WorkingFiles
{
    public static string FullPath(string path) => Path.GetFullPath(path, Runtime.Platform.WorkingFolder);

    public static string ReadText(string path) => Encoding.UTF8.GetString(Runtime.Files.Read(FullPath(path))).TrimStart('\uFEFF');

    public static void Write(string path, string text) => Write(path, Encoding.UTF8.GetBytes(text));

    // What stands in the way in the working folder is the developer's to see to, so the job fails and says so.
    public static void Write(string path, byte[] bytes) => Runtime.Files.WriteAtomically(FullPath(path), bytes, makeWay: false);
}
