using System.Diagnostics;
using Vexmoor.Playtesting.Level;

namespace Vexmoor.Playtesting.Window;

/// <summary>The real program in its window, killed at a random moment of its start-up or of a level.</summary>
static class KilledProgram
{
    const int MostClicks = 30;
    const float LongestStartUpSeconds = 4, LongestPlaySeconds = 7;

    /// <summary>The clicks that lead from the choice of modes into a level of the mode, from the saves that the kills begin with.</summary>
    public static List<Vector2> WayIntoALevel(GameMode mode)
    {
        List<Vector2> clicks = [];
        using var game = Playtest.Boot(mode == GameMode.MJGame ? Saves.AtClassicLevel(KillCommand.FirstLevel) : Saves.AtSpinLevel(KillCommand.FirstLevel));
        game.EnterMode(mode);
        clicks.Add(Pointer.Position);
        if (!game.IsOpen<UI.Level.Shared.LevelForm>())
            game.Press("ButtonStart");
        clicks.Add(Pointer.Position);
        game.WaitForPlay();
        return clicks;
    }

    /// <returns>Whether a level had begun.</returns>
    public static bool PlayAndKill(RealGame game, List<Vector2> way, Random chance)
    {
        using (game)
        {
            if (chance.Next(3) == 0)
                Thread.Sleep(TimeSpan.FromSeconds(chance.NextSingle() * LongestStartUpSeconds));
            else
                Play(game, way, chance);
            return game.HasLogged($"[{LogLevel.Error}]") ? throw new PlaytestException($"See the error in {game.DataFolder}.") : game.HasSent("level_start");
        }
    }

    static void Play(RealGame game, List<Vector2> way, Random chance)
    {
        game.WaitUntil(() => game.HasSent("loading_finish"));
        ClickUntil(way[0], "_mode_");
        ClickUntil(way[1], "level_start");
        var end = TimeSpan.FromSeconds(chance.NextSingle() * LongestPlaySeconds);
        for (var played = Stopwatch.StartNew(); played.Elapsed < end;)
            game.Click(new Vector2(chance.NextSingle() * 4 - 2, 0));

        // A reward that the last run left may cover the button; the kill then meets that screen.
        void ClickUntil(Vector2 point, string eventName)
        {
            for (int clicks = 0; clicks < MostClicks && !game.HasSent(eventName); clicks++)
                game.Click(point);
        }
    }
}
