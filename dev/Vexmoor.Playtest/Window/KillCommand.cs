using System.Diagnostics;
using Vexmoor.Playtesting.Level;
using Vexmoor.Services.Analytics;

namespace Vexmoor.Playtesting.Window;

/// <summary>Kills the real process at random moments of start-up and play, and sees that it starts again with its progress.</summary>
public sealed class KillCommand : ICommand
{
    const int FirstLevel = 3, MostClicks = 30;
    const float LongestStartUpSeconds = 4, LongestPlaySeconds = 7;

    static readonly GameMode[] s_Modes = [GameMode.MainGame, GameMode.MJGame];

    public string Usage => "kill TIMES";

    public int? Run(string[] arguments)
    {
        if (arguments.Length != 1 || !int.TryParse(arguments[0], out int times))
            return null;

        var home = Directory.CreateTempSubdirectory("vexmoor-home-");
        string folder = Path.Combine(home.FullName, "Vexmoor");
        Saves.AtSpinLevel(FirstLevel).WithDailyPopUpsSeenAt(DateTimeOffset.Now).WriteTo(folder);
        Saves.AtClassicLevel(FirstLevel).WithDailyPopUpsSeenAt(DateTimeOffset.Now).WriteTo(folder);
        var (chance, ways) = (new Random(), s_Modes.Select(WayIntoALevel).ToArray());
        int[] levels = [FirstLevel, FirstLevel];

        using var display = new VirtualDisplay();
        for (int kill = 1; kill <= times; kill++)
        {
            File.Delete(Path.Combine(folder, LocalAnalytics.FileName));
            bool hasPlayed = PlayAndKill(new RealGame(display, RealGame.BuiltProgram, home.FullName), ways[kill % ways.Length], chance);
            int[] kept = SavedLevels(folder);
            if (kept.Zip(levels).Any(level => level.First < level.Second) || Directory.GetFiles(folder, "*.unreadable*", SearchOption.AllDirectories).Length > 0)
                throw new PlaytestException($"Kill {kill} lost progress or damaged a save in {folder}.");
            levels = kept;
            Console.WriteLine($"kill {kill}, {(hasPlayed ? "in" : "before")} play: levels {string.Join(" and ", levels)} kept");
        }
        home.Delete(recursive: true);
        return 0;
    }

    /// <returns>Whether a level had begun.</returns>
    static bool PlayAndKill(RealGame game, List<Vector2> way, Random chance)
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

    static List<Vector2> WayIntoALevel(GameMode mode)
    {
        List<Vector2> clicks = [];
        using var game = Playtest.Boot(mode == GameMode.MJGame ? Saves.AtClassicLevel(FirstLevel) : Saves.AtSpinLevel(FirstLevel));
        game.EnterMode(mode);
        clicks.Add(Pointer.Position);
        if (!game.IsOpen<UI.Level.Shared.LevelForm>())
            game.Press("ButtonStart");
        clicks.Add(Pointer.Position);
        game.WaitForPlay();
        return clicks;
    }

    // A copy is read, so that the next start meets the files just as the kill left them.
    static int[] SavedLevels(string folder)
    {
        using var game = Playtest.SkipStartUp(new PlaytestOptions { Prepare = CopyTo });
        GameEntry.PlayerData.LoadCommon();
        return [.. s_Modes.Select(mode =>
        {
            GameEntry.PlayerData.EnterGameMode(mode);
            return GameEntry.PlayerData.MaxActiveLevelId;
        })];

        void CopyTo(string copy)
        {
            foreach (string file in Directory.GetFiles(folder, "*", SearchOption.AllDirectories))
                new DiskFileStore(flushToDisk: false).Write(Path.Combine(copy, Path.GetRelativePath(folder, file)), File.ReadAllBytes(file));
        }
    }
}
