using System.Text.Json.Nodes;
using Vexmoor.Data.Levels;
using Vexmoor.Data.Levels.Classic;
using Vexmoor.Data.Levels.Text;
using Vexmoor.Playtesting.Classic;
using Vexmoor.Tools.ClassicEditor;
using Vexmoor.UI.Level.Classic;
using Vexmoor.UI.Level.Popups;
using Vexmoor.UI.Menu.Home;
using static Vexmoor.Classic.Rules.Battle;
using static Vexmoor.Data.Levels.Classic.LevelConfigInfo;
using static Vexmoor.Playtesting.Classic.ClassicEditing;

namespace Vexmoor.Tests.Tools;

public sealed class ClassicEditorTests
{
    const int Sketch = 31;
    const string Saved = "保存成功!";
    const string TwoReds = "moves: 1\nbullets: R\n\n. . . . R R . . . . .";

    [Fact]
    public void EveryHandMadeLevelIsSavedAsItWasLoaded()
    {
        using var game = Start();
        for (int id = 1; id <= 30; id++)
        {
            string before = File.ReadAllText(FileOf(id));
            game.LoadIntoEditor(id);
            File.Delete(FileOf(id));
            Assert.Equal(Saved, Save(game));
            Assert.Equal(before, File.ReadAllText(FileOf(id)));
        }
    }

    [Fact]
    public void ALevelIsPaintedSavedLoadedAndWonWithoutTouchingThePlayersProgress()
    {
        using var game = StartWith(TwoReds);
        game.PickOption("DropdownColor", (int)BubbleColor.RED);
        game.Press("ButtonAddLayer");
        game.PickOption("DropdownType", (int)BubbleType.Ice);
        Add(game, (4, 1));
        game.Press("ButtonRemoveLayer");
        game.Step();
        game.PickOption("DropdownType", (int)BubbleType.SpriteNest);
        Add(game, (3, 1));
        game.PickOption("DropdownType", (int)BubbleType.Air);
        Add(game, (4, 2), (5, 2));
        game.Press("TabSettings");
        game.Type("InputMoves", "12");
        game.Type("InputEnergy", "9");
        game.Press("ButtonQueue1");

        var level = SaveAndReload(game);
        Assert.Equal((12, 9), (level.queueCount, level.energyValue));
        Assert.Equal([BubbleColor.RED, BubbleColor.RED], level.queneColors);
        Assert.Equal(["Normal", "Normal", "SpriteNest", "Normal Ice", "Air", "Air"],
            level.grids.Select(cell => string.Join(' ', cell.bubbles!.Select(layer => layer.type))));

        game.Press("ButtonPlay");
        game.FinishTurn();
        Assert.Equal((Sketch, 12, "停止试玩"), (Controller.levelId, Controller.remaindBubbles, game.TextOf("ButtonPlay")));
        Assert.True(ClassicBot.PlayToTheEnd(game));
        game.ConfirmAlert();
        Assert.Equal("开始试玩", game.TextOf("ButtonPlay"));
        Assert.Equal((7, 0), (GameEntry.PlayerData.MaxActiveLevelId, GameEntry.PlayerData.LevelStar(7)));
    }

