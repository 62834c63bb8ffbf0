/*
 * Follows a table from its source text into the game: the compilers turn text into bytes, the
 * readers turn bytes into rows, and a component loads them at the start of the game. The compiler
 * tests pin exact bytes, or the line that a fault is blamed on. The loading tests damage one
 * table, or the pack that holds them, and expect a good load or a failure that names its cause.
 * Runtime keeps the request to quit and the failure in static state, so the tests that go through
 * the component set up a game or an empty scene first and read both afterwards.
 */
using cfg;
using cfg.task;
using cfg.theme;
using cfg.Vexmoor;
using Vexmoor.Content.Config;
using Vexmoor.Content.Pipeline;
using Vexmoor.Engine.Assets;

namespace Vexmoor.Tests.Data;

public class TableTests
{
    const string SceneHeader = "Id | UnlockBy | Level | Coin\n";

    static byte[] Shipped(string file) => AssetPack.Shipped.Read(Tables.AssetFolder + file)!;

    /// <summary>
    /// The leading bits of the first byte tell the length, and the value follows with its high byte
    /// first. 127 fits one byte, 128 takes two (80 80) and 16384 takes three (C0 40 00). 2097152
    /// and 268435456 are the first values to need four and five bytes. The top bits of a negative
    /// number are set, so -1 takes the marker F0 and four full bytes.
    /// </summary>
    [Theory]
    [InlineData(127, "7F")]
    [InlineData(128, "8080")]
    [InlineData(16383, "BFFF")]
    [InlineData(16384, "C04000")]
    [InlineData(2097152, "E0200000")]
    [InlineData(268435456, "F010000000")]
    [InlineData(-1, "F0FFFFFFFF")]
    public void IntegersTakeTheirShortestForm(int value, string hex)
    {
        var writer = new TableWriter();
        writer.WriteInt(value);
        Assert.Equal(hex, Convert.ToHexString(writer.ToArray()));
        // Reads the pinned bytes rather than the writer's, so a change made alike to writer and
        // reader still fails.
        Assert.Equal(value, new ByteBuf(Convert.FromHexString(hex)).ReadInt());
    }

    [Fact]
    public void RowsCompileToTheirFieldsInOrder()
    {
        // The bytes are the row count 01, id 02, target 80C8 (200 in two bytes), coins 00, then a
        // list of one item (01) with id 01 and number 32 (50), and last the empty list 00.
        byte[] bytes = TableCompiler.Compile(typeof(ChestConfig), "t", "Id|TargetNum|RewardCoin|ItemList|MjItemList\n2|200|0|1 x 50|");
        Assert.Equal("010280C80001013200", Convert.ToHexString(bytes));
        var chests = new TbChestConfig(new ByteBuf(bytes));
        Assert.Equal("{ id:2,targetNum:200,rewardCoin:0,itemList:[{ id:1,num:50,}],mjItemList:[],}", chests[2].ToString());
        Assert.Null(chests.GetOrDefault(1));
        Assert.Throws<KeyNotFoundException>(() => chests.Get(1));

        bytes = TableCompiler.Compile(typeof(SceneConfig), "t", SceneHeader + "3 | Level + Coin | 9 | 5");
        Assert.Equal(new SceneConfig(3, UnlockBy.Level | UnlockBy.Coin, 9, 5), new TbSceneConfig(new ByteBuf(bytes))[3]);
    }

    [Theory]
    [InlineData("# note\nId | Coin", 2)]
    [InlineData(SceneHeader + "1 | AD | 0", 2)]
    [InlineData(SceneHeader + "\n1 | Gems | 0 | 0", 3)]
    [InlineData(SceneHeader + "1 | AD | 0 | many", 2)]
    [InlineData(SceneHeader + "1 | AD | 0 | 0\n01 | AD | 0 | 0", 3)]
    public void ABadRowIsReportedWithItsLine(string source, int line) =>
        Assert.Equal(line, Assert.Throws<ContentException>(() => TableCompiler.Compile(typeof(SceneConfig), "t", source)).Line);

    [Fact]
    public void TextsLandInTheirColumns()
    {
        // The languages come in another order than their columns and one is left out, so a
        // compiler that went by position would fail. The doubled backslash leaves a backslash and
        // an n in the source, which has to come out as a line break.
        byte[] bytes = TextCompiler.Compile([("tools.txt", "[k]\nro: {1} {0}\nen: Time: {0}\\n{1}\nid: {0}{1}")]);
        var text = new TbLanguage(new ByteBuf(bytes))["k"];
        Assert.Equal(("Time: {0}\n{1}", "", "{0}{1}", "{1} {0}"), (text.En, text.Jp, text.Indonesian, text.Ro));
    }

