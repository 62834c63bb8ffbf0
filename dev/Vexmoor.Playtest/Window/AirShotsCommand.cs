/*
 * Checks three aims on a field with air, first without a window and then in the real program.
 * Rehearse plays the presses in a headless game and returns the screen positions that Run needs,
 * since Run works the real window only by points, pictures and the log. Run then writes the same
 * saves and field into a temporary home, starts the program there and repeats the presses. A
 * result that differs from the expected one ends the command with a PlaytestException.
 */
using Vexmoor.Data.Items;
using Vexmoor.Data.Levels.Classic;
using Vexmoor.Data.Levels.Text;
using Vexmoor.Playtesting.Classic;
using Vexmoor.Playtesting.Level;
using static Vexmoor.Classic.Rules.Battle;

namespace Vexmoor.Playtesting.Window;

/// <summary>
/// Plays a field with air bubbles in the real window of a development build: a bubble through the air, then the rocket at a wall, where
/// it must draw no line and fire nothing, and at a bubble, where it must fire. Each held aim is a picture.
/// </summary>
public sealed class AirShotsCommand : ICommand
{
    const int Level = 40;
    /// <summary>
    /// In degrees, with 90 straight up. They belong to the field below: moving its balls or air can
    /// change what each aim meets.
    /// </summary>
    const float ThroughAir = 95, RocketAtTheWall = 60, RocketAtABubble = 92;

    const string Field = """
        moves: 9
        bullets: G G G
        R R R R R R R R R R R
          R R R R . R R R R R
        B ~ . . ~ . . ~ . ~ B
          Y . . . . . . . . Y
        """;

    public string Usage => "air-shots DIR [PROGRAM]";

    public int? Run(string[] arguments)
    {
        // Null stands for arguments that don't fit the usage; a finished run gives 0.
        if (arguments.Length is not (1 or 2))
            return null;

        string program = Path.GetFullPath(arguments.ElementAtOrDefault(1)
            ?? Path.Combine(AppContext.BaseDirectory, "..", "..", "Vexmoor.Desktop", "debug", "Vexmoor.dll"));
        // One moment serves both the saves and the rehearsal's clock, so the daily pop-ups count
        // as seen in the rehearsal too.
        var now = DateTimeOffset.Now;
        var saves = Saves.AtClassicLevel(Level).WithDailyPopUpsSeenAt(now).WithItem(ItemId.rocket, 3);
        var (clicks, rocket, aims, movesLabel) = Rehearse(saves, now);

        var home = Directory.CreateTempSubdirectory("vexmoor-home-");
        saves.WriteTo(Path.Combine(home.FullName, "Vexmoor"));
        // The real program gets the field as a level file under its home, while the rehearsal gets
        // the same text through its options.
        string levelFile = Path.Combine(home.FullName, "Assets", "Resources", ClassicLevelFile.AssetPath(Level) + ".json");
        Directory.CreateDirectory(Path.GetDirectoryName(levelFile)!);
        File.WriteAllText(levelFile, ClassicLevelText.Parse(Field).EncodeLevelData());

        using var display = new VirtualDisplay();
        using var game = new RealGame(display, program, home.FullName);
        WindowLevel.Enter(game, clicks);

        // The window gives no count of moves to read, so a shot is recognised by the label's
        // pixels changing between two pictures.
        using (var before = game.Picture(movesLabel))
        {
            Hold(game, aims[0], Path.Combine(arguments[0], "Air-bubble.png"));
            using var after = game.Picture(movesLabel);
            if (!WindowLevel.Differ(before, after))
                throw new PlaytestException($"The bubble at {ThroughAir} degrees, through the air, fired nothing.");
        }

        // The rocket is pressed once for both aims. The one at the wall leaves it loaded, so it
        // must come first, and the one at the bubble then fires that same rocket.
        game.Click(rocket);
        WindowLevel.Rest();
        Hold(game, aims[1], Path.Combine(arguments[0], "Air-rocket-wall.png"));
        if (game.HasLogged(RocketBlast))
            throw new PlaytestException($"The rocket at {RocketAtTheWall} degrees, at the wall, fired.");
        Hold(game, aims[2], Path.Combine(arguments[0], "Air-rocket-bubble.png"));
        if (!game.HasLogged(RocketBlast))
            throw new PlaytestException($"The rocket at {RocketAtABubble} degrees, at a bubble, fired nothing.");

        // The program is closed before its home is deleted. After an exception the home is not
        // deleted, and its files can be looked at.
        game.Close();
        home.Delete(recursive: true);
        Console.WriteLine($"Level {Level} with air in the real window: the bubble went through the air, and the rocket fired only at a bubble.");
        return 0;
    }

    /// <summary>
    /// The log text by which a rocket's blast is known. It must match what the program writes, or
    /// the check at the bubble fails.
    /// </summary>
    const string RocketBlast = "magicItem--RocketBomb-Remove---";

    /// <summary>Holds an aim long enough to take its picture, then lets go and waits until the turn is over.</summary>
    static void Hold(RealGame game, Vector2 aim, string pictureFile)
    {
        game.PointerDown(aim);
        Thread.Sleep(TimeSpan.FromSeconds(1));
        // Taken while the pointer is still down, because the aim is what the picture has to show.
        using (var picture = game.Picture())
            new DiskFileStore().Write(pictureFile, picture.ToPng());
        game.PointerUp();
        WindowLevel.Rest();
    }

    static (List<Vector2> Clicks, Vector2 Rocket, Vector2[] Aims, Rect MovesLabel) Rehearse(Saves saves, DateTimeOffset now)
    {
        var options = new PlaytestOptions { Now = now, Prepare = saves.WriteTo }.WithClassicLevel(Level, Field);
        using var game = Playtest.Boot(options);
        var clicks = WindowLevel.RehearseEntry(game, saves);
        var rocket = Control.All.First(control => control.Node.Name == "ButtonRocket").Node.WorldRect.Center;
        Vector2[] aims = [.. new[] { ThroughAir, RocketAtTheWall, RocketAtABubble }.Select(ClassicPlay.AimPoint)];
        // The positions are read before the presses below, in the state in which the real window
        // will be when it gets its first aim.
        var result = (clicks, rocket, aims, Controller.shooter.textRemainCount.Node.WorldRect);

        // The same presses without a window must come out as the window's are expected to.
        int moves = Controller.remaindBubbles;
        game.Click(aims[0]);
        game.FinishTurn();
        int stock = GameEntry.PlayerData.GetItemCount(ItemId.rocket);
        game.Click(rocket);
        // A press on the rocket takes time to act: the aim waits until the rocket is in the
        // launcher's slot and has grown to full size.
        game.RunUntil(() => Controller.shooter.CurrentSlot.bubble is Vexmoor.Classic.Boosters.ItemRocketSkill { Node.LocalScale.X: >= 1 });
        game.Click(aims[1]);
        game.FinishTurn();
        int afterWall = GameEntry.PlayerData.GetItemCount(ItemId.rocket);
        game.Click(aims[2]);
        game.FinishTurn();
        // Only the bubble costs a move, and only the second rocket aim costs a rocket. From a
        // stock of 3, the counts must be 3 after the wall and 2 after the bubble.
        if ((Controller.remaindBubbles, afterWall, GameEntry.PlayerData.GetItemCount(ItemId.rocket)) != (moves - 1, stock, stock - 1))
            throw new PlaytestException("Without a window, the presses didn't come out as expected.");
        return result;
    }
}
