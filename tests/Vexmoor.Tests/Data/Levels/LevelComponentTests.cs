/*
 * Tests the two level components, spin and classic, and the files beneath them. Most tests boot a
 * playtest, sometimes with level files replaced through PlaytestOptions, and then prepare, save or
 * photograph levels through GameEntry. Preparing a level sets the current level, on which later
 * calls such as saving and star counting depend. Tests of damaged input feed altered bytes
 * straight to the readers, which may accept them or refuse them with an InvalidDataException.
 */
using System.Text;
using Vexmoor.Data.Levels;
using Vexmoor.Data.Levels.Classic;
using Vexmoor.Data.Levels.Spin;
using Vexmoor.Data.Levels.Text;
using Vexmoor.Playtesting.Classic;
using static Vexmoor.Classic.Rules.Battle;

namespace Vexmoor.Tests.Data.Levels;

public class LevelComponentTests
{
    [Fact]
    public void EndlessPlayGoesRoundTheListAndKeepsTheNumberAskedFor()
    {
        using var game = Playtest.Boot(new PlaytestOptions().WithAsset(InfiniteLevelList.AssetPath, InfiniteLevelList.Write([7, 40, 9])));
        var (spin, classic) = (GameEntry.Level, GameEntry.MJLevel);

        // Level 2013 still has its own file. From 2014 on the list is used in turn, so 2014, 2015
        // and 2016 give 7, 40 and 9, and 2017 starts again at 7.
        Assert.Equal([2013, 7, 40, 9, 7], Enumerable.Range(2013, 5).Select(spin.GetInfiniteLevelFileId));
        Assert.True(spin.PrepareGameLevel(2015) && classic.PrepareGameLevel(19803));
        // With mapEndless off, 40 is read as a file number, which shows that preparing 2015 loaded
        // file 40.
        Assert.Equal(spin.LoadLevelFile(40, mapEndless: false)!.ballList, spin.CurrentLevelData!.ballList);
        // The level number stays the one asked for. The classic component holds the file number, 9
        // for 19803, beside it.
        Assert.Equal((2015, 19803, 9), (spin.CurrentLevelId, classic.CurrentLevelId, classic.CurInfinitLevelId));
    }

    [Fact]
    public void ADamagedEndlessListNeverThrows()
    {
        byte[] whole = InfiniteLevelList.Write([7, 40, 9]);

        // A list cut short at any length gives the fallback, the 299 numbers from 1001 to 1299.
        Assert.All(Enumerable.Range(0, whole.Length),
            length => Assert.Equal(Enumerable.Range(1001, 299), InfiniteLevelList.Read(whole[..length])));
        // One changed byte may still leave a readable list, so the contents can't be foretold, but
        // the list must never be empty, since endless play takes its files from it.
        Assert.All(Scrambled(whole, 5000), bytes => Assert.NotEmpty(InfiniteLevelList.Read(bytes)));
    }

    [Fact]
    public void ADamagedLevelIsReadOrRefusedAndNeverThrowsAnythingElse()
    {
        // The readers need no running game, so an empty scene is enough.
        using var engine = Playtest.EmptyScene();
        (string Path, Action<string> Read)[] files =
        [
            (SpinLevelFile.AssetPath(12), text => SpinLevelFile.Read(text)),
            (ClassicLevelFile.AssetPath(26), text => ClassicLevelFile.ReadHeader(text)),
            (ClassicLevelFile.AssetPath(30), text => LevelConfigInfo.Parse(text)),
        ];
        foreach (var (path, read) in files)
        {
            // Record.Exception gives null when nothing was thrown, so the pattern accepts a
            // successful read as well as a refusal.
            Assert.All(Scrambled(AssetPack.Shipped.Read(path)!, 2000),
                bytes => Assert.True(Record.Exception(() => read(Encoding.UTF8.GetString(bytes))) is null or InvalidDataException));
        }
    }

