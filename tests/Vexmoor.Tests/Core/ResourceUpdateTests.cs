/*
 * Runs the game's resource update against a local HTTP server and checks that good downloads are
 * used and bad ones end in a message with a retry button. Publish fills m_Served with a consistent
 * set of files, and a test then removes, forges, redirects or slows one of them. ServeAsync
 * answers on another thread while RunUntil steps the game, so what both touch is held in
 * concurrent collections, a volatile field or an interlocked counter. A value of 77 for Scene.Main
 * shows that the published config is in use.
 */
using System.Collections.Concurrent;
using System.IO.Compression;
using System.Net;
using System.Net.Sockets;
using System.Text.Json;
using Vexmoor.Core.Entry;
using Vexmoor.Core.StartUp;
using Vexmoor.Core.Updates;
using Vexmoor.Engine.Hosting;
using Vexmoor.Framework.Network;

namespace Vexmoor.Tests.Core;

public sealed class ResourceUpdateTests : IDisposable
{
    static readonly string s_Config = AssetUtility.GetConfigAsset("DefaultConfig", fromBytes: false);
    static readonly byte[] s_NewConfig = "\tScene.Menu\t\t1\n\tScene.Main\t\t77\n"u8.ToArray();

    readonly HttpListener m_Server = new();
    /// <summary>
    /// Bodies by the last part of the address: Version, the list's file name, or the hash of a
    /// resource.
    /// </summary>
    readonly ConcurrentDictionary<string, byte[]> m_Served = [];
    readonly ConcurrentQueue<string> m_Requests = [];
    readonly ConcurrentDictionary<string, string> m_Redirects = [];
    readonly string m_Address;
    volatile string? m_Trickled;
    /// <summary>
    /// Counts the slow answers whose first byte is out, which tells the test that a new attempt is
    /// under way.
    /// </summary>
    int m_Trickles;
    Playtest m_Game;
    /// <summary>
    /// Publish passes its answer and its resources through these two, so they must be set before it
    /// is called.
    /// </summary>
    Func<VersionInfo, VersionInfo> m_ForgeAnswer = answer => answer;
    Func<ResourceInfo, ResourceInfo> m_ForgeResource = resource => resource;

    public ResourceUpdateTests()
    {
        // HttpListener needs a definite port, so a probe on port 0 finds a free one and lets it go
        // before the server takes it.
        using (var probe = new TcpListener(IPAddress.Loopback, 0))
        {
            probe.Start();
            m_Address = $"http://{probe.LocalEndpoint}/";
        }
        m_Server.Prefixes.Add(m_Address);
        m_Server.Start();
        _ = Task.Run(ServeAsync);

        m_Game = Boot(m_Address + "{0}/Version");
    }

    public void Dispose()
    {
        m_Server.Close();
        m_Game.Dispose();
    }

    [Fact]
    public void AnUpdateIsDownloadedOnceAndUsedAndNoNameLeavesTheFolder()
    {
        Publish((s_Config, s_NewConfig), ("../../escaped", [1, 2, 3]));
        // No button is pressed in this test, so the download has to go ahead on carrier data
        // without asking.
        m_Game.Device.IsOnCarrierDataNetwork = true;

        RunUntil(m_Game.IsOpen<Form_001_accept>);
        Assert.Equal(77, GameEntry.Config.GetInt("Scene.Main"));
        // The escaping name still counts among the files inside the folder, where downloads are
        // named by their hash; the next check makes sure that nothing was written two levels up.
        Assert.Equal(3, Directory.GetFiles(Path.Combine(m_Game.DataFolder, "Resources")).Length);
        Assert.False(File.Exists(Path.Combine(m_Game.DataFolder, "Resources", "../../escaped")));

        m_Requests.Clear();
        m_Game.Restart();
        RunUntil(m_Game.IsOpen<Form_001_accept>);
        Assert.Equal(77, GameEntry.Config.GetInt("Scene.Main"));
        // After the restart the version is asked for again, but neither the list nor a resource
        // is.
        Assert.Equal(["Version"], m_Requests);
    }

