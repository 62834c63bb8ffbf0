namespace Vexmoor.Core.Forms;

/// <summary>Where the game goes on when a form that stands between a win and what follows it has closed.</summary>
public enum CloseAction { None, PlayNextLevel, EnterMainMenu }

public static class CloseActionExtensions
{
    public static void CarryOut(this CloseAction action)
    {
        if (action == CloseAction.PlayNextLevel)
            GameEntry.Event.Fire(null, new PlayNextLevelCommandArgs());
        else if (action == CloseAction.EnterMainMenu)
            GameEntry.Event.Fire(null, new EnterMainMenuCommandArgs());
    }
}
