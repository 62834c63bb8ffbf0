namespace Vexmoor.Engine.UI;

/// <summary>Scrolls through any number of equal pages with only as many cells as can be seen at once.</summary>
public sealed class Pager(Axis axis) : Scroller(axis)
{
    readonly List<(int Page, Node Cell)> m_Shown = [];
    readonly Stack<Node> m_Spare = [];
    Func<Node>? m_CreateCell;
    Action<Node, int>? m_FillCell;

    public int Count { get; private set; }

    /// <summary>How far outside the window a page is kept, for cells whose art reaches beyond their edges.</summary>
    public float Overscan { get; init; }

    /// <summary>Room before the first page, for a pager that doesn't snap.</summary>
    public float LeadIn { get; init; }

    public IReadOnlyList<(int Page, Node Cell)> ShownCells => m_Shown;

    protected override double ContentLength => LeadIn + (double)Count * PageLength;

    /// <summary>Sets the pages, showing <paramref name="firstPage"/>; cells made earlier are used again.</summary>
    public void Load(int count, Func<Node> createCell, Action<Node, int> fillCell, int firstPage = 0)
    {
        (Count, m_CreateCell, m_FillCell) = (count, createCell, fillCell);
        RetireOutside(0, -1);
        GoToPage(firstPage, animated: false);
    }

    /// <summary>Makes hidden cells until there are <paramref name="count"/>, so that showing the first pages makes none.</summary>
    public void MakeCellsAhead(Func<Node> createCell, int count)
    {
        while (m_Shown.Count + m_Spare.Count < count)
            m_Spare.Push(createCell().Under(Node).Hidden());
    }

    /// <remarks>Pages may be longer than the window and follow a lead-in, so the page is the one that holds the window's middle.</remarks>
    protected override int PageAt(double offset)
    {
        if (PageLength <= 0 || Count == 0)
            return 0;
        double middle = Math.Clamp(offset, 0, MaxOffset) + ViewLength / 2 - LeadIn;
        return Math.Clamp((int)Math.Floor(middle / PageLength), 0, Count - 1);
    }

    /// <summary>Fills the shown cells again.</summary>
    public void Refill()
    {
        foreach (var (page, cell) in m_Shown)
            m_FillCell?.Invoke(cell, page);
    }

    protected override void Show()
    {
        if (PageLength <= 0 || m_CreateCell == null)
            return;

        double start = Offset - LeadIn;
        int first = Math.Max((int)Math.Floor((start - Overscan) / PageLength), 0);
        int last = Math.Min((int)Math.Ceiling((start + ViewLength + Overscan) / PageLength), Count) - 1;
        RetireOutside(first, last);
        for (int page = first; page <= last; page++)
        {
            int index = page - first;
            if (index >= m_Shown.Count || m_Shown[index].Page != page)
                m_Shown.Insert(index, (page, Prepare(page, index)));
            Place(m_Shown[index].Cell, (double)page * PageLength - start);
        }
    }

    Node Prepare(int page, int siblingIndex)
    {
        var cell = m_Spare.TryPop(out var spare) ? spare : m_CreateCell!().Under(Node);
        cell.SiblingIndex = siblingIndex;
        cell.Active = true;
        m_FillCell?.Invoke(cell, page);
        return cell;
    }

    void RetireOutside(int first, int last)
    {
        for (int i = m_Shown.Count - 1; i >= 0; i--)
        {
            var (page, cell) = m_Shown[i];
            if (page >= first && page <= last)
                continue;
            cell.Hidden().BringToFront();
            m_Spare.Push(cell);
            m_Shown.RemoveAt(i);
        }
    }
}
