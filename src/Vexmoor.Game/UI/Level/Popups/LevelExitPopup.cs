using Vexmoor.Spin.Shooter;

namespace Vexmoor.UI.Level.Popups;

/// <summary>A pop-up from which a running level can be restarted or left.</summary>
public abstract class LevelExitPopup : LevelPopup
{
    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        OnClick("ButtonClose", () => Close());
        OnClick("ButtonRestart", () => Confirm(Restart));
        OnClick("ButtonHome", () => Confirm(LeaveLevel));
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        SetText("TextLevel", LevelTitle(Player.CurrentLevelId));
    }

    /// <summary>Takes the exit that the player chose, or holds it back.</summary>
    protected abstract void Confirm(Action exit);

    void Restart() => AfterInterstitial("ins_show_restart", () =>
    {
        Services.SendSDKEvent("pause_restart");
        CloseWith(new RestartLevelCommandArgs());
    });

    void LeaveLevel()
    {
        GameEntry.Event.Fire(this, new StopShootGuideEventArgs());
        GoHome();
        if (IsClassic)
            return;
        SpinShooter.ClearQueue();
        SpinShooter.ShowShootingLine(false);
    }
}
