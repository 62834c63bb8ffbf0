/*
 * Frames a spin game: its form opens behind the mask, and the menu command also clears the map and
 * the star objects.
 */
using Vexmoor.Spin.Stars;
using Vexmoor.UI.Level.Spin;

namespace Vexmoor.Core.Modes;

/// <summary>The spin mode.</summary>
public sealed class MainGame() : GameBase(UIFormId.Form_004_main)
{
    public override GameMode GameMode => GameMode.MainGame;

    public override void Initialize()
    {
        base.Initialize();
        Form.OpenBehindMask(new Form_004_main.OpenParam(this, IsTestPlay: false));
        GameEntry.MJLevel.ShowPopScence(false);
    }

    protected override void OnCommandEnterMainMenu()
    {
        base.OnCommandEnterMainMenu();
        // Passed over when no such node exists.
        Stage.Find("SpinModeMap")?.Destroy();
        StarMgr.DestroyAllCenterObj();
    }
}
