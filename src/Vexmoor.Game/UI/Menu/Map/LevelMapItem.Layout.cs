/*
 * Builds the node tree of a level cell. Assemble wraps a given face, marker and gift in the parts
 * that the map and level select share, and names them as Awake expects. Build adds the map's own
 * looks; level select calls Assemble with others.
 */
namespace Vexmoor.UI.Menu.Map;

public partial class LevelMapItem
{
    /// <param name="giftSide">-1 for a gift on the left, 1 for one on the right.</param>
    public static Node Build(int giftSide) => Assemble(
        face: Kit.Box(184, 184).With(new Image()),
        starsY: -68,
        current: new Node().Containing(
            Kit.Rays(460).Sorted(-1),
            Kit.Icon("map/marker", 124).Floating(10, period: 1.6f).At(0, 138).Sorted(1)),
        gift: LevelGiftButton.Build(size: 116).At(giftSide * 160, 0)).With(new LevelMapItem());

    /// <summary>Puts a cell together around the parts that differ between the map and level select.</summary>
    protected static Node Assemble(Node face, float starsY, Node current, Node gift)
    {
        const float StarSize = 54;
        var (width, height) = (face.Size.X, face.Size.Y);
        // The stars count from left to right, but the larger middle one is added last, after both
        // neighbours.
        var stars = new Node("Stars").At(0, starsY).Containing(
            Kit.StarSlot("ImageStar1", StarSize, onWater: true).At(-48, 8).Rotated(14),
            Kit.StarSlot("ImageStar3", StarSize, onWater: true).At(48, 8).Rotated(-14),
            Kit.StarSlot("ImageStar2", StarSize * 1.12f, onWater: true));
        // Shares the stars' place; Refresh shows the stars or this label, never both.
        var fileState = Kit.Box(150, 42, Kit.Text("TextFileState", TextStyles.Caption.Sized(28) with { Color = Color.White }, 140))
            .With(new ColorBox(Color.Grey(0.62f), cornerRadius: 21)).Named("LabelEdit").At(0, starsY);
        face.Named("Content").Containing(Kit.Text("TextLevel", TextStyles.Light.Sized(60), 144).At(0, 14), stars, fileState);
        // Disabled stays white because a locked cell already has a grey face. ButtonLock covers
        // the level button and takes the taps while the level is locked.
        return Kit.Box(width, height,
            current.Named("ImageCurrent"),
            Kit.Box(width, height, face).Named("ButtonLevel").With(new Button { Colors = new() { Disabled = Color.White } }),
            Kit.Box(width, height, Kit.Icon(Icons.Lock, 62).Named("ImageLock").At(0, starsY + 10)).Pressable("ButtonLock"),
            gift);
    }
}
