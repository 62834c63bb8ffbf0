/*
 * Tests the developer form's batch jobs: three level imports, a range check, a resave, the endless
 * list and the theme preview. Open boots a game past its start-up, optionally with some level
 * assets removed, and shows the form. Put then lays out source files below the platform's working
 * folder, Do types a range and presses a job's button, and Read and FilesIn inspect what was
 * written. Several tests first alter the current level's data in memory, to show that a job does
 * not copy settings from it.
 */
using Vexmoor.Data.Levels.Spin;
using Vexmoor.Tiles.Views;
using Vexmoor.Tools.Developer;

namespace Vexmoor.Tests.Tools;

public sealed class DevFormTests
{
    /// <summary>
    /// Kept without braces so that it can be spliced into any JSON object. In the $$ strings,
    /// double braces insert a value and single ones stay JSON.
    /// </summary>
    const string GridSettings = """ "numColors":4, "numPunishmentBubbles":1, "punishmentUpperLimit":3 """;
    /// <summary>
    /// The layout has 25 cells, some of them bare letters, which strict JSON forbids, so the import
    /// has to accept them.
    /// </summary>
    const string Grid = $$"""{ {{GridSettings}}, "layout":[0,0,0,0,B, 0,0,1,1,7, 0,1,z,1,2, 0,1,1,0,0, y,0,0,0,6] }""";
    const string TileSettings =
        """ "atlasid":2, "boom":0, "score":5, "movenum":0, "up":false, "down":false, "left":false, "right":false """;

    static LevelComponent Levels => GameEntry.Level;

    [Fact]
    public void ImportAWritesLevelsThatPlayAndPassTheCheckAndSkipsBadOnes()
    {
        using var game = Open();
        game.AllowError("Import ");
        // Entries become levels by position: 1 and 4 are good, 2 has only four cells and 3 lacks
        // everything. The skipped ones still use up their numbers, so the files are 1.txt and
        // 4.txt.
        Put("map_yr/level.txt", $$"""{"levels":[{{Grid}}, { {{GridSettings}}, "layout":[0,0,0,0] }, {}, {{Grid}}]}""");

        Do(game, "ButtonImportA");

        Assert.Equal(["1.txt", "4.txt"], FilesIn("Assets/Resources/Levels"));
        // Progress counts the skipped entries too.
        Assert.Equal("Converting: 4/4", game.TextOf("TextProgress"));
        Assert.Contains(game.LogLines, line => line.Contains("Import Invalid, level 2"));
        Assert.Contains(game.LogLines, line => line.Contains("Import Error, level 3"));
        Assert.True(Levels.PrepareGameLevel(1));
        Assert.True(Levels.PrepareGameLevel(4));
        Assert.Equal((4, 4), (Levels.CurrentLevelData!.numColors, Levels.CurrentLevelData.ballList.Count));
        Assert.Equal([0, 0], ((int[])[1, 4]).Select(Levels.CheckLevelFileState));
        // A result with nothing after its heading means no faulty level. Levels 2 and 3 pass as
        // well, since the game's own assets supply them.
        Assert.Equal("Check result:\n", Do(game, "ButtonCheckLevels", "1", "4"));
    }

    [Fact]
    public void ImportBFillsGapsKeepsPlayableLevelsAndStopsAtAnEmptyShape()
    {
        // The five entries stand for levels 501 to 505. Level 502 keeps its asset, while the
        // others start as gaps.
        using var game = Open(missing: [501, 503, 504, 505]);
        game.AllowError("Import ");
        Put("map_yr/cfgAtlas.json", """[{"packid":[1],"count":[4]}, {"packid":[3,9],"count":[4,2]}]""");
        Put("map_yr/shapes/Shape1.json", """{"row":2,"col":2,"datas":[0,0,1,0]}""");
        Put("map_yr/shapes/Shape2.json", "");
        Put("map_yr/cfgChallengeLevels.json", $$"""
            [{ {{TileSettings}}, "time":90, "shapeid":1, "multilayer":[2,4] },
             { {{TileSettings}}, "time":90, "shapeid":1, "multilayer":null },
             { {{TileSettings}}, "time":"soon", "shapeid":1, "multilayer":null },
             { {{TileSettings}}, "time":90, "shapeid":2, "multilayer":null },
             { {{TileSettings}}, "time":90, "shapeid":1, "multilayer":null }]
            """);

        Do(game, "ButtonImportB");

        Assert.Equal(["501.txt"], FilesIn("Assets/Resources/Levels"));
        // The entry's atlasid is 2, which leads to the second atlas record, and 3 is the first of
        // that record's packs.
        Assert.Equal(3, Read("Assets/Resources/Levels/501.txt").Theme);
        Assert.Contains(game.LogLines, line => line.Contains("Import Invalid, level 502"));
        Assert.Contains(game.LogLines, line => line.Contains("Import Error, level 503"));
    }

    [Fact]
    public void ImportCGoesOnAfterABadFileAndTakesNoSettingsFromTheCurrentLevel()
    {
        using var game = Open();
        game.AllowError("Data folder does not exist at path: ");
        game.AllowError("Error reading JSON file: ");
        // The source folder does not exist yet, so the job must report its full path.
        Do(game, "ButtonImportC");
        Assert.Contains(game.LogLines, line => line.Contains(PathOf("map_wj")));

        Levels.PrepareGameLevel(2);
        // A marker value: had the import started from the current level, the written map would
        // carry 6 instead of the default.
        Levels.CurrentLevelData!.numColors = 6;
        Put("map_wj/a.json", "{");
        Put("map_wj/about.txt", "Not a map.");
        Put("map_wj/b.json",
            """{"Center":{"Position":[0,1,0]}, "BallList":[{"BallType":0,"ColorType":3,"Layer":1,"Phase":2,"Index":0}]}""");
        Do(game, "ButtonImportC");

        // The number is the position among the JSON files: a.json takes 1 although it fails,
        // about.txt is not counted, and b.json becomes 2.
        Assert.Equal(["2.txt"], FilesIn("Assets/Resources/Maps"));
        var map = Read("Assets/Resources/Maps/2.txt");
        Assert.Equal([new(BallType.Color, 3, 1, 2, 0)], map.ballList);
        Assert.Equal(new LevelFileData().numColors, map.numColors);
    }