    [Fact]
    public void ABossLevelIsDrawnSavedLoadedAndPlayed()
    {
        using var game = StartWith("goal: boss\nlife: 2\n\n. . . . . @ . . . . .");
        game.SelectSlots((4, 1), (5, 1));
        Assert.Equal("未选择任何Boss球选项", AlertOf(game, "ButtonAdd"));
        game.Press("ToggleBossBubble");
        game.Press("ButtonAdd");
        game.Press("ToggleTrackHead");
        Add(game, (3, 1));
        game.Press("ButtonAdd");
        game.Press("ButtonRemoveTrack");
        Assert.Equal("删除轨道必须在左侧Boss轨道面板进行", AlertOf(game, "ButtonRemove"));
        game.Press("ToggleTrackNode");
        Assert.Equal("只能在空白格位添加Boss轨道节点", AlertOf(game, "ButtonAdd"));
        game.SelectSlots((3, 2));
        Assert.Equal("未选择任何Boss轨道", AlertOf(game, "ButtonAdd"));
        game.Press("ToggleTrack");
        Add(game, (3, 2));
        Add(game, (3, 3));
        Add(game, (4, 3));
        Add(game, (5, 3));
        game.Press("ButtonRemove");
        game.Press("TabSettings");
        game.Type("InputRateId", "4");
        game.Type("InputRate", "1.01");
        Assert.Equal("概率必须是小于等于1的浮点数", AlertOf(game, "ButtonAddRate"));
        game.Type("InputRate", "1");
        game.PickOption("DropdownColor", (int)BubbleColor.GREEN);
        game.Press("ButtonAddRate");

        Vector2[] track = [new(3, 1), new(3, 2), new(3, 3), new(4, 3)];
        Assert.Equal(track, Assert.Single(SaveAndReload(game).levelModeProperty!.bossRebornBubblePoses));

        game.Press("ButtonPlay");
        game.FinishTurn();
        game.RunUntil(() => Controller.round > 0);
        Assert.Equal((2, 3), (Controller.boss!.life, Controller.boss.bossGrids.Count));
        Assert.All(track.Skip(1), place => Assert.Equal(BubbleColor.GREEN, Box.GetGrid(place)!.bubble!.color));
    }

    [Fact]
    public void ARefusedFieldSaysWhyAndNothingIsSavedOrCommitted()
    {
        using var game = Start();
        Assert.Equal("未编辑任何关卡", Save(game));
        foreach (var (id, error) in new[] { ("", "关卡ID不能为空"), ("0", "关卡ID必须是大于0的数字"), ("31", "不存在此关卡") })
        {
            game.Type("InputLevelId", id);
            Assert.Equal(error, AlertOf(game, "ButtonGo"));
        }

        game.LoadIntoEditor(30);
        game.Press("TabSettings");
        string before = Editor.levelMeta!.EncodeLevelData(indented: true);
        game.Type("InputLoopRows", "2");
        (string Field, string Text, string Error)[] cases =
        [
            ("InputQueue", ",1", "发射顺序必须是在0~5之间的数字，并用英文逗号隔开"),
            ("InputQueue", "1,9", "发射顺序必须是在0~5之间的数字，并用英文逗号隔开"),
            ("InputFairyRow", "-1", "小精灵分布每r行必须是大于等于0的整数"),
            ("InputStar2", "400", "二星得分必须是大于一星得分整数"),
            ("InputMoves", "", "步数不能为空"),
            ("InputFairyMax", "3", "小精灵最大数量必须是大于小精灵最小数量的整数"),
            ("InputBossLife", "x", "Boss生命必须是大于0的整数"),
        ];
        foreach (var (field, text, error) in cases)
        {
            game.Type(field, text);
            Assert.Equal((error, error), (Save(game), AlertOf(game, "ButtonCommit")));
            Assert.Equal((before, before), (File.ReadAllText(FileOf(30)), Editor.levelMeta.EncodeLevelData(indented: true)));
        }

        var shipped = JsonNode.Parse(File.ReadAllText(FileOf(2)))!;
        (Action<JsonNode> Edit, string Error)[] handEdited =
        [
            (json => json["grid"]![0]![1] = -1, "Row 0 of \"grid\" holds the code -1 in column 1, which names no cell."),
            (json => json["grid"]![1] = LevelJson.ArrayOf(new int[11], _ => 1),
                "Row 1 of \"grid\" holds 11 codes, more than its 10 cells."),
            (json => json["cells"] = JsonNode.Parse("""[{"position":[0,0],"bubbles":[{"type":55}]}]"""),
                "$.cells[0].bubbles[0] has the type 55, which is no kind of bubble."),
        ];
        foreach (var (edit, error) in handEdited)
        {
            var json = shipped.DeepClone();
            edit(json);
            File.WriteAllText(FileOf(2), json.ToJsonString());
            game.Type("InputLevelId", "2");
            Assert.Equal(error, AlertOf(game, "ButtonGo"));
        }

        File.WriteAllText(FileOf(2), "{");
        game.Type("InputLevelId", "2");
        Assert.StartsWith("Not valid JSON", AlertOf(game, "ButtonGo"));
        Assert.Equal(30, Editor.levelMeta.metaId);
    }

