using Vexmoor.Framework.Debugger;
using Vexmoor.Services.Ads;
using static Vexmoor.Tools.Shared.ToolKit;

namespace Vexmoor.Tools.Debugging;

/// <summary>The debugger on the screen: its tabs and the shown page, over a shade that keeps the pointer from the game.</summary>
public sealed class DebuggerPanel : Component
{
    const float TabsTop = 140, PageTop = 232, Margin = 28;
    const float CardHeight = Screen.Height - PageTop - HouseBanner.Height - Gap;

    /// <summary>The room of a page, which is <see cref="InnerWidth"/> wide.</summary>
    public const float PageHeight = CardHeight - 2 * Margin;

    /// <summary>Above everything but the list of a drop-down.</summary>
    const int SortOrder = short.MaxValue - 1;

    static DebuggerComponent Debugger => GameEntry.Debugger;

    /// <summary>A page of rows, which begins at the top and scrolls when it is long.</summary>
    public static Node Page(Node rows) => Kit.Scroll("Page", InnerWidth, PageHeight, rows);

    protected override void Awake()
    {
        Node.InPixels().Sized(Screen.Width, Screen.Height).Sorted(SortLayer.Overlay, SortOrder);
        Debugger.RegisterDebuggerWindow("Log", new LogDebuggerWindow());
        Debugger.RegisterDebuggerWindow("Language", new ChangeLanguageDebuggerWindow());
        Debugger.RegisterDebuggerWindow("Tools", new ToolsDebuggerWindow());
        Debugger.Changed += Redraw;
    }

    static Node Tabs()
    {
        float width = (CardWidth + Gap) / Debugger.Paths.Count() - Gap;
        return Kit.Row(Gap, Debugger.Paths.Select(path => Tab(path, width)));
    }

    static Node Tab(string path, float width)
    {
        var tab = Choice($"Tab{path}", path, width, out var toggle);
        toggle.SetSilently(path == Debugger.SelectedPath);
        toggle.Changed += _ =>
        {
            toggle.SetSilently(true);
            Debugger.Open(path);
        };
        return tab;
    }

    void Redraw()
    {
        Node.DestroyChildren();
        if (Debugger.ShownWindow is not { } window)
            return;

        // An aim or a text entry that was under way would go on beneath the shade.
        InputQueue.Cancel();
        Keyboard.Focus = null;
        Node.Containing(
            Kit.Cover("Shade", Palette.Deep),
            Kit.Text("", TextStyles.Light, text: "Debugger").At(Anchor.Top, 0, -TabsTop / 2),
            IconButton("ButtonCloseDebugger", Icons.Close, Debugger.Close, Tone.Red, size: 88).At(Anchor.TopRight, -66, -TabsTop / 2),
            Tabs().Pivoted(Anchor.Top).At(Anchor.Top, 0, -TabsTop),
            Card(CardHeight, window.OnDraw()).Pivoted(Anchor.Top).At(Anchor.Top, 0, -PageTop));
    }
}