    [Fact]
    public void ALevelThatCannotBePlayedIsRefusedAndChangesNothing()
    {
        // Level 4 is marked valid, but can't be built: a ball list that isn't packed, and a code that names no cell.
        var spin = LevelJson.ParseObject(AssetPack.Shipped.ReadText(SpinLevelFile.AssetPath(1))!);
        var classic = LevelJson.ParseObject(AssetPack.Shipped.ReadText(ClassicLevelFile.AssetPath(1))!);
        (spin["BallList"], classic["grid"]![0]![0]) = ("[]", -1);
        // Level 2 holds broken or incomplete text and level 3 has no file at all, so each way of
        // failing is met once in both components.
        using var game = Playtest.Boot(new PlaytestOptions()
            .WithAsset(ClassicLevelFile.AssetPath(2), "{\"mode\":"u8.ToArray()).WithAsset(ClassicLevelFile.AssetPath(3), null)
            .WithAsset(SpinLevelFile.AssetPath(2), "{}"u8.ToArray()).WithAsset(SpinLevelFile.AssetPath(3), null)
            .WithAsset(SpinLevelFile.AssetPath(4), Encoding.UTF8.GetBytes(spin.ToJsonString()))
            .WithAsset(ClassicLevelFile.AssetPath(4), Encoding.UTF8.GetBytes(classic.ToJsonString())));
        // A logged error would fail the playtest, so the expected ones are allowed beforehand.
        game.AllowError("level 2");
        game.AllowError("level 4");
        game.AllowError("没有地图资源--3");

        foreach (var levels in (LevelComponentBase[])[GameEntry.Level, GameEntry.MJLevel])
        {
            // Level 1 comes first and succeeds, so there is a current level for the three refusals
            // to leave alone.
            Assert.Equal([true, false, false, false], Enumerable.Range(1, 4).Select(levels.PrepareGameLevel));
            // The state is 0 for a usable file, -1 for a missing one, and -2 for one that can't be
            // read or built.
            Assert.Equal([0, -2, -1, -2], Enumerable.Range(1, 4).Select(levels.CheckLevelFileState));
            Assert.Equal(1, levels.CurrentLevelId);
        }
        Assert.Contains(game.LogLines, line => line.StartsWith("Classic level 2 is refused: Not valid JSON"));
    }

    // A level file's worth of parsing and a message, with room to spare.
    const long MostBytesOfARefusal = 16 << 20;

