/*
 * Builds the "ui" atlas from small SVG sheets and checks the packed result down to single texels.
 * A test writes its sheets to a scratch repository, calls BuildIndex, which builds and reads the
 * index back from the pack, and then decodes pages with Page. Page only reads what the last build
 * wrote, so it has to come after BuildIndex. The fault cases call Build directly instead, as they
 * expect an error.
 */
using SkiaSharp;
using Vexmoor.Content.Art;
using Vexmoor.Content.Pipeline;

namespace Vexmoor.Tests.Content;

public sealed class AtlasStepTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so each one has an empty repository of its
    /// own, deleted by Dispose.
    /// </summary>
    readonly ScratchContent m_Content = new();

    public void Dispose() => m_Content.Dispose();

    [Theory]
    [InlineData("<svg id='b' width='8' height='8'><use href='#ghost'/></svg>", "'ghost'")]
    [InlineData("<svg id='b' width='8' height='8'><rect fill='url(#ghost)'/></svg>", "'ghost'")]
    [InlineData("<svg id='a' width='8' height='8'/>", "already has a sprite 'a'")]
    [InlineData("<svg id='b' width='8' height='8'><g></svg>", "'g'")]
    [InlineData("<svg width='8' height='8'/>", "needs an id")]
    [InlineData("<svg id='b' width='8'/>", "height")]
    [InlineData("<svg id='b' width='8' height='8' data-pivot='left top'/>", "data-pivot")]
    [InlineData("<svg id='b' width='8' height='8' data-slice='5 1 5 1'/>", "slices")]
    [InlineData("<svg id='b' width='8' height='8'><text>Hi</text></svg>", "<text>")]
    public void AFaultIsReportedWithItsFileAndLine(string faulty, string mention)
    {
        m_Content.WriteSheet("ui/sheet", $"<svg id='a' width='8' height='8'/>\n{faulty}");
        m_Content.AssertFault(Build(), "content/art/ui/sheet.svg", 3, mention);
    }

    [Fact]
    public void ASpriteKeepsItsSizeAtAnyDensityAndItsEdgeIsExtruded()
    {
        m_Content.WriteSheet("ui/sheet", """
            <svg id='a' x='500' width='40' height='20' viewBox='0 0 2 1' data-density='0.5' data-pivot='0 1' data-slice='1 2 3 4'>
              <rect width='1' height='1' fill='red'/><rect x='1' width='1' height='1' fill='blue'/>
            </svg>
            """);
        var entry = Assert.Single(BuildIndex());
        // At a density of 0.5 the 40 by 20 sprite takes 20 by 10 texels but still reports its size
        // as 40 by 20. X and Y are copied from the entry itself, because the place on the page is
        // up to the packer.
        Assert.Equal(new AtlasEntry("a", 0, entry.X, entry.Y, 20, 10, new Vector2(40, 20), Vector2.UnitY, new Border(1, 2, 3, 4), []), entry);

        using var page = Page(0);
        // The edge is repeated for two texels on each side. X - 2 is the outermost of them on the
        // left and X + Width + 1 on the right, since the sprite's last column is X + Width - 1.
        // The third texel out, at X - 3, must be clear.
        Assert.Equal(SKColors.Red, page.GetPixel(entry.X - 2, entry.Y - 2));
        Assert.Equal(SKColors.Blue, page.GetPixel(entry.X + entry.Width + 1, entry.Y + entry.Height + 1));
        Assert.Equal(0, page.GetPixel(entry.X - 3, entry.Y).Alpha);
    }

    [Fact]
    public void TheNearestDefinitionOfAnIdWins()
    {
        // The shared tile refers to its own sheet's red paint. It has to stay red when used from a
        // sheet that defines a lime paint under the same id.
        m_Content.WriteSheet("shared", $"<defs>{Paint("red")}<rect id='tile' width='8' height='8' fill='url(#paint)'/></defs>");
        m_Content.WriteSheet("ui/sheet", $"""
            <defs>{Paint("lime")}</defs>
            <svg id='tile' width='8' height='8'><use href='#tile'/></svg>
            <svg id='own' width='8' height='8'>{Paint("blue")}<rect width='8' height='8' fill='url(#paint)'/></svg>
            <svg id='sheet' width='8' height='8'><rect width='8' height='8' fill='url(#paint)'/></svg>
            """);
        var index = BuildIndex();
        using var page = Page(0);
        // The colours follow the order of the sprites in the sheet. The sprite 'tile' uses '#tile'
        // and gets the shared rectangle rather than itself, 'own' takes the paint inside it, and
        // 'sheet' falls back to the paint of its sheet.
        Assert.Equal([SKColors.Red, SKColors.Blue, SKColors.Lime], index.Select(entry => page.GetPixel(entry.X + 4, entry.Y + 4)));

        static string Paint(string color) =>
            $"<linearGradient id='paint'><stop stop-color='{color}'/><stop offset='1' stop-color='{color}'/></linearGradient>";
    }

    [Fact]
    public void SpritesSpillOntoFurtherPagesAndAnOversizedOneLiesAlone()
    {
        // The sizes run from 300 by 900 to 950 by 380, so that tall and wide sprites have to be
        // packed together.
        var sprites = Enumerable.Range(0, 14).Select(i => $"<svg id='s{i}' width='{300 + 50 * i}' height='{900 - 40 * i}'/>");
        m_Content.WriteSheet("ui/sheet", string.Concat(sprites) + "<svg id='wide' width='2100' height='600'/>");
        var index = BuildIndex();
        Assert.Equal(15, index.Length);

        foreach (var entries in index.GroupBy(entry => entry.Page))
        {
            using var page = Page(entries.Key);
            // Each box is grown by the two extruded texels on every side, so overlapping borders
            // count as a collision too.
            var boxes = entries.Select(entry => SKRectI.Create(entry.X - 2, entry.Y - 2, entry.Width + 4, entry.Height + 4)).ToList();
            // A page may exceed the maximum size only if the oversized sprite is alone on it.
            Assert.True(entries.All(entry => entry.Name == "wide") || Math.Max(page.Width, page.Height) <= AtlasPage.MaxSize);
            // A box always intersects itself, so a count of 1 means that it meets no other. Boxes
            // that merely touch don't intersect.
            Assert.All(boxes, box => Assert.True(page.Info.Rect.Contains(box) && boxes.Count(box.IntersectsWith) == 1));
        }
    }

    /// <summary>
    /// Lists a single step, so nothing but the "ui" atlas is built and at most its own faults are
    /// reported.
    /// </summary>
    BuildResult Build() => m_Content.Build(new AtlasStep(m_Content.Tree, "ui"));

    [Fact]
    public void OnlyALargeSpriteWithMuchClearSpaceIsGivenBandsThatHoldAllOfItsTexels()
    {
        m_Content.WriteSheet("ui/sheet", """
            <svg id='diagonal' width='400' height='300'><path d='M0 300L60 300L400 40L400 0L340 0L0 260Z' fill='red'/></svg>
            <svg id='full' width='400' height='300'><rect width='400' height='300' fill='red'/></svg>
            <svg id='small' width='100' height='100'><rect width='10' height='10' fill='red'/></svg>
            <svg id='sliced' width='400' height='300' data-slice='10 10 10 10'><rect width='10' height='10' fill='red'/></svg>
            """);
        var entries = BuildIndex().ToDictionary(entry => entry.Name);
        // Each of the three misses one condition: 'full' has no clear space, 'small' is mostly
        // clear but only 100 by 100, and 'sliced' is large and mostly clear but has slices.
        Assert.All(["full", "small", "sliced"], name => Assert.Empty(entries[name].Bands));

        var diagonal = entries["diagonal"];
        // The bands may cover at most 72,000 of the sprite's 120,000 texels. The lower bound of 1
        // rejects a sprite without bands, whose sum would be 0.
        Assert.InRange(diagonal.Bands.Sum(band => (band.Bottom - band.Top) * (band.Right - band.Left)), 1, 0.6 * 400 * 300);
        using var page = Page(diagonal.Page);
        for (int y = 0; y < diagonal.Height; y++)
        {
            for (int x = 0; x < diagonal.Width; x++)
            {
                // Bands are measured from the sprite's own corner, and Bottom and Right are
                // exclusive. A texel in no band would not be drawn, so it has to be fully
                // transparent.
                bool isHeld = diagonal.Bands.Any(band => band.Top <= y && y < band.Bottom && band.Left <= x && x < band.Right);
                Assert.True(isHeld || page.GetPixel(diagonal.X + x, diagonal.Y + y).Alpha == 0, $"The texel ({x}, {y}) lies in no band.");
            }
        }
    }

    [Fact]
    public void ASpriteIsGivenItsLargestOpaqueRectangleShrunkFromTheEdgesWhereItsTexelsBlur()
    {
        m_Content.WriteSheet("ui/sheet", """
            <svg id='inset' width='100' height='60'><rect x='10' y='5' width='80' height='50' fill='red'/></svg>
            <svg id='full' width='40' height='30' data-slice='10 10 10 10'><rect width='40' height='30' fill='red'/></svg>
            <svg id='see-through' width='100' height='60'><rect width='100' height='60' fill='red' opacity='0.9'/></svg>
            <svg id='ring' width='100' height='100'><circle cx='50' cy='50' r='40' stroke='red' stroke-width='6' fill='none'/></svg>
            <svg id='cross' width='100' height='100'><rect x='45' width='10' height='100'/><rect y='20' width='100' height='60'/></svg>
            """);
        var entries = BuildIndex().ToDictionary(entry => entry.Name);
        // The rectangle spans 5 to 55 down and 10 to 90 across, and each edge moves in by 4: top
        // 9, bottom 51, left 14, right 86.
        Assert.Equal(new Band(9, 51, 14, 86), entries["inset"].Solid);
        // Edges that lie on the sprite's own border are not moved in, so the whole 40 by 30 stays.
        Assert.Equal(new Band(0, 30, 0, 40), entries["full"].Solid);
        // An opacity of 0.9 leaves no opaque texel, and the ring's stroke of 6 is thinner than the
        // 8 that two opposite edges would lose.
        Assert.All(["see-through", "ring"], name => Assert.Equal(default, entries[name].Solid));
        // The horizontal bar wins with 100 by 60 against 10 by 100. Its top and bottom move in
        // from 20 and 80, while its ends lie on the border and stay.
        Assert.Equal(new Band(24, 76, 0, 100), entries["cross"].Solid);
    }

    AtlasEntry[] BuildIndex()
    {
        // Stops at a failed build with its errors in the message, before the index of a missing
        // pack is read.
        Assert.Empty(Build().Errors);
        return AtlasIndex.Read(m_Content.Read("art-ui", AtlasIndex.IndexPath("ui"))!);
    }

    /// <summary>
    /// The caller owns the bitmap and disposes it.
    /// </summary>
    SKBitmap Page(int number) => SKBitmap.Decode(m_Content.Read("art-ui", AtlasIndex.PagePath("ui", number)));
}
