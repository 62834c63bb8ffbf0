/*
 * Opens the gift of a reached level through PrizeChestForm, adding the level's number to the
 * analytics events and to the record of the prize.
 */
using cfg;
using Vexmoor.Services.Sdk;

namespace Vexmoor.UI.Menu.Chests;

/// <summary>Unwraps the gift of a level that the player has reached.</summary>
public sealed class Form_023_level_gift : PrizeChestForm
{
    int m_LevelId;

    public sealed record OpenParam(int LevelId);

    protected override int ChestId => ChestConfig.LevelGift;

    protected override string Placement => "level_gift";

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // Stored before the chest is presented, as Report and Record both need it. Opening without
        // an OpenParam throws here.
        m_LevelId = ((OpenParam)userData!).LevelId;
        Present("chest.gift", art: "gift");
    }

    /// <summary>
    /// Replaces the plain event so that both collect buttons send the level too.
    /// </summary>
    protected override void Report(string eventName) => SDKManager.instance.CreateSDKEvent(eventName).SetInt("level", m_LevelId).Send();

    protected override void Record(int itemId, int count, bool isByAd) => GameEntry.PlayerData.OpenLevelGift(m_LevelId, itemId, count, isByAd);
}
