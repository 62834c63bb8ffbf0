/*
 * Starts a run from a number given as text, then waits for forms to open and gives each game form
 * its test action after a short pause. The loop id serves both as the number of the run and, at
 * NoRun, as the sign that there is none.
 */
using System.Globalization;

namespace Vexmoor.Tools.AutoTest;

/// <summary>Lets the game play itself from form to form: during a run, each form that opens is given its test action.</summary>
public sealed class TestLibComponent : FrameworkComponent
{
    const int NoRun = -1;
    const float ActionDelay = 0.5f;

    int m_LoopId = NoRun;

    public bool IsRunTest => m_LoopId != NoRun;

    public bool IsDisableAD => IsRunTest;

    public void RunTestLoop(string loopId)
    {
        if (!int.TryParse(loopId, CultureInfo.InvariantCulture, out m_LoopId))
        {
            // A failed parse leaves 0 behind, which would count as a run.
            m_LoopId = NoRun;
            return;
        }

        Log.Warning($"Start RunTestLoop {Log.Escape(loopId)}");
        // A second start must not subscribe again, or each form would get its action twice.
        if (!GameEntry.Event.IsSubscribed<OpenUIFormSuccessEventArgs>(OnFormOpened))
            GameEntry.Event.Subscribe<OpenUIFormSuccessEventArgs>(OnFormOpened);
    }

    void OnFormOpened(OpenUIFormSuccessEventArgs opened)
    {
        if (opened.Form is GameForm form)
            Run(CoRunAction(form));
    }

    static IEnumerator<Wait> CoRunAction(GameForm form)
    {
        yield return Wait.Seconds(ActionDelay);
        // The form may have closed during the pause.
        if (form.Available && !form.IsClosing)
            form.RunAutoTestAction();
    }
}
