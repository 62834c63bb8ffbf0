/*
 * Runs the edited level on the shared battle controller by swapping its callbacks for ones that
 * open the trial's dialogs. Awake saves the two clearing callbacks, installs its own and loads the
 * level; End puts them back, leaves the battle and destroys the node. End must therefore run once
 * for each trial, or the game would keep the trial's dialogs.
 */
using Vexmoor.Classic.Rules;
using Vexmoor.Data.Levels.Classic;
using Vexmoor.UI.Level.Shared;
using static Vexmoor.Classic.Rules.Battle;

namespace Vexmoor.Tools.ClassicEditor;

/// <summary>A trial of the edited level. It borrows the game's controller and leaves the player's progress alone.</summary>
/// <param name="stop">Called when the developer leaves from the dialog of a win or a loss.</param>
public sealed class ClassicTrial(LevelConfigInfo level, Action stop) : Component
{
    readonly Subscriptions m_Subscriptions = new();
    readonly Label m_Counters = new("", TextStyles.Small);
    (Action? WillClear, Action? AllClear) m_FormsHandlers;

    public void End()
    {
        m_Subscriptions.Clear();
        (Controller.ActionWillClear, Controller.ActionAllClear) = m_FormsHandlers;
        // This callback is cleared, not restored. All three are changed before the return to the
        // lobby, so nothing on the way there can open a trial dialog.
        Controller.ActionLost = null;
        Controller.ReturnToLobby();
        GameEntry.MJLevel.HideBattleScence();
        Node.Destroy();
    }

    protected override void Awake()
    {
        Node.Sized(760, 60).With(m_Counters);
        m_Subscriptions.Add<BattleScoreChangeEventArgs>(_ => ShowCounters());
        m_Subscriptions.Add<BattleTargetChangeEventArgs>(_ => ShowCounters());

        m_FormsHandlers = (Controller.ActionWillClear, Controller.ActionAllClear);
        Controller.ActionWillClear = null;
        Controller.ActionAllClear = () => TestPlayDialogs.ShowWin(stop);
        Controller.ActionLost = () => TestPlayDialogs.ShowLoss(stop, () => Controller.Revive(isFreeRevive: true));
        GameEntry.MJLevel.ShowPopScence(true);
        // Loaded last, so that the counters and callbacks are in place for whatever loading sets
        // off.
        Controller.LoadTrial(level);
    }

    /// <summary>
    /// The target is shown as 0 once more than enough is cleared: a remainder of -2 reads 0.
    /// </summary>
    void ShowCounters() => m_Counters.Text =
        $"关卡 {level.metaId}    得分 {Controller.score}    星级 {Controller.GetStar()}    目标 {Math.Max(Controller.remainTargetCount, 0)}";
}
