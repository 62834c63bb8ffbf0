/*
 * Checks the home screen with its level map, the level select, the themes form and the daily
 * marks, both for what they do and for what they cost. Some tests play through the screens by
 * pressing, dragging and typing. Others draw into an off-screen surface and measure filled pixels,
 * new nodes or allocated bytes, for which a first run warms things up and a later one is measured.
 * LevelButton finds a level's button in the map or in level select alike, among the cells that are
 * in use.
 */
using SkiaSharp;
using Vexmoor.Tests.Engine;
using cfg.theme;
using Vexmoor.UI.Level.Shared;
using Vexmoor.UI.Menu.Chests;
using Vexmoor.UI.Menu.Daily;
using Vexmoor.UI.Menu.Home;
using Vexmoor.UI.Menu.LevelSelect;
using Vexmoor.UI.Menu.Map;
using Vexmoor.UI.Menu.Themes;

namespace Vexmoor.Tests.UI.Menu;

public class HomeTests
{
    /// <summary>
    /// Looked up on each use, so a test that goes on after a restart does not hold a map that is
    /// gone.
    /// </summary>
    static LevelMapView Map => Stage.Find<LevelMapView>()!;

    /// <summary>
    /// A cell holds twelve levels and the highest cell comes first, so the index is pages - 1 -
    /// (level - 1) / 12. Level 12 gives 168 - 1 - 0 = 167 and level 13 gives 166; level 10,000
    /// gives 1650 - 1 - 833 = 816.
    /// </summary>
    [Theory]
    [InlineData(GameMode.MainGame, 2, 168, 167)]
    [InlineData(GameMode.MainGame, 12, 168, 167)]
    [InlineData(GameMode.MainGame, 13, 168, 166)]
    [InlineData(GameMode.MainGame, 2028, 169, 0)]
    [InlineData(GameMode.MJGame, 10_000, 1650, 816)]
    public void The_map_opens_on_the_highest_level_and_a_tap_plays_it(GameMode mode, int level, int pages, int cell)
    {
        using var game = Playtest.Start(mode == GameMode.MJGame ? Saves.AtClassicLevel(level) : Saves.AtSpinLevel(level));
        Assert.Equal((pages, $"LEVEL {level}"), (Map.PageCount, game.TextOf("TextCurLevel")));
        Assert.Equal(cell, Map.SelectedIndex);
        game.Press(LevelButton(Map.Node, level));
        Assert.Equal(level, game.WaitFor<LevelForm>().LevelId);
        Assert.Contains(game.SentEvents(), sent => sent.Contains("level_select") && sent.EndsWith($"level={level}"));
    }

    [Fact]
    public void The_map_scrolls_on_a_few_cells_and_rests_without_allocating()
    {
        using var game = Playtest.Start(Saves.AtClassicLevel(15).WithFish(1, 3).With(saves => saves.Game.StarChestProgress = 30));
        // Lets everything that the home screen sets up in its first seconds finish before the
        // measuring.
        game.Run(6);
        // Takes the least of three runs of 60 steps, so a stray allocation in one of them does not
        // fail the test. An allocation made by each frame would show in all three.
        long leastBytes = Enumerable.Range(0, 3).Min(_ =>
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            game.Step(60);
            return GC.GetAllocatedBytesForCurrentThread() - before;
        });
        Assert.Equal(0, leastBytes);