    [Fact]
    public void TheMapKeepsItsSelectionItsMarginAndItsNets()
    {
        using var game = StartWith(". . . . Rn . . . . . .");
        var map = Editor.mapEditor;
        Assert.Equal("未选择任何格位", AlertOf(game, "ButtonAdd"));
        game.SelectSlots((0, 0), (1, 0), (2, 0), (1, 0));
        Assert.Equal([0, 2], Selected());
        game.SelectSlots((6, 0));
        InputQueue.HoldShift(true);
        game.Drag(map.GetGridSlot(new(6, 0))!.position, map.GetGridSlot(new(9, 0))!.position);
        InputQueue.HoldShift(false);
        Assert.Equal([6, 7, 8, 9], Selected());
        game.Click(Vector2.Zero);
        Assert.Empty(Selected());

        Add(game, (5, 0));
        var netted = map.GetGridSlot(new(4, 0))!;
        Assert.Equal([2], netted.SpiderNet!.Pieces);
        Assert.NotNull(map.GetGridSlot(new(5, 1)));
        game.Press("ButtonRemove");
        Assert.Equal((null, 1), (netted.SpiderNet, netted.meta.bubbles!.Count));

        game.Press("ButtonAddLayer");
        Assert.Equal("一个球必须有且只有一个底层泡泡", AlertOf(game, "ButtonAdd"));
        game.Type("InputColumn", "10");
        game.Type("InputRow", "1");
        Assert.Equal("第1行的x坐标必须是小于10", AlertOf(game, "ButtonNewSlot"));
        game.Type("InputRow", "2");
        game.Press("ButtonNewSlot");
        Assert.Equal("格位(10, 2)已存在", AlertOf(game, "ButtonNewSlot"));

        int[] Selected() => [.. Enumerable.Range(0, 11).Where(column => map.GetGridSlot(new(column, 0))!.isSelected)];
    }

    [Fact]
    public void TheEditorKeepsToWhatTheGameReadsAndSaysWhenItCannotSave()
    {
        using var game = StartWith(TwoReds);
        var map = Editor.mapEditor;
        game.Type("InputColumn", "0");
        foreach (string row in (string[])["2147483647", "4096"])
        {
            game.Type("InputRow", row);
            Assert.Equal("空白格Y坐标必须是小于4096的整数", AlertOf(game, "ButtonNewSlot"));
        }

        game.Type("InputRow", "4095");
        game.Press("ButtonNewSlot");
        game.Wheel(map.Node.Require("MapView").WorldRect.Center, -3000);
        game.Run(2);
        Add(game, (0, 4095));
        Assert.Null(map.GetGridSlot(new(0, 4096)));
        Assert.Equal(Saved, Save(game));
        Assert.Equal(4096, ClassicLevelFile.ReadHeader(File.ReadAllText(FileOf(Sketch))).maxRows);

        Directory.CreateDirectory(Path.Combine(FileOf(Sketch) + ".tmp"));
        game.AllowError(".tmp");
        Assert.Contains(".tmp", Save(game));

        var handEdited = JsonNode.Parse(File.ReadAllText(FileOf(2)))!;
        handEdited["colorLimit"] = 1;
        File.WriteAllText(FileOf(2), handEdited.ToJsonString());
        game.Type("InputLevelId", "2");
        Assert.Equal("关卡的颜色数量为1，编辑器只能编辑2~7种颜色", AlertOf(game, "ButtonGo"));
        Assert.Equal(Sketch, Editor.levelMeta!.metaId);

        handEdited["colorLimit"] = 2;
        handEdited["grid"] = LevelJson.ArrayOf(Enumerable.Range(0, 4097), row => new JsonArray(row == 4096 ? 1 : 0));
        File.WriteAllText(FileOf(2), handEdited.ToJsonString());
        Assert.Equal("The field would have 4097 rows, more than 4096.", AlertOf(game, "ButtonGo"));
        Assert.Equal(Sketch, Editor.levelMeta!.metaId);
    }

