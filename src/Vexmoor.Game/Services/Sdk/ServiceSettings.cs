/*
 * Reads the services' configuration from the game's settings at each access, with a default for
 * each value, so a changed setting counts from the next read.
 */
using Vexmoor.Services.Ads;

namespace Vexmoor.Services.Sdk;

/// <summary>What the outside services are configured with; each value can be set in the settings file.</summary>
public static class ServiceSettings
{
    public const string NetworkReachableKey = "Network.Reachable";
    public const string AdsAllowedKey = "Consent.AdsAllowed";

    public static bool IsNetworkReachable => GameEntry.Setting.GetBool(NetworkReachableKey, true);

    public static string AttributionDeveloperKey => GameEntry.Setting.GetString("Attribution.DeveloperKey", "");

    public static string StoreAppId => GameEntry.Setting.GetString("Attribution.StoreAppId", "vexmoor");

    /// <summary>
    /// A setting of "a,,b" yields SIMULATOR, a and b; spaces around an id are kept.
    /// </summary>
    public static string[] TestDeviceIds =>
        ["SIMULATOR", .. GameEntry.Setting.GetString("Ads.TestDeviceIds", "").Split(',', StringSplitOptions.RemoveEmptyEntries)];

    /// <summary>
    /// For Rewarded the key is "Ads.RewardedUnitId" and the default "local/Rewarded".
    /// </summary>
    public static string UnitId(AdKind kind) => GameEntry.Setting.GetString($"Ads.{kind}UnitId", $"local/{kind}");
}
