/*
 * Tests the spin level editor from painting to saving, reloading and playing a map. SpinEditing
 * starts the game in the editor at a given level, Paint applies a brush to slots of the first
 * ring, and SpinEditing.Balls gives the map as it stands. Saved state is checked by leaving and
 * coming back, by opening the map again or through the level component's file state. Dialogs are
 * answered by ConfirmAlert or the local Cancel, both of which return the message so that its
 * wording can be compared.
 */
using Vexmoor.Data.Levels;
using Vexmoor.Data.Levels.Spin;
using Vexmoor.Playtesting.Spin;
using Vexmoor.Spin.Balls;
using Vexmoor.Spin.Map;
using Vexmoor.Tools.SpinEditor;
using Vexmoor.UI.Level.Spin;

namespace Vexmoor.Tests.Tools;

public sealed class SpinEditorTests
{
    /// <summary>
    /// Level 5000 starts with an empty map, so the balls found there are the ones a test has
    /// painted.
    /// </summary>
    const int NewLevel = 5000, Red = (int)BallColorType.Red;

    static readonly BallSlot[] s_Ring = [.. RingGeometry.Ring(0)];

    [Fact]
    public void A_new_map_is_painted_saved_loaded_unchanged_and_won_without_touching_progress()
    {
        using var game = SpinEditing.Start(NewLevel);
        game.Paint(Red, s_Ring[..5]);
        Assert.Equal("总块数: 5 !!!", game.TextOf("TextTotalTiles"));
        // Painting a slot with the colour it already has clears it, so four of the five balls
        // remain.
        game.Paint(Red, s_Ring[4]);
        // A negative number of random types must leave the map as it is.
        game.Type("InputFieldRandomTypes", "-3");
        var painted = SpinEditing.Balls;
        Assert.Equal(s_Ring[..4].Select(slot => new BallConfigData(BallType.Color, Red, slot.Layer, slot.Phase, slot.Index)), painted);

        game.Press("ButtonNextLevel");
        Assert.Equal("Save current level before exit?", game.ConfirmAlert());
        // Confirming saves level 5000 before moving on, so an empty map shows that level 5001 has
        // been reached.
        game.RunUntil(() => SpinEditing.Balls.Count == 0);
        game.Press("ButtonPrevLevel");
        Assert.Equal(painted, SpinEditing.Balls);
        // The colour count follows from the balls painted, and Red is the only colour here.
        Assert.Equal((true, 1), (GameEntry.Level.CurrentLevelData!.IsValid, GameEntry.Level.CurrentLevelData.numColors));

        game.Press("ButtonPlay");
        game.RunUntil(() => SpinPlay.CanShoot && SpinPlay.IsReady);
        // Each shot seeds its planner with its own number, which makes the run repeatable. The
        // limit of 20 keeps a map that never clears from looping forever.
        for (int shot = 0; shot < 20 && !GameEntry.SpinModeCtrl.AreAllBallsCleared(); shot++)
        {
            game.Shoot(new SpinPlanner(SpinPlay.Map, Red).BestAim(new Random(shot)));
            game.FinishTurn();
        }

        game.ConfirmAlert();
        game.WaitUntilClosed<Form_004_main>();
        game.Run(1);
        Assert.Equal(painted, SpinEditing.Balls);
        // The save's highest level stays at 7, although level 5000 has just been won.
        Assert.Equal(7, GameEntry.PlayerData.MaxActiveLevelId);

        game.Press("ButtonExit");
        game.WaitUntilClosed<LevelEditorForm>();
        Assert.Null(Stage.Find(GameMap.NodeName));
    }

    [Fact]
    public void A_failed_save_keeps_the_changes_and_opening_the_map_drops_them()
    {
        using var game = SpinEditing.Start(8);
        var shipped = SpinEditing.Balls;
        game.Paint(BallSpriteId.Skull, s_Ring[0]);
        // A folder standing at the file's path makes the write fail.
        Directory.CreateDirectory(LevelEditorForm.FileOf(8));
        game.AllowError("Exception");
        game.Press("ButtonExit");
        game.ConfirmAlert();
        game.RunUntil(() => game.Shows(GameEntry.Language.GetString("SaveFailed")));
        game.Run(2);
        // The skull is still there two seconds after the failure, so the editor neither closed nor
        // reloaded.
        Assert.Contains(SpinEditing.Balls, ball => ball.mBallType == BallType.Skull);

        game.Press("BtnOpen");
        Assert.Equal(shipped, SpinEditing.Balls);
    }

    [Fact]
    public void A_saved_map_is_the_one_that_opening_and_coming_back_show()
    {
        using var game = SpinEditing.Start(NewLevel);
        game.Paint(Red, s_Ring[..4]);
        game.Press("BtnSaveMap");
        var saved = SpinEditing.Balls;

        // Clears the fourth ball, so the unsaved map differs from the saved one and opening has
        // something to restore.
        game.Paint(Red, s_Ring[3]);
        game.Press("BtnOpen");
        Assert.Equal(saved, SpinEditing.Balls);

        // No dialog is answered here, because opening the map has left nothing unsaved.
        game.Press("ButtonNextLevel");
        game.RunUntil(() => SpinEditing.Balls.Count == 0);
        game.Press("ButtonPrevLevel");
        Assert.Equal(saved, SpinEditing.Balls);
    }