    [Theory]
    [InlineData("Version", false)]
    [InlineData("Version", true)]
    [InlineData(VersionList.FileName, true)]
    [InlineData(null, false)]
    [InlineData(null, true)]
    public void AMissingOrCorruptDownloadIsRefusedAndCanBeTriedAgain(string? file, bool isCorrupt)
    {
        Publish((s_Config, s_NewConfig));
        m_Served.Remove(file ??= ResourceInfo.HashOf(s_NewConfig), out _);
        // The last 77 becomes 78, so the length stays right and a resource can be told from the
        // good one by its content alone. In place of the version or the list, the same bytes are
        // simply the wrong kind of file.
        if (isCorrupt)
            m_Served[file] = Compress([.. s_NewConfig[..^2], .. "8\n"u8]);

        RunUntil(() => m_Game.CanPress("ButtonRetry"));
        Assert.NotEqual(s_NewConfig, Runtime.Assets.Read(s_Config));
        Assert.True(m_Game.CanPress("ButtonQuit"));

        Publish((s_Config, s_NewConfig));
        m_Game.Press("ButtonRetry");
        RunUntil(m_Game.IsOpen<Form_001_accept>);
        Assert.Equal(77, GameEntry.Config.GetInt("Scene.Main"));
    }

    // The first read of the file verifies it; the second finds whether it is out of date.
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void ADownloadThatCantBeReadWhileItIsCheckedEndsInTheRetryMessage(int failingRead)
    {
        var disk = new UnreadableDownloads(ResourceInfo.HashOf(s_NewConfig));
        m_Game.Dispose();
        // The file store is an option of the boot, so the game from the constructor has to be
        // replaced.
        m_Game = Boot(m_Address + "{0}/Version", disk);
        Publish((s_Config, s_NewConfig));
        RunUntil(m_Game.IsOpen<Form_001_accept>);

        // The first run has stored the download by now, so reads are counted from the restart on.
        disk.FailFrom(failingRead);
        m_Game.Restart();
        RunUntil(() => m_Game.CanPress("ButtonRetry") && m_Game.CanPress("ButtonQuit"));
        // Makes sure that the message came from the failed read and not from something else.
        Assert.True(disk.HasFailed);

        disk.FailFrom(0);
        m_Game.Press("ButtonRetry");
        RunUntil(m_Game.IsOpen<Form_001_accept>);
        Assert.Equal(77, GameEntry.Config.GetInt("Scene.Main"));
    }

    [Fact]
    public void AForcedUpdateOpensTheStoreAndGoesNoFurther()
    {
        m_Served["Version"] = """{"ForceUpdateGame": true}"""u8.ToArray();

        RunUntil(() => m_Game.CanPress("ButtonQuit"));

        Assert.Equal(["https://store.example/"], m_Game.Device.OpenedAddresses);
        // The answer holds nothing but the flag, and the game must stop at the check instead of
        // going on to the list.
        Assert.IsType<ProcedureCheckVersion>(m_Game.Procedure);
    }

    /// <summary>
    /// Refusal gives null for an address that may be used. Plain http passes only for this machine,
    /// in whatever case or form it is written. The refused cases include a foreign host that begins
    /// with localhost, one with localhost as its user name, other schemes even on this machine, and
    /// text that is no absolute address.
    /// </summary>
    [Theory]
    [InlineData("https://updates.example/{0}/Version", true)]
    [InlineData("HTTPS://updates.example:8443/", true)]
    [InlineData("http://127.0.0.1:8080/", true)]
    [InlineData("http://127.45.6.7/", true)]
    [InlineData("http://[::1]:8080/", true)]
    [InlineData("http://LocalHost/", true)]
    [InlineData("http://updates.example/", false)]
    [InlineData("http://128.0.0.1/", false)]
    [InlineData("http://localhost.updates.example/", false)]
    [InlineData("http://localhost@updates.example/", false)]
    [InlineData("ftp://127.0.0.1/", false)]
    [InlineData("file:///tmp/updates/", false)]
    [InlineData("updates/", false)]
    [InlineData("", false)]
    public void OnlyHttpsIsTrustedBeyondThisMachine(string address, bool isTrusted) => Assert.Equal(isTrusted, UpdateAddress.Refusal(address) == null);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnUntrustedAddressIsNeverAskedAndThePlayerCanTryAgain(bool isTheCheck)
    {
        const string Untrusted = "file:///tmp/updates/";
        Publish((s_Config, s_NewConfig));
        // The bad address comes either from the build info, where not even the version may be
        // asked for, or from the server's answer, where the version is the last request.
        if (isTheCheck)
        {
            m_Game.Dispose();
            m_Game = Boot(Untrusted + "{0}/Version");
        }
        else
        {
            m_Served["Version"] = JsonSerializer.SerializeToUtf8Bytes(
                JsonSerializer.Deserialize<VersionInfo>(m_Served["Version"])! with { UpdatePrefixUri = Untrusted });
        }

        RunUntil(() => m_Game.CanPress("ButtonRetry") && m_Game.CanPress("ButtonQuit"));
        // The quote is left open after the address because the game adds the rest of a path to it.
        Assert.Contains(m_Game.LogLines, line => line.Contains($"'{Untrusted}", StringComparison.Ordinal) && line.Contains("refused", StringComparison.Ordinal));
        Assert.Equal(isTheCheck ? [] : ["Version"], m_Requests);
        Assert.NotEqual(s_NewConfig, Runtime.Assets.Read(s_Config));
    }