    /// <summary>
    /// In the results, -1 is a missing level and -2 one marked invalid. A blank start still reaches
    /// level 2, and a start above the end lists nothing. An end that is no number stops at 1750,
    /// for 1751 is missing too and is not listed.
    /// </summary>
    [Theory]
    [InlineData("", "3", "2 : -1; \n3 : -2; \n")]
    [InlineData("5", "3", "")]
    [InlineData("1749", "many", "1750 : -1; \n")]
    public void TheCheckListsTheFaultyLevelsOfItsRange(string from, string to, string lines)
    {
        using var game = Open(missing: [2, 1750, 1751]);
        Put("Assets/Resources/Levels/3.txt", """{"valid":false}""");

        Assert.Equal($"Check result:\n{lines}", Do(game, "ButtonCheckLevels", from, to));
    }

    [Fact]
    public void AResaveKeepsEachLevelsOwnSettingsAndSkipsGaps()
    {
        using var game = Open(missing: [41]);
        Levels.PrepareGameLevel(1);
        // If the resave reused the current level's settings, 99 would turn up in 42.txt and break
        // the comparison below.
        Levels.CurrentLevelData!.punishmentUpperLimit = 99;

        Assert.Equal("Result:\n", Do(game, "ButtonLevelTime", "40", "42"));

        Assert.Equal(["40.txt", "42.txt"], FilesIn("Assets/Maps"));
        Assert.Equal(SpinLevelFile.Write(Levels.LoadLevelFile(42, mapEndless: false)!), File.ReadAllText(PathOf("Assets/Maps/42.txt")));
    }

    [Fact]
    public void ClosingStopsAJobAndTheNextOpeningIsBlank()
    {
        using var game = Open();
        game.Type("InputFieldFrom", "1");
        game.Press("ButtonLevelTime");
        // Three steps leave the job partly done. The count taken after closing must be above zero
        // and must not grow while the reopened form runs.
        game.Step(3);
        game.Press("ButtonClose");
        int written = FilesIn("Assets/Maps").Length;

        Show(game);
        game.Run(1);

        Assert.InRange(written, 1, 100);
        Assert.Equal(written, FilesIn("Assets/Maps").Length);
        Assert.Equal("", game.TextOf("TextProgress"));
    }

    [Fact]
    public void TheGameReadsTheEndlessListAsTenShuffles()
    {
        using var game = Open();

        Do(game, "ButtonLevels4320");

        // Each chunk of 500 must hold every level from 801 to 1300 once, and the ten orders must
        // all differ.
        int[][] passes = [.. Levels.LoadInfiniteLevel().Chunk(500)];
        Assert.Equal(10, passes.DistinctBy(pass => string.Join(' ', pass)).Count());
        Assert.All(passes, pass => Assert.Equal(Enumerable.Range(801, 500), pass.Order()));
    }

    [Fact]
    public void AThemeShowsItsColoursUntilAClick()
    {
        using var game = Open();
        foreach (int id in (int[])[3, 8])
        {
            game.Press($"Theme{id}");
            // The theme's first sprite is not among the tiles shown, so the comparison starts at
            // the second.
            Assert.Equal(GameEntry.Theme.GetThemeResource(id)!.TileSpriteList.Skip(1),
                Stage.Find("TileBoard")!.GetAll<TileItem>().Select(tile => tile.ImageTile.Sprite));
            game.Press("PanelTilesView");
        }
    }

    /// <summary>
    /// A null asset makes that level missing. Start-up is skipped, so the player data and game mode
    /// are set by hand before the form opens.
    /// </summary>
    static Playtest Open(params int[] missing)
    {
        var game = Playtest.SkipStartUp(missing.Aggregate(
            new PlaytestOptions { IsDevelopmentBuild = true }, (options, id) => options.WithAsset(SpinLevelFile.AssetPath(id), null)));
        GameEntry.PlayerData.LoadCommon();
        GameEntry.PlayerData.EnterGameMode(GameMode.MainGame);
        Show(game);
        return game;
    }

    static void Show(Playtest game)
    {
        GameEntry.UI.OpenUIForm(UIFormId.DevForm);
        game.WaitFor<DevForm>();
    }

    /// <summary>Runs a job over a range and answers its result text.</summary>
    static string Do(Playtest game, string button, string from = "", string to = "")
    {
        // Both fields are typed each time, even when blank, so that no range is left over from an
        // earlier job.
        game.Type("InputFieldFrom", from);
        game.Type("InputFieldTo", to);
        game.Press(button);
        // The text is read after ten steps, so a job run through here must finish within them.
        game.Step(10);
        return game.Form<DevForm>()!.Node.Require<Label>("InputFieldDisplay").Text;
    }

    static string PathOf(string path) => Path.GetFullPath(path, Runtime.Platform.WorkingFolder);

    static void Put(string path, string text) => Runtime.Files.Write(PathOf(path), System.Text.Encoding.UTF8.GetBytes(text));

    static LevelFileData Read(string path) => SpinLevelFile.Read(File.ReadAllText(PathOf(path)));

    static string[] FilesIn(string folder) => [.. Runtime.Files.List(PathOf(folder)).Select(file => Path.GetFileName(file))];
}
