using System.Runtime.InteropServices;
using SkiaSharp;

namespace Vexmoor.Engine.Graphics;

/// <summary>Draws the scene on a canvas: gathers what is visible, sorts it and paints it.</summary>
public sealed class SceneDrawer : IDisposable
{
    const float FaintestAlpha = 0.002f;

    /// <summary>How many texts of hidden branches a frame sets at most, each about as costly as a small fraction of a frame.</summary>
    const int TextsAheadPerFrame = 10;

    static readonly SKColor s_Letterbox = new(0x06, 0x05, 0x1c);

    readonly List<Item> m_Items = [];
    readonly List<long> m_Keys = [];
    readonly List<SKRect> m_Hidden = [];
    readonly Painter m_Painter;

    public SceneDrawer() => m_Painter = new Painter(Fill);

    /// <summary>How many renderers the last picture took.</summary>
    public int DrawnCount { get; private set; }

    /// <summary>What the pictures drawn so far filled.</summary>
    public FillMeter Fill { get; } = new();

    /// <summary>How many pictures of texts the drawer has set so far, to be shown from its cache.</summary>
    public int TextsSet => m_Painter.TextsSet;

    public void Dispose() => m_Painter.Dispose();

    /// <summary>
    /// Has the screens to come make ready what a hidden branch will show, such as the pictures of its texts, as if it were shown as it
    /// stands, a few texts a frame, so that the frame that first shows it has only to draw it.
    /// </summary>
    public static void ReadyAhead(Node branch) => PerRun.Get<HiddenBranches>().Add(branch);

    /// <summary>Fills a canvas of the given size in pixels with the letterboxed screen.</summary>
    public void DrawScreen(SKCanvas canvas, Vector2 canvasSize)
    {
        var screen = Screen.FitInto(canvasSize);
        var inner = new SKRectI((int)MathF.Ceiling(screen.Min.X), (int)MathF.Ceiling(screen.Min.Y), (int)screen.Max.X, (int)screen.Max.Y);
        if (inner != SKRectI.Create((int)canvasSize.X, (int)canvasSize.Y))
        {
            // The bars reach over every pixel that the screen covers only in part.
            canvas.Save();
            canvas.ClipRect(inner, SKClipOperation.Difference);
            canvas.Clear(s_Letterbox);
            canvas.Restore();
            Fill.AddClear(SKRect.Create(canvasSize.X, canvasSize.Y), canvas.DeviceClipBounds);
            Fill.AddClear(inner, canvas.DeviceClipBounds, subtract: true);
        }
        Draw(canvas, screen, Stage.Root, Camera.View, Camera.ShakeOffset, ground: s_Letterbox);
        if (PerRun.Get<HiddenBranches>() is { Count: > 0 } hidden)
            Ready(hidden, screen, Camera.View);
    }

    /// <summary>Readies what the hidden branches will show, up to a few texts in a frame, as the screen would draw them.</summary>
    void Ready(HiddenBranches hidden, Rect area, Rect view)
    {
        var steady = ToCanvas(area, view);
        foreach (var branch in hidden)
        {
            if (!branch.IsGone && !branch.IsDoomed)
                Gather(branch, branch.Parent is { } parent ? DrawState.Of(parent).ForChildrenOf(parent) : DrawState.Top(view));
        }
        // What is readied already is found in the cache; the rest waits for the next frame once these are set.
        int textsBefore = m_Painter.TextsSet;
        bool isDone = true;
        foreach (ref var item in CollectionsMarshal.AsSpan(m_Items))
        {
            if (m_Painter.TextsSet - textsBefore >= TextsAheadPerFrame)
            {
                isDone = false;
                break;
            }
            Prepare(item, steady);
        }
        m_Items.Clear();
        m_Keys.Clear();
        m_Painter.MakeTextImages();
        if (isDone)
            hidden.Clear();
    }

