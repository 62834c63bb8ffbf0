using System.Text.Json;
using Vexmoor.Core.StartUp;
using Vexmoor.Framework.Network;

namespace Vexmoor.Core.Updates;

/// <summary>The server's answer to a version check.</summary>
public sealed record VersionInfo(
    bool ForceUpdateGame, string? LatestGameVersion, int InternalGameVersion, int InternalResourceVersion, string? UpdatePrefixUri,
    int VersionListLength, int VersionListHashCode, int VersionListCompressedLength, int VersionListCompressedHashCode);

/// <summary>Asks the server whether the application or its resources are out of date.</summary>
public sealed class ProcedureCheckVersion : UpdateProcedureBase
{
    static string? PlatformPath =>
        OperatingSystem.IsWindows() ? "Windows"
        : OperatingSystem.IsMacOS() ? "MacOS"
        : OperatingSystem.IsIOS() ? "IOS"
        : OperatingSystem.IsAndroid() ? "Android"
        : OperatingSystem.IsLinux() ? "Linux"
        : null;

    protected override void OnEnter()
    {
        Listen<WebRequestSuccessEventArgs>(OnAnswer);
        Listen<WebRequestFailureEventArgs>(e =>
        {
            if (e.UserData == this)
                Fail(e.ErrorMessage);
        });

        if (PlatformPath is { } platform)
            GameEntry.WebRequest.AddWebRequest((GameEntry.BuiltinData.BuildInfo?.CheckVersionUrl ?? "").Replace("{0}", platform), this);
        else
            Fail($"Platform '{Environment.OSVersion.Platform}' is not supported.");
    }

    static VersionInfo? Parse(byte[] json)
    {
        try
        {
            return JsonSerializer.Deserialize<VersionInfo>(new MemoryStream(json));
        }
        catch (JsonException)
        {
            return null;
        }
    }

    static void DemandNewApplication()
    {
        Ask("ForceUpdate", () =>
        {
            if (GameEntry.BuiltinData.BuildInfo?.AndroidAppUrl is { Length: > 0 } address)
                Runtime.Device.OpenAddress(address);
        });
        StartUpFailure.Show("ForceUpdate.Title", "ForceUpdate.Message", []);
    }

    void OnAnswer(WebRequestSuccessEventArgs e)
    {
        if (e.UserData != this)
            return;

        var version = Parse(e.Response);
        if (version is { ForceUpdateGame: true })
            DemandNewApplication();
        else if (version?.UpdatePrefixUri is { } prefix)
            Compare(version, prefix);
        else
            Fail("The server's answer can't be read.");
    }

    void Compare(VersionInfo version, string prefix)
    {
        GameEntry.Resource.UpdatePrefixUri = prefix.Replace('\\', '/');
        if (!GameEntry.Resource.CheckVersionList(version.InternalResourceVersion))
        {
            GoOnTo<ProcedureVerifyResources>();
            return;
        }

        Owner.SetData(VersionListLength, version.VersionListLength);
        Owner.SetData(VersionListHashCode, version.VersionListHashCode);
        Owner.SetData(VersionListCompressedLength, version.VersionListCompressedLength);
        Owner.SetData(VersionListCompressedHashCode, version.VersionListCompressedHashCode);
        GoOnTo<ProcedureUpdateVersion>();
    }
}
