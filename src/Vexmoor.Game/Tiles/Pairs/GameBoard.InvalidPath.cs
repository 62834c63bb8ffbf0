/*
 * Explains a failed link with red lines, an error mark and a message. CoShowInvalidPath asks AStar
 * for a route with any number of turns: a route is drawn with its corners numbered, and without
 * one a guide gets a plain line or elbow. Outside the guide, a missing route shows nothing.
 * Everything is hidden again after one second.
 */
namespace Vexmoor.Tiles.Pairs;

public sealed partial class GameBoard
{
    const int GuideStepWithoutRoute = 5;
    const string RedLine = "tiles/line_red";

    /// <summary>Shows for a second why two tiles don't link.</summary>
    public IEnumerator<Wait> CoShowInvalidPath(Cell start, Cell target)
    {
        m_LineContainer.DestroyChildren();
        // This guide step skips the search, so it shows the message for no path even if a route
        // exists.
        var route = m_IsGuide1 && m_Guide1Step == GuideStepWithoutRoute ? null : AStar.FindPath(m_Board, start, target);
        if (route is null && !m_IsGuide1)
            yield break;

        BeginDrawing();
        if (route is null)
            DrawBlockedLine(start, target);
        else
            DrawWindingRoute(route);

        string message = route is null ? "msg.InvalidMergeNoPath" : "msg.InvalidMergeCorner3";
        m_PanelMessageBox.Require<Label>().Text = GameEntry.Language.GetString(message);
        m_PanelMessageBox.Active = true;
        yield return Wait.Seconds(1);
        m_PanelMessageBox.Active = false;
        HideMergePath();
    }

    void DrawBlockedLine(Cell start, Cell target)
    {
        // Tiles out of line get an elbow: from (1, 2) to (4, 6) the corner is (1, 6). The error
        // mark goes on the first leg only.
        var corner = start.IsInLineWith(target) ? target : new Cell(start.X, target.Y);
        DrawError(DrawLine(RedLine, start, corner));
        if (corner == target)
            return;

        DrawLine(RedLine, corner, target);
        DrawRedCorner(corner);
    }

    void DrawWindingRoute(List<WayPoint> route)
    {
        // Straight cells have Turn 0 and drop out, which leaves the two ends and the corners.
        // Three corners make five points and four lines.
        var points = route.FindAll(point => point.Turn > 0 || point == route[0] || point == route[^1]);
        for (int i = 1; i < points.Count; i++)
        {
            var from = points[i - 1];
            var middle = DrawLine(RedLine, from.Cell, points[i].Cell);
            // The error mark sits on the line that leaves the first corner.
            if (from.Turn == 1)
                DrawError(middle);
            if (from.Turn > 0)
                DrawRedCorner(from.Cell).Containing(Number(from.Turn));
        }
    }

    static Node Number(int turn) => Kit.Text("TextNum", TextStyles.On(Tone.Red, 46), 60, text: $"{turn}").Scaled(0.3f);

    Node DrawRedCorner(Cell cell) => DrawMark("Corner", "tiles/corner_red", m_Board.PositionOf(cell));

    void DrawError(Vector2 position) => DrawMark("Error", "tiles/error", position);
}
