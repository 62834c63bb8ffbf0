/*
 * Drives single widgets in a loaded game with 100 coins and checks what they show and when they
 * react. Most tests build a node, let it wake with Step, feed it pointer moves, setting changes or
 * scrolling, and then read labels, colours or messages. Input takes effect as frames run, so Step
 * or Run stands between an action and its check, save where a widget must react at once. Pointer
 * positions are in world units, with a widget placed at the origin unless it is moved.
 */
namespace Vexmoor.Tests.Core;

public sealed class WidgetTests : IDisposable
{
    readonly Playtest m_Game = Saves.AtSpinLevel(2).WithCoins(100).BootLoaded();

    public void Dispose() => m_Game.Dispose();

    [Fact]
    public void The_coin_counter_always_ends_on_the_balance()
    {
        var counter = Kit.CoinCounter();
        GameEntry.PlayerData.Gold = 70;
        m_Game.Run(0.2f);
        // After 0.2 s the number is still counting down from 100 to 70, so any value strictly
        // between them will do, while the change label already shows the full difference.
        Assert.InRange(int.Parse(m_Game.TextOf("TextGold")), 71, 99);
        Assert.Equal("-30", m_Game.TextOf("TextGoldChange"));
        m_Game.Run(1);

        // Two changes in the same frame, up by 50 and back, overlap in the display. It must still
        // settle on 70 and not on a sum of both.
        GameEntry.PlayerData.Gold = 120;
        GameEntry.PlayerData.Gold = 70;
        m_Game.Run(1);
        Assert.Equal("70", m_Game.TextOf("TextGold"));

        counter.Active = false;
        GameEntry.PlayerData.Gold = 500;
        // The change to 500 came while the counter was inactive. No frame runs after this line, so
        // enabling itself must bring the number up to date, without counting.
        counter.Active = true;
        Assert.Equal("500", m_Game.TextOf("TextGold"));
    }

    [Fact]
    public void Language_widgets_follow_a_change_and_fall_back()
    {
        // The key no.such.key does not exist, and looking it up logs this error. The label then
        // keeps the text it was made with.
        m_Game.AllowError("Invalid Language Key");
        var authored = Kit.Text("", TextStyles.Body, text: "Authored").With(new LangTextSetter("no.such.key")).Require<Label>();
        var keyed = Kit.Label("LEVEL", TextStyles.Body).Require<Label>();
        string japanese = GameEntry.GameData.Tables.TbLanguageDef.GetOrDefault((int)GameLanguage.Japanese)!.Display;
        // The group shows the flag whose node name matches the language's display name. German has
        // none here, so the flag named en stands in.
        Node[] flags = [new("en"), new(japanese)];
        new Node().Add(new LangToggleGroup(flags));
        m_Game.Step();

        foreach (var (language, shown) in new[] { (GameLanguage.Japanese, japanese), (GameLanguage.German, "en") })
        {
            // Overwritten on purpose, so that the right text afterwards can only come from the
            // widget reacting to the change.
            keyed.Text = "stale";
            GameEntry.Language.ChangeLanguage(language);
            m_Game.Step();
            Assert.Equal(shown, flags.Single(flag => flag.Active).Name);
            Assert.Equal((GameEntry.Language.GetString("LEVEL"), "Authored"), (keyed.Text, authored.Text));
        }
    }

    /// <summary>
    /// A view 340 wide with 10 of padding holds three cells of 100, and 100 cells in threes need 34
    /// rows. A cell of 500 does not fit even once, and then there are no rows and no cells, instead
    /// of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(100, 3, 34)]
    [InlineData(500, 0, 0)]
    public void The_recycling_list_makes_only_the_cells_in_sight(float cellWidth, int across, int rows)
    {
        var view = Kit.Scroll("List", 340, 300, Kit.Box(340, 0)).InPixels().Require<ScrollView>();
        var list = view.Node.Add(new ScorllShowWin(view, () => Kit.Box(cellWidth, 100), new Vector2(cellWidth, 100))
        {
            padding = new Vector2(10),
            cellsCount = 100,
            cellResetCallback = (cell, index) => cell.Name = $"{index}",
        });
        m_Game.Step(2);
        view.Offset = view.MaxOffset;

        Assert.Equal((across, rows), (list.row, list.line));
        // The view is 300 high and so shows three rows of 100. Even after the jump to the end no
        // more than these nine cells exist, because they are reused.
        Assert.Equal(3 * across, view.Content.Children.Count);
        // Only cells in use can be looked up: index 0 has scrolled away and gives null, while 99
        // is the last cell and bears the name the callback gave it.
        Assert.Null(list.GetCellByIndex(0));
        Assert.Equal(across > 0 ? "99" : null, list.GetCellByIndex(99)?.Name);
        Assert.All(view.Content.Children.Where(cell => cell.Active), cell => Assert.True(cell.WorldRect.Overlaps(view.Node.WorldRect)));
    }