    [Fact]
    public void BirdsThatWouldGrowTheFieldPastALevelAreRefusedBeforeTheyAreSavedOrTried()
    {
        using var game = StartWith("goal: birds\nbirds: 2\nloop: 1\nscatter-birds: 1 1\n\nRb R R R R R R R R R R\n  G G G G G G G G G G");
        string before = File.ReadAllText(FileOf(Sketch));
        game.Press("TabSettings");
        (string Target, string Row, long Rows)[] cases = [("2147483647", "1", 1073741825), ("8193", "1", 4097), ("4096", "2147483647", 4097)];
        foreach (var (target, row, rows) in cases)
        {
            game.Type("InputBirdTarget", target);
            game.Type("InputBirdRow", row);
            string error = $"按循环行数和猫头鹰设置，场地将有{rows}行，不能超过4096行";
            Assert.Equal((error, error, error), (Save(game), AlertOf(game, "ButtonCommit"), AlertOf(game, "ButtonPlay")));
            Assert.Equal(before, File.ReadAllText(FileOf(Sketch)));
        }

        game.Type("InputBirdTarget", "4095");
        game.Type("InputBirdCount", "0");
        Assert.Equal(Saved, Save(game));
        Assert.Equal(4096, LevelConfigInfo.Parse(File.ReadAllText(FileOf(Sketch))).CountFieldRows());
        before = File.ReadAllText(FileOf(Sketch));

        // Without loop rows only the drawn bird stands, and a spread of one in every row adds one in each of the two.
        game.Type("InputLoopRows", "0");
        game.Type("InputBirdTarget", "50");
        string tooMany = "猫头鹰数量为50，大于场地最多能放下的1只";
        Assert.Equal((tooMany, tooMany, tooMany), (Save(game), AlertOf(game, "ButtonCommit"), AlertOf(game, "ButtonPlay")));
        Assert.Equal(before, File.ReadAllText(FileOf(Sketch)));
        game.Type("InputBirdRow", "1");
        game.Type("InputBirdCount", "1");
        game.Type("InputBirdTarget", "3");
        Assert.Equal(Saved, Save(game));
    }

    [Fact]
    public void ALostTrialLeavesTheGameAsPlayableAsBefore()
    {
        using var game = StartWith(TwoReds.Replace("R R", "B B") + "\n. . . . R . . . . .");
        game.Press("ButtonPlay");
        game.FinishTurn();
        game.ShootAt(5, 1);
        game.WaitFor<DialogForm>();
        game.Press("ButtonCancel");
        Assert.Equal(5, Controller.remaindBubbles);

        game.Press("ButtonClose");
        game.WaitFor<Form_017_entry>();
        GameEntry.Event.Fire(this, new PlayLevelCommandArgs(GameMode.MJGame, 7));
        var form = game.WaitFor<Form_104_mj_main>();
        game.RunUntil(() => form.EnableOperate);
        Controller.Lose();
        game.WaitFor<Form_007_revive>();
        Controller.Revive(isFreeRevive: true);
        Controller.Win();
        game.RunUntil(() => form.IsGameWin);
    }

    // A field as tall as a shipped level keeps its slide; a taller one goes by within seconds. Stopping wakes, hides or destroys
    // no more nodes in any frame than a frame can, until the editor's map is all back, and a new trial can start at once.
    [Theory]
    [InlineData(20, 1.5f)]
    [InlineData(300, 3)]
    [InlineData(4096, 3)]
    public void ATrialOfAnyHeightCanBeShotAtWithinSecondsAndStoppedAtOnce(int rows, float slideSeconds)
    {
        string[] colours = ["R", "G", "B", "Y"];
        var picture = Enumerable.Range(0, rows).Select(row => string.Join(' ', Enumerable.Range(0, 11 - row % 2).Select(cell => colours[(row / 2 + cell) % 4])));
        using var game = StartWith("moves: 30\n\n" + string.Join('\n', picture));
        int slots = ActiveSlots();
        for (int trial = 0; trial < 2; trial++)
        {
            game.Press("ButtonPlay");
            int frames = 0;
            game.Stepped += Count;
            game.RunUntil(() => Controller.IsInitShooter, limitSeconds: 400);
            game.Stepped -= Count;
            Assert.InRange(frames / (float)Time.FramesPerSecond, slideSeconds, slideSeconds + 0.05f);
            Assert.Equal(rows / 2 * 21 + rows % 2 * 11, Controller.bubbleBox.grids.Count);
            Assert.False(Controller.bubbleBox.IsClearing);
            game.FinishTurn();

            var active = ActiveNodes();
            int mostChanged = 0;
            game.Stepped += Measure;
            game.Press("ButtonPlay");
            Assert.Equal("开始试玩", game.TextOf("ButtonPlay"));
            if (trial == 1)
                game.RunUntil(() => ActiveSlots() == slots && !Controller.bubbleBox.IsClearing, limitSeconds: 5);
            game.Stepped -= Measure;
            Assert.InRange(mostChanged, 0, NodesChangedAFrame);

            void Count() => frames++;

            void Measure()
            {
                var now = ActiveNodes();
                mostChanged = Math.Max(mostChanged, now.Count(node => !active.Contains(node)) + active.Count(node => !now.Contains(node)));
                active = now;
            }
        }
    }

