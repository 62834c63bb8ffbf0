/*
 * Gives callers compile-time names in place of loose strings; Kit's builders pass them to Icon or
 * Picture, and SpinBrush looks one up with Sprite.Get. The two groups are not interchangeable: a
 * white sign relies on the coloured button behind it, while a picture brings its own colours.
 */
namespace Vexmoor.UI;

/// <summary>The sprite names of the shared icons; `scripts/art icons` shows them all.</summary>
public static class Icons
{
    // White signs, for the faces of buttons.
    public const string Close = "icons/close";
    public const string Home = "icons/home";
    public const string Restart = "icons/restart";
    public const string Pause = "icons/pause";
    public const string Play = "icons/play";
    public const string Back = "icons/back";
    public const string Next = "icons/next";
    public const string Left = "icons/left";
    public const string Right = "icons/right";
    public const string Up = "icons/up";
    public const string Down = "icons/down";
    public const string Settings = "icons/settings";
    public const string Music = "icons/music";
    public const string Sound = "icons/sound";
    public const string Vibrate = "icons/vibrate";
    public const string Fish = "icons/fish";
    public const string Language = "icons/language";
    public const string Help = "icons/help";
    public const string Share = "icons/share";
    public const string Rate = "icons/rate";
    /// <summary>
    /// The white sign for a button's face; CheckBox uses the full-colour Tick instead.
    /// </summary>
    public const string Check = "icons/check";
    public const string Plus = "icons/plus";
    public const string Minus = "icons/minus";
    public const string Swap = "icons/swap";
    public const string Skip = "icons/skip";
    public const string Info = "icons/info";
    public const string Menu = "icons/menu";
    public const string Grid = "icons/grid";
    public const string Edit = "icons/edit";
    public const string Trash = "icons/trash";
    public const string Locate = "icons/locate";

    // Full-colour pictures.
    public const string Coin = "icons/coin";
    /// <summary>
    /// Words are joined by hyphens, so lowercasing the constant's name would give "coinssmall" and
    /// miss the sprite.
    /// </summary>
    public const string CoinsSmall = "icons/coins-small";
    public const string CoinsMedium = "icons/coins-medium";
    public const string CoinsLarge = "icons/coins-large";
    /// <summary>
    /// Apart from Fx.Star, the white particle that Burst tints.
    /// </summary>
    public const string Star = "icons/star";
    public const string StarEmpty = "icons/star-empty";
    public const string StarDark = "icons/star-dark";
    /// <summary>
    /// CheckBox hands this to its Toggle as the face for on, set 8 units right and up from the
    /// box's middle.
    /// </summary>
    public const string Tick = "icons/tick";
    /// <summary>
    /// Also the eraser's picture in the spin editor, which therefore stays the same in every theme.
    /// </summary>
    public const string Cross = "icons/cross";
    public const string Lock = "icons/lock";
    /// <summary>
    /// AdButton draws it at 0.58 of the button's height: 95 of the default 164, which leaves the
    /// caption about 399 of the 560 width.
    /// </summary>
    public const string Video = "icons/video";
    public const string Gift = "icons/gift";
    public const string Calendar = "icons/calendar";
    public const string Goals = "icons/goals";
    public const string Wheel = "icons/wheel";
    public const string Cards = "icons/cards";
    public const string Palette = "icons/palette";
    public const string Clock = "icons/clock";
    public const string Warning = "icons/warning";
    public const string Trophy = "icons/trophy";
    public const string Crown = "icons/crown";
    /// <summary>
    /// TappingHand moves it from its resting point to (32, -44) and back once a second.
    /// </summary>
    public const string Hand = "icons/hand";
    public const string Aquarium = "icons/aquarium";
    public const string Rocket = "icons/rocket";
    public const string Bomb = "icons/bomb";
    public const string Rainbow = "icons/rainbow";
    public const string Lightning = "icons/lightning";
    public const string Laser = "icons/laser";
    public const string Spin = "icons/spin";
    public const string Shuffle = "icons/shuffle";
    public const string Undo = "icons/undo";
    public const string Eye = "icons/eye";
    public const string Freeze = "icons/freeze";
    public const string Hammer = "icons/hammer";
}
