namespace Vexmoor.UI.Menu.Wheel;

/// <summary>The lucky wheel.</summary>
public sealed partial class Form_033_spin_wheel : GameForm
{
    public sealed record OpenParam(Action? OnClose = null);
}
