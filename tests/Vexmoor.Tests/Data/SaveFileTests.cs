/*
 * Checks the stored form of the save records and how SaveFile falls back on its backup when the
 * main file is missing, damaged or interrupted. Tests put raw text or encrypted saves into the
 * in-memory m_Files, arm a fault where they need one, and load through a new SaveFile so that
 * nothing is remembered from the save. SaveJson is also tested alone, because its refusal to read
 * a bad record is what sends SaveFile to the backup.
 */
using System.Text;
using cfg.goal;
using Vexmoor.Data.Saves;

namespace Vexmoor.Tests.Data;

public class SaveFileTests
{
    const string Main = "PlayerData.dat", Backup = "PlayerDataBackup.dat";

    readonly SaveCipher m_Cipher = new("云海听松");
    readonly FaultyFiles m_Files = new();

    SaveFile<CommonData> Open() => new(m_Files, m_Cipher, Main);

    /// <summary>
    /// Null leaves the file missing, which differs from an empty file. The text goes in
    /// unencrypted, and loads because the cipher falls back to plain text.
    /// </summary>
    void Put(string path, string? text)
    {
        if (text != null)
            m_Files.Contents[path] = Encoding.UTF8.GetBytes(text);
    }

    [Fact]
    public void TheCipherGivesTheKnownAnswerAndFallsBackToPlainText()
    {
        // A fixed answer is needed here: a changed cipher would still read its own output, but no
        // longer the saves that players already have.
        Assert.Equal("/7GUD6KvtnVqliwj1TpeONaNVFoMlvrMWW3J1W+3Tvo=", m_Cipher.Encrypt("""{"Gold":777}"""));
        Assert.Equal("""{"Gold":777}""", m_Cipher.Decrypt("/7GUD6KvtnVqliwj1TpeONaNVFoMlvrMWW3J1W+3Tvo="));
        Assert.Equal("{}", new SaveCipher("too long").Encrypt("{}"));
    }

    [Fact]
    public void RecordsKeepTheirStoredForm()
    {
        static void RoundTrip<T>(string json) where T : class
        {
            // The samples are wrapped for reading, while the writer puts a record on one line.
            // Comparing the whole text pins member names, their order and the number format.
            json = json.ReplaceLineEndings("");
            Assert.Equal(json, SaveJson.Write(SaveJson.Read<T>(json)));
        }

        // ShowTime is above 2^53, so passing through a double would change its last digit.
        RoundTrip<CommonData>("""
            {"Gold":1,"GoldStash":2,"ItemList":[{"Id":3,"Count":4,"CurLevelUseCount":5}],"SeenSpinBallTypes":[6],
            "SeenClassicBallTypes":[7],"PurchasedFishes":[{"FishId":8,"Quantity":9}],"UnlockedFishes":[8],
            "ActivityShowTimes":[{"ActivityId":1,"ShowTime":133000000000000001}],"MJActivityShowTimes":[]}
            """);
        RoundTrip<PerGameData>("""
            {"PiggyGold":1,"UserLevel":2,"UserExp":3,"MaxActiveLevelId":4,"Star":5,"StarStash":6,"LevelStarList":[3,0],
            "UnlockedThemes":[3],"UnlockedScenes":[0,2],"LevelGiftGets":[15],"FinishedGuides":[1],"TotalTiles":7,"TilesStash":8,
            "ThemeId":3,"SceneId":2,"ClickEffectId":1,"CurrentTaskId":9,"CurrentTaskProgress":10,"FinishedTaskCount":11,
            "StarChestProgress":12,"LevelChestProgress":13,"GoldChestProgress":14,"DailyChestOpenTime":"0"}
            """);
        // Dates are text with the month first, as 12/31/2025 shows, and use no regional format.
        RoundTrip<StorageData>("""
            {"FirstCheckinTime":"01/02/2025 03:04:05","LastCheckinTime":"12/31/2025 23:59:59","CurrentDateTime":"03/05/2026 13:00:00",
            "CheckinDays":2,"LastFreeSpanTime":"03/04/2026 00:00:00",
            "DailyGoals":[{"Id":2,"GoalType":2,"RequiredNum":5,"FinishedNum":1,"Got":true}],"OpenCardCount":1}
            """);
    }

    [Fact]
    public void NullListsAndImpossibleValuesAreRepaired()
    {
        // Builds a record in which each property of a generic type is null, so a list added later
        // is covered without a change here. The unknown member in front must be skipped.
        static T WithNullLists<T>() where T : class => SaveJson.Read<T>("{\"Unknown\":[1]" + string.Concat(typeof(T).GetProperties()
            .Where(member => member.PropertyType.IsGenericType).Select(member => $",\"{member.Name}\":null")) + "}");

        Assert.Equal(SaveJson.Write(new CommonData()), SaveJson.Write(WithNullLists<CommonData>()));
        Assert.Empty(WithNullLists<StorageData>().DailyGoals);
        // The null entry is dropped, and the other one is kept with defaults for its missing
        // members.
        var goals = SaveJson.Read<StorageData>("""{"DailyGoals":[null,{"GoalType":3}]}""").DailyGoals;
        Assert.Equal(GoalType.WatchAD, Assert.Single(goals).GoalType);
        var game = WithNullLists<PerGameData>();
        Assert.Equal((1, 1, 1), (game.MaxActiveLevelId, game.CurrentTaskId, game.UserLevel));
        // Repair gives more than empty lists here: theme 1 and scene 0 must stay unlocked.
        Assert.Equal([1, 0], [.. game.UnlockedThemes, .. game.UnlockedScenes]);
        Assert.All([game.LevelStarList, game.LevelGiftGets, game.FinishedGuides], Assert.Empty);
    }

