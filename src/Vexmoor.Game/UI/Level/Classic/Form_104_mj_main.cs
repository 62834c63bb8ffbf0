using Vexmoor.Core.Modes;

namespace Vexmoor.UI.Level.Classic;

/// <summary>The classic mode's in-level screen.</summary>
public sealed partial class Form_104_mj_main : GameForm
{
    /// <param name="IsTestPlay">True for a trial from the level editor.</param>
    public sealed record OpenParam(GameBase Game, bool IsTestPlay);

    public static Node Build() => Kit.Form(Kit.HudBar(Kit.IconButton("ButtonHome", Icons.Home).At(Anchor.Right, -110, 10)));

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        OnClick("ButtonHome", () => GameEntry.Event.Fire(this, new EnterMainMenuCommandArgs()));
    }
}
