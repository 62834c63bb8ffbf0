/*
 * Checks that level 1 of the spin and classic modes can be won in the real window. For each mode,
 * Rehearse plays the level in a game without a window and records where presses ended, then Play
 * repeats those points in the real program with a new home folder. The list's order matters: its
 * first click accepts the terms, its second picks the mode, and the rest are shots. Play fails
 * when the picture doesn't change, the expected way of drawing wasn't logged, or the win wasn't
 * saved.
 */
using SkiaSharp;
using Vexmoor.Playtesting.Classic;
using Vexmoor.Playtesting.Level;
using Vexmoor.Playtesting.Spin;
using Vexmoor.Spin.Shooter;

namespace Vexmoor.Playtesting.Window;

/// <summary>Plays a newcomer's first level of each mode in the real window, with the clicks that won it in a rehearsal without one.</summary>
public sealed class WindowCommand : ICommand
{
    // Everything is at rest after this long, so that the real clicks meet what the rehearsed ones met.
    const float RestSeconds = 4;

    public string Usage => "window DIR [PROGRAM]";

    public int? Run(string[] arguments)
    {
        if (arguments.Length is not (1 or 2))
            return null;

        string program = Path.GetFullPath(arguments.ElementAtOrDefault(1) ?? RealGame.BuiltProgram);
        using var display = new VirtualDisplay();
        Play(display, program, GameMode.MainGame, Path.Combine(arguments[0], "Window-spin.png"), isPlainMachine: false);
        Play(display, program, GameMode.MJGame, Path.Combine(arguments[0], "Window-classic.png"), isPlainMachine: true);
        return 0;
    }

    /// <param name="isPlainMachine">Takes OpenGL away and gives the window a shape that needs a letterbox.</param>
    static void Play(VirtualDisplay display, string program, GameMode mode, string pictureFile, bool isPlainMachine)
    {
        var clicks = Rehearse(mode);
        var home = Directory.CreateTempSubdirectory("vexmoor-home-");
        using var game = new RealGame(display, program, home.FullName, hasOpenGL: !isPlainMachine);

        // The first click accepts the terms, and is repeated until the splash is over; the second chooses the mode.
        game.WaitUntil(() => game.HasSent("loading_start") || Clicked(clicks[0]));
        game.WaitUntil(() => game.HasSent("loading_finish"));
        if (isPlainMachine)
            game.Resize(640, 720);
        Rest();
        using var before = game.Picture();
        game.Click(clicks[1]);
        game.WaitUntil(() => game.HasSent("level_start"));
        Rest();
        // Each picture overwrites the one before, so the file that stays shows the level just
        // ahead of the last shot.
        foreach (var click in clicks.Skip(2))
        {
            Rest();
            using var picture = game.Picture();
            new DiskFileStore().Write(pictureFile, picture.ToPng());
            if (!Differ(before, picture))
                throw new PlaytestException("The picture didn't answer.");
            game.Click(click);
        }
        game.WaitUntil(() => game.HasSent("level_finish"), limitSeconds: 30);
        Rest();
        game.Close();

        // The save is read only after the game has closed; winning level 1 must have made 2 the
        // highest open level.
        if (!game.HasLogged(isPlainMachine ? "Drawing with the CPU" : "Drawing with OpenGL") || SavedLevel(game.DataFolder, mode) != 2)
            throw new PlaytestException($"{mode}: the game drew in the wrong way, or didn't keep the win.");
        // A failure throws before this and leaves the folder in place.
        home.Delete(recursive: true);
        Console.WriteLine($"{mode}: level 1 won in the real window with {clicks.Count} clicks, and kept.");

        // Gives false so that the wait goes on: its condition clicks again at each check until
        // loading has started.
        bool Clicked(Vector2 point)
        {
            game.Click(point);
            return false;
        }
    }

    static List<Vector2> Rehearse(GameMode mode)
    {
        List<Vector2> clicks = [];
        using var game = Playtest.Boot();
        // Subscribed before the mode is entered, so that the clicks on the way there head the
        // list.
        game.Stepped += () =>
        {
            if (Pointer.WentUp)
                clicks.Add(Pointer.Position);
        };
        game.EnterMode(mode);
        game.WaitForPlay();
        // Ends when the level is won, another level shows or there is no HUD; in classic, a pass
        // outside play only lets time go by.
        for (game.Run(RestSeconds); game.Hud is { LevelId: 1, IsGameWin: false }; game.Run(RestSeconds))
        {
            if (mode == GameMode.MainGame)
                game.Shoot(new SpinPlanner(SpinPlay.Map, SpinShooter.Queue[0]).BestAim(new Random(1)));
            else if (Vexmoor.Classic.Rules.Battle.Controller.IsPlaying)
                ClassicBot.TakeTurn(game);
        }
        return clicks;
    }

    static void Rest() => Thread.Sleep(TimeSpan.FromSeconds(RestSeconds));

    /// <summary>
    /// Compares the middle column alone: in a picture 720 high, at least 241 rows must differ.
    /// </summary>
    static bool Differ(SKImage one, SKImage other) =>
        Enumerable.Range(0, one.Height).Count(y => one.PixelAt(one.Width / 2, y) != other.PixelAt(one.Width / 2, y)) > one.Height / 3;

    static int SavedLevel(string dataFolder, GameMode mode)
    {
        using var game = Playtest.Start(mode, new PlaytestOptions { DataFolder = dataFolder });
        return GameEntry.PlayerData.MaxActiveLevelId;
    }
}
