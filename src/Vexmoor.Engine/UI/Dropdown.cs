namespace Vexmoor.Engine.UI;

/// <summary>A button that shows one of several options and opens a list of them all.</summary>
/// <param name="createPanel">Makes the list's background.</param>
/// <param name="createItem">Makes the row of an option, given its text and whether it is the chosen one; the row carries a button.</param>
public sealed class Dropdown(Label caption, Func<Node> createPanel, Func<string, bool, Node> createItem) : Button
{
    const float MaxListHeight = 760, ListPadding = 14;

    IReadOnlyList<string> m_Options = [];
    int m_Index;
    Node? m_List;

    /// <summary>Raised when the player picks another option.</summary>
    public event Action<int>? Changed;

    public IReadOnlyList<string> Options
    {
        get => m_Options;
        set
        {
            m_Options = value;
            Index = m_Index;
        }
    }

    public int Index
    {
        get => m_Index;
        set
        {
            m_Index = Math.Clamp(value, 0, Math.Max(m_Options.Count - 1, 0));
            caption.Text = m_Options.ElementAtOrDefault(m_Index) ?? "";
        }
    }

    public override void Click()
    {
        Open();
        base.Click();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Close();
    }

    // The list stands at the top of the scene, where no scroll view around the button can clip it.
    void Open()
    {
        Close();
        var rows = new Node().Containing(m_Options.Select(CreateRow)).With(new StackLayout(Axis.Vertical));
        var size = new Vector2(Node.Size.X, MathF.Min(rows.Size.Y + 2 * ListPadding, MaxListHeight));
        var view = new Node().Stretched(ListPadding).Containing(rows);
        var panel = createPanel().Sized(size.X, size.Y).Containing(view).With(new Blocker());
        view.Add(new ScrollView(Axis.Vertical, rows)).Offset = rows.Size.Y * m_Index / Math.Max(m_Options.Count, 1) - size.Y / 2;

        var own = Node.WorldRect;
        float below = own.Min.Y * Screen.PixelsPerUnit - size.Y / 2, above = own.Max.Y * Screen.PixelsPerUnit + size.Y / 2;
        panel.At(own.Center.X * Screen.PixelsPerUnit, below - size.Y / 2 >= -Screen.Height / 2f ? below : above);
        m_List = new Node("DropdownList").InPixels().Sized(Screen.Width, Screen.Height).Sorted(SortLayer.Overlay, short.MaxValue).Containing(panel);
        m_List.Add(new Button { Animates = false }).Clicked += Close;
    }

    Node CreateRow(string option, int index)
    {
        var row = createItem(option, index == m_Index).Named($"Option{index}");
        row.Size = row.Size.WithX(Node.Size.X - 2 * ListPadding);
        row.Require<Button>().Clicked += () =>
        {
            Close();
            if (index == m_Index)
                return;
            Index = index;
            Changed?.Invoke(index);
        };
        return row;
    }

    void Close()
    {
        m_List?.Destroy();
        m_List = null;
    }
}
