using SkiaSharp;
using Vexmoor.Playtesting.Level;

namespace Vexmoor.Playtesting.Window;

/// <summary>Takes the real window into a level with the clicks that a game without a window made on its way there.</summary>
public static class WindowLevel
{
    const float RestSeconds = 4;

    /// <summary>Plays the way into the level of the saves' mode and gives its clicks, leaving the game at the level's start.</summary>
    public static List<Vector2> RehearseEntry(Playtest game, Saves saves)
    {
        List<Vector2> clicks = [];
        void Record()
        {
            if (Pointer.WentUp)
                clicks.Add(Pointer.Position);
        }
        game.Stepped += Record;
        game.EnterMode(saves.Mode);
        game.RunUntil(() => game.CanPress("ButtonStart") || game.CanPress("ButtonPlay"));
        game.Press(game.CanPress("ButtonStart") ? "ButtonStart" : "ButtonPlay");
        // The level's opening goes by itself; a click during it would be taken for a shot in the real window.
        game.Stepped -= Record;
        game.FollowTheScreens();
        return clicks;
    }

    /// <summary>Makes the rehearsed clicks in the real window and waits until its level has settled.</summary>
    public static void Enter(RealGame game, IEnumerable<Vector2> clicks)
    {
        game.WaitUntil(() => game.HasSent("loading_finish"));
        foreach (var click in clicks)
        {
            Rest();
            game.Click(click);
        }
        game.WaitUntil(() => game.HasSent("level_start"));
        Rest();
        Rest();
    }

    /// <summary>Waits long enough for a turn of the real window to be over.</summary>
    public static void Rest() => Thread.Sleep(TimeSpan.FromSeconds(RestSeconds));

    /// <summary>Whether two pictures of one place differ in more than a twentieth of it.</summary>
    public static bool Differ(SKImage one, SKImage other)
    {
        int differing = 0;
        for (int y = 0; y < one.Height; y++)
        {
            for (int x = 0; x < one.Width; x++)
                differing += one.PixelAt(x, y) != other.PixelAt(x, y) ? 1 : 0;
        }
        return differing > one.Width * one.Height / 20;
    }
}