    [Fact]
    public void ABirdLevelThatWouldGrowPastALevelIsRefusedAtOnce()
    {
        const string Picture = "goal: birds\nbirds: 2147483647\nloop: 1\nscatter-birds: 1 2147483647\nR R R R R R R R R R R";
        using var game = Playtest.SkipStartUp(new PlaytestOptions().WithClassicLevel(2, Picture));
        game.AllowError("level 2");

        // At once: before the field is grown, which would take gigabytes.
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        // Both ways in are tried, the prepared level and the trial of a drawn one, because either
        // could grow the field before checking it. The counter covers this thread alone, so tests
        // running beside this one don't disturb it.
        Assert.False(GameEntry.MJLevel.PrepareGameLevel(2));
        Assert.Throws<InvalidDataException>(() => Controller.LoadTrial(ClassicLevelText.Parse(Picture)));
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, MostBytesOfARefusal);
        Assert.Contains(game.LogLines, line => line.StartsWith("Classic level 2 is refused: The field would have"));
    }

    [Fact]
    public void OnlyTheCurrentLevelsMapTakesTheCurrentSettings()
    {
        using var game = Playtest.Boot();
        var levels = GameEntry.Level;
        levels.PrepareEditLevel(30);
        var map = new LevelFileData { IsMapOnly = true };

        // The map is saved under the number being edited and takes the colour count of the current
        // level. Saved under 31, it keeps its own.
        Assert.Equal(levels.CurrentLevelData!.numColors, SpinLevelFile.Read(levels.SaveLevelFileToJson(30, map)).numColors);
        Assert.Equal(map.numColors, SpinLevelFile.Read(levels.SaveLevelFileToJson(31, map)).numColors);
        // A complete level loaded and saved again must give the same text to the letter.
        Assert.Equal(levels.LoadLevelFileJson(1), levels.SaveLevelFileToJson(1, levels.LoadLevelFile(1, mapEndless: false)!));
    }

    [Fact]
    public void ASpinLevelEarnsItsSecondStarAtFortyPercentLeftAndItsThirdAtNone()
    {
        using var game = Playtest.Boot();
        var levels = GameEntry.Level;
        levels.PrepareGameLevel(1);
        List<(int, int)> changes = [];
        GameEntry.Event.Subscribe<StarChangedEventArgs>(change => changes.Add((change.OldValue, change.NewValue)));

        levels.SetMapBallCount(25);
        // Of 25 balls, 40% is 10: 11 left changes nothing, the first 10 brings the second star,
        // the repeated 10 must not report it again, and 0 brings the third.
        foreach (int left in (int[])[25, 11, 10, 10, 1, 0])
            levels.UpdateStars(left);
        // The game takes a step before the check so that events held over to the next frame have
        // arrived.
        game.Step();

        Assert.Equal([25, 10, 0], levels.mStarCount);
        Assert.Equal([(1, 2), (2, 3)], changes);
    }

    [Fact]
    public void EachNewKindIsIntroducedOnce()
    {
        using var game = Saves.AtClassicLevel(26).WithIntroductionsToCome().BootLoaded();
        GameEntry.ClassicShootModeCtrl.curlevelInfo = LevelConfigInfo.Parse(GameEntry.MJLevel.LoadLevelFileJson(26)!);

        List<LevelConfigInfo.BubbleType> met = [];
        // The loop ends when no new kind is reported, so a kind that was never marked as
        // introduced would keep it running for ever.
        while (GameEntry.MJLevel.HasNewSpecialBall(out var kind))
            met.Add(kind);

        Assert.Equal([LevelConfigInfo.BubbleType.Bird, LevelConfigInfo.BubbleType.Ice, LevelConfigInfo.BubbleType.AreaBomb], met);
    }

    [Fact]
    public void ChestsThatAreNotFullUseUpTheirTurnAndLetTheLevelStart()
    {
        using var game = Saves.AtClassicLevel(12).With(saves => saves.Common.MJActivityShowTimes.RemoveRange(4, 2)).BootLoaded();
        int completions = 0;
        GameEntry.Event.Subscribe<DailyActivityCompleteEventArgs>(_ => completions++);

        // Removing two entries leaves four recorded. The first two calls add one each, and the
        // third finds six and adds none, yet it must still report completion, or the level would
        // keep waiting.
        foreach (int recorded in (int[])[5, 6, 6])
        {
            GameEntry.MJLevel.ShowDailyActivity();
            Assert.Equal(recorded, GameEntry.PlayerData.MJActivityShowTimes.Count);
        }
        game.Step();

        Assert.Equal(3, completions);
    }

    [Fact]
    public void AThumbnailIsDrawnOnceAndTheOldestAreForgotten()
    {
        using var game = Playtest.Boot();
        List<Sprite> photos = [];
        GameEntry.Event.Subscribe<TakeLevelPhotoEventArgs>(taken => photos.Add(taken.PhotoTexture));

        // These 103 requests give 101 photos, of levels 1 to 101 in order: neither the second
        // request for 1 nor the one for 19801 adds another. So photos[n] shows level n + 1.
        foreach (int level in (int[])[1, 1, 19801, .. Enumerable.Range(2, 100)])
            GameEntry.MJLevel.TakeLevelPhoto(level);
        game.Step(110);
        GameEntry.MJLevel.TakeLevelPhoto(22);
        GameEntry.MJLevel.TakeLevelPhoto(21);
        game.Step(3);

        Assert.Equal(103, photos.Count);
        // Level 22 comes back as the same sprite while 21 is drawn anew, so the 80 latest, 22 to
        // 101, are kept.
        Assert.Same(photos[21], photos[^2]);
        Assert.NotSame(photos[20], photos[^1]);
    }

    /// <summary>
    /// Yields copies of the bytes with one place overwritten, on even turns by any value and on odd
    /// turns by a byte from the same data, which is likelier to get past the first checks of a
    /// parser. The fixed seed makes a failure repeatable.
    /// </summary>
    static IEnumerable<byte[]> Scrambled(byte[] whole, int count)
    {
        var random = new Random(1);
        for (int i = 0; i < count; i++)
        {
            byte[] bytes = [.. whole];
            bytes[random.Next(bytes.Length)] = i % 2 == 0 ? (byte)random.Next(256) : whole[random.Next(whole.Length)];
            yield return bytes;
        }
    }
}
