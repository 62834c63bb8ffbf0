namespace Vexmoor.UI.Menu.Chests;

/// <summary>The chest that opens for watching an ad.</summary>
public sealed partial class Form_010_chest : GameForm
{
    public sealed record OpenParam(Action? OnClose = null);
}
