/*
 * Frames a classic game: its form opens behind the mask, and the menu command also returns the
 * shoot controller to the lobby.
 */
using Vexmoor.UI.Level.Classic;

namespace Vexmoor.Core.Modes;

/// <summary>The classic mode.</summary>
public sealed class MJGame() : GameBase(UIFormId.Form_104_mj_main)
{
    public override GameMode GameMode => GameMode.MJGame;

    public override void Initialize()
    {
        base.Initialize();
        Form.OpenBehindMask(new Form_104_mj_main.OpenParam(this, IsTestPlay: false));
        // Runs without waiting for the mask.
        GameEntry.MJLevel.ShowPopScence(true);
    }

    protected override void OnCommandEnterMainMenu()
    {
        base.OnCommandEnterMainMenu();
        GameEntry.ClassicShootModeCtrl.ReturnToLobby();
    }
}
