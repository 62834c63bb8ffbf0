namespace Vexmoor.UI.Menu.Daily;

/// <summary>The day's goals and their chest.</summary>
public sealed partial class Form_035_daily_goals : GameForm
{
    public sealed record OpenParam(Action? OnClose = null);
}
