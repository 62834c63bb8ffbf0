using System.Text.Json.Serialization;

namespace Vexmoor.Core.Entry;

/// <summary>The application's version, and where newer ones are announced and got.</summary>
/// <param name="CheckVersionUrl">A format in which {0} stands for the platform's path.</param>
public sealed record BuildInfo(
    string GameVersion = "",
    int InternalGameVersion = 0,
    string CheckVersionUrl = "",
    string WindowsAppUrl = "",
    string MacOSAppUrl = "",
    string IOSAppUrl = "",
    string AndroidAppUrl = "");

/// <summary>Reads the build information without reflection, which would cost the first frame tens of milliseconds.</summary>
[JsonSerializable(typeof(BuildInfo))]
sealed partial class BuildInfoJson : JsonSerializerContext;