    [Fact]
    public void A_sprite_button_clicks_only_on_a_release_over_it_and_while_enabled()
    {
        var inbox = new Node().Add<Inbox>();
        var button = new Node().With(new SpriteRenderer(Icons.Coin))
            .Add(new SpriteButton { handlerObj = inbox.Node, onClickedMsg = "Buy", msgParam = "7" });
        m_Game.Step(3);

        // Three ways to fail: releasing beside the button, clicking while it is disabled, and
        // disabling it between press and release.
        m_Game.Drag(default, new Vector2(2, 0));
        button.SetDisabled(true);
        m_Game.Click(default);
        button.SetDisabled(false);
        m_Game.PointerDown(default);
        m_Game.Step();
        button.SetDisabled(true);
        m_Game.PointerUp(default);
        m_Game.Step();
        Assert.Empty(inbox.Messages);

        button.SetDisabled(false);
        // An abandoned press must leave nothing behind: the full click that follows sends one
        // message, not two.
        m_Game.Drag(default, new Vector2(2, 0));
        m_Game.Click(default);
        Assert.Equal(["Buy 7"], inbox.Messages);
    }

    [Fact]
    public void A_gradient_draws_from_bottom_to_top_and_a_flat_one_is_its_bottom_colour()
    {
        Color red = new(1, 0, 0), blue = new(0, 0, 1);
        var gradient = Kit.Form().InPixels().Add(new Gradient(topColor: red, bottomColor: blue));
        using var picture = Capture.OfScreen(54, 96);
        // Row 0 of the picture is its top, so red is expected there and blue in the last row, 95.
        Assert.True(picture.PixelAt(20, 0).R > 0.95f && picture.PixelAt(20, 95).B > 0.95f);
        // With no height there is no way from bottom to top to measure, and ColorAt falls back to
        // the bottom colour.
        gradient.Node.Sized(100, 0);
        Assert.Equal(blue, gradient.ColorAt(0));
    }

    [Fact]
    public void A_fading_button_clicks_on_the_press_and_fades_back_once_the_pointer_leaves()
    {
        int clicks = 0, hovers = 0;
        var button = new Node().Sized(1, 1).Add<CommonButton>();
        button.Clicked += () => clicks++;
        button.Hovered += () => hovers++;
        m_Game.Step();

        m_Game.PointerMove(default);
        m_Game.Run(0.4f);
        // Hovering fades to 0.7 over time, whereas the press below reaches 0.6 within a single
        // step.
        Assert.Equal((0.7f, 1), (button.Node.Alpha, hovers));
        m_Game.PointerDown(default);
        m_Game.Step();
        Assert.Equal((0.6f, 1), (button.Node.Alpha, clicks));
        m_Game.PointerMove(new Vector2(3, 0));
        // The release lands outside the button, which is one unit wide, and adds no click, since
        // the press has already counted.
        m_Game.PointerUp(new Vector2(3, 0));
        m_Game.Run(0.4f);
        Assert.Equal((1f, 1), (button.Node.Alpha, clicks));
    }

    [Fact]
    public void A_button_of_several_images_tints_each_and_without_images_not_even_its_label()
    {
        // With a fade of zero the tint is complete as soon as the state changes, so no time needs
        // to run before the colours are read.
        var colors = ButtonColors.Default with { Pressed = new Color(1, 0, 0), Multiplier = 0.5f, FadeSeconds = 0 };
        var label = new Node().With(new Label("Go", TextStyles.Body));
        var bare = new Node().Sized(1, 1).Containing(label).Add(new MultiImageButton { Colors = colors });
        var image = new Node().With(new Image(Fx.Dot));
        var full = new Node().Sized(1, 1).At(2, 0).Containing(image, new Node().With(new Label("Go", TextStyles.Body)))
            .Add(new MultiImageButton { Colors = colors });
        m_Game.Step();

        m_Game.PointerDown(default);
        m_Game.Step(2);
        // The button does go into its pressed state, but without an image it tints nothing, its
        // label included.
        Assert.Equal((ButtonState.Pressed, Color.White), (bare.State, label.Require<Label>().Color));
        m_Game.PointerUp(default);
        m_Game.PointerDown(new Vector2(2, 0));
        m_Game.Step(2);

        // The multiplier halves every channel of the image's tint, alpha too, giving 0.5, 0, 0,
        // 0.5. The label takes the pressed colour without it.
        Assert.Equal(new Color(0.5f, 0, 0, 0.5f), image.Require<Image>().Color);
        Assert.Equal(new Color(1, 0, 0), full.Node.Require<Label>().Color);
    }

    [Fact]
    public void A_frosted_panel_takes_a_new_snapshot_each_time_it_appears()
    {
        var panel = Kit.Form().InPixels().With(new Image(Fx.Glow)).Add<FrostedGlassPanel>();
        m_Game.Step();
        var first = panel.Node.Require<Image>().Sprite;
        panel.Node.Active = false;
        // No step follows, so the new snapshot must be taken during the enabling itself. A
        // different sprite object shows that the first one was not used again.
        panel.Node.Active = true;

        Assert.NotNull(first);
        Assert.NotSame(first, panel.Node.Require<Image>().Sprite);
        Assert.Equal(Screen.Size, panel.Node.Require<Image>().Sprite!.Size);
    }

    /// <summary>
    /// Joins message name and argument into one string, so a single comparison covers both the text
    /// and the number of messages.
    /// </summary>
    sealed class Inbox : Component, IMessageReceiver
    {
        public List<string> Messages { get; } = [];

        public void OnMessage(string name, string argument) => Messages.Add($"{name} {argument}");
    }
}
