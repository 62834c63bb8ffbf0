/*
 * Collects log messages from Initialize until Shutdown and shows them as coloured rows. Keep only
 * queues a line and marks the page stale; OnUpdate then rebuilds the rows, so logging itself never
 * touches the nodes.
 */
using System.Collections.Concurrent;
using Vexmoor.Framework.Debugger;
using static Vexmoor.Tools.Shared.ToolKit;

namespace Vexmoor.Tools.Debugging;

/// <summary>The latest lines of the log, newest first.</summary>
public sealed class LogDebuggerWindow : IDebuggerWindow
{
    const int KeptLines = 200, LongestLine = 1200;

    static readonly TextStyle s_Style = TextStyles.Body.Sized(27);

    readonly ConcurrentQueue<Line> m_Lines = [];
    Node m_Rows = null!;
    volatile bool m_IsStale;

    public void Initialize(params object[] args) => Log.Written += Keep;

    public void Shutdown() => Log.Written -= Keep;

    public void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        if (m_IsStale)
            ShowLines();
    }

    public Node OnDraw()
    {
        m_Rows = List();
        ShowLines();
        return DebuggerPanel.Page(m_Rows);
    }

    static Node Row(Line line)
    {
        var color = line.Level switch { LogLevel.Error => Palette.Red, LogLevel.Warning => Palette.Edge(Tone.Ad), _ => Palette.Deep };
        var label = new Label($"{line.Time:HH:mm:ss}  {line.Text}", s_Style with { Color = color }) { Alignment = Anchor.TopLeft, SplitsLongWords = true };
        // The height follows the wrapped text, rounded up to a whole pixel.
        return Kit.Box(InnerWidth, 0).With(label).Sized(InnerWidth, MathF.Ceiling(label.TextSize.Y));
    }

    void Keep(LogLevel level, string message)
    {
        m_Lines.Enqueue(new Line(Runtime.Clock.GetLocalNow(), level, message.Length > LongestLine ? message[..LongestLine] : message));
        // One line goes for each that comes: the 201st pushes out the oldest.
        if (m_Lines.Count > KeptLines)
            m_Lines.TryDequeue(out _);
        m_IsStale = true;
    }

    void ShowLines()
    {
        // Cleared before the queue is read, so a line that arrives during the rebuild marks the
        // page stale again instead of being missed.
        m_IsStale = false;
        m_Rows.DestroyChildren();
        m_Rows.Containing(m_Lines.Reverse().Select(Row));
    }

    readonly record struct Line(DateTimeOffset Time, LogLevel Level, string Text);
}
