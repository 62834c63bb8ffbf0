/*
 * Draws one offer and handles its three taps: choosing, buying with coins and unlocking by an ad.
 * Refresh stores the row in Config and shows the parts that suit its state; the tap handlers read
 * Config again when they run. Buying and the ad both end in UnlockAndChoose. Subclasses say how an
 * id is unlocked, chosen and pictured, and Layout supplies the named nodes that the rest looks up.
 */
using cfg.theme;

namespace Vexmoor.UI.Menu.Themes;

/// <summary>What a card needs to know of a scene's or a theme's row.</summary>
public sealed record LookOffer(int Id, UnlockBy UnlockBy, int Level, int Coin);

/// <summary>The card of a scene or a theme: a tap chooses it once it is unlocked, for coins or for an ad.</summary>
public abstract class LookCard(string adPlacement) : Component
{
    /// <summary>Null on a placeholder.</summary>
    public LookOffer? Config { get; private set; }

    /// <summary>
    /// The setter runs on a tap, after Choose has found the id unlocked.
    /// </summary>
    protected abstract int ChosenId { get; set; }

    public void Refresh(LookOffer row)
    {
        Config = row;
        SetSelected(row.Id == ChosenId);
        ShowPictures(row.Id);
        // UnlockBy is a set of flags, so a row may allow several ways. An ad takes precedence over
        // coins: with both flags only the ad button shows, while the level text can stand beside
        // either.
        bool isLocked = !IsUnlocked(row.Id), byAd = row.UnlockBy.HasFlag(UnlockBy.AD);
        Show("Lock", isLocked);
        Show("TextLevel", isLocked && row.UnlockBy.HasFlag(UnlockBy.Level));
        Show("UnlockAD", isLocked && byAd);
        Show("UnlockGold", isLocked && !byAd && row.UnlockBy.HasFlag(UnlockBy.Coin));
        Node.Require<Label>("TextLevel").Text = GameEntry.Language.Format("fish.level", row.Level);
        Node.Require<Label>("TextGold").Text = $"{row.Coin}";
    }

    /// <summary>
    /// Clearing Config makes Choose and Buy do nothing, so a tap on the locked card has no effect.
    /// </summary>
    public void ShowPlaceholder()
    {
        Config = null;
        SetSelected(false);
        Show("Lock", true);
        foreach (string part in (string[])["UnlockAD", "UnlockGold", "ImageThemeIcon", "TextLevel"])
            Show(part, false);
    }

    public void SetSelected(bool isSelected)
    {
        // Exactly one of the two frames is active at a time.
        Show("ImageFrame", !isSelected);
        Show("ImageSelectedFrame", isSelected);
    }

    protected static Node Layout(string name, float width, float height)
    {
        const float Rim = 20, Tall = 104;
        // The rim is taken off both sides, so a card 260 wide has buttons of 220.
        float buttonWidth = width - 2 * Rim;
        return Kit.Box(width, height,
            Kit.Plate(Plates.Card, width, height).Named("ImageFrame"),
            Kit.Plate(Plates.CardGreen, width, height).Named("ImageSelectedFrame")
                .Marked(Kit.Icon(Icons.Tick, 76).Sorted(1)),
            new Node().Stretched(Rim).Clipping().Containing(
                Kit.Box(buttonWidth, buttonWidth * Screen.Height / Screen.Width).Named("ImageSceneIcon").With(new Image())),
            Kit.Icon(null, buttonWidth * 0.86f).Named("ImageThemeIcon").Hidden(),
            new Node("Lock").Stretched(Rim).With(new ColorBox(Palette.Dim.WithAlpha(0.3f))).Containing(Kit.Icon(Icons.Lock, 92).At(0, 40)),
            Kit.Text("TextLevel", TextStyles.Small, buttonWidth).At(0, -36),
            new Node("UnlockAD").At(Anchor.Bottom, 0, Tall * 0.66f).Containing(
                Kit.ButtonWith("ButtonUnlockAD", Tone.Ad, buttonWidth, Tall,
                    Kit.Row(gap: 0, Kit.Icon(Icons.Video, 44), Kit.Label("themes.free", TextStyles.On(Tone.Ad, 30), 162)))),
            new Node("UnlockGold").At(Anchor.Bottom, 0, Tall * 0.66f).Containing(
                Kit.ButtonWith("ButtonUnlockGold", Tone.Go, buttonWidth, Tall,
                    Kit.Row(gap: 4, Kit.Icon(Icons.Coin, 56), Kit.Text("TextGold", TextStyles.On(Tone.Go, 42), 116))))).Pressable(name);
    }

    protected abstract bool IsUnlocked(int id);

    protected abstract void Unlock(int id);

    protected abstract void ShowPictures(int id);

    protected void ShowScene(int sceneId) =>
        Node.Require<Image>("ImageSceneIcon").Sprite = GameEntry.Theme.GetSceneResource(sceneId)?.SceneIconSprite;

    /// <summary>
    /// Handlers are attached once and take no id, so a card can be refreshed with another row
    /// without attaching them again.
    /// </summary>
    protected override void Awake()
    {
        Node.Require<Button>().AddClickListener(Choose);
        Node.Require<Button>("ButtonUnlockGold").AddClickListener(Buy);
        Node.Require<Button>("ButtonUnlockAD").AddClickListener(() => GameEntry.AD.ShowRewardVideoAd(adPlacement, UnlockAndChoose));
    }

    void Show(string part, bool isShown) => Node.Require(part).Active = isShown;

    void Choose()
    {
        if (Config != null && IsUnlocked(Config.Id))
            ChosenId = Config.Id;
    }

    void Buy()
    {
        // Tests everything again at the tap rather than relying on the button being hidden. A
        // balance equal to the price is enough: 500 coins buy a look that costs 500.
        if (Config == null || IsUnlocked(Config.Id) || !Config.UnlockBy.HasFlag(UnlockBy.Coin) || GameEntry.PlayerData.Gold < Config.Coin)
            return;
        GameEntry.PlayerData.Gold -= Config.Coin;
        UnlockAndChoose();
    }

    /// <summary>
    /// Needs a Config. Unlock has to come before Choose, which ignores an id that is still locked.
    /// </summary>
    void UnlockAndChoose()
    {
        Unlock(Config!.Id);
        Choose();
        Kit.Burst(Node);
    }
}