    /// <summary>About what a frame can wake, hide or destroy: a few milliseconds' work.</summary>
    const int NodesChangedAFrame = 20_000;

    static HashSet<Node> ActiveNodes() => [.. Stage.ActiveNodes()];

    static int ActiveSlots() => Stage.ActiveNodes().Count(node => node.Get<Vexmoor.Tools.ClassicEditor.Map.LevelMapGridSlot>() != null);

    [Theory]
    [InlineData(1)]
    [InlineData(15)]
    public void TheEditorClearsASpinLevelOutOfItsWay(int level)
    {
        using var game = Start(Saves.AtSpinLevel(level));
        game.LoadIntoEditor(30);
        game.Press("ButtonPlay");
        game.FinishTurn();
        ClassicBot.TakeTurn(game);
        Assert.Empty(game.OpenForms);
        game.Press("ButtonClose");
        game.RunUntil(() => game.OpenForms.Any());
    }

    [Fact]
    public void AReleaseBuildHasNoWayIn()
    {
        using var game = Playtest.Start(Saves.AtClassicLevel(7));
        Assert.False(PopLevelEditor.Open());
        Assert.Null(PopLevelEditor.Instance);
    }

    static string FileOf(int levelId) => Path.Combine(Editor.Folder, $"Level{levelId}.json");

    static Playtest StartWith(string picture)
    {
        var game = Start();
        File.WriteAllText(FileOf(Sketch), ClassicLevelText.Parse(picture).EncodeLevelData());
        game.LoadIntoEditor(Sketch);
        return game;
    }

    static void Add(Playtest game, params (int Column, int Row)[] slots)
    {
        game.SelectSlots(slots);
        game.Press("ButtonAdd");
    }

    static string Save(Playtest game) => AlertOf(game, "ButtonSave");

    static string AlertOf(Playtest game, string button)
    {
        game.Press(button);
        return game.ConfirmAlert();
    }

    static LevelConfigInfo SaveAndReload(Playtest game)
    {
        Assert.Equal(Saved, Save(game));
        string text = File.ReadAllText(FileOf(Sketch));
        game.LoadIntoEditor(1);
        game.LoadIntoEditor(Sketch);
        Assert.Equal(Saved, Save(game));
        Assert.Equal(text, File.ReadAllText(FileOf(Sketch)));
        return Editor.levelMeta!;
    }

    // The editor keeps the header as the file had it; what the game can't read is refused, what it can is saved.
    [Theory]
    [InlineData("valid", "\"false\"", "$.valid must be a boolean.")]
    [InlineData("time", "\"0\"", "$.time must be an integer.")]
    [InlineData("valid", "false", null)]
    [InlineData("time", "0", null)]
    public void AHeaderThatTheGameRefusesIsNeitherSavedNorCommitted(string key, string value, string? reason)
    {
        using var game = StartWith(TwoReds);
        var handEdited = JsonNode.Parse(File.ReadAllText(FileOf(Sketch)))!;
        handEdited[key] = JsonNode.Parse(value);
        string before = handEdited.ToJsonString();
        File.WriteAllText(FileOf(Sketch), before);
        game.LoadIntoEditor(Sketch);

        if (reason == null)
        {
            Assert.Equal(Saved, Save(game));
            ClassicLevelFile.ReadAsPlayed(File.ReadAllText(FileOf(Sketch)));
            return;
        }
        string refusal = $"游戏无法读取此关卡，未保存：{reason}";
        Assert.Equal((refusal, refusal), (Save(game), AlertOf(game, "ButtonCommit")));
        Assert.Equal(before, File.ReadAllText(FileOf(Sketch)));
    }
}
