namespace Vexmoor.Services.Sdk;

/// <summary>The service that knows whether the player allows ads.</summary>
public interface IConsentService
{
    bool CanRequestAds { get; }

    /// <summary>Asks the player where that is required, and completes with an error text or null.</summary>
    void GatherConsent(Action<string?> onComplete);
}

/// <summary>Keeps the answer in the settings. The house ads share nothing, so a player who never answered allows them.</summary>
public sealed class StoredConsent : IConsentService
{
    public bool CanRequestAds => GameEntry.Setting.GetBool(ServiceSettings.AdsAllowedKey, false);

    public void GatherConsent(Action<string?> onComplete)
    {
        if (!GameEntry.Setting.HasSetting(ServiceSettings.AdsAllowedKey))
        {
            GameEntry.Setting.SetBool(ServiceSettings.AdsAllowedKey, true);
            GameEntry.Setting.Save();
        }

        onComplete(null);
    }
}