        // Level 16 is still locked for a player at 15; this click must start nothing, as the check
        // for the home form shows later.
        game.Click(LevelButton(Map.Node, 16).Node.Position);
        int start = Map.SelectedIndex;
        game.Drag(LevelButton(Map.Node, 15).Node.Position, new Vector2(0, -3.5f));
        game.Wheel(default, 200);
        game.Run(2);
        Assert.True(game.IsOpen<Form_017_entry>());
        // The index falls as the map moves on to higher levels, hence start minus now. Drag and
        // wheel together pass about twenty cells, which holds the wheel to a bounded run.
        Assert.InRange(start - Map.SelectedIndex, 19, 23);
        // The map keeps only a few cells however far it scrolls, as they are filled anew for other
        // levels.
        Assert.InRange(Map.Node.Children.Count, 1, 3);
    }

    [Fact]
    public void A_gift_waits_for_its_level_and_looks_taken_on_the_map_at_once()
    {
        using var game = Playtest.Start(Saves.AtSpinLevel(29));
        // The gift on show belongs to level 30, one beyond the player's 29, so it brings only a
        // tip.
        game.Press("ButtonGift");
        game.WaitFor<Form_028_tips>();
        Assert.True(game.Shows("level 30"));

        // Moves the map back to a gift whose level has been reached, so that the same button now
        // opens it.
        Map.ShowLevel(15);
        game.Press("ButtonGift");
        game.Press("ButtonCollect");
        game.Press("ButtonClose");
        game.WaitUntilClosed<Form_023_level_gift>();
        // Read as soon as the gift form has closed, with no scrolling in between that would fill
        // the cell again.
        Assert.True(LevelButton(Map.Node, 15).Node.Parent!.Require("ImageGiftOpen").IsActiveInScene);
        Assert.False(game.CanPress("ButtonGift"));
    }

    [Fact]
    public void A_new_day_asks_for_a_check_in_and_has_no_goal_to_claim()
    {
        using var game = Playtest.Start(Saves.AtSpinLevel(5));
        var home = game.WaitFor<Form_017_entry>().Node;
        (bool, bool) Dots() => (home.Require("ImageDailyRewardSpot").IsActiveInScene, home.Require("ImageDailyGoalsSpot").IsActiveInScene);
        // The button lies in the folded group on the left and can be pressed only after the toggle
        // has opened it.
        Assert.False(game.CanPress("ButtonDailyReward"));
        game.Press("ToggleLeftGroup");
        Assert.Equal((true, false), Dots());
        // Checks in through the data and not through the form, so the mark has to follow the data
        // by itself.
        GameEntry.Activities.Checkin(isByAD: false);
        game.Run(1);
        Assert.Equal((false, false), Dots());
        game.Clock.Advance(TimeSpan.FromDays(1));
        // Home stays open across the change of day and has up to 90 seconds to notice it. The
        // second mark must stay dark, as a new day has no finished goal.
        game.RunUntil(() => Dots() == (true, false), limitSeconds: 90);
    }

    [Fact]
    public void A_clock_set_back_offers_neither_the_check_in_nor_the_daily_chest_again()
    {
        // Starting with no coins means that what is held after the claims was paid by them.
        using var game = Playtest.Start(Saves.AtSpinLevel(5).WithCoins(0).WithDailyChestToCome());
        game.WaitFor<Form_019_chest_daily>();
        // The chests take no press during their opening seconds, so the choice has to wait.
        game.Run(4.5f);
        game.Press("Chest2");
        game.RunUntil(() => game.CanPress("ButtonCollect"));
        game.Press("ButtonCollect");
        game.Press("Mask");
        game.Press("ToggleLeftGroup");
        game.Press("ButtonDailyReward");
        game.Press("ButtonCollect");
        game.Press("Mask");
        game.Press("ButtonClose");
        int gold = GameEntry.PlayerData.Gold;
        Assert.True(gold > 0);

        // Back a day, forward to the day of the claims, and on to the next day.
        foreach (var (days, isNewDay) in new[] { (-1, false), (1, false), (1, true) })
        {
            // Each step counts from the time reached before it, so the three visits fall one day
            // before the claims, on their day, and one day after.
            game.Clock.SetBy(TimeSpan.FromDays(days));
            game.Restart();
            game.EnterMode(GameMode.MainGame);
            var home = game.WaitFor<Form_017_entry>().Node;
            game.Run(2);
            Assert.Equal(isNewDay, game.IsOpen<Form_019_chest_daily>());
            // Only the last step leaves the method. A loop that ran out would reach the failure
            // below.
            if (isNewDay)
                return;
            game.Press("ToggleLeftGroup");
            Assert.False(home.Require("ImageDailyRewardSpot").IsActiveInScene);
            game.Press("ButtonDailyReward");
            game.WaitFor<Form_034_daily_reward>();
            game.Run(1);
            Assert.False(game.CanPress("ButtonCollect"));
            // Neither a restart nor a visit on an earlier day has paid anything again.
            Assert.Equal(gold, GameEntry.PlayerData.Gold);
        }
        Assert.Fail("The next day never came.");
    }

    /// <summary>
    /// The scene keeps its shape of 540 by 960. A window 640 wide leaves 100 columns over, and only
    /// those 96,000 pixels may be cleared.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0)]
    [InlineData(640, 960, 100 * 960)]
    public void The_lagoon_hides_all_beneath_it_and_is_drawn_without_blending(int width, int height, int letterbox)
    {
        using var game = Playtest.Start(Saves.AtSpinLevel(17));
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        using var drawer = new SceneDrawer();
        drawer.DrawScreen(surface.Canvas, new Vector2(width, height));

        // The water is the screen's only opaque picture; its shafts of light lie in it, nothing is cleared under it, and it is left out
        // where the bars, the dock and the cliffs hide it.
        float screen = 540 * 960;
        // The exact count shows that nothing is cleared under the scene itself: 0 when the window
        // fits.
        Assert.Equal(letterbox, drawer.Fill.Cleared);
        Assert.InRange(drawer.Fill.Opaque / screen, 0.4, 0.75);
        // Blended pixels count once for each layer drawn, so the figure can exceed one screen; the
        // upper bound limits the overdraw.
        Assert.InRange(drawer.Fill.Blended / screen, 1, 2.7);
    }

    [Fact]
    public void Under_level_select_the_home_screen_is_left_undrawn_and_the_screen_looks_the_same()
    {
        using var game = Playtest.Start(Saves.AtSpinLevel(17));
        game.Press("ButtonLevels");
        game.Run(1);
        using var surface = SKSurface.Create(new SKImageInfo(270, 480));
        using var drawer = new SceneDrawer();
        // Gives the textured pixels of one drawing in units of a whole screen of 129,600 pixels.
        // The counters add up over drawings, so they are reset first.
        double ScreensFilled()
        {
            drawer.Fill.Reset();
            drawer.DrawScreen(surface.Canvas, new Vector2(270, 480));
            return drawer.Fill.Textured / (270 * 480);
        }

        double left = ScreensFilled();
        using var leftPicture = Capture.OfScreen(270, 480);
        // With a trace of transparency in its water, level select no longer hides what lies under it.
        var water = Stage.Find<Form_022_level>()!.Node.Require("Water");
        water.Alpha = 0.999f;
        double whole = ScreensFilled();
        using var wholePicture = Capture.OfScreen(270, 480);

        // Hiding the home screen must save at least one full screen of drawing, and level select
        // alone still fills at least one.
        Assert.InRange(left, 1, whole - 1);
        // The tolerance absorbs the trace of transparency, so that a pixel counts only if the home
        // screen changed it visibly.
        Assert.Equal(0, leftPicture.PixelsApart(wholePicture, 1 / 128f));
    }

    [Fact]
    public void Scrolling_the_map_and_level_select_over_pages_seen_before_makes_no_garbage()
    {
        using var game = Playtest.Start(Saves.AtSpinLevel(17));
        // Each frame is drawn as a window draws it, pulsing start button and all.
        using var surface = SKSurface.Create(new SKImageInfo(270, 480));
        using var drawer = new SceneDrawer();
        var canvas = surface.Canvas;
        // Hooked to each step, so drawing counts towards the bytes measured below.
        game.Stepped += () => drawer.DrawScreen(canvas, new Vector2(270, 480));
        // Drags three times one way and three times back, which ends where it began. A second call
        // therefore passes over the same pages.
        long BytesOf(Vector2 way)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            for (int i = 0; i < 6; i++)
            {
                var onwards = i < 3 ? way : -way;
                game.Drag(onwards, -onwards);
                game.Run(0.5f);
            }
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        // Pressing a cell to drag, filling cells anew and going past a gift or the current level all come again without a new object.
        BytesOf(new Vector2(0, 2));
        // The call before has filled the caches for these pages; from now on the same way must
        // allocate nothing at all.
        Assert.Equal(0, BytesOf(new Vector2(0, 2)));
        game.Press("ButtonLevels");
        game.Run(1);
        // Level select pages sideways, so the warm-up and the measured run drag along x here.
        BytesOf(new Vector2(2, 0));
        Assert.Equal(0, BytesOf(new Vector2(2, 0)));
    }

    [Fact]
    public void Level_select_is_made_while_home_rests_so_its_first_opening_makes_no_nodes()
    {
        using var game = Playtest.Start(Saves.AtSpinLevel(17));
        // Gives the resting home screen time to prepare level select before the button is pressed.
        game.Run(2);
        int NodeCount() => Stage.Root.Descendants().Count();
        var made = new List<int>();
        int before = NodeCount();
        game.Press("ButtonLevels");
        // The step stands in the loop's increment, so the first count holds what the press itself
        // made and each later one holds a single frame.
        for (int frame = 0; frame < 30; frame++, game.Step())
        {
            int now = NodeCount();
            // Can be negative, when more nodes leave the stage than enter it.
            made.Add(now - before);
            before = now;
        }
        Assert.True(game.IsOpen<Form_022_level>());
        // Building the form is most of a frame's budget; filling its shown page and drawing it are what the opening may cost.
        Assert.All(made, count => Assert.InRange(count, -20, 20));
    }

    /// <summary>
    /// Level 17 lies on the first page of 30 and level 95 on the fourth, so the second case fails
    /// if only the first page is prepared.
    /// </summary>
    [Theory]
    [InlineData(17)]
    [InlineData(95)]
    public void Level_select_is_filled_ahead_with_the_players_page_so_its_first_opening_costs_what_a_later_one_does(int level)
    {
        using var game = Playtest.Start(Saves.AtSpinLevel(level));
        // Drawn as a window draws it, where a text shown for the first time has its picture set.
        using var surface = SKSurface.Create(new SKImageInfo(270, 480));
        using var drawer = new SceneDrawer();
        long drawingBytes = 0;
        // Adds up what drawing allocates, so that Opening can take it off and count only what the
        // form itself costs.
        game.Stepped += () =>
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            drawer.DrawScreen(surface.Canvas, new Vector2(270, 480));
            drawingBytes += GC.GetAllocatedBytesForCurrentThread() - before;
        };
        var (nodes, texts) = (new List<int>(), new List<int>());
        // Steps frame by frame and keeps how many nodes and texts each one made, so a single heavy
        // frame shows up in the maximum.
        void Rest(float seconds)
        {
            for (int frame = 0; frame < seconds * Time.FramesPerSecond; frame++)
            {
                (int nodesBefore, int textsBefore) = (Stage.Root.Descendants().Count(), drawer.TextsSet);
                game.Step();
                nodes.Add(Stage.Root.Descendants().Count() - nodesBefore);
                texts.Add(drawer.TextsSet - textsBefore);
            }
        }
        (long Bytes, int Texts) Opening()
        {
            (long before, int textsBefore) = (GC.GetAllocatedBytesForCurrentThread() - drawingBytes, drawer.TextsSet);
            game.Press("ButtonLevels");
            game.Run(1);
            // The cost is fixed before the page is checked and the form closed, so neither counts
            // towards it.
            var cost = (GC.GetAllocatedBytesForCurrentThread() - drawingBytes - before, drawer.TextsSet - textsBefore);
            // The page is (level - 1) / 30 + 1 in whole numbers: 95 gives 94 / 30 + 1 = 4.
            Assert.Equal($"{(level - 1) / 30 + 1}", game.Form<Form_022_level>()!.Node.Require<InputField>().Text);
            game.Press("ButtonReturn");
            game.Run(1);
            return cost;
        }

        // While home rests, level select is made a piece a frame: its frame, each page's cell of 30 buttons, then ten texts at a time,
        // beside the few that the home screen's own pulsing button sets.
        game.Run(0.5f);
        Rest(1.5f);
        // The lower bound shows that nodes really are made during the rest, and the upper one that
        // no single frame makes the whole form.
        Assert.InRange(nodes.Max(), 1, 750);
        Assert.InRange(texts.Max(), 1, 13);
        // Evaluated from left to right, so the first value is the true first opening.
        var (first, later) = (Opening(), Opening());
        // The first opening may cost 4096 bytes and two texts more than the later one, a margin
        // far below building the form.
        Assert.InRange(first.Bytes, 0, later.Bytes + 4096);
        Assert.InRange(first.Texts, 0, later.Texts + 2);
    }

    [Fact]
    public void Level_select_pages_by_buttons_number_and_swipe()
    {
        using var game = Playtest.Start(Saves.AtSpinLevel(31));
        game.Press("ButtonLevels");
        var form = game.WaitFor<Form_022_level>().Node;
        void AssertPage(int page)
        {
            // Waits for the paging to come to rest, as a button still sliding could be outside the
            // range checked below.
            game.Run(1.5f);
            Assert.Equal($"{page}", form.Require<InputField>().Text);
            // The last level of a page is its number times 30. Its button lies right of the middle
            // on the visible page, so the cells have moved along with the number.
            Assert.True(LevelButton(form, page * 30).Node.Position.X is > 0 and < 3);
        }

        AssertPage(2);
        // A number out of range is drawn to the nearest page, 999 to 68 and 0 to 1, while 65 is
        // taken as typed.
        foreach (var (typed, page) in new[] { ("999", 68), ("0", 1), ("65", 65) })
        {
            game.Type("InputFieldPage", typed);
            AssertPage(page);
        }
        // Each press starts from the page that the one before has reached: 65 to 68, back ten to
        // 58, to 51 and back one to 50.
        foreach (var (button, page) in new[] { ("ButtonPage9", 68), ("ButtonPrevPage10", 58), ("ButtonPage0", 51), ("ButtonPrevPage", 50) })
        {
            game.Press(button);
            AssertPage(page);
        }
        // Text that is no number leaves page 50 in place, so the swipe to the left ends on 51.
        game.Type("InputFieldPage", "many");
        game.Press("ButtonGo");
        game.Drag(new Vector2(2, 1), new Vector2(-2, 1));
        AssertPage(51);
    }

    [Fact]
    public void Level_select_hands_even_a_locked_level_to_the_editor()
    {
        using var game = Playtest.Start(Saves.AtSpinLevel(2));
        GameEntry.UI.OpenUIForm(UIFormId.Form_022_level, new Form_022_level.OpenParam(IsLevelEditor: true, ActiveLevelId: 0));
        // The player has reached only level 2; as an editor the form takes level 9 all the same
        // and closes.
        game.Press(LevelButton(game.WaitFor<Form_022_level>().Node, 9));
        game.RunUntil(() => GameEntry.Level.IsEditMode);
        Assert.Equal((9, false), (GameEntry.Level.CurrentLevelId, game.IsOpen<Form_022_level>()));
    }

    [Fact]
    public void A_scene_is_bought_once_or_earned_by_an_ad_and_reported_on_closing()
    {
        using var game = Playtest.Start(Saves.AtSpinLevel(5).WithCoins(700));
        GameEntry.UI.OpenUIForm(UIFormId.Form_020_themes);
        game.Run(1.5f);
        var form = game.OpenForms.Last().Node;
        Button Card(string cards, int slot, string button) => form.Require(cards).Children[slot].Require<Button>(button);

        game.Press(Card("SceneCards", 1, "ButtonUnlockGold"));
        // Clicks the bought card's button again directly; 700 coins must fall by one price of 300
        // and no more.
        Card("SceneCards", 1, "ButtonUnlockGold").Click();
        // The 400 coins left do not buy this scene, so neither the purse nor the chosen scene
        // changes.
        game.Press(Card("SceneCards", 3, "ButtonUnlockGold"));
        Assert.Equal((400, 1), (GameEntry.PlayerData.Gold, GameEntry.PlayerData.SceneId));
        game.WaitForRewardedAd();
        game.Press(Card("SceneCards", 2, "ButtonUnlockAD"));
        game.WatchAd();
        game.Press("ButtonThemes");
        game.Press(form.Require("ThemeCards").Children[4].Require<Button>());
        game.Press("ButtonClose");
        game.Run(1);
        // The ad has earned the scene in slot 2, and the theme in slot 4 has the id 5.
        Assert.Equal((2, 5), (GameEntry.PlayerData.SceneId, GameEntry.PlayerData.ThemeId));
        // Two scenes were chosen in turn, but only the last is reported, and once.
        Assert.EndsWith("scene=2", Assert.Single(game.SentEvents(), sent => sent.Contains("scene_select")));
    }

    /// <summary>
    /// The French text has a no-break space before the number, which an ordinary space would not
    /// match.
    /// </summary>
    [Theory]
    [InlineData("en-US", "Lv.12")]
    [InlineData("fr-FR", "Niv.\u00a012")]
    [InlineData("zh-CN", "第12关")]
    public void A_card_locked_until_a_level_names_it_in_the_players_language(string locale, string text)
    {
        var saves = Saves.AtSpinLevel(5);
        // The save is turned into options and copied with another locale, so the rest of the save
        // stays as it was.
        using var game = Playtest.Start(saves.Mode, (PlaytestOptions)saves with { Locale = locale });
        GameEntry.UI.OpenUIForm(UIFormId.Form_020_themes);
        game.Run(1.5f);
        var card = game.OpenForms.Last().Node.Require("SceneCards").Children[1].Require<Form_020_SceneItem>();

        // Fills an existing card with an offer that is locked until level 12, so the test does not
        // depend on which scenes are on sale.
        card.Refresh(new LookOffer(1, UnlockBy.Level, 12, 0));
        game.Step();

        Assert.Equal(text, card.Node.Require<Label>("TextLevel").Text);
        Assert.True(card.Node.Require("TextLevel").IsActiveInScene);
    }

    /// <summary>
    /// Single demands that exactly one cell in use shows the level. Cells not running are left out,
    /// as they may still carry a level's id, and a level with no cell in use makes this throw.
    /// </summary>
    internal static Button LevelButton(Node within, int level) =>
        within.GetAll<LevelMapItem>().Single(cell => cell.LevelId == level && cell.IsRunning).Node.Require<Button>("ButtonLevel");
}
