using Vexmoor.Data.Levels.Classic;
using Vexmoor.Data.Levels.Spin;

namespace Vexmoor.UI.Menu.Map;

/// <summary>What one page of levels shows.</summary>
public sealed record PageItemData(int PageIndex, bool IsLevelEditor);

/// <summary>What the level map and level select share: any number of pages of levels on a few recycled cells, one of them selected.</summary>
public abstract class LevelPagesView(Pager scroller, Func<Node> cellPrefab) : Component
{
    const float ScrollSeconds = 0.35f;

    IReadOnlyList<PageItemData> m_Items = [];
    Tween? m_Scroll;

    public event Action<int>? SelectionChanged;

    /// <summary>-1 until a cell was selected.</summary>
    public int SelectedIndex { get; private set; } = -1;

    public int PageCount => m_Items.Count;

    protected Pager Scroller => scroller;

    /// <summary>The pages that hold the mode's authored levels and those that the player has reached beyond them.</summary>
    public static int CountPages(int levelsPerPage)
    {
        int authored = GameEntry.PlayerData.GameMode == GameMode.MJGame ? MJLevelComponent.MaxLevelId : LevelComponent.MaxLevelId;
        return (Math.Max(authored, GameEntry.PlayerData.MaxActiveLevelId) - 1) / levelsPerPage + 1;
    }

    public void UpdateData(IReadOnlyList<PageItemData> items)
    {
        m_Scroll?.Kill();
        m_Items = items;
        scroller.Load(items.Count, cellPrefab, Fill, firstPage: Math.Max(SelectedIndex, 0));
    }

    public void RefreshCells() => scroller.Refill();

    /// <summary>Makes hidden cells, before any is filled, until there are <paramref name="count"/>; two hold the page shown and the one scrolled to.</summary>
    public void MakeCellsAhead(int count = 2) => scroller.MakeCellsAhead(cellPrefab, count);

    public void SelectCell(int index)
    {
        if (!CanSelect(index))
            return;
        m_Scroll?.Kill();
        var (from, to) = (scroller.Offset, (double)index * scroller.PageLength);
        m_Scroll = Tween.Over(Node, ScrollSeconds, t => scroller.Offset = double.Lerp(from, to, t), Ease.OutCubic).InRealTime();
        UpdateSelection(index);
    }

    public void JumpToCell(int index)
    {
        if (!CanSelect(index))
            return;
        m_Scroll?.Kill();
        UpdateSelection(index);
        scroller.GoToPage(index, animated: false);
    }

    public void SelectNextCell() => SelectCell(SelectedIndex + 1);

    public void SelectPrevCell() => SelectCell(SelectedIndex - 1);

    public void Clear() => UpdateData([]);

    protected override void Awake() => scroller.PageChanged += page =>
    {
        // The pages that fly past on the way to a selected one aren't choices.
        if (m_Scroll is not { IsDone: false })
            UpdateSelection(page);
    };

    bool CanSelect(int index) => index >= 0 && index < PageCount && index != SelectedIndex;

    void Fill(Node cell, int index) => cell.Require<LevelPage>().UpdateContent(m_Items[index]);

    void UpdateSelection(int index)
    {
        if (index == SelectedIndex)
            return;
        SelectedIndex = index;
        SelectionChanged?.Invoke(index);
    }
}