    [Theory]
    [InlineData("ButtonSave")]
    [InlineData("BtnSaveMap")]
    public void Both_saves_ask_about_an_odd_map_and_mark_an_empty_one_unplayable(string button)
    {
        using var game = SpinEditing.Start(NewLevel);
        (int Balls, bool Asks, int State)[] cases =
        [
            (3, true, LevelComponentBase.FileIsValid),
            (4, false, LevelComponentBase.FileIsValid),
            (0, false, LevelComponentBase.FileIsNotValid),
        ];
        // The cases share one level, and each save replaces the last. Three balls bring up a
        // question but still save as valid, four save silently, and none saves a file marked not
        // valid.
        foreach (var (balls, asks, state) in cases)
        {
            // Erasing first matters, since painting Red over a Red slot would clear it instead.
            game.Paint(SpinBrush.EraserTileId, s_Ring);
            if (balls > 0)
                game.Paint(Red, s_Ring[..balls]);
            game.Press(button);
            if (asks)
                Assert.Equal("存在错误，仍然要保存吗？", game.ConfirmAlert());
            game.Run(0.5f);
            Assert.Empty(game.OpenForms.OfType<DialogForm>());
            Assert.Equal(state, GameEntry.Level.CheckLevelFileState(NewLevel));
        }
    }

    [Fact]
    public void A_file_that_cannot_be_read_is_told_when_opened_counted_invalid_and_replaced_only_when_asked()
    {
        const int Damaged = NewLevel + 1;
        const string Overwrites = "The file of level 5001 could not be read; saving will replace it.";
        using var game = SpinEditing.Start(NewLevel);
        game.AllowError("5001 can't be read");
        game.AllowError("Maplevel--5001");
        // The file claims to be valid, but its BallList is plain text where packed Base64 is
        // expected, so reading it fails.
        string damaged = """{"valid":true, "Center":{"Position":[0,0,0]}, "BallList":"[]"}""";
        Directory.CreateDirectory(Path.GetDirectoryName(LevelEditorForm.FileOf(Damaged))!);
        File.WriteAllText(LevelEditorForm.FileOf(Damaged), damaged);
        Assert.Equal(LevelComponentBase.FileIsNotValid, GameEntry.Level.CheckLevelFileState(Damaged));

        game.Press("ButtonNextLevel");
        string told = "The file of level 5001 can't be read, so the map is empty.\nThe packed text is not Base64.";
        Assert.Equal(told, game.ConfirmAlert());
        game.Paint(Red, s_Ring[..4]);
        game.Press("BtnSaveMap");
        Assert.Equal($"{Overwrites}\nSave anyway?", Cancel(game));
        // Cancelling keeps the editor on level 5001 as well as leaving the file alone, so BtnOpen
        // below reads the damaged file again.
        game.Press("ButtonPrevLevel");
        Assert.Equal($"Save current level before exit?\n{Overwrites}", Cancel(game));
        Assert.Equal(damaged, File.ReadAllText(LevelEditorForm.FileOf(Damaged)));

        game.Press("BtnOpen");
        Assert.Equal(told, game.ConfirmAlert());
        Assert.Empty(SpinEditing.Balls);
        // Three balls are an odd map, so this one dialog has to carry both the overwrite warning
        // and the question about errors.
        game.Paint(Red, s_Ring[..3]);
        game.Press("ButtonSave");
        Assert.Equal($"{Overwrites}\n存在错误，仍然要保存吗？", game.ConfirmAlert());
        game.Run(0.5f);
        Assert.Equal(LevelComponentBase.FileIsValid, GameEntry.Level.CheckLevelFileState(Damaged));
        // The fourth ball makes the map even. As the earlier save has replaced the damaged file,
        // this one must go through without a dialog.
        game.Paint(Red, s_Ring[3]);
        game.Press("BtnSaveMap");
        game.Run(0.5f);
        Assert.Empty(game.OpenForms.OfType<DialogForm>());
        Assert.Equal(4, GameEntry.Level.LoadLevelFile(Damaged, mapEndless: false)!.ballList.Count);
    }

    [Fact]
    public void An_import_that_yields_nothing_says_so()
    {
        using var game = SpinEditing.Start(2);
        // The file is named after the level being edited and is proper JSON, but it contains no
        // level data.
        File.WriteAllText(Path.Combine(Directory.CreateDirectory(Path.Combine(game.DataFolder, "map_mstr")).FullName, "2.json"), "{}");
        game.Press("ButtonImport");
        Assert.Equal("Failed to import level data", game.ConfirmAlert());
    }

    /// <summary>
    /// Reads the message before pressing the button, because the text goes away with the dialog.
    /// </summary>
    static string Cancel(Playtest game)
    {
        game.WaitFor<DialogForm>();
        string message = game.TextOf("TextMessage");
        game.Press("ButtonCancel");
        return message;
    }
}