    // Each byte comes before the silence runs out, so only the deadline of the whole transfer ends the wait.
    [Theory]
    [InlineData("Version")]
    [InlineData(VersionList.FileName)]
    [InlineData(null)]
    public void AnAnswerThatTricklesEndsInTheRetryMessageAtItsDeadline(string? file)
    {
        Publish((s_Config, s_NewConfig));
        m_Trickled = file ??= ResourceInfo.HashOf(s_NewConfig);
        // The version's length isn't known beforehand, so its deadline comes from the longest
        // answer allowed; for the others it comes from the compressed length.
        var deadline = TransferComponent.DeadlineOf(file == "Version" ? WebRequestComponent.LongestAnswer : m_Served[file].Length);
        var early = TimeSpan.FromSeconds(5);

        // A resource is tried again a few times, each time with a deadline of its own.
        int trickles = 1;
        // Each round waits for an attempt to begin, moves the game's clock to 5 seconds before the
        // deadline, where no message may show yet, and then past it. Either another attempt begins
        // or the retry button appears, so at the break trickles is the number of attempts: 4 for a
        // resource, 1 for the version or the list.
        for (; ; trickles++)
        {
            RunUntil(() => m_Trickles == trickles);
            m_Game.Clock.Advance(deadline - early);
            m_Game.Step(30);
            Assert.False(m_Game.CanPress("ButtonRetry"));
            m_Game.Clock.Advance(early);
            RunUntil(() => m_Trickles > trickles || m_Game.CanPress("ButtonRetry"));
            if (m_Game.CanPress("ButtonRetry"))
                break;
        }
        Assert.Equal(file == ResourceInfo.HashOf(s_NewConfig) ? 4 : 1, trickles);
        Assert.True(m_Game.CanPress("ButtonQuit"));
        Assert.Contains(m_Game.LogLines, line => line.Contains("too slowly", StringComparison.Ordinal));

        m_Trickled = null;
        m_Game.Press("ButtonRetry");
        RunUntil(m_Game.IsOpen<Form_001_accept>);
        Assert.Equal(77, GameEntry.Config.GetInt("Scene.Main"));
    }

    [Theory]
    [InlineData("Version", true)]
    [InlineData("Version", false)]
    [InlineData(null, true)]
    [InlineData(null, false)]
    public void ARedirectIsFollowedOnlyToATrustedAddress(string? file, bool isTrusted)
    {
        Publish((s_Config, s_NewConfig));
        file ??= ResourceInfo.HashOf(s_NewConfig);
        string target = isTrusted ? $"{m_Address}moved/{file}" : $"ftp://127.0.0.1/{file}";
        m_Redirects[file] = target;

        if (isTrusted)
        {
            RunUntil(m_Game.IsOpen<Form_001_accept>);
            Assert.Equal(77, GameEntry.Config.GetInt("Scene.Main"));
            // The first request was redirected and the second went to the new address, which ends
            // in the same file name.
            Assert.Equal(2, m_Requests.Count(one => one == file));
            return;
        }

        RunUntil(() => m_Game.CanPress("ButtonRetry") && m_Game.CanPress("ButtonQuit"));
        Assert.Contains(m_Game.LogLines, line => line.Contains($"'{target}' is refused", StringComparison.Ordinal));
        Assert.NotEqual(s_NewConfig, Runtime.Assets.Read(s_Config));
    }

