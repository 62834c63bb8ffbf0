using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Vexmoor.Engine.Graphics;

/// <summary>
/// Gathers sprites by the image that they come from, and draws each image's as one mesh. A graphics card pays for every separate
/// draw much as for thousands of pixels, so a screen of sprites from a few pages costs a few. A sprite joins an earlier mesh of its
/// image where nothing gathered since lies under it, so the picture stays as if all were drawn in turn.
/// </summary>
sealed class SpriteBatch : IDisposable
{
    /// <summary>How many meshes back a sprite looks for one of its image.</summary>
    const int LookBack = 8;

    const int FirstQuads = 256, MaxQuadsInAMesh = ushort.MaxValue / 4;

    static readonly SKSamplingOptions s_Plain = new(SKFilterMode.Linear), s_Mipmapped = new(SKFilterMode.Linear, SKMipmapMode.Nearest);

    // Every quad of the frame, in the order gathered; each mesh links its own. They grow with the busiest frame and are kept.
    SKPoint[] m_Corners = [], m_Texels = [];
    uint[] m_Colors = [];
    int[] m_NextInMesh = [];
    int m_Quads;

    // One mesh at a time is laid out here for its draw.
    SKPoint[] m_MeshCorners = [], m_MeshTexels = [];
    uint[] m_MeshColors = [];
    ushort[] m_Indices = [];

    readonly List<Mesh> m_Meshes = [];
    readonly SKPaint m_Paint = new();
    readonly Dictionary<(SKImage Image, bool IsMipmapped), SKShader> m_Shaders = new(ByReference.Instance);
    int m_MeshCount;

    public SpriteBatch() => Resize(FirstQuads);

    public bool IsEmpty => m_MeshCount == 0;

    /// <summary>Adds a quad that shows <paramref name="source"/> of <paramref name="image"/> over the given corners of the canvas.</summary>
    /// <param name="isMipmapped">Reads smaller copies of the image where the quad shrinks it.</param>
    public void Add(SKImage image, bool isMipmapped, SKBlendMode blend, SKRect source, in Quad corners, SKColor color)
    {
        if (m_Quads == m_NextInMesh.Length)
            Resize(m_Quads * 2);
        int quad = m_Quads++, at = quad * 4;
        (m_Corners[at], m_Corners[at + 1], m_Corners[at + 2], m_Corners[at + 3]) = corners;
        m_Texels[at] = new SKPoint(source.Left, source.Top);
        m_Texels[at + 1] = new SKPoint(source.Right, source.Top);
        m_Texels[at + 2] = new SKPoint(source.Right, source.Bottom);
        m_Texels[at + 3] = new SKPoint(source.Left, source.Bottom);
        m_Colors.AsSpan(at, 4).Fill((uint)color);
        m_NextInMesh[quad] = -1;

        var (kind, bounds) = (new Kind(image, isMipmapped, blend), corners.Bounds);
        for (int i = m_MeshCount - 1; i >= Math.Max(0, m_MeshCount - LookBack); i--)
        {
            var mesh = m_Meshes[i];
            if (mesh.Kind == kind && mesh.Count < MaxQuadsInAMesh)
            {
                m_NextInMesh[mesh.Last] = quad;
                m_Meshes[i] = mesh with
                {
                    Last = quad,
                    Count = mesh.Count + 1,
                    Bounds = SKRect.Union(mesh.Bounds, bounds),
                    IsUntinted = mesh.IsUntinted && color == SKColors.White,
                };
                return;
            }
            if (mesh.Bounds.IntersectsWith(bounds))
                break;
        }

        // The shader holds on to the image, which its owner may give back before the mesh is drawn.
        var fresh = new Mesh(kind, ShaderOf(kind), quad, quad, 1, bounds, color == SKColors.White);
        if (m_MeshCount == m_Meshes.Count)
            m_Meshes.Add(fresh);
        else
            m_Meshes[m_MeshCount] = fresh;
        m_MeshCount++;
    }

    /// <summary>Draws what was gathered, on a canvas whose matrix has to be the identity, and empties the batch.</summary>
    public void Draw(SKCanvas canvas)
    {
        for (int i = 0; i < m_MeshCount; i++)
        {
            var mesh = m_Meshes[i];
            (m_Paint.Shader, m_Paint.BlendMode) = (mesh.Shader, mesh.Kind.Blend);
            Draw(canvas, mesh);
        }
        (m_MeshCount, m_Quads) = (0, 0);
    }

    /// <summary>Lets go of the images that were given back since the last frame, so that their memory can go too.</summary>
    /// <returns>Whether any was let go.</returns>
    public bool ForgetDisposedImages()
    {
        bool forgot = false;
        foreach (var (key, shader) in m_Shaders)
        {
            if (key.Image.Handle != 0)
                continue;
            shader.Dispose();
            m_Shaders.Remove(key);
            forgot = true;
        }
        return forgot;
    }

    public void Dispose()
    {
        foreach (var shader in m_Shaders.Values)
            shader.Dispose();
        m_Shaders.Clear();
        m_Paint.Dispose();
    }

