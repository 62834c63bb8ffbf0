/*
 * Adds help, the fish shop and sharing to the exits that LevelExitPopup provides, and decides in
 * Confirm whether a chosen exit may run at once.
 */
using Vexmoor.Spin.Shooter;
using Vexmoor.UI.Menu.HowToPlay;

namespace Vexmoor.UI.Level.Popups;

/// <summary>The pause menu of both modes.</summary>
public sealed partial class Form_009_pause : LevelExitPopup
{
    const int LastShootingGuideLevel = 4;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        OnClick("ButtonGameplay", () => CloseFor(HowToPlayForm.OfCurrentMode));
        OnClick("ButtonTheme", () => CloseFor(UIFormId.Form_037_fish_shop));
        OnClick("ButtonShare", () => Services.Share());
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        // The bound is inclusive: opening the menu on level 4 still stops the shooting guide, on
        // level 5 it does not.
        if (GameEntry.MJLevel.CurrentLevelId <= LastShootingGuideLevel)
            GameEntry.Event.Fire(this, new StopShootGuideEventArgs());
    }

    protected override void Confirm(Action exit)
    {
        // With the laser on in spin mode the exit is dropped, not handed on; the player chooses
        // again in the warning.
        if (!IsClassic && SpinShooter.IsShootingLineReflection)
            CloseFor(UIFormId.Form_041_laser_warning);
        else
            exit();
    }
}
