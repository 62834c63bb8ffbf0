/*
 * Plays a user's pointer and keyboard against buttons, scroll views, pagers, input fields and
 * labels, and checks what they report. A test builds nodes on its canvas, sends input through
 * `Game` or straight into `InputQueue`, and then reads the control's state. Buttons from
 * `AddButton` append their name to `Calls` when clicked, so that list shows both which button
 * reacted and in what order.
 */
namespace Vexmoor.Tests.Engine;

public sealed class ControlTests : EngineTests
{
    static readonly TextStyle s_Text = new(50, Color.White);

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no test finds another's
    /// controls on this canvas.
    /// </summary>
    readonly Node m_Canvas = Canvas();

    [Fact]
    public void OnlyTheUppermostControlIsHitAndPicturesLetThePointerThrough()
    {
        AddButton("under", m_Canvas);
        var over = AddButton("over", m_Canvas);
        // Added last, the picture covers both buttons, yet the press below has to reach "over".
        new Node("picture", m_Canvas).Stretched().With(new ColorBox(Color.Black));

        Game.Press("over");
        Assert.False(Game.CanPress("under"));
        over.Node.Interactable = false;
        // This click must add nothing: a button that isn't interactable still shields the one
        // beneath it. If it let the pointer through, "under" would stand twice in `Calls`.
        Game.Click(Vector2.Zero);
        over.Node.Sorted(-1);
        Game.Click(Vector2.Zero);
        Game.PointerMove(new Vector2(3, 3));

        Assert.Equal(["over", "under"], Calls);
        Assert.False(Pointer.IsOverControl);
    }

    [Fact]
    public void APressIsCapturedAndBothHalvesOfAQuickClickAreSeen()
    {
        AddButton("button", m_Canvas);
        // The first drag starts on the button and ends off it, the second the other way round.
        // Neither is a click, which needs both halves on the button.
        Game.Drag(Vector2.Zero, new Vector2(3, 3));
        Game.Drag(new Vector2(3, 3), Vector2.Zero);
        Assert.Empty(Calls);

        // Both halves are queued before a single step, and still come out one step apart, so code
        // that polls `WentDown` and `WentUp` misses neither.
        InputQueue.Press(Screen.Size / 2);
        InputQueue.Release(Screen.Size / 2);
        Game.Step();
        Assert.True(Pointer.WentDown);
        Game.Step();
        Assert.True(Pointer.WentUp);
        Assert.Equal(["button"], Calls);
    }

    [Fact]
    public void ADragFromAButtonScrollsOnWithInertiaAndClippedButtonsAreOutOfReach()
    {
        // The rows get no parent at first, because `Containing` puts them into the list.
        var list = new Node().Containing(Enumerable.Range(0, 30).Select(i => AddButton($"row{i}", null).Node)).With(new StackLayout(Axis.Vertical));
        var view = new Node("", m_Canvas).Sized(400, 600).Add(new ScrollView(Axis.Vertical, list));
        // Rows are 200 high and the view 600, so rows 0 to 2 fill it and row 3 starts just past
        // its edge.
        Assert.True(Game.CanPress("row2"));
        Assert.False(Game.CanPress("row3"));

        Game.Drag(-Vector2.UnitY, Vector2.UnitY);
        double atRelease = view.Offset;
        Game.RunUntil(() => !view.IsMoving);
        Assert.InRange(atRelease, 290, 350);
        Assert.True(view.Offset > atRelease + 200);
        // The drag began on a row's button, but once it scrolls it must not count as a click.
        Assert.Empty(Calls);

        Game.Wheel(Vector2.Zero, 50);
        Game.RunUntil(() => !view.IsMoving);
        Assert.Equal(0, view.Offset);
    }

    [Fact]
    public void APagerRecyclesItsCellsAndSnapsToTheNextPageOnAFlick()
    {
        int made = 0;
        var pager = new Node("", m_Canvas).Stretched().Add(new Pager(Axis.Vertical) { Snaps = true, IsReversed = true });
        // `made` counts the cells that are created, while the second callback only renames a cell
        // for the page it is to show.
        pager.Load(1650, () => new Node($"{made++}").Sized(Screen.Width, Screen.Height), (cell, page) => cell.Name = $"{page}", firstPage: 1640);

        for (int i = 0; i < 12; i++)
        {
            Game.Drag(Vector2.UnitY, -Vector2.UnitY, seconds: 0.1f);
            Game.RunUntil(() => !pager.IsMoving);
        }

        // Twelve flicks from page 1640 would lead to 1652, but the last of 1650 pages is 1649. Two
        // cells are enough for the whole way.
        Assert.Equal((1649, 2), (pager.Page, made));
        Assert.Equal("1649", pager.ShownCells.Single().Cell.Name);
        Near(Vector2.Zero, pager.ShownCells[0].Cell.Position);
    }