    SKShader ShaderOf(Kind kind)
    {
        var key = (kind.Image, kind.IsMipmapped);
        if (!m_Shaders.TryGetValue(key, out var shader))
            m_Shaders[key] = shader = kind.Image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, kind.IsMipmapped ? s_Mipmapped : s_Plain);
        return shader;
    }

    void Draw(SKCanvas canvas, in Mesh mesh)
    {
        int at = 0;
        for (int quad = mesh.First; quad >= 0; quad = m_NextInMesh[quad], at += 4)
        {
            m_Corners.AsSpan(quad * 4, 4).CopyTo(m_MeshCorners.AsSpan(at));
            m_Texels.AsSpan(quad * 4, 4).CopyTo(m_MeshTexels.AsSpan(at));
            m_Colors.AsSpan(quad * 4, 4).CopyTo(m_MeshColors.AsSpan(at));
        }
        // Colours that would only multiply by one cost a software rasteriser a good share of its fill.
        var vertices = mesh.IsUntinted
            ? Native.sk_vertices_make_copy(SKVertexMode.Triangles, mesh.Count * 4, ref m_MeshCorners[0], ref m_MeshTexels[0], colors: 0,
                mesh.Count * 6, ref m_Indices[0])
            : Native.sk_vertices_make_copy(SKVertexMode.Triangles, mesh.Count * 4, ref m_MeshCorners[0], ref m_MeshTexels[0],
                ref m_MeshColors[0], mesh.Count * 6, ref m_Indices[0]);
        Native.sk_canvas_draw_vertices(canvas.Handle, vertices, SKBlendMode.Modulate, m_Paint.Handle);
        Native.sk_vertices_unref(vertices);
        GC.KeepAlive(canvas);
        GC.KeepAlive(m_Paint);
    }

    void Resize(int quads)
    {
        Array.Resize(ref m_Corners, quads * 4);
        Array.Resize(ref m_Texels, quads * 4);
        Array.Resize(ref m_Colors, quads * 4);
        Array.Resize(ref m_NextInMesh, quads);

        int meshQuads = Math.Min(quads, MaxQuadsInAMesh);
        (m_MeshCorners, m_MeshTexels, m_MeshColors) = (new SKPoint[meshQuads * 4], new SKPoint[meshQuads * 4], new uint[meshQuads * 4]);
        m_Indices = new ushort[meshQuads * 6];
        for (int quad = 0; quad < meshQuads; quad++)
        {
            ushort first = (ushort)(quad * 4);
            ReadOnlySpan<ushort> corners = [first, (ushort)(first + 1), (ushort)(first + 2), first, (ushort)(first + 2), (ushort)(first + 3)];
            corners.CopyTo(m_Indices.AsSpan(quad * 6));
        }
    }

    /// <summary>The corners of a quad on the canvas: those of a rectangle's upper left, upper right, lower right and lower left, mapped.</summary>
    public readonly record struct Quad(SKPoint UpperLeft, SKPoint UpperRight, SKPoint LowerRight, SKPoint LowerLeft)
    {
        public SKRect Bounds => new(
            MathF.Min(MathF.Min(UpperLeft.X, UpperRight.X), MathF.Min(LowerRight.X, LowerLeft.X)),
            MathF.Min(MathF.Min(UpperLeft.Y, UpperRight.Y), MathF.Min(LowerRight.Y, LowerLeft.Y)),
            MathF.Max(MathF.Max(UpperLeft.X, UpperRight.X), MathF.Max(LowerRight.X, LowerLeft.X)),
            MathF.Max(MathF.Max(UpperLeft.Y, UpperRight.Y), MathF.Max(LowerRight.Y, LowerLeft.Y)));

        public static Quad Of(SKRect area, in SKMatrix matrix) => new(
            Map(matrix, area.Left, area.Top), Map(matrix, area.Right, area.Top), Map(matrix, area.Right, area.Bottom), Map(matrix, area.Left, area.Bottom));

        static SKPoint Map(in SKMatrix m, float x, float y) => new(m.ScaleX * x + m.SkewX * y + m.TransX, m.SkewY * x + m.ScaleY * y + m.TransY);
    }

    readonly record struct Kind(SKImage Image, bool IsMipmapped, SKBlendMode Blend)
    {
        public bool Equals(Kind other) => ReferenceEquals(Image, other.Image) && IsMipmapped == other.IsMipmapped && Blend == other.Blend;

        public override int GetHashCode() => HashCode.Combine(RuntimeHelpers.GetHashCode(Image), IsMipmapped, Blend);
    }

    /// <summary>The quads of one image, linked from <see cref="First"/> to <see cref="Last"/>, the box around them, and whether all are white.</summary>
    readonly record struct Mesh(Kind Kind, SKShader Shader, int First, int Last, int Count, SKRect Bounds, bool IsUntinted);

    /// <summary>Tells images apart by who they are, which stays the same when one is given back.</summary>
    sealed class ByReference : IEqualityComparer<(SKImage Image, bool IsMipmapped)>
    {
        public static readonly ByReference Instance = new();

        public bool Equals((SKImage Image, bool IsMipmapped) x, (SKImage Image, bool IsMipmapped) y) =>
            ReferenceEquals(x.Image, y.Image) && x.IsMipmapped == y.IsMipmapped;

        public int GetHashCode((SKImage Image, bool IsMipmapped) key) => HashCode.Combine(RuntimeHelpers.GetHashCode(key.Image), key.IsMipmapped);
    }

    // The library's own entry points read the mesh where it lies, where its wrappers would want arrays of its exact size.
    static class Native
    {
        const string Library = "libSkiaSharp";

        [DllImport(Library)]
        public static extern nint sk_vertices_make_copy(SKVertexMode mode, int vertexCount, ref SKPoint positions, ref SKPoint texs, ref uint colors,
            int indexCount, ref ushort indices);

        [DllImport(Library)]
        public static extern nint sk_vertices_make_copy(SKVertexMode mode, int vertexCount, ref SKPoint positions, ref SKPoint texs, nint colors,
            int indexCount, ref ushort indices);

        [DllImport(Library)]
        public static extern void sk_vertices_unref(nint vertices);

        [DllImport(Library)]
        public static extern void sk_canvas_draw_vertices(nint canvas, nint vertices, SKBlendMode mode, nint paint);
    }
}
