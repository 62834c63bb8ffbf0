using Vexmoor.Classic.Field;
using Vexmoor.Playtesting.Level;
using Vexmoor.Spin.Balls;

namespace Vexmoor.Playtesting.Bench;

/// <summary>A bot's clicks through a level, to be played again without the time and the garbage of its thinking.</summary>
public sealed class Rehearsal
{
    readonly List<(long Frame, Vector2 Point, int Balls)> m_Clicks = [];

    public Rehearsal(Saves saves)
    {
        using var game = LevelPlay.Start(saves);
        game.Stepped += () =>
        {
            if (Pointer.WentDown)
                m_Clicks.Add((Time.Frame - 1, Pointer.Position, CountBalls()));
        };
        game.PlayLevel();
        (LastFrame, BallsLeft) = (Time.Frame, CountBalls());
    }

    public long LastFrame { get; }

    /// <summary>What a faithful replay ends with.</summary>
    public int BallsLeft { get; }

    /// <summary>When the shot that took the most balls was fired, and how many it took.</summary>
    public (long Frame, int Balls) BiggestPop => m_Clicks
        .Zip(m_Clicks.Skip(1).Select(click => click.Balls).Append(BallsLeft), (click, after) => (click.Frame, Balls: click.Balls - after))
        .MaxBy(shot => shot.Balls);

    public static int CountBalls() => Stage.ActiveNodes().Count(node => node.Get<Bubble>() != null || node.Get<SpinBubble>() != null);

    /// <summary>Plays on, in a game that was started from the same saves, up to a frame.</summary>
    public void Replay(Playtest game, long untilFrame)
    {
        foreach (var (frame, point, _) in m_Clicks.Where(click => click.Frame >= Time.Frame && click.Frame < untilFrame))
        {
            game.Step((int)(frame - Time.Frame));
            game.Click(point);
        }
        game.Step((int)(untilFrame - Time.Frame));
    }
}
