/*
 * Checks when routines run, wait, stop and fail. Steps writes its name and the frame number into
 * Calls at its start and after each wait, so an expected list such as "a0", "a2" gives both order
 * and timing, at 60 frames to the second.
 */
namespace Vexmoor.Tests.Engine;

public sealed class RoutineTests : EngineTests
{
    /// <summary>
    /// C# runs the field initialisers of a derived class before those of its base, so this host is
    /// made before Game is.
    /// </summary>
    readonly Probe m_Host = new Node().Add(new Probe());

    [Fact]
    public void TheFirstStepRunsAtOnceAndRoutinesResumeInStartOrder()
    {
        m_Host.Run(Steps("a", Wait.Seconds(2 * Time.FrameSeconds)));
        // Even a wait of zero seconds lasts until the next frame, hence "b1" and not a second
        // entry at frame 0.
        m_Host.Run(Steps("b", Wait.Seconds(0), Wait.NextFrame));
        Game.Step(2);

        Assert.Equal(["a0", "b0", "b1", "a2", "b2"], Calls);
    }

    [Fact]
    public void NestedStepsAndTweensAreWaitedFor()
    {
        // The tween is made with the argument list, at frame 0, and runs beside the inner steps.
        // Its second is over at frame 60 and the routine goes on in the frame after, at 61, not a
        // full second after frame 30.
        var routine = m_Host.Run(Steps("outer", Wait.For(Steps("inner", Wait.Seconds(0.5f))), m_Host.Node.MoveTo(Vector2.One, 1)));
        Game.RunUntil(() => routine.IsDone);

        Assert.Equal(["outer0", "inner0", "inner30", "outer30", "outer61"], Calls);
    }

    [Fact]
    public void ARoutineEndsForGoodWhenItsHostIsDeactivated()
    {
        var routine = m_Host.Run(Steps("a", Wait.NextFrame));
        m_Host.Node.Active = false;
        // On an inactive host not even the first step runs, and switching the host on again brings
        // back neither routine.
        m_Host.Run(Steps("never"));
        m_Host.Node.Active = true;
        Game.Step(2);

        Assert.True(routine.IsDone);
        Assert.Equal(["a0"], Calls);
    }

    [Fact]
    public void OnlyRealTimeRunsOnWhileTheGameIsPaused()
    {
        Time.Scale = 0;
        m_Host.Run(Steps("game", Wait.Seconds(0.1f)));
        m_Host.Run(Steps("real", Wait.RealSeconds(0.1f)));
        Game.Run(1);

        Assert.Equal(["game0", "real0", "real6"], Calls);
    }

    [Fact]
    public void AnExceptionStopsOnlyItsOwnRoutineOrTweenAndFailsThePlaytest()
    {
        m_Host.Run(Steps("bad", Wait.Until(() => throw new InvalidOperationException("routine"))));
        Tween.Over(m_Host.Node, 1, _ => throw new InvalidOperationException("tween"));
        m_Host.Run(Steps("good", Wait.NextFrame));

        // Step lets the frame finish, then throws one report with both errors. The second Step
        // must pass, as the failed routine and tween are gone by then.
        string report = Assert.Throws<PlaytestException>(() => Game.Step()).Message;
        Game.Step();

        Assert.Contains(": routine", report);
        Assert.Contains(": tween", report);
        Assert.Equal(["bad0", "good0", "good1"], Calls);
    }

    /// <summary>
    /// An iterator's body starts only when it is first advanced, so making the steps writes
    /// nothing; Run does.
    /// </summary>
    IEnumerator<Wait> Steps(string name, params Wait[] waits)
    {
        Calls.Add(name + Time.Frame);
        foreach (var wait in waits)
        {
            yield return wait;
            Calls.Add(name + Time.Frame);
        }
    }
}
