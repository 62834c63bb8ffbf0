/*
 * Asks the server for version information and picks the next procedure from the answer. OnEnter
 * registers both listeners before it sends the request, with this procedure as the user data that
 * marks the reply as its own. A reply goes through OnAnswer to Compare; whatever is refused or
 * unreadable ends in Fail, which offers a retry. Compare either goes straight on to verifying or
 * first leaves the version list's four numbers in the owner's data, where ProcedureUpdateVersion
 * takes them out.
 */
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
        Listen<WebRequestSuccessEventArgs>(e =>
        {
            if (e.UserData == this)
                Guarded(() => OnAnswer(e.Response));
        });
        Listen<WebRequestFailureEventArgs>(e =>
        {
            if (e.UserData == this)
                Fail(e.ErrorMessage);
        });

        // With a null platform Replace only drops the placeholder, and the branch below fails
        // before the address is used.
        string address = (GameEntry.BuiltinData.BuildInfo?.CheckVersionUrl ?? "").Replace("{0}", PlatformPath);
        if (PlatformPath == null)
            Fail($"Platform '{Environment.OSVersion.Platform}' is not supported.");
        else if (UpdateAddress.Refusal(address) is { } refusal)
            Fail($"The version check's address {refusal}");
        else
            GameEntry.WebRequest.AddWebRequest(address, this);
    }

    static VersionInfo? Parse(byte[] json)
    {
        try
        {
            return JsonSerializer.Deserialize<VersionInfo>(new MemoryStream(json));
        }
        catch (JsonException)
        {
            // Malformed JSON becomes null, like a literal null in the answer, and OnAnswer reports
            // both as unreadable. Other exceptions pass on to Guarded.
            return null;
        }
    }

    /// <summary>
    /// Sets no next procedure, so the road stops here until the player quits or starts it again.
    /// </summary>
    static void DemandNewApplication()
    {
        Ask("ForceUpdate", () =>
        {
            if (GameEntry.BuiltinData.BuildInfo?.AndroidAppUrl is { Length: > 0 } address)
                _ = Runtime.Device.OpenAddress(address);
        });
        StartUpFailure.Show("ForceUpdate.Title", "ForceUpdate.Message", []);
    }

    void OnAnswer(byte[] response)
    {
        var version = Parse(response);
        // Comes before the check of the prefix, because an answer that forces a new application
        // needs no download address.
        if (version is { ForceUpdateGame: true })
            DemandNewApplication();
        else if (version?.UpdatePrefixUri?.Replace('\\', '/') is not { } prefix)
            Fail("The server's answer can't be read.");
        else if (UpdateAddress.Refusal(prefix) is { } refusal)
            Fail($"The download address {refusal}");
        else
            Compare(version, prefix);
    }

    void Compare(VersionInfo version, string prefix)
    {
        // Needed on both paths: even with a current version list, ProcedureCheckResources may
        // still find resources to download.
        GameEntry.Resource.UpdatePrefixUri = prefix;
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
