/*
 * Builds the node tree of the win popup: the three big stars, the task card, the chest card and
 * the buttons. The rest of the class binds these nodes by name and also uses several of them as
 * start or end points of flights, so moving one moves its animation as well.
 */
namespace Vexmoor.UI.Level.Popups;

public sealed partial class Form_005_win
{
    public static Node Build() => PopupTitledBy("TextLevelNum",
        behind: Kit.Celebration().Containing(StarTotal(), Purse("ImageGold")),
        content: Kit.Column(gap: 30,
            Kit.Box(Kit.ContentWidth, 300,
                Kit.Glow(760, Palette.Gold).Named("ImageSunLight"),
                BigStar(1, size: 225).At(-245, -25).Rotated(12),
                BigStar(3, size: 225).At(245, -25).Rotated(-12),
                BigStar(2, size: 290).At(0, 10)),
            Task(),
            Kit.Row(gap: 24, Chest(), FreeCoinsButton("ButtonFreeCoins", 346)),
            Kit.Row(gap: 20,
                Kit.IconButton("ButtonHome", Icons.Home),
                Kit.PrimaryButton("ButtonPlay", "win.next", 420).Pulsing(0.025f),
                Kit.IconButton("ButtonShare", Icons.Share))));

    static Node StarTotal()
    {
        var counter = Kit.Counter("TextStar", Icons.Star).At(Anchor.TopLeft, 205, -80).Sorted(1);
        // Renamed so that the flying stars can find the icon as their target.
        counter.Require("Icon").Name = "ImageStar";
        return counter;
    }

    /// <summary>
    /// The extra node only marks where the star starts its slide: at x -120, 0 or 120 for stars 1
    /// to 3, and 220 from the slot's centre in y. LandStar reads it and moves the star to zero.
    /// </summary>
    static Node BigStar(int number, float size) =>
        Kit.StarSlot($"ImageStar{number}", size).Containing(new Node($"ImageStar{number}StartPos").At((number - 2) * 120, 220));

    static Node Task() => Kit.Card(Kit.ContentWidth, 210,
        Kit.Text("TextTaskDesc", TextStyles.Body, 540).At(-75, 48),
        Kit.FillBar("ImageTaskProgress", 400, Tone.Ad).At(-145, -38),
        Kit.Icon(Icons.Coin, 92).Named("ImageTaskCoin").At(62, -38),
        Kit.Text("TextTaskReward", TextStyles.Amount.Sized(42), 110).At(160, -38),
        Kit.IconButton("ButtonAD", Icons.Video, Tone.Ad, 132).At(292, -2)).Named("TaskInfo");

    /// <summary>
    /// The light and the chest are separate nodes because ShowChest turns one and wobbles the
    /// other, while the box around them takes the press.
    /// </summary>
    static Node Chest() => Kit.Card(390, 170,
        Kit.FillBar("ImageChestProgress", 230).At(62, 0).Containing(Kit.Text("TextChestProgress", TextStyles.Amount.Sized(38), 180).At(0, 2)),
        Kit.Box(170, 160,
            Kit.Icon(Fx.Rays, 300).Tinted(Palette.Gold).Named("ImageChestLight"),
            Kit.Icon("chests/daily-closed", 170).Named("ImageChest")).At(-112, 4).Pressable("ButtonChest"));
}
