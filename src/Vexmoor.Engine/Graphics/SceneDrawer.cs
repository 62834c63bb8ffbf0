using System.Runtime.InteropServices;
using SkiaSharp;

namespace Vexmoor.Engine.Graphics;

/// <summary>Draws the scene on a canvas: gathers what is visible, sorts it and paints it.</summary>
public sealed class SceneDrawer : IDisposable
{
    const float FaintestAlpha = 0.002f;

    static readonly SKColor s_Letterbox = new(0x06, 0x05, 0x1c);

    readonly List<Item> m_Items = [];
    readonly List<long> m_Keys = [];
    readonly Painter m_Painter = new();

    /// <summary>How many renderers the last picture took.</summary>
    public int DrawnCount => m_Keys.Count;

    public void Dispose() => m_Painter.Dispose();

    /// <summary>Fills a canvas of the given size in pixels with the letterboxed screen.</summary>
    public void DrawScreen(SKCanvas canvas, Vector2 canvasSize)
    {
        canvas.Clear(s_Letterbox);
        Draw(canvas, Screen.FitInto(canvasSize), Stage.Root, Camera.View, Camera.ShakeOffset);
    }

    /// <summary>Draws what lies in <paramref name="view"/> of one branch of the scene into an area of the canvas.</summary>
    public void Draw(SKCanvas canvas, Rect area, Node branch, Rect view, Vector2 shake = default)
    {
        m_Keys.Clear();
        Gather(branch, DrawState.Top(view));
        var keys = CollectionsMarshal.AsSpan(m_Keys);
        keys.Sort();

        var scale = area.Size / view.Size;
        var steady = new Matrix3x2(scale.X, 0, 0, -scale.Y, area.Min.X - view.Min.X * scale.X, area.Min.Y + view.Max.Y * scale.Y);
        var shaken = Matrix3x2.CreateTranslation(shake) * steady;
        var items = CollectionsMarshal.AsSpan(m_Items);
        Rect? clip = null;
        m_Painter.DrawOn(canvas, area.Width / view.Width / Screen.PixelsPerUnit);
        int saved = canvas.Save();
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
            }
            m_Painter.Begin(item.Layer == SortLayer.World ? shaken : steady, item.Tint, item.Renderer.IsAdditive);
            m_Painter.Use(item.Renderer.Node.World);
            Log.Guard(static job => job.Renderer.Draw(job.Painter), (item.Renderer, Painter: m_Painter));
        }
        m_Painter.Flush();
        canvas.RestoreToCount(saved);
        m_Items.Clear();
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
}
