using SkiaSharp;

namespace Vexmoor.Engine.Graphics;

/// <summary>Where a text was last drawn into a <see cref="TextCache"/>, kept by whoever draws it.</summary>
struct CachedText
{
    internal object? Content, SeenContent;
    internal SKSize Scale, SeenScale;
    internal TextCache.Page? Page;
    internal int Generation, SeenFrame;
    internal SKRectI Slot;

    /// <summary>The cache and the frame whose picture the text was readied for, and whether it is in the cache for it.</summary>
    internal TextCache? ReadiedBy;
    internal int ReadiedFrame;
    internal bool IsReadied;
}

/// <summary>
/// Texts drawn once into a few shared pages and then shown from there like sprites. Setting type costs far more than showing a
/// picture of it, and a page shows any number of texts in one draw. A text that changed in the frame before is drawn as it is until it
/// has been shown twice alike, so one that counts or grows every frame never fills the pages; any other goes to the cache at once, as
/// a screen full of new texts would cost many frames' worth drawn straight.
/// </summary>
sealed class TextCache : IDisposable
{
    /// <summary>The clear texels around each picture, so that filtering never reaches its neighbour.</summary>
    public const int Gap = 2;

    const int PageWidth = 1024, PageHeight = 512, MaxPages = 4;

    readonly SKPaint m_Paint = new() { IsAntialias = true, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
    readonly List<Page> m_Pages = [];
    readonly List<SKImage> m_Retired = [];

    // Where each content is drawn, for any text that shows it, such as a cell of a list that shows a number again.
    readonly Dictionary<(object Content, SKSize Scale), (Page Page, int Generation, SKRectI Slot)> m_Drawn = [];
    int m_Frame;

    /// <summary>Counts the pictures drawn, from 1.</summary>
    public int Frame => m_Frame;

    /// <summary>How many pictures of texts have been set so far.</summary>
    public int PicturesSet { get; private set; }

    /// <summary>Gives back the pages' old images, which the last frame may still have drawn from.</summary>
    public void BeginFrame()
    {
        m_Frame++;
        foreach (var image in m_Retired)
            image.Dispose();
        m_Retired.Clear();
    }

    /// <summary>Makes sure that <paramref name="text"/> holds a picture of <paramref name="content"/> at this scale.</summary>
    /// <param name="area">What the picture has to hold, in the space that <paramref name="scale"/> maps to pixels.</param>
    /// <param name="draw">Draws the content, in that space, with untinted colours and the paint that it is given.</param>
    /// <returns>False where the text is better drawn straight: it or its scale has only just changed, or it is too large.</returns>
    public bool Prepare<T>(ref CachedText text, object content, SKSize scale, SKRect area, Action<SKCanvas, SKPaint, T> draw, T state)
    {
        // A change to a picture that the cache holds counts too, or a pulsing text would go in on every frame after one that found it there.
        bool isChanging = false;
        if (!ReferenceEquals(content, text.SeenContent) || scale != text.SeenScale)
        {
            isChanging = text.SeenContent != null && text.SeenFrame >= m_Frame - 1;
            (text.SeenContent, text.SeenScale, text.SeenFrame) = (content, scale, m_Frame);
        }
        if (text.Page is { } held && held.Generation == text.Generation && ReferenceEquals(text.Content, content) && text.Scale == scale)
        {
            held.LastUsed = m_Frame;
            return true;
        }
        if (m_Drawn.TryGetValue((content, scale), out var drawn) && drawn.Page.Generation == drawn.Generation)
        {
            drawn.Page.LastUsed = m_Frame;
            text = text with { Content = content, Scale = scale, Page = drawn.Page, Generation = drawn.Generation, Slot = drawn.Slot };
            return true;
        }
        if (isChanging)
            return false;

        var size = new SKSizeI((int)MathF.Ceiling(area.Width * scale.Width) + 2 * Gap, (int)MathF.Ceiling(area.Height * scale.Height) + 2 * Gap);
        if (size.Width > PageWidth || size.Height > PageHeight || Allocate(size) is not { } placed)
            return false;

        var (page, slot) = placed;
        var canvas = page.Canvas;
        canvas.Save();
        canvas.ClipRect(slot);
        canvas.Clear();
        canvas.Translate(slot.Left + Gap, slot.Top + Gap);
        canvas.Scale(scale.Width, scale.Height);
        canvas.Translate(-area.Left, -area.Top);
        draw(canvas, m_Paint, state);
        canvas.Restore();
        page.IsChanged = true;
        page.LastUsed = m_Frame;
        PicturesSet++;
        text = text with { Content = content, Scale = scale, Page = page, Generation = page.Generation, Slot = slot };
        m_Drawn[(content, scale)] = (page, page.Generation, slot);
        return true;
    }

    public void Dispose()
    {
        BeginFrame();
        foreach (var page in m_Pages)
        {
            page.Image?.Dispose();
            page.Surface.Dispose();
        }
        m_Pages.Clear();
        m_Drawn.Clear();
        m_Paint.Dispose();
    }

    /// <summary>Makes the images of the pages that changed since they were last drawn from, so that the next frame finds them made.</summary>
    public void MakeChangedImages(GRContext? context)
    {
        foreach (var page in m_Pages)
        {
            if (page.IsChanged)
                ImageOf(page, context);
        }
    }

    /// <summary>The image to draw a page's texts from, on a canvas of that context.</summary>
    public SKImage ImageOf(Page page, GRContext? context)
    {
        if (page.Image != null && !page.IsChanged && page.ImageContext == context)
            return page.Image;

        if (page.Image != null)
            m_Retired.Add(page.Image);
        var pixels = page.Surface.Snapshot();
        page.Image = context != null && pixels.ToTextureImage(context, mipmapped: false) is { } texture ? texture : pixels;
        if (page.Image != pixels)
            pixels.Dispose();
        (page.IsChanged, page.ImageContext) = (false, context);
        return page.Image;
    }

    (Page, SKRectI)? Allocate(SKSizeI size)
    {
        foreach (var page in m_Pages)
        {
            if (page.TryPlace(size) is { } slot)
                return (page, slot);
        }
        if (m_Pages.Count < MaxPages)
        {
            m_Pages.Add(new Page());
            return (m_Pages[^1], m_Pages[^1].TryPlace(size)!.Value);
        }

        // The page that was shown longest ago starts again; its texts are drawn anew where they are shown.
        var oldest = m_Pages.MinBy(page => page.LastUsed)!;
        if (oldest.LastUsed == m_Frame)
            return null;
        oldest.Empty();
        foreach (var (key, drawn) in m_Drawn)
        {
            if (drawn.Page == oldest)
                m_Drawn.Remove(key);
        }
        return (oldest, oldest.TryPlace(size)!.Value);
    }

    /// <summary>A picture in memory that texts are drawn into side by side, in rows.</summary>
    internal sealed class Page
    {
        readonly List<SKRectI> m_Rows = [];

        public Page() => Canvas.Clear();

        public SKSurface Surface { get; } = SKSurface.Create(new SKImageInfo(PageWidth, PageHeight, SKColorType.Rgba8888, SKAlphaType.Premul));

        public SKCanvas Canvas => Surface.Canvas;

        public int Generation { get; private set; }

        public int LastUsed { get; set; }

        public bool IsChanged { get; set; }

        public SKImage? Image { get; set; }

        public GRContext? ImageContext { get; set; }

        public SKRectI? TryPlace(SKSizeI size)
        {
            int at = -1;
            for (int i = 0; i < m_Rows.Count && at < 0; i++)
            {
                var candidate = m_Rows[i];
                at = candidate.Right + size.Width <= PageWidth && size.Height <= candidate.Height && size.Height * 2 > candidate.Height ? i : -1;
            }
            if (at < 0)
            {
                int top = m_Rows.Count == 0 ? 0 : m_Rows[^1].Bottom;
                if (top + size.Height > PageHeight)
                    return null;
                at = m_Rows.Count;
                m_Rows.Add(SKRectI.Create(0, top, 0, size.Height));
            }
            var row = m_Rows[at];
            m_Rows[at] = row with { Right = row.Right + size.Width };
            return SKRectI.Create(row.Right, row.Top, size.Width, size.Height);
        }

        public void Empty()
        {
            m_Rows.Clear();
            Canvas.Clear();
            Generation++;
            IsChanged = true;
        }
    }
}
