namespace Vexmoor.UI.Menu.Daily;

/// <summary>The seven-day check-in.</summary>
public sealed partial class Form_034_daily_reward : GameForm
{
    public sealed record OpenParam(Action? OnClose = null);
}
