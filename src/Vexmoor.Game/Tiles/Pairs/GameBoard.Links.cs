/*
 * Finds pairs that can be linked and draws the link, the selection and the hint. FindPath leaves
 * its route in m_MergePath and ShowMergePath draws whatever is there, so a search has to come
 * before the drawing. CoCheckMergeableTiles stores its answer in m_HaveMergeable, which decides
 * whether the board is shuffled.
 */
using Vexmoor.Tiles.Views;

namespace Vexmoor.Tiles.Pairs;

public sealed partial class GameBoard
{
    const float LINE_SCALE_FACTOR = 2.8f;

    readonly List<MergeNode> m_MergePath = [];
    readonly TileHint m_Hint = new();
    bool m_HaveMergeable;

    float LineScale => LINE_SCALE_FACTOR / m_Scale;

    public bool IsBlocked(Cell cell) => m_Board.IsBlocked(cell);

    public bool CheckPath(Cell from, Cell to) => m_Board.CheckPath(from, to);

    /// <summary>Like <see cref="CheckPath"/>, and keeps the link for <see cref="ShowMergePath"/>.</summary>
    public bool FindPath(Cell from, Cell to) => m_Board.FindPath(from, to, m_MergePath);

    public void ShowMergePath(bool showCorner)
    {
        BeginDrawing();
        // Straight stretches become one line: the route (0,0), (1,0), (2,0), (2,1) is cut to
        // (0,0), (2,0), (2,1), which gives two lines and one corner. An empty route draws nothing.
        var points = LinkSearch.EndsAndTurns(m_MergePath.ConvertAll(node => node.Cell));
        for (int i = 1; i < points.Count; i++)
        {
            DrawLine("tiles/line", points[i - 1], points[i]);
            if (showCorner && i < points.Count - 1)
                DrawMark("Corner", "tiles/corner", m_Board.PositionOf(points[i]));
        }
    }

    /// <summary>
    /// The old marks stay in the hidden container until BeginDrawing destroys them.
    /// </summary>
    public void HideMergePath() => m_LineContainer.Active = false;

    public void ShowSelection(TileItem tile)
    {
        m_ImageSelect.Position = tile.Node.Position;
        m_ImageSelect.Active = true;
        // Stops the pulse of the previous selection, which would otherwise fight with the new one
        // over the opacity.
        m_ImageSelect.KillTweens();
        m_ImageSelect.Faded(0).FadeTo(1, 0.5f, Ease.InOutSine).Yoyo();
    }

    public void UnselectTileItem() => m_ImageSelect.Active = false;

    public bool UseHint()
    {
        // The query is lazy, so the search stops at the first id that has a linked pair.
        var pairs = m_TileListDict.Values.Select(FindLinkedPair);
        if (m_Hint.IsShown || pairs.FirstOrDefault(pair => pair is not null) is not var (first, second))
            return false;

        DoHint(first, second);
        return true;
    }

    public void DoHint(TileItem first, TileItem second)
    {
        // Besides testing the pair, this fills m_MergePath for ShowMergePath below.
        if (!FindPath(first.Cell, second.Cell))
            return;

        m_Hint.Show(first, second);
        ShowMergePath(showCorner: true);
    }

    public void StopHint() => m_Hint.Stop();

    public void StartAutoHint() => m_Hint.StartAuto();

    /// <summary>Looks for a removable pair, one id a frame.</summary>
    IEnumerator<Wait> CoCheckMergeableTiles()
    {
        for (int i = 0; i < m_TileListDict.Count; i++)
        {
            // Holds just for the ids looked at so far, so callers wait for the coroutine to end
            // before they read the field.
            m_HaveMergeable = FindLinkedPair(m_TileListDict.GetAt(i).Value) is not null;
            if (m_HaveMergeable)
                yield break;
            yield return Wait.NextFrame;
        }

        // Needed when there are no ids: the loop then writes nothing and an earlier true would
        // remain.
        m_HaveMergeable = false;
    }

    (TileItem, TileItem)? FindLinkedPair(List<TileItem> sameId)
    {
        for (int i = 0; i < sameId.Count; i++)
        {
            // Starting after i tests a pair once and no tile against itself; a lone tile gives
            // null.
            for (int j = i + 1; j < sameId.Count; j++)
            {
                if (CheckPath(sameId[i].Cell, sameId[j].Cell))
                    return (sameId[i], sameId[j]);
            }
        }

        return null;
    }

    void BeginDrawing()
    {
        m_LineContainer.DestroyChildren();
        m_LineContainer.Active = true;
    }

    /// <summary>Draws a line beneath all marks, and returns its middle.</summary>
    Vector2 DrawLine(string sprite, Cell from, Cell to)
    {
        Vector2 start = m_Board.PositionOf(from), end = m_Board.PositionOf(to);
        var line = DrawMark("Line", sprite, (start + end) / 2);
        // DrawMark has scaled the node by LineScale, so the length is divided by it: for 64 units
        // at a scale of 2 the size is 32.
        line.Size = line.Size.WithX(Vector2.Distance(start, end) / LineScale);
        line.SiblingIndex = 0;

        // Columns lean with the shifted rows, so a line along one isn't upright.
        line.LocalRotation = (end - start).Angle();
        return line.LocalPosition;
    }

    Node DrawMark(string name, string sprite, Vector2 position) =>
        new Node(name, m_LineContainer).With(new Image(sprite)).At(position).Scaled(LineScale);
}
