namespace Vexmoor.UI.Menu.Chests;

/// <summary>Opens a full star chest or level chest.</summary>
public sealed partial class Form_018_chest_star : GameForm
{
    public sealed record OpenParam(bool IsStarChest, Action? OnClose = null);
}
