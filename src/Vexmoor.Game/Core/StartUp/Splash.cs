namespace Vexmoor.Core.StartUp;

/// <summary>The logo that rises out of black and sinks back while the game starts.</summary>
public sealed class Splash : FrameworkComponent
{
    const float DarkSeconds = 0.5f, RevealSeconds = 2, HoldSeconds = 1, HideSeconds = 0.5f;

    readonly Node m_Logo = Kit.Picture("brand/logo").Scaled(0.85f).At(0, 60);
    readonly Node m_ImageFade = Kit.Cover("ImageFade", Color.Black);
    readonly LogoMusic m_Music = new();

    /// <summary>What the first frame is drawn from; a host can decode them while its window opens.</summary>
    public static IEnumerable<string> Atlases => ["lagoon", "brand", "fx"];

    public bool IsFinished { get; private set; }

    protected override void Awake() => Node.InPixels().Sized(Screen.Width, Screen.Height).Sorted(SortLayer.Overlay).Containing(
        LagoonBackdrop.Create(),
        Kit.Rays(1500).Faded(0.3f).At(0, 60),
        m_Logo.With(m_Music),
        Kit.Sparkles(940, 380).At(0, 60),
        m_ImageFade);

    protected override void Start() => Tween.Sequence(Node)
        .Pause(DarkSeconds)
        .Call(m_Music.PlaySound)
        .Append(m_ImageFade.FadeTo(0, RevealSeconds))
        .Join(m_Logo.ScaleTo(1, RevealSeconds, Ease.OutBack))
        .Pause(HoldSeconds)
        .Append(m_ImageFade.FadeTo(1, HideSeconds))
        .Then(() => (IsFinished, Node.Active) = (true, false));
}

/// <summary>The logo's jingle.</summary>
public sealed class LogoMusic : Component
{
    const string Table = "UISound";

    public void PlaySound()
    {
        if (GameEntry.DataTable.GetDataRow<DRUISound>(Constant.UISound.Logo) != null)
            GameEntry.Sound.PlayUISound(Constant.UISound.Logo);
    }

    // The splash comes before the preloading, so it fetches the one table that it needs itself.
    protected override void Start() =>
        GameEntry.DataTable.LoadDataTable(Table, AssetUtility.GetDataTableAsset(Table, fromBytes: true), this);
}