    [Theory]
    [InlineData(nameof(StorageData), """{"LastCheckinTime":5}""")]
    [InlineData(nameof(StorageData), """{"LastCheckinTime":"2026-03-01"}""")]
    [InlineData(nameof(StorageData), """{"DailyGoals":[{"Got":1}]}""")]
    [InlineData(nameof(PerGameData), """{"DailyChestOpenTime":5}""")]
    [InlineData(nameof(CommonData), """{"Gold":1e12}""")]
    [InlineData(nameof(CommonData), """{"ItemList":{"Id":2}}""")]
    public void AValueOfTheWrongKindMakesTheRecordUnreadable(string record, string json)
    {
        Func<string, object> read = record switch
        {
            nameof(StorageData) => SaveJson.Read<StorageData>,
            nameof(PerGameData) => SaveJson.Read<PerGameData>,
            _ => SaveJson.Read<CommonData>,
        };
        // The cases include a date in another format, a number for a flag, and 1e12, which is too
        // large for an int. Reading them as defaults would pass a damaged record off as a good one
        // and hide the backup.
        Assert.ThrowsAny<System.Text.Json.JsonException>(() => read(json));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("{\"Gold\":\"many\"}")]
    public void AMissingOrUnreadableMainFileGivesWayToTheBackupAndNeverReplacesIt(string? main)
    {
        Put(Main, main);
        Put(Backup, """{"Gold":5}""");
        var file = Open();
        Assert.Equal(5, file.Load()!.Gold);

        // The main file is unusable at this point, so the save must not move it over the backup,
        // the one good record left.
        Assert.True(file.Save(new CommonData { Gold = 6 }));
        Assert.Equal(6, Open().Load()!.Gold);
        Assert.Equal("""{"Gold":5}"""u8.ToArray(), m_Files.Contents[Backup]);
        // A file that was there is set aside, even an empty one; a missing file leaves nothing to
        // keep.
        Assert.Equal(main != null, m_Files.Contents.ContainsKey(Main + ".unreadable1"));
    }

    [Fact]
    public void AFileThatOnlyFailedToOpenOutlivesTheNewPlayerWhoReplacedIt()
    {
        Put(Main, """{"Gold":5}""");
        var file = Open();
        // Operations count from 0, so the first one of the load succeeds and the second fails.
        // With no backup to turn to, Load returns null although the file itself is intact.
        m_Files.FailAt(1, FileFault.Error);
        Assert.Null(file.Load());
        // One save might still leave the old record in the backup; repeated saves would push it
        // out if it had not been set aside.
        for (int i = 0; i < 3; i++)
            file.Save(new CommonData());
        Assert.Equal("""{"Gold":5}"""u8.ToArray(), m_Files.Contents[Main + ".unreadable1"]);
    }

    [Theory]
    [InlineData("""{"Gold":1}""", null)]
    [InlineData("""{"Gold":1}""", """{"Gold":-7}""")]
    [InlineData("""{"Gold":1}""", "noise")]
    [InlineData("noise", """{"Gold":1}""")]
    [InlineData(null, """{"Gold":1}""")]
    public void AFaultAtAnyOperationOfASaveLeavesTheOldOrTheNewRecord(string? main, string? backup)
    {
        foreach (var fault in Enum.GetValues<FileFault>())
        {
            for (int operation = 0; ; operation++)
            {
                m_Files.Contents.Clear();
                Put(Main, main);
                Put(Backup, backup);
                var file = Open();
                // Loading before the fault is armed keeps the load's own operations out of the
                // count.
                file.Load();

                bool saved = false;
                m_Files.FailAt(operation, fault);
                // A disk error has to come back as false. The simulated death of the process is
                // the one exception that may escape.
                Assert.True(Record.Exception(() => saved = file.Save(new CommonData { Gold = 2 })) is null or FaultyFiles.ProcessDied);
                bool reached = m_Files.HasFailed;
                m_Files.Mend();

                int? gold = Open().Load()?.Gold;
                // The old 1 is accepted only if Save did not report success. A null, or the -7 of
                // an outdated backup, fails in either case.
                Assert.True(gold == 2 || gold == 1 && !saved, $"{fault} at operation {operation} left {gold}");
                // The last round runs without a fault, so it also checks the plain save.
                if (!reached)
                    break;
            }
        }
    }

    [Fact]
    public void ATruncatedOrScrambledFileLoadsAsItselfOrAsTheBackup()
    {
        Open().Save(new CommonData { Gold = 1 });
        var newest = new CommonData { Gold = 2, ItemList = [new ItemData { Id = 2, Count = 30 }] };
        // The second save turns the first into the backup, so a damaged main file has gold 1 to
        // fall back on.
        Open().Save(newest);
        byte[] whole = m_Files.Contents[Main];
        for (int i = 0; i < whole.Length; i++)
        {
            byte[] scrambled = [.. whole];
            // Both letters are valid in Base64, so the damage gets past the decoder and has to be
            // noticed later. Choosing B where the byte is already A makes sure that it changes.
            scrambled[i] = (byte)(whole[i] == 'A' ? 'B' : 'A');
            foreach (byte[] damaged in new[] { whole[..i], scrambled })
            {
                m_Files.Contents[Main] = damaged;
                var loaded = Open().Load()!;
                // Gold alone would not do: a record with gold 2 but a lost or altered item list
                // must fail.
                Assert.True(loaded.Gold == 1 || SaveJson.Write(loaded) == SaveJson.Write(newest), $"Damage at byte {i}");
            }
        }
    }
}
