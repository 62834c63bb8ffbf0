/*
 * Shows the house banner on request, with another slogan at each showing. Create adds the strip
 * hidden, Load asks the network for an answer, and Present makes the strip visible and reports the
 * impression and its price. Load and Hide share m_IsWanted, so an answer that arrives after Hide
 * does not bring the strip back.
 */
namespace Vexmoor.Services.Ads;

/// <summary>The house banner, a slim strip along the bottom of the screen.</summary>
public sealed class HouseBanner(HouseAds network) : Component, IBannerView
{
    /// <summary>In virtual pixels; screens keep their controls above it.</summary>
    public const float Height = 84;

    const int SloganCount = 3;

    bool m_IsWanted;
    int m_Slogan;

    public event Action<AdValue>? Paid;
    public event Action<string>? LoadFailed;
    public event Action? ImpressionRecorded, Clicked, Loaded;

    public string AdSourceName => HouseAds.SourceName;

    public Vector2 Size => Node.Size;

    public static HouseBanner Create(HouseAds network) => Build().Under(network.Node).Hidden().Add(new HouseBanner(network));

    public void Load()
    {
        m_IsWanted = true;
        // A failure only raises LoadFailed; a strip that is already visible stays as it is.
        network.Answer(Present, error => LoadFailed?.Invoke(error));
    }

    public void Hide() => Node.Active = m_IsWanted = false;

    public void Destroy() => Node.Destroy();

    protected override void Awake() => Node.Require<PointerArea>().Clicked += _ => Clicked?.Invoke();

    /// <summary>
    /// Pivoted at its bottom and moved down by half the camera's height, so the strip rests on the
    /// lower edge of the screen.
    /// </summary>
    static Node Build() => new Node("HouseBanner").InPixels().Sized(Screen.Width, Height).Pivoted(Anchor.Bottom).At(0, -Camera.HalfHeight)
        .Sorted(SortLayer.Overlay).With(new Image("ads/banner")).With(new PointerArea()).Containing(
            Kit.Plate(Plates.BadgeGold, 168, 60, Kit.Label("ad.tag", TextStyles.On(Tone.Ad, 28), 144).At(0, 3)).At(Anchor.Left, 100, -4),
            Kit.Icon("ads/host", 86).At(Anchor.Right, -64, -3).Swaying(8),
            Kit.Label("", TextStyles.Body.Sized(38), 760).Named("TextSlogan").At(34, -3));

    void Present()
    {
        // Raised even when the banner is no longer wanted; the impression and the payment follow
        // only if it is shown.
        Loaded?.Invoke();
        if (!m_IsWanted)
            return;

        // The count is used before it is raised, so m_Slogan values 0, 1, 2, 3 give slogans 1, 2,
        // 3, 1.
        Node.Require<LangTextSetter>("TextSlogan").TextId = $"ad.slogan.{m_Slogan++ % SloganCount + 1}";
        Node.Active = true;
        ImpressionRecorded?.Invoke();
        Paid?.Invoke(HouseAds.PriceOf(AdKind.Banner));
    }
}
