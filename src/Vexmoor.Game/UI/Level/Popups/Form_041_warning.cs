/*
 * Stands between the player and an exit that would cost the laser, offering the same restart and
 * home buttons as the pause menu. The ribbon is named TextLevel so that LevelExitPopup fills it.
 */
using Vexmoor.Spin.Shooter;

namespace Vexmoor.UI.Level.Popups;

/// <summary>Warns that restarting or leaving ends the laser.</summary>
public sealed class Form_041_warning : LevelExitPopup
{
    public static Node Build() => PopupTitledBy("TextLevel", close: "ButtonClose", content: Kit.Column(gap: 28,
        Kit.Box(300, 280, Kit.Glow(520, Palette.Gold), Kit.Icon(Icons.Laser, 260), Kit.Icon(Icons.Warning, 130).At(120, -80).Pulsing(0.08f)),
        Kit.Paragraph("warning.laser").Named("TextWarning"),
        Kit.Row(gap: 20,
            Kit.TextButton("ButtonHome", "pause.home", Tone.Plain, 390, 140, Icons.Home),
            Kit.TextButton("ButtonRestart", "pause.restart", Tone.Plain, 390, 140, Icons.Restart))));

    protected override void Confirm(Action exit)
    {
        // Turned off before the exit runs, so also before a restart's interstitial; closing the
        // warning instead leaves the laser on.
        SpinShooter.SetShootingLineReflection(false);
        exit();
    }
}
