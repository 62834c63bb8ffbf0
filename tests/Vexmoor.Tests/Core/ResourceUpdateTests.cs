using System.Collections.Concurrent;
using System.IO.Compression;
using System.Net;
using System.Net.Sockets;
using System.Text.Json;
using Vexmoor.Core.Entry;
using Vexmoor.Core.StartUp;
using Vexmoor.Core.Updates;

namespace Vexmoor.Tests.Core;

public sealed class ResourceUpdateTests : IDisposable
{
    static readonly string s_Config = AssetUtility.GetConfigAsset("DefaultConfig", fromBytes: false);
    static readonly byte[] s_NewConfig = "\tScene.Menu\t\t1\n\tScene.Main\t\t77\n"u8.ToArray();

    readonly HttpListener m_Server = new();
    readonly ConcurrentDictionary<string, byte[]> m_Served = [];
    readonly ConcurrentQueue<string> m_Requests = [];
    readonly string m_Address;
    readonly Playtest m_Game;

    public ResourceUpdateTests()
    {
        using (var probe = new TcpListener(IPAddress.Loopback, 0))
        {
            probe.Start();
            m_Address = $"http://{probe.LocalEndpoint}/";
        }
        m_Server.Prefixes.Add(m_Address);
        m_Server.Start();
        _ = Task.Run(ServeAsync);

        var build = new BuildInfo(CheckVersionUrl: m_Address + "{0}/Version", AndroidAppUrl: "https://store.example/");
        m_Game = Playtest.Boot(new PlaytestOptions().WithAsset(BuiltinDataComponent.BuildInfoAsset, JsonSerializer.SerializeToUtf8Bytes(build)) with
        {
            Scene = () =>
            {
                StartScene.Create();
                GameEntry.Resource.ResourceMode = ResourceMode.Updatable;
            },
        });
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
        m_Game.Device.IsOnCarrierDataNetwork = true;

        RunUntil(m_Game.IsOpen<Form_001_accept>);
        Assert.Equal(77, GameEntry.Config.GetInt("Scene.Main"));
        Assert.Equal(3, Directory.GetFiles(Path.Combine(m_Game.DataFolder, "Resources")).Length);
        Assert.False(File.Exists(Path.Combine(m_Game.DataFolder, "Resources", "../../escaped")));

        m_Requests.Clear();
        m_Game.Restart();
        RunUntil(m_Game.IsOpen<Form_001_accept>);
        Assert.Equal(77, GameEntry.Config.GetInt("Scene.Main"));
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

    [Fact]
    public void AForcedUpdateOpensTheStoreAndGoesNoFurther()
    {
        m_Served["Version"] = """{"ForceUpdateGame": true}"""u8.ToArray();

        RunUntil(() => m_Game.CanPress("ButtonQuit"));

        Assert.Equal(["https://store.example/"], m_Game.Device.OpenedAddresses);
        Assert.IsType<ProcedureCheckVersion>(m_Game.Procedure);
    }

    [Fact]
    public void AListWhoseHashIsAPathIsRefused() => Assert.Throws<InvalidDataException>(() =>
        VersionList.Parse(JsonSerializer.SerializeToUtf8Bytes(new VersionList(1, [new ResourceInfo("a", "../".PadRight(64, 'a'), 1, 1)]))));

    [Theory]
    [InlineData(1023, "1023 Bytes")]
    [InlineData(1536, "1.50 KB")]
    [InlineData(1 << 20, "1.00 MB")]
    [InlineData(long.MaxValue, "8.00 EB")]
    public void SizesAreWrittenInTheirUnit(long length, string text) => Assert.Equal(text, ProcedureUpdateResources.GetByteLengthString(length));

    static byte[] Compress(byte[] bytes)
    {
        var packed = new MemoryStream();
        using (var gzip = new GZipStream(packed, CompressionLevel.Optimal))
            gzip.Write(bytes);
        return packed.ToArray();
    }

    void Publish(params (string Name, byte[] Bytes)[] resources)
    {
        byte[] list = JsonSerializer.SerializeToUtf8Bytes(new VersionList(5, [.. resources.Select(one => new ResourceInfo(
            one.Name, ResourceInfo.HashOf(one.Bytes), one.Bytes.Length, (m_Served[ResourceInfo.HashOf(one.Bytes)] = Compress(one.Bytes)).Length))]));
        byte[] packed = m_Served[VersionList.FileName] = Compress(list);
        m_Served["Version"] = JsonSerializer.SerializeToUtf8Bytes(new VersionInfo(false, "1.0.0", 1, 5, m_Address,
            list.Length, VersionListStamp.HashCodeOf(list), packed.Length, VersionListStamp.HashCodeOf(packed)));
    }

    // The server runs in real time, so the game's frames wait for it.
    void RunUntil(Func<bool> condition) => m_Game.RunUntil(() =>
    {
        if (m_Game.Procedure is UpdateProcedureBase)
            Thread.Sleep(5);
        return condition();
    }, limitSeconds: 60);

    async Task ServeAsync()
    {
        while (m_Server.IsListening)
        {
            var exchange = await m_Server.GetContextAsync();
            string file = exchange.Request.Url!.Segments[^1];
            m_Requests.Enqueue(file);
            exchange.Response.StatusCode = (int)(m_Served.TryGetValue(file, out byte[]? body) ? HttpStatusCode.OK : HttpStatusCode.NotFound);
            exchange.Response.Close(body ?? [], willBlock: true);
        }
    }
}
