namespace Vexmoor.Services.Ads;

/// <summary>The tips that explain why no ad is shown.</summary>
public static class AdTips
{
    public const string ComeBackLater = "tips.ComeBackLater";
    public const string NetworkInvalid = "tips.NetworkInvalid";
    public const string NoVideo = "101029";

    const float Seconds = 1;

    public static void Show(string key) => GameEntry.UI.ShowTips(key, Seconds);
}
