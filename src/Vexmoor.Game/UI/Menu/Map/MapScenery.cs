namespace Vexmoor.UI.Menu.Map;

/// <summary>
/// The canyon around one page of the trail. It is made of pieces that overlap those of the next page, and whose colours drift towards
/// that page's, so no seam shows. It lies between the lagoon and the player's fish.
/// </summary>
public sealed class MapScenery : Component
{
    /// <summary>How far the scenery and the levels reach beyond their page.</summary>
    public const float Overhang = 420;

    const int FarOrder = 40, CliffOrder = 42, LedgeOrder = 44, TrailOrder = 50;
    const float Edge = Screen.Width / 2f;

    readonly Leg[] m_Legs = new Leg[MapTrail.Legs];

    public void Show(int pageIndex, GameMode mode)
    {
        var (region, next) = (MapRegion.Of(pageIndex, mode), MapRegion.Of(pageIndex + 1, mode));
        for (int i = 0; i < m_Legs.Length; i++)
        {
            float drift = MathF.Pow((i + 1f) / m_Legs.Length, 2) * 0.7f;
            m_Legs[i].Rocks.Tint = Color.Lerp(region.Rock, next.Rock, drift);
            m_Legs[i].Plants.Tint = Color.Lerp(region.Plants, next.Plants, drift);
            m_Legs[i].Sight.Sprite = Sprite.Get(region.SightOn(i, pageIndex));
        }
    }

    protected override void Awake()
    {
        Node.Sorted(SortLayer.Background);
        for (int i = 0; i < m_Legs.Length; i++)
            m_Legs[i] = BuildLeg(i);
    }

    /// <summary>One leg of the trail, drawn as if it bent on the right, with a ledge in the room that this leaves on the left.</summary>
    Leg BuildLeg(int index)
    {
        const float LedgeTop = 96;
        float phase = index * 0.37f;
        var rocks = new Node().Containing(
            Kit.Picture("map/cliff").At(Edge + 30, 0).Scaled(-1.9f, 1.25f).Faded(0.2f).Sorted(FarOrder),
            Kit.Picture("map/cliff").At(-Edge - 10, 170).Sorted(CliffOrder),
            Kit.Picture("map/cliff").At(Edge + 44, 250).Scaled(-1, 1).Sorted(CliffOrder));
        var plants = new Node().Sorted(LedgeOrder - 1).Containing(
            Kit.Picture("map/kelp").At(-Edge + 46, LedgeTop).Swaying(4, 4.5f, phase),
            Kit.Picture("map/fan").At(Edge - 64, 330).Rotated(32).Swaying(5, 3.8f, phase),
            Kit.Picture("map/kelp").At(Edge - 60, -10).Scaled(-0.55f, 0.55f).Rotated(16).Swaying(5, 3.4f, phase));
        rocks.Containing(Kit.Picture("map/ledge").At(-Edge - 10, LedgeTop).Sorted(LedgeOrder));
        var sight = Kit.Box(400, 360).Pivoted(Anchor.Bottom).At(-288, LedgeTop - 30).Swaying(0.8f, 4, phase).Add(new Image());
        new Node("Leg", Node).At(0, MapTrail.PointAt(index + 0.5f).Y).Scaled(index % 2 == 0 ? 1 : -1, 1).Containing(
            rocks,
            plants,
            Kit.Picture("map/ledge-sand").At(-Edge - 10, LedgeTop).Sorted(LedgeOrder),
            sight.Node.Sorted(LedgeOrder),
            Kit.Picture("map/trail").Sorted(TrailOrder));
        return new Leg(rocks, plants, sight);
    }

    readonly record struct Leg(Node Rocks, Node Plants, Image Sight);
}