    [Fact]
    public void APagerOfLongPagesAfterALeadInIsOnThePageUnderTheWindowsMiddle()
    {
        var pager = new Node("", m_Canvas).Sized(1080, 1000).Add(new Pager(Axis.Vertical) { PageLength = 1920, LeadIn = 360 });
        pager.Load(10, () => new Node().Sized(1080, 1920), (_, _) => { });
        var pages = new List<int>();
        pager.PageChanged += pages.Add;

        int PageAt(double offset)
        {
            pager.Offset = offset;
            return pager.Page;
        }

        // The middle lies 500 below the window's top, so the page is (offset + 500 - 360) / 1920
        // rounded down: 1100 gives 0.65 and page 0, 1800 gives 1.01 and page 1. The huge offset
        // ends on the last page, 9.
        Assert.Equal([0, 0, 1, 1, 2, 9], ((double[])[0, 1100, 1800, 3000, 3900, 1e9]).Select(PageAt));
        // `Select` is lazy, so `pages` is filled only while the assertion above runs; the two
        // can't change places. Offsets that stay on a page raise no event.
        Assert.Equal([1, 2, 9], pages);
    }

    [Fact]
    public void FieldsSlidersTogglesAndDropdownsTakeThePlayersInput()
    {
        var field = Row("field", 600).Add(new InputField(new Node().Add(new Label("", s_Text))) { Accepts = char.IsAsciiDigit, Text = "7" });
        var track = Row("slider", 300);
        var slider = track.Add(new Slider(new Node("", track)) { Max = 10 });
        var toggle = Row("toggle", 0).Add(new Toggle());
        var dropdown = Row("dropdown", -300).Add(new Dropdown(new Node().Add(new Label("", s_Text)), () => new Node(),
            (_, _) => new Node().Sized(0, 90).With(new Button())));
        dropdown.Options = ["a", "b", "c"];

        Game.Type("field", "1x2");
        // The drag ends 200 above the track's middle, well off its 100 of height, and the slider
        // still follows. At x = 100 on a track from -200 to 200 the share is 300 / 400, which
        // makes 7.5 of 10.
        Game.Drag(track.Position, track.ToWorld(new Vector2(100, 200)));
        Game.Press("toggle");
        Game.Press("dropdown");
        Game.Press("Option2");

        // Typing replaces the "7", and the "x" is dropped because `Accepts` takes digits only.
        Assert.Equal(("12", true, 2), (field.Text, toggle.IsOn, dropdown.Index));
        Assert.Equal(7.5f, slider.Value, 2);
        Assert.False(Game.Device.IsTextEntryOn);

        Node Row(string name, float y) => new Node(name, m_Canvas).Sized(400, 100).At(0, y);
    }

    [Theory]
    [InlineData("Play", false, 1, false)]
    [InlineData("Play the next one", false, 2, false)]
    [InlineData("Donaudampfschifffahrt", false, 1, true)]
    [InlineData("简体中文简体中文", false, 2, false)]
    [InlineData("Donaudampfschifffahrt", true, 2, false)]
    [InlineData("Go Donaudampfschifffahrt", true, 3, false)]
    public void ALabelWrapsBetweenWordsAndShrinksRatherThanSplitOneUnlessAskedTo(string text, bool splitsLongWords, int lines, bool shrinks)
    {
        // A label that splits long words has room for as many lines as it needs.
        var label = new Node().Sized(300, splitsLongWords ? 0 : 120).Add(new Label(text, s_Text) { SplitsLongWords = splitsLongWords });

        Assert.False(label.Overflows || label.HasMissingGlyph);
        Assert.Equal(shrinks, label.FittedScale < 1);
        // A line is as high as the fitted text size, so the height divided by it counts the lines.
        // The 0.01 keeps a quotient such as 1.9999 from being cut to 1.
        Assert.Equal(lines, (int)(label.TextSize.Y / (s_Text.Size * label.FittedScale) + 0.01f));
    }

    /// <summary>
    /// Without a position of their own, buttons of one parent lie on top of one another in its
    /// middle, which the hit test relies on.
    /// </summary>
    Button AddButton(string name, Node? parent)
    {
        var button = new Node(name, parent).Sized(400, 200).Add<Button>();
        button.Clicked += () => Calls.Add(name);
        return button;
    }
}
