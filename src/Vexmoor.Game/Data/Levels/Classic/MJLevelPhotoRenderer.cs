/*
 * Levels enter through AddTask, and a single coroutine works through the queue: BuildLevel lays
 * out the tiles, TakePhoto captures them a frame later, and MJLevel.OnTakeLevelPhoto receives the
 * picture. m_CurrentLevelId is both the level in work and the idle flag, with 0 meaning that no
 * coroutine is running.
 */
using Vexmoor.Tiles.Views;

namespace Vexmoor.Data.Levels.Classic;

/// <summary>Draws the tile layers of queued levels into thumbnails, one in each frame.</summary>
public sealed class MJLevelPhotoRenderer : Component
{
    const int PhotoSize = 256;
    const float ViewSize = 10, DepthPerTile = 0.005f;

    static readonly Vector2 s_TileSize = new(0.78f, 1.14f), s_LayerOffset = new(-0.1f, 0.1f);

    readonly Queue<int> m_TaskQueue = [];
    Node m_Studio = null!, m_TileContainer = null!;
    int m_CurrentLevelId;

    /// <summary>
    /// Grid steps are half a tile, and a lower z is used for later tiles and higher layers. Layer
    /// 1, grid (2, 2), index 4 gives x 0.78 - 0.1 = 0.68, y 1.14 + 0.1 = 1.24 and z -1.02.
    /// </summary>
    public static Vector3 GetTilePosition(int layerIndex, int gridX, int gridY, int indexInLayer) =>
        new(s_TileSize * new Vector2(gridX, gridY) / 2 + s_LayerOffset * layerIndex, -DepthPerTile * indexInLayer - layerIndex);

    public void AddTask(int levelId)
    {
        if (levelId == m_CurrentLevelId || m_TaskQueue.Contains(levelId))
            return;
        m_TaskQueue.Enqueue(levelId);
        if (m_CurrentLevelId == 0)
            Run(CoProcessTask());
    }

    /// <summary>Lays a level's tiles out to fill the picture; false when it has no readable file.</summary>
    public bool BuildLevel(int levelId)
    {
        if (ReadHeader(levelId) is not { } header)
            return false;

        ClearTiles();
        // An incomplete group of bytes at the end fails the three-element pattern and is skipped,
        // and the index counts only places that hold a tile.
        Vector3[] places = [.. header.Layers.SelectMany((layer, layerIndex) => layer.TilesData.Chunk(3)
            .Where(tile => tile is [_, _, not MJLevelFileLayerData.NoTile])
            .Select((tile, index) => GetTilePosition(layerIndex, tile[0], tile[1], index)))];
        if (places.Length == 0)
            return true;

        var sprite = Sprite.Get(TileArt.LayerBase);
        foreach (var place in places)
            new Node("Tile", m_TileContainer) { Z = place.Z }.At(place.X, place.Y).With(new SpriteRenderer(sprite));

        var (min, max) = (places.Aggregate(Vector3.Min), places.Aggregate(Vector3.Max));
        // The margin of one tile size on each side also keeps the bounds from being empty when
        // there is a single tile.
        var bounds = new Rect(new Vector2(min.X, min.Y) - s_TileSize, new Vector2(max.X, max.Y) + s_TileSize);
        float scale = ViewSize / MathF.Max(bounds.Width, bounds.Height);
        m_TileContainer.Scaled(scale).At(-bounds.Center * scale);
        return true;
    }

    public Sprite TakePhoto()
    {
        var view = Rect.Around(m_Studio.Position, new Vector2(ViewSize));
        return Sprite.FromImage(Capture.Of(m_Studio, view, PhotoSize, PhotoSize), new Vector2(PhotoSize));
    }

    public void ClearTiles() => m_TileContainer.DestroyChildren();

    // The studio stays inactive, so that its tiles appear in photos only.
    protected override void Awake()
    {
        m_Studio = new Node("Studio", Node).Hidden();
        m_TileContainer = new Node("Tiles", m_Studio);
    }

    static PopBubbleLevelFileData? ReadHeader(int levelId)
    {
        try
        {
            // Mapping is off so that drawing a thumbnail leaves CurInfinitLevelId alone.
            return GameEntry.MJLevel.LoadLevelFile(levelId, mapEndless: false);
        }
        catch (InvalidDataException fault)
        {
            Log.Warning($"Classic level {levelId} has no thumbnail: {fault.Message}");
            return null;
        }
    }

    IEnumerator<Wait> CoProcessTask()
    {
        // On an empty queue TryDequeue sets m_CurrentLevelId to 0, which lets the next AddTask
        // start a new run.
        while (m_TaskQueue.TryDequeue(out m_CurrentLevelId))
        {
            if (!BuildLevel(m_CurrentLevelId))
                continue;
            yield return Wait.NextFrame;
            GameEntry.MJLevel.OnTakeLevelPhoto(m_CurrentLevelId, TakePhoto());
        }
        ClearTiles();
    }
}
