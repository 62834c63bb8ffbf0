namespace Vexmoor.Data.Levels.Classic;

public sealed partial class MJLevelComponent
{
    /// <summary>The root of the classic mode's play field.</summary>
    public Node ScencePop => GameEntry.ClassicShootModeCtrl.SceneRoot;

    /// <summary>The root of the spin mode's play field.</summary>
    public Node ScenceSpin => GameEntry.SpinModeCtrl.Node;

    /// <summary>Shows the classic field or the spin field, never both.</summary>
    public void ShowPopScence(bool isClassic)
    {
        (ScencePop.Active, ScenceSpin.Active) = (isClassic, !isClassic);
        if (isClassic)
            GameEntry.ClassicShootModeCtrl.InGameMode();
    }

    public void HideBattleScence() => ScencePop.Active = ScenceSpin.Active = false;

    /// <summary>The classic field keeps no colliders off its grid, so there are none to set up.</summary>
    public void OffGridColliders() { }
}
