/*
 * Opens a star chest or a level chest, as IsStarChest in the open parameter decides: it selects
 * the table row, the event name, the title, the art and the call that records the prize.
 * PrizeChestForm does the rest.
 */
using cfg;

namespace Vexmoor.UI.Menu.Chests;

/// <summary>Opens a full star chest or level chest.</summary>
public sealed class Form_018_chest_star : PrizeChestForm
{
    OpenParam? m_OpenParam;

    public sealed record OpenParam(bool IsStarChest, Action? OnClose = null);

    protected override int ChestId => IsStarChest ? ChestConfig.StarChest : ChestConfig.LevelChest;

    protected override string Placement => IsStarChest ? "chest_star" : "chest_level";

    bool IsStarChest => m_OpenParam!.IsStarChest;

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // Must be set before Present and before any button is pressed, since ChestId, Placement
        // and Record all read it. The parameter is required: null or another type throws here or
        // on the next line.
        m_OpenParam = (OpenParam)userData!;
        Present(IsStarChest ? "chest.star" : "chest.level", art: IsStarChest ? "star" : "level");
    }

    protected override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        if (!isShutdown)
            m_OpenParam?.OnClose?.Invoke();
    }

    protected override void Record(int itemId, int count, bool isByAd)
    {
        if (IsStarChest)
            GameEntry.PlayerData.OpenStarChest(itemId, count, isByAd);
        else
            GameEntry.PlayerData.OpenLevelChest(itemId, count, isByAd);
    }
}