    [Theory]
    [InlineData(nameof(VersionInfo.VersionListLength), int.MaxValue)]
    [InlineData(nameof(VersionInfo.VersionListLength), -1)]
    [InlineData(nameof(VersionInfo.VersionListCompressedLength), int.MaxValue)]
    [InlineData(nameof(ResourceInfo.Length), int.MaxValue)]
    [InlineData(nameof(ResourceInfo.Length), 1 << 30)]
    [InlineData(nameof(ResourceInfo.CompressedLength), int.MaxValue)]
    public void AnAnswerThatPromisesTooMuchIsRefusedWithoutTakingMemory(string field, int length)
    {
        // The field's name decides which of the two changes anything; the other passes its
        // argument through. Publish takes its hashes after forging the resources, so the list
        // still matches its hash and only the promised length is false.
        m_ForgeAnswer = answer => field switch
        {
            nameof(VersionInfo.VersionListLength) => answer with { VersionListLength = length },
            nameof(VersionInfo.VersionListCompressedLength) => answer with { VersionListCompressedLength = length },
            _ => answer,
        };
        m_ForgeResource = resource => field switch
        {
            nameof(ResourceInfo.Length) => resource with { Length = length },
            nameof(ResourceInfo.CompressedLength) => resource with { CompressedLength = length },
            _ => resource,
        };
        Publish((s_Config, s_NewConfig));
        long allocated = GC.GetAllocatedBytesForCurrentThread();

        RunUntil(() => m_Game.CanPress("ButtonRetry") && m_Game.CanPress("ButtonQuit"));
        // The count only grows, whatever is collected, and covers this thread alone. The limit is
        // 256 MB, while the smallest of the oversized promises is 1 GB, so a buffer of the
        // promised size would show.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, 256 << 20);
        Assert.NotEqual(s_NewConfig, Runtime.Assets.Read(s_Config));

        (m_ForgeAnswer, m_ForgeResource) = (answer => answer, resource => resource);
        Publish((s_Config, s_NewConfig));
        m_Game.Press("ButtonRetry");
        RunUntil(m_Game.IsOpen<Form_001_accept>);
        Assert.Equal(77, GameEntry.Config.GetInt("Scene.Main"));
    }

    /// <summary>
    /// A hash becomes a file name on disk, so one that holds a path must fail while the list is
    /// parsed. Padding it to 64 characters keeps it from being merely too short.
    /// </summary>
    [Fact]
    public void AListWhoseHashIsAPathIsRefused() => Assert.Throws<InvalidDataException>(() =>
        VersionList.Parse(JsonSerializer.SerializeToUtf8Bytes(new VersionList(1, [new ResourceInfo("a", "../".PadRight(64, 'a'), 1, 1)]))));

    /// <summary>
    /// Units step by 1024: 1023 stays in bytes, 1536 / 1024 is 1.50, and the largest long is just
    /// under 8 times 2 to the 60th.
    /// </summary>
    [Theory]
    [InlineData(1023, "1023 Bytes")]
    [InlineData(1536, "1.50 KB")]
    [InlineData(1 << 20, "1.00 MB")]
    [InlineData(long.MaxValue, "8.00 EB")]
    public void SizesAreWrittenInTheirUnit(long length, string text) => Assert.Equal(text, ProcedureUpdateResources.GetByteLengthString(length));

    static byte[] Compress(byte[] bytes)
    {
        var packed = new MemoryStream();
        // The stream has to be closed before the bytes are taken, since gzip writes its last block
        // and its trailer on closing.
        using (var gzip = new GZipStream(packed, CompressionLevel.Optimal))
            gzip.Write(bytes);
        return packed.ToArray();
    }

    Playtest Boot(string checkVersionUrl, IFileStore? files = null)
    {
        var build = new BuildInfo(CheckVersionUrl: checkVersionUrl, AndroidAppUrl: "https://store.example/");
        return Playtest.Boot(new PlaytestOptions().WithAsset(BuiltinDataComponent.BuildInfoAsset, JsonSerializer.SerializeToUtf8Bytes(build)) with
        {
            Files = files ?? new DiskFileStore(flushToDisk: false),
            Scene = () =>
            {
                StartScene.Create();
                GameEntry.Resource.ResourceMode = ResourceMode.Updatable;
            },
        });
    }

    /// <summary>
    /// Puts a whole update on the server, replacing files of the same name, so a second call also
    /// mends what a test has broken. The order matters: the list needs the compressed length of
    /// each resource, and the version needs the lengths and hash codes of the list, both plain and
    /// packed.
    /// </summary>
    void Publish(params (string Name, byte[] Bytes)[] resources)
    {
        // Building the list also fills the server: the inner assignment stores the compressed
        // bytes under their hash and hands on their length.
        byte[] list = JsonSerializer.SerializeToUtf8Bytes(new VersionList(5, [.. resources.Select(one => m_ForgeResource(new ResourceInfo(
            one.Name, ResourceInfo.HashOf(one.Bytes), one.Bytes.Length, (m_Served[ResourceInfo.HashOf(one.Bytes)] = Compress(one.Bytes)).Length)))]));
        byte[] packed = m_Served[VersionList.FileName] = Compress(list);
        // The version goes out as plain JSON, unlike the list and the resources.
        m_Served["Version"] = JsonSerializer.SerializeToUtf8Bytes(m_ForgeAnswer(new VersionInfo(false, "1.0.0", 1, 5, m_Address,
            list.Length, VersionListStamp.HashCodeOf(list), packed.Length, VersionListStamp.HashCodeOf(packed))));
    }

