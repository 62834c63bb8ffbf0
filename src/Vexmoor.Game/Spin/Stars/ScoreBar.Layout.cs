/*
 * Builds the nodes of the bar and places its markers. Build runs once, from Awake, and fills the
 * fields that the rest of the class uses without checks. Markers and fill share the groove as
 * parent, so a marker's place and the slider's value can be read on one scale, which starts at
 * -LeadIn.
 */
using Vexmoor.Spin.Effects;

namespace Vexmoor.Spin.Stars;

public sealed partial class ScoreBar
{
    public const float Width = 560, Height = 160;

    const float StarSize = 84, TrackHeight = 44, TrackInset = 6;

    // The stretch before the first star is always full, like that star.
    const float LeadIn = 0.3f;

    Node[] m_StarList = [];
    ParticleEmitter[] starParticle = [];
    Slider m_ScoreProgress = null!;
    Label m_Count = null!;
    Node m_Flights = null!;

    /// <summary>
    /// The bar for a form to place, in virtual pixels. It keeps "TmpScore" and "SliderProgress" up to date itself;
    /// the form lights "ImageStar1" to "ImageStar3".
    /// </summary>
    public static Node Create() => new Node("ScoreBar").Sized(Width, Height).With(new ScoreBar());

    void Build()
    {
        m_Count = new Node("TmpScore", Node).Sized(Width, 76).At(Anchor.Top, 0, -38).Add(new Label("", TextStyles.Large.Sized(64)));
        var track = new Node("SliderProgress", Node).Sized(Width, TrackHeight).At(Anchor.Bottom, 0, StarSize / 2);
        track.Add(new Image("spin/bar_track"));
        var groove = new Node("Groove", track).Stretched(TrackInset, TrackInset - 1, TrackInset, TrackInset + 2);
        var fill = new Node("Fill", groove).Stretched().With(new Image("spin/bar_fill"));
        m_ScoreProgress = track.Add(new Slider(fill) { Min = -LeadIn, Enabled = false });

        m_StarList = [.. Enumerable.Range(1, StarCount).Select(number => BuildMarker(number).Under(groove))];
        starParticle = [.. m_StarList.Select(marker => marker.Require<ParticleEmitter>())];
        // Spreads the markers evenly at 0, 0.5 and 1 until Reset places them by the level's own
        // counts.
        for (int i = 0; i < StarCount; i++)
            PlaceMarker(i, (float)i / (StarCount - 1));
        // Flying stars get a parent of their own, so that CancelFlights can remove them all
        // without touching the markers.
        m_Flights = new Node("Flights", Node).Sorted(2);
    }

    static Node BuildMarker(int number) => new Node($"Marker{number}").With(new Image("spin/bar_socket")).Containing(
        new Node($"ImageStar{number}") { Active = number == 1 }.Sized(StarSize, StarSize).With(new Image("spin/bar_star")),
        new Node("Sparks").With(new ParticleEmitter(SpinEffects.StarBurst) { PlaysOnEnable = false }));

    /// <summary>
    /// Turns progress into a share of the groove that includes the lead-in: 0 lands at 0.3 / 1.3,
    /// about 0.23, and 1 at the right end.
    /// </summary>
    void PlaceMarker(int index, float progress) => m_StarList[index].At(new Vector2((progress + LeadIn) / (1 + LeadIn), 0.5f), 0, 3);
}
