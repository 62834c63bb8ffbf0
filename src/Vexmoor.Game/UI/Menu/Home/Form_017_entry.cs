using Vexmoor.Core.Procedures;

namespace Vexmoor.UI.Menu.Home;

/// <summary>The home screen.</summary>
public sealed partial class Form_017_entry : GameForm
{
    ProcedureMenu? m_ProcedureMenu;

    public static Node Build() => Kit.Form(
        Kit.IconButton("ButtonReturn", Icons.Back).At(Anchor.TopLeft, 110, -110),
        Kit.IconButton("ButtonStart", Icons.Play, Tone.Go, size: 220).At(Anchor.Bottom, 0, 400));

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        OnClick("ButtonStart", () =>
            GameEntry.Event.Fire(this, new PlayLevelCommandArgs(GameEntry.PlayerData.GameMode, GameEntry.PlayerData.MaxActiveLevelId)));
        OnClick("ButtonReturn", () =>
        {
            m_ProcedureMenu?.EnterLoading();
            GameEntry.PlayerData.ExitGameMode();
        });
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        m_ProcedureMenu = userData as ProcedureMenu;
    }
}
