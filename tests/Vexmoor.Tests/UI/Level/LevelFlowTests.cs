/*
 * Runs the same expectations about entering, winning, leaving and testing a level in both game
 * modes. Modes supplies the mode to most of the tests, and At turns a mode and a level into the
 * matching save, so a test body rarely needs to know which mode it plays. Tests about loading stop
 * at LevelPlay.Enter, which leaves time to interfere before play begins; the others use
 * LevelPlay.Start and act on a running level. Player data, the log and the sent events then show
 * what really happened.
 */
using Vexmoor.Data.Items;
using Vexmoor.Data.Levels.Classic;
using Vexmoor.Data.Levels.Spin;
using Vexmoor.Playtesting.Level;
using Vexmoor.UI.Level.Shared;
using Vexmoor.UI.Menu.Home;

namespace Vexmoor.Tests.UI.Level;

/// <summary>What holds for the in-level screens of both modes.</summary>
public class LevelFlowTests
{
    public static TheoryData<GameMode> Modes => [GameMode.MainGame, GameMode.MJGame];

    public static Saves At(GameMode mode, int level) => mode == GameMode.MJGame ? Saves.AtClassicLevel(level) : Saves.AtSpinLevel(level);

    [Theory, MemberData(nameof(Modes))]
    public void The_first_level_has_no_panels_and_leads_straight_on_with_three_stars_that_count_at_once(GameMode mode)
    {
        using var game = Playtest.Start(mode);
        game.WaitForPlay();
        Assert.False(game.Shows("LEVEL"));
        Assert.True(game.PlayLevel());
        game.WaitForPlay(2);

        var player = GameEntry.PlayerData;
        Assert.Equal((3, 0), (player.LevelStar(1), player.GoldStash));
        // All three stars are in the total and in the chest progress at once, with nothing left
        // waiting in a stash.
        Assert.Equal((3, 0, 3, 0), (player.Star, player.StarStash, player.StarChestProgress, player.TilesStash));
        Assert.Equal("2", game.TextOf("TextLevel").Trim());
        string code = GameEntry.PlayerData.GameModeShortName;
        // Compares the whole list, so a missing, repeated or misplaced level event fails the test.
        // The common prefix is cut off first.
        Assert.Equal(
            [$"start_{code} mode={code} level=1", $"finish_{code} mode={code} level=1", $"001_{code} mode={code}", $"start_{code} mode={code} level=2"],
            game.SentEvents().Where(sent => sent.StartsWith("fi_zq_level_")).Select(sent => sent["fi_zq_level_".Length..]));
    }

    [Theory]
    [InlineData(GameMode.MainGame, null)]
    [InlineData(GameMode.MJGame, null)]
    [InlineData(GameMode.MJGame, "{ damaged")]
    public void A_next_level_that_cannot_be_prepared_leads_home(GameMode mode, string? file)
    {
        // Only the asset of level 2 is replaced, so level 1 can be won normally and the failure
        // falls on the step to the next level.
        string path = mode == GameMode.MJGame ? ClassicLevelFile.AssetPath(2) : SpinLevelFile.AssetPath(2);
        using var game = Playtest.Start(mode, new PlaytestOptions().WithAsset(path, file == null ? null : System.Text.Encoding.UTF8.GetBytes(file)));
        game.WaitForPlay();
        game.AllowError("");
        game.PlayLevel();

        game.WaitFor<Form_017_entry>();
        Assert.False(game.IsOpen<LevelForm>());
    }

    [Theory, MemberData(nameof(Modes))]
    public void A_daily_pop_up_that_fails_to_open_does_not_hold_the_level_up(GameMode mode)
    {
        using var game = LevelPlay.Enter(At(mode, 13).WithDailyPopUpsToCome());
        // Registered after entering but before the pop-up is due, so that opening the wheel
        // throws.
        GameEntry.Resource.AddTemplate(AssetUtility.GetUIFormAsset(nameof(UIFormId.Form_033_spin_wheel)), () => throw new IOException("no wheel"));
        game.AllowError("no wheel");
        game.WaitForPlay();
        // Proves that the failing pop-up was really tried; without this, the test would also pass
        // if no wheel had been opened.
        Assert.Contains(game.LogLines, line => line.Contains("no wheel"));
    }

    [Theory, MemberData(nameof(Modes))]
    public void Leaving_while_a_level_is_built_leaves_nothing_running(GameMode mode)
    {
        using var game = LevelPlay.Enter(At(mode, 9));
        game.WaitFor<LevelForm>();
        // Half a second in, the level is still being built. The six seconds after leaving give any
        // leftover work the time to reach its log line.
        game.Run(0.5f);
        GameEntry.Event.Fire(null, new EnterMainMenuCommandArgs());
        game.Run(6);
        Assert.DoesNotContain("Level ready to play", game.LogLines);

        game.Press("ButtonStart");
        game.WaitForPlay(9);
    }

    [Theory]
    [InlineData(GameMode.MainGame, ItemId.spin, "ButtonSpin")]
    [InlineData(GameMode.MJGame, ItemId.rocket, "ButtonRocket")]
    public void A_received_item_counts_when_it_has_flown_to_its_button(GameMode mode, ItemId item, string button)
    {
        using var game = LevelPlay.Start(At(mode, 9).WithItem(item, 1));
        var count = game.Hud.Node.Require("Bottom").Require(button).Require<Label>();
        GameEntry.PlayerData.AddItem((int)item, 3, AddItemBy.AD);
        // The stock grows from 1 to 4 at the call, but the label must still read 1 after half a
        // second and 4 a second later.
        game.Run(0.5f);
        Assert.Equal("1", count.Text);
        game.Run(1);
        Assert.Equal("4", count.Text);
    }

    [Theory, MemberData(nameof(Modes))]
    public void A_coin_picked_up_on_the_board_reaches_the_purse_at_once_and_not_the_piggy_bank(GameMode mode)
    {
        using var game = LevelPlay.Start(At(mode, 9).WithCoins(50));
        GameEntry.Event.Fire(null, new PickupCoinEventArgs(default));
        game.Step(2);
        // One coin pickup is worth 200 here: 50 + 200 = 250, with nothing diverted to the piggy
        // bank or the stash.
        Assert.Equal((250, 0, 0), (GameEntry.PlayerData.Gold, GameEntry.PlayerData.PiggyGold, GameEntry.PlayerData.GoldStash));
    }

    [Theory, MemberData(nameof(Modes))]
    public void A_test_play_ends_in_a_dialog_and_stores_nothing(GameMode mode)
    {
        using var game = LevelPlay.Start(At(mode, 5));
        // The number of events sent so far is kept so that the check at the end skips those of the
        // ordinary start.
        var (form, sent) = (game.Hud, game.SentEvents().Count);
        form.Close();
        // The node carries the name of its UIFormId, so parsing it reopens the same mode's level
        // form, this time as a test play.
        GameEntry.UI.OpenUIForm(Enum.Parse<UIFormId>(form.Node.Name), new LevelForm.OpenParam(IsTestPlay: true));
        game.WaitForPlay();
        Assert.True(game.CanPress("ButtonReturnEdit") && game.CanPress("ButtonPause"));

        GameEntry.Event.Fire(null, new SkipCommandArgs());
        game.RunUntil(() => game.Shows("You Win!"));
        game.Press("ButtonConfirm");
        game.WaitUntilClosed<LevelForm>();
        Assert.Equal(5, GameEntry.PlayerData.MaxActiveLevelId);
        Assert.DoesNotContain(game.SentEvents().Skip(sent), name => name.Contains("level_"));
    }
}
