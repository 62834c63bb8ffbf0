using Vexmoor.Data.Levels.Spin;
using Vexmoor.Spin.Map;

namespace Vexmoor.Tools.SpinEditor;

/// <summary>The ball map under edit, with a socket on every slot that fits between the walls. Strokes of the pointer paint it.</summary>
public sealed class LevelEditorForm_GameBoard : Component
{
    /// <summary>How far from the centre a ball may lie, in ball diameters.</summary>
    const float Reach = 8.4f;
    const float SocketAlpha = 0.14f, LayerAlpha = 0.4f;

    static readonly BallSlot[] s_Slots =
        [.. RingGeometry.Slots.Where(slot => RingGeometry.Position(slot).Length() <= Reach * RingGeometry.BallDiameter)];

    readonly Dictionary<BallSlot, LevelEditorTileItem> m_Sockets = [];
    LevelEditorTileItem m_Cursor = null!;
    BallSlot? m_CurrentSlot;
    bool m_Eraser;
    int m_CurrentLayer;

    public event Action? Painted;

    /// <summary>The layers of a ball map are its rings.</summary>
    public static int LayerCount { get; } = s_Slots.Max(slot => slot.Layer) + 1;

    public GameMap? Map { get; private set; }

    public SpinBrush Brush { get; set; } = SpinBrush.All[0];

    public List<BallConfigData> GetBallConfigData() => Map?.GetBalls().ConvertAll(ball => ball.ToConfigData()) ?? [];

    /// <summary>Replaces the map with one that holds the given balls.</summary>
    public void Show(Vector3 center, List<BallConfigData> balls)
    {
        DestroyMap();
        Map = new Node(GameMap.NodeName).Add<GameMap>();
        Map.InitEmptyMap($"{GameEntry.Level.CurrentLevelId}", center);
        balls.ForEach(ball => Map.CreateANewBall(ball.mBallType, ball.mColorType, new BallSlot(ball.mLayer, ball.mPhase, ball.mIndex)));
        GenerateTiles();
    }

    /// <summary>Replaces the map with the one in the current level's file.</summary>
    public void Load()
    {
        int levelId = GameEntry.Level.CurrentLevelId;
        Show(Vector3.Zero, []);
        if (GameEntry.Level.LoadLevelFileJson(levelId) == null)
            return;
        Map!.LoadMap($"{levelId}");
        GenerateTiles();
    }

    /// <summary>Removes the editor's map, or the one that a test play left.</summary>
    public void DestroyMap()
    {
        Map = null;
        if (Stage.Find(GameMap.NodeName) is { } map)
            map.Hidden().Destroy();
    }

    public void ShowLayer(int layer)
    {
        m_CurrentLayer = layer;
        foreach (var slot in m_Sockets.Keys)
            RefreshSocket(slot);
    }

    protected override void Awake()
    {
        float size = GameMap.BallSize * Screen.PixelsPerUnit - 6;
        foreach (var slot in s_Slots)
            Node.Containing((m_Sockets[slot] = LevelEditorTileItem.Create($"Socket_{slot}", size)).Node);
        Node.Containing((m_Cursor = LevelEditorTileItem.Create("CursorItem", size)).Node.Faded(0.6f).Hidden());

        var area = Node.Add<PointerArea>();
        area.Pressed += Stroke;
        area.Dragged += Stroke;
        area.Released += _ => EndStroke();
        area.Cancelled += EndStroke;
    }

    void GenerateTiles()
    {
        foreach (var (slot, socket) in m_Sockets)
            socket.Node.Position = Map!.mCenter.Node.ToWorld(RingGeometry.Position(slot));
        ShowLayer(m_CurrentLayer);
    }

    void RefreshSocket(BallSlot slot) =>
        m_Sockets[slot].Base.Alpha = Map?.GetBall(slot) != null ? 0 : slot.Layer == m_CurrentLayer ? LayerAlpha : SocketAlpha;

    void Stroke(PointerEvent pointer)
    {
        m_Cursor.SetSprite(Brush.Sprite);
        (m_Cursor.Node.Active, m_Cursor.Node.Position) = (true, pointer.Position);
        if (Map?.GetBallNameInfoByPos(pointer.Position) is not { } slot || slot == m_CurrentSlot)
            return;
        if (m_CurrentSlot == null)
            m_Eraser = Brush.Erases(Map.GetBall(slot));
        m_CurrentSlot = slot;

        // A ball beyond the sockets can be erased, but none can be put there.
        bool paints = !m_Eraser && m_Sockets.ContainsKey(slot);
        if (!paints && (!m_Eraser || Map.GetBall(slot) == null))
            return;
        Map.DeleteBall(slot, useAnim: false);
        if (paints)
            Map.CreateANewBall(Brush.Type, Brush.Color, slot);
        ShowLayer(m_CurrentLayer);
        Painted?.Invoke();
    }

    void EndStroke() => (m_CurrentSlot, m_Eraser, m_Cursor.Node.Active) = (null, false, false);
}
