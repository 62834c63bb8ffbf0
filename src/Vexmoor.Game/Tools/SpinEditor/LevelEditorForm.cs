namespace Vexmoor.Tools.SpinEditor;

/// <summary>The editor of spin levels.</summary>
public sealed partial class LevelEditorForm : GameForm
{
    public static Node Build() => Kit.Form(Kit.HudBar(Kit.IconButton("ButtonExit", Icons.Home).At(Anchor.Right, -110, 10)));

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        OnClick("ButtonExit", () => GameEntry.Event.Fire(this, new EnterMainMenuCommandArgs()));
    }
}