    // The server runs in real time, so the game's frames wait for it.
    void RunUntil(Func<bool> condition) => m_Game.RunUntil(() =>
    {
        // Only update procedures wait for the server; the other frames run at full speed.
        if (m_Game.Procedure is UpdateProcedureBase)
            Thread.Sleep(5);
        return condition();
    }, limitSeconds: 60);

    async Task ServeAsync()
    {
        while (m_Server.IsListening)
        {
            var exchange = await m_Server.GetContextAsync();
            // The folders before the name are ignored, so the filled-in check address and the
            // update prefix lead to the same files.
            string file = exchange.Request.Url!.Segments[^1];
            m_Requests.Enqueue(file);
            // A request that already goes to the moved address is served, otherwise it would be
            // redirected to itself without end.
            if (!exchange.Request.Url.AbsolutePath.Contains("/moved/", StringComparison.Ordinal) && m_Redirects.TryGetValue(file, out string? target))
            {
                exchange.Response.Redirect(target);
                exchange.Response.Close();
                continue;
            }
            if (file == m_Trickled)
            {
                // Not awaited, so that the server can answer the next attempt while this one still
                // trickles.
                _ = TrickleAsync(exchange.Response);
                continue;
            }
            // A name that isn't served gives 404 with an empty body.
            exchange.Response.StatusCode = (int)(m_Served.TryGetValue(file, out byte[]? body) ? HttpStatusCode.OK : HttpStatusCode.NotFound);
            exchange.Response.Close(body ?? [], willBlock: true);
        }
    }

    // One byte every half second, until the game hangs up or the server closes.
    async Task TrickleAsync(HttpListenerResponse response)
    {
        // Chunked sending needs no length, which an answer without an end couldn't state.
        response.SendChunked = true;
        try
        {
            for (bool isFirst = true; m_Server.IsListening; isFirst = false)
            {
                await response.OutputStream.WriteAsync(" "u8.ToArray());
                await response.OutputStream.FlushAsync();
                // Counted after the flush, so a test that sees the new number knows that the
                // transfer has begun.
                if (isFirst)
                    Interlocked.Increment(ref m_Trickles);
                await Task.Delay(500);
            }
        }
        catch (Exception exception) when (exception is HttpListenerException or IOException or ObjectDisposedException)
        {
        }
    }

    /// <summary>The disk, on which reading one downloaded file fails from a chosen read of it on.</summary>
    sealed class UnreadableDownloads(string fileName) : IFileStore
    {
        readonly DiskFileStore m_Disk = new(flushToDisk: false);
        /// <summary>
        /// Reads of the file that still succeed before the failure; a negative number means that
        /// none fails.
        /// </summary>
        int m_ReadsLeft = -1;

        public bool HasFailed { get; private set; }

        /// <param name="read">Counts from 1; 0 mends the disk.</param>
        public void FailFrom(int read) => (m_ReadsLeft, HasFailed) = (read - 1, false);

        public bool Exists(string path) => m_Disk.Exists(path);

        public long Length(string path) => m_Disk.Length(path);

        public byte[] Read(string path)
        {
            // The name is compared first, so reading another file doesn't count down. With one
            // read left, the first read gets through and lowers the count to 0, and the second
            // fails; the count is then put back to 0, so later reads fail as well until FailFrom
            // is called.
            if (Path.GetFileName(path) == fileName && m_ReadsLeft >= 0 && m_ReadsLeft-- == 0)
            {
                (m_ReadsLeft, HasFailed) = (0, true);
                throw new IOException("Input/output error");
            }
            return m_Disk.Read(path);
        }

        public void Write(string path, ReadOnlySpan<byte> bytes) => m_Disk.Write(path, bytes);

        public void Append(string path, ReadOnlySpan<byte> bytes) => m_Disk.Append(path, bytes);

        public void Move(string from, string to) => m_Disk.Move(from, to);

        public void Delete(string path) => m_Disk.Delete(path);

        public void CreateFolder(string path) => m_Disk.CreateFolder(path);

        public string[] List(string folder) => m_Disk.List(folder);
    }
}