    /// <summary>Draws what lies in <paramref name="view"/> of one branch of the scene into an area of the canvas.</summary>
    /// <param name="ground">What the area is cleared to first, unless the first thing drawn hides all of it.</param>
    public void Draw(SKCanvas canvas, Rect area, Node branch, Rect view, Vector2 shake = default, SKColor? ground = null)
    {
        m_Keys.Clear();
        Gather(branch, DrawState.Top(view));
        var keys = CollectionsMarshal.AsSpan(m_Keys);
        keys.Sort();
        keys = keys[UppermostHider(keys, view, shake)..];
        DrawnCount = keys.Length;
        if (ground is { } color && (keys.Length == 0 || !Hides(m_Items[(int)(keys[0] & DrawState.IndexMask)], view, shake)))
        {
            var pixels = new SKRect(area.Min.X, area.Min.Y, area.Max.X, area.Max.Y);
            canvas.Save();
            canvas.ClipRect(pixels);
            canvas.Clear(color);
            canvas.Restore();
            Fill.AddClear(pixels, canvas.DeviceClipBounds);
        }

        var steady = ToCanvas(area, view);
        var shaken = Matrix3x2.CreateTranslation(shake) * steady;
        var items = CollectionsMarshal.AsSpan(m_Items);
        Rect? clip = null;
        m_Painter.DrawOn(canvas, area.Width / view.Width / Screen.PixelsPerUnit);
        int saved = canvas.Save();
        foreach (long key in keys)
        {
            ref var item = ref items[(int)(key & DrawState.IndexMask)];
            Prepare(item, item.Layer == SortLayer.World ? shaken : steady);
        }
        foreach (long key in keys)
        {
            ref var item = ref items[(int)(key & DrawState.IndexMask)];
            if (item.Clip != clip)
            {
                clip = item.Clip;
                m_Painter.Flush();
                canvas.RestoreToCount(saved);
                m_Painter.LoseMatrix();
                canvas.Save();
                var pixels = item.Clip.Transformed(steady);
                canvas.ClipRect(new SKRect(pixels.Min.X, pixels.Min.Y, pixels.Max.X, pixels.Max.Y));
                m_Painter.ClipTo(canvas.DeviceClipBounds);
            }
            // The first thing, mostly the backdrop, needn't be drawn where something solid will be drawn over it. Cutting what lies
            // further up costs more in pieces than it saves in fill.
            m_Painter.Hide(key == keys[0] ? HiddenBeneath(keys, view, steady, shake) : []);
            m_Painter.Begin(item.Layer == SortLayer.World ? shaken : steady, item.Tint, item.Renderer.IsAdditive);
            m_Painter.Use(item.Renderer.Node.World);
            Log.Guard(static job => job.Renderer.Draw(job.Painter), (item.Renderer, Painter: m_Painter));
        }
        m_Painter.Flush();
        canvas.RestoreToCount(saved);
        m_Items.Clear();
    }

    /// <summary>Maps a view of the world, y up, onto an area of the canvas, y down.</summary>
    static Matrix3x2 ToCanvas(Rect area, Rect view)
    {
        var scale = area.Size / view.Size;
        return new Matrix3x2(scale.X, 0, 0, -scale.Y, area.Min.X - view.Min.X * scale.X, area.Min.Y + view.Max.Y * scale.Y);
    }

    /// <summary>Lets an item that readies what it draws do so ahead of the frame's draws.</summary>
    void Prepare(in Item item, in Matrix3x2 worldToCanvas)
    {
        if (!item.Renderer.Prepares)
            return;
        m_Painter.Begin(worldToCanvas, item.Tint, item.Renderer.IsAdditive);
        m_Painter.Use(item.Renderer.Node.World);
        Log.Guard(static job => job.Renderer.Prepare(job.Painter), (item.Renderer, Painter: m_Painter));
    }