    /// <summary>
    /// A fault in one translation is blamed on its own line, as where the German text lacks {1}. A
    /// missing English text has no line, so its key's line is named.
    /// </summary>
    [Theory]
    [InlineData("\n[taken]\nen: Again", 2)]
    [InlineData("[k]\nen: {0} of {1}\nde: {0} von", 3)]
    [InlineData("[k]\nen: {0", 2)]
    [InlineData("[k]\nde: Nur deutsch", 1)]
    [InlineData("[k]\nen: A\nxx: B", 3)]
    [InlineData("\n[k]\nen: Untranslated\nde: Unübersetzt", 2)]
    [InlineData("en: No key", 1)]
    public void ABadTextIsReportedWithItsFileAndLine(string source, int line)
    {
        // The first file is good and takes the key that the first case repeats, so the fault has
        // to name the second file, with lines counted from that file's own start.
        var fault = Assert.Throws<ContentException>(() => TextCompiler.Compile([("tools.txt", "[taken]\nen: A"), ("b", source)]));
        Assert.Equal(("b", line), (fault.File, fault.Line));
    }

    [Fact]
    public void ADamagedTableLoadsOrFailsByName()
    {
        // A fixed seed gives the same damage on each run, so a failure can be repeated.
        var random = new Random(1);
        foreach (string victim in new[] { "vexmoor_tbchestconfig", "vexmoor_tbitem" })
        {
            // Only the victim's bytes are replaced. Null makes the lookup return null, as for a
            // table that isn't there, while an empty array still gives a reader.
            Exception? LoadWith(byte[]? bytes) => Record.Exception(() =>
                new Tables(file => (file == victim ? bytes : Shipped(file)) is { } found ? new ByteBuf(found) : null));

            byte[] whole = Shipped(victim);
            Assert.StartsWith(victim, Assert.IsType<InvalidDataException>(LoadWith(null)).Message);
            for (int i = 0; i < whole.Length; i += 3)
            {
                // The cut is always shorter than the table, from nothing at i = 0 upwards, so it
                // must never load.
                Assert.IsType<InvalidDataException>(LoadWith(whole[..i]));
                byte[] scrambled = [.. whole];
                scrambled[i] = (byte)random.Next(256);
                // A changed byte may still give a readable table, or even be the same byte again,
                // so loading is allowed here. Another type of exception is not.
                Assert.True(LoadWith(scrambled) is null or InvalidDataException);
            }
        }
    }

    [Fact]
    public void AGameWithADamagedTableSaysWhichAndQuits()
    {
        // An empty array is a table that is there but has no bytes, unlike null, which takes the
        // asset away.
        using var game = Playtest.Boot(new PlaytestOptions().WithAsset("GameData/vexmoor_tbitem", []));
        game.AllowError("Failed to load vexmoor_tbitem");
        game.AllowError("damaged. vexmoor_tbitem");
        Assert.Equal(HostRequest.Quit, Runtime.Request);
        Assert.Contains(game.LogLines, line => line.StartsWith("Failed to load vexmoor_tbitem"));
    }

    [Fact]
    public void TheShippedRowsHoldWhatTheGameReliesOn()
    {
        var tables = new Tables(file => new ByteBuf(Shipped(file)));
        // Get throws on a missing id, so this line alone checks that chests 1 to 5 exist.
        var chests = Enumerable.Range(1, 5).Select(tables.TbChestConfig.Get).ToList();
        Assert.All(chests, chest => Assert.NotEmpty(chest.ItemList));
        Assert.All([ChestConfig.GoldChest, ChestConfig.DailyChest], id => Assert.NotEmpty(tables.TbChestConfig[id].MjItemList));

        // Gathers item ids from the tables that give prizes, so that an id without a row in the
        // item table fails here. A new table of prizes has to be added by hand.
        int[] prizes =
        [
            .. chests.SelectMany(chest => chest.ItemList.Concat(chest.MjItemList)).Select(prize => prize.Id),
            .. tables.TbWheelConfig.DataList.Select(row => row.ItemId),
            .. tables.TbDailyRewardConfig.DataList.Select(row => row.ItemId),
            .. tables.TbCardRewardConfig.DataList.SelectMany(row => new[] { row.ItemId, row.MjItemId }),
        ];
        Assert.All(prizes, id => Assert.NotNull(tables.TbItem.GetOrDefault(id)));

        string[] textKeys =
        [
            .. tables.TbItem.DataList.SelectMany(row => new[] { row.TitleId, row.DescId }),
            .. tables.TbSpinBallConfig.DataList.SelectMany(row => new[] { row.TitleId, row.DescId }),
            .. tables.TbClassicBallConfig.DataList.SelectMany(row => new[] { row.TitleId, row.DescId }),
        ];
        Assert.All(textKeys, key => Assert.NotNull(tables.TbLanguage.GetOrDefault(key)));

        // The index is the position in the list, not an id, so moving rows in the source can break
        // this.
        Assert.Equal(TaskType.CollectStars, tables.TbTaskConfig.DataList[1].TaskType);
        Assert.Distinct(tables.TbFishConfig.DataList.Select(fish => fish.RequiredLevel));
        Assert.Distinct(tables.TbDailyGoalsConfig.DataList.Select(goal => goal.GoalType));
    }

