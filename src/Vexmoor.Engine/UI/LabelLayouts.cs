namespace Vexmoor.Engine.UI;

/// <summary>
/// The layouts of the labels, one for each text that is shown alike, however many labels show it. One that no label shows any more is
/// kept a while, so that a label which shows it again, as the cells of a scrolling list do, sets no type and makes no garbage.
/// </summary>
sealed class LabelLayouts
{
    const int KeptUnused = 512;

    readonly Dictionary<Label.Inputs, Entry> m_Entries = [];
    int m_Unused;
    long m_Releases;

    public LabelLayouts() => PerRun.OnEnd(() =>
    {
        foreach (var entry in m_Entries.Values)
            entry.Layout.Dispose();
        m_Entries.Clear();
    });

    /// <summary>The layout for these inputs, which the caller gives back to <see cref="Release"/>; null where there are no fonts.</summary>
    public TextLayout? Take(in Label.Inputs inputs)
    {
        if (m_Entries.TryGetValue(inputs, out var entry))
        {
            m_Unused -= entry.Users == 0 ? 1 : 0;
            entry.Users++;
            return entry.Layout;
        }
        if (inputs.Fonts is not { IsUsable: true } fonts)
            return null;

        var layout = new TextLayout(inputs.Text, inputs.Style, fonts, inputs.Box, inputs.Wraps, inputs.SplitsLongWords);
        layout.Typeset(inputs.Alignment);
        m_Entries.Add(inputs, new Entry(layout) { Users = 1 });
        return layout;
    }

    public void Release(in Label.Inputs inputs)
    {
        if (!m_Entries.TryGetValue(inputs, out var entry) || --entry.Users > 0)
            return;
        entry.ReleasedAt = ++m_Releases;
        if (++m_Unused > KeptUnused)
            ForgetOldest();
    }

    void ForgetOldest()
    {
        Label.Inputs? oldest = null;
        long releasedAt = long.MaxValue;
        foreach (var (inputs, entry) in m_Entries)
        {
            if (entry.Users == 0 && entry.ReleasedAt < releasedAt)
                (oldest, releasedAt) = (inputs, entry.ReleasedAt);
        }
        if (oldest is not { } key)
            return;
        m_Entries.Remove(key, out var forgotten);
        forgotten!.Layout.Dispose();
        m_Unused--;
    }

    sealed class Entry(TextLayout layout)
    {
        public TextLayout Layout { get; } = layout;

        public int Users { get; set; }

        public long ReleasedAt { get; set; }
    }
}