    /// <summary>
    /// Where the last item that hides the whole view lies among the sorted keys, or 0: nothing drawn before it would show, as under a
    /// form with a backdrop of its own.
    /// </summary>
    int UppermostHider(ReadOnlySpan<long> keys, Rect view, Vector2 shake)
    {
        var items = CollectionsMarshal.AsSpan(m_Items);
        for (int i = keys.Length - 1; i > 0; i--)
        {
            ref var item = ref items[(int)(keys[i] & DrawState.IndexMask)];
            if (item.Renderer.IsOpaque && Hides(item, view, shake))
                return i;
        }
        return 0;
    }

    /// <summary>The parts of the canvas, in pixels, that the upright, steady and solid parts of all but the first item hide.</summary>
    ReadOnlySpan<SKRect> HiddenBeneath(ReadOnlySpan<long> keys, Rect view, in Matrix3x2 steady, Vector2 shake)
    {
        m_Hidden.Clear();
        var items = CollectionsMarshal.AsSpan(m_Items);
        foreach (long key in keys[1..])
        {
            if (SolidPart(items[(int)(key & DrawState.IndexMask)], shake) is { } solid && solid.Overlaps(view))
            {
                var pixels = solid.Intersect(view).Transformed(steady);
                m_Hidden.Add(new SKRect(pixels.Min.X, pixels.Min.Y, pixels.Max.X, pixels.Max.Y));
            }
        }
        return CollectionsMarshal.AsSpan(m_Hidden);
    }

    /// <summary>What of the world an item hides with no pixel of what is beneath showing through, if it is drawn so that this is known.</summary>
    static Rect? SolidPart(in Item item, Vector2 shake)
    {
        var (renderer, world) = (item.Renderer, item.Renderer.Node.World);
        bool isUpright = world.M12 == 0 && world.M21 == 0;
        bool isSteady = item.Layer != SortLayer.World || shake == default;
        if (renderer.IsAdditive || item.Tint.A < 1 || !isUpright || !isSteady || renderer.SolidBounds is not { } solid)
            return null;
        var part = solid.Transformed(world).Intersect(item.Clip);
        return part.Width > 0 && part.Height > 0 ? part : null;
    }

    /// <summary>Whether an item covers the whole view with no pixel of what is beneath showing through.</summary>
    static bool Hides(in Item item, Rect view, Vector2 shake)
    {
        var (renderer, world) = (item.Renderer, item.Renderer.Node.World);
        bool isUpright = world.M12 == 0 && world.M21 == 0;
        bool isSteady = item.Layer != SortLayer.World || shake == default;
        return renderer.IsOpaque && !renderer.IsAdditive && item.Tint.A >= 1 && isUpright && isSteady && item.Clip.Contains(view)
            && renderer.LocalBounds is { } bounds && bounds.Transformed(world).Contains(view);
    }

    void Gather(Node node, in DrawState above)
    {
        var state = above.Enter(node);
        if (state.Tint.A < FaintestAlpha)
            return;

        foreach (var renderer in CollectionsMarshal.AsSpan(node.Renderers))
        {
            if (!renderer.Enabled || renderer.Color.A < FaintestAlpha)
                continue;
            if (renderer.LocalBounds is { } bounds && !bounds.Transformed(node.World).Overlaps(state.Clip))
                continue;
            m_Keys.Add(state.SortKey | (uint)m_Items.Count);
            m_Items.Add(new Item(renderer, state.Layer, state.Tint * renderer.Color, state.Clip));
        }

        if (node.ChildList.Count == 0)
            return;
        state = state.ForChildrenOf(node);
        if (state.Clip.Width <= 0 || state.Clip.Height <= 0)
            return;
        foreach (var child in CollectionsMarshal.AsSpan(node.ChildList))
        {
            if (child.Active)
                Gather(child, state);
        }
    }

    readonly record struct Item(Renderer Renderer, SortLayer Layer, Color Tint, Rect Clip);

    /// <summary>Branches whose texts the screens to come are to make ready, though they aren't shown yet.</summary>
    sealed class HiddenBranches : List<Node>;
}