    [Theory]
    [InlineData("tables.pack")]
    [InlineData(null)]
    public void DamagedTablesStopTheStartAndTheHostLearnsWhichPackToBlame(string? pack)
    {
        using var game = Playtest.EmptyScene();
        game.AllowError("The installation is damaged.");
        game.AllowError("Failed to load");
        // The override has to come before the node below, whose component loads the tables as it
        // is added.
        Runtime.Assets.Override(new DamagedTables(pack));

        _ = new Node("Data").With(new Vexmoor.Data.Config.GameDataComponent());

        Assert.Equal(HostRequest.Quit, Runtime.Request);
        // With a pack's name the read itself throws an error that carries it. With null the reader
        // gets empty bytes and fails without knowing a pack, so the host must learn of none.
        Assert.Equal(pack, DamagedPack.FileOf(Runtime.Failure));
    }

    [Theory]
    [InlineData("vexmoor_tblanguage")]
    [InlineData("vexmoor_tbfishconfig")]
    [InlineData("vexmoor_tbclassicballconfig")]
    public void ATableMissingFromAWholePackIsNamedAndThePackBlamed(string table)
    {
        // The null hides one table while the pack stays whole, so no check of the pack can find
        // the fault and the loader has to blame the pack itself.
        using var game = Playtest.EmptyScene(new PlaytestOptions().WithAsset(Tables.AssetFolder + table, null));
        game.AllowError("The installation is damaged.");
        game.AllowError("Failed to load");

        _ = new Node("Data").With(new Vexmoor.Data.Config.GameDataComponent());

        Assert.Equal(HostRequest.Quit, Runtime.Request);
        Assert.Equal("tables.pack", DamagedPack.FileOf(Runtime.Failure));
        Assert.Equal($"The installed file 'tables.pack' is damaged: it lacks the table '{table}'.", DamagedPack.Find(Runtime.Failure)!.Message);
    }

    [Fact]
    public void APackOfTablesFilledWithFFAnywhereLoadsOrNamesItselfToTheHost()
    {
        // The step is an eighth of the damage, so the windows overlap and damage starts and ends
        // at many places within the tables. The last windows are cut to the end of the pack.
        const int Damage = 4096, Step = 512;
        using var game = Playtest.EmptyScene();
        game.AllowError("The installation is damaged.");
        var folder = Directory.CreateTempSubdirectory("vexmoor-tables-");
        try
        {
            byte[] whole = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Resources", "tables.pack"));
            int unparsable = 0;
            for (int at = 0; at < whole.Length; at += Step)
            {
                byte[] damaged = [.. whole];
                damaged.AsSpan(at, Math.Min(Damage, whole.Length - at)).Fill(0xFF);
                string pack = folder.CreateSubdirectory($"{at}").FullName;
                File.WriteAllBytes(Path.Combine(pack, "tables.pack"), damaged);
                (Runtime.Request, Runtime.Failure) = (HostRequest.None, null);
                // The request and failure were just cleared, since a Quit left from the round
                // before would pass for this round's.
                try
                {
                    Runtime.Assets.Override(new AssetPack(pack));
                }
                catch (InvalidDataException indexDamage)
                {
                    // Damage to the index shows as soon as the pack is opened, so there are no
                    // tables to load in this round.
                    Assert.Equal("tables.pack", DamagedPack.FileOf(indexDamage));
                    continue;
                }

                _ = new Node("Data").With(new Vexmoor.Data.Config.GameDataComponent());

                // The tables loaded in spite of the damage, which is allowed.
                if (Runtime.Request == HostRequest.None)
                    continue;
                Assert.True(DamagedPack.FileOf(Runtime.Failure) == "tables.pack", $"Filled from byte {at}: {Runtime.Failure?.Message}");
                // Counts the rounds in which the failure is itself the pack's error, not one that
                // wraps it. The check after the loop keeps the sweep from passing without ever
                // having met that case.
                unparsable += DamagedPack.Find(Runtime.Failure) == Runtime.Failure ? 1 : 0;
            }
            Assert.NotEqual(0, unparsable);
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    /// <summary>Every table lies in a pack that knows it is damaged, or is empty, which only the tables' reader finds.</summary>
    sealed class DamagedTables(string? pack) : IAssetSource
    {
        public bool Contains(string path) => path.StartsWith(Tables.AssetFolder, StringComparison.Ordinal);

        /// <summary>
        /// Paths outside the table folder give null, as for a missing asset, before the damage is
        /// considered.
        /// </summary>
        public byte[]? Read(string path) => !Contains(path) ? null : pack == null ? [] : throw DamagedPack.Error(pack);
    }
}
