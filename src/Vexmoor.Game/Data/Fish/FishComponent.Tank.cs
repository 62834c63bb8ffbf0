/*
 * Shows the player's purchased fish as nodes under FishArea. LoadAndSpawnPurchasedFish rebuilds
 * the whole tank from the player's data, while SpawnNewlyPurchasedFish adds a single fish to those
 * already there. Both go through SpawnFish_FishingArea, which places a fish at random or hands it
 * to Drop for the animated entry. Awake must have created FishArea before any of this runs.
 */
using Vexmoor.Core.Pools;
using Vexmoor.Data.Player;

namespace Vexmoor.Data.Fish;

public sealed partial class FishComponent
{
    /// <summary>Where the fish swim, in the world: clear of the bars at the top and the bottom of the screens.</summary>
    public static readonly Rect SwimArea = new(new Vector2(-3, -3.6f), new Vector2(3, 3.6f));

    /// <summary>In front of every background.</summary>
    const int TankOrder = 100;

    const string TrailEffect = "FishTail";
    const float DropSeconds = 1, DropTilt = 60, LandingSeconds = 0.4f, LandingPixels = 10;
    /// <summary>
    /// The callback delay starts when the landing ends, so a buyer's callback comes about 1 + 0.4 +
    /// 0.5 = 1.9 seconds after the drop begins.
    /// </summary>
    const float TrailLingerSeconds = 0.1f, CallbackDelay = 0.5f;

    /// <summary>
    /// The spawn height of 6.8 lies well above the swim area's top edge of 3.6, so a new fish
    /// enters from outside it.
    /// </summary>
    static readonly Vector2 s_TopSpawnPos = new(1.2f, 6.8f), s_DropPos = new(0, 0.5f), s_DropBend = new(-1, 2);

    /// <summary>
    /// The key has to be the name that Drop passes to CreateEffect.
    /// </summary>
    public static KeyValuePair<string, Func<Node>>[] Effects => [new(TrailEffect, CreateTrail)];

    /// <summary>The parent of every fish, measured in pixels.</summary>
    public Node FishArea { get; private set; } = null!;

    public void ShowFishInCurMode(bool show) => FishArea.Active = show;

    public void ClearExistingFish() => FishArea.DestroyChildren();

    public void LoadAndSpawnPurchasedFish()
    {
        ClearExistingFish();
        // Held fish whose kind is not in the table are skipped, as there is no row to describe
        // them.
        foreach (var (fishId, quantity) in Player.GetPurchasedFishes().Where(held => Kinds.DataMap.ContainsKey(held.Key)))
        {
            // The cap applies to each kind separately and limits only what is shown; the held
            // quantity stays as it is.
            for (int i = 0; i < Math.Min(quantity, PlayerDataComponent.TankCapacity); i++)
                SpawnFish_FishingArea(fishId);
        }
    }

    public void SpawnNewlyPurchasedFish(int fishId, Action? onComplete = null) => SpawnFish_FishingArea(fishId, true, onComplete);

    /// <summary>Puts a fish anywhere in the tank, or drops a new purchase in from above and calls back once it has settled.</summary>
    public void SpawnFish_FishingArea(int fishId, bool isNewPurchase = false, Action? onComplete = null)
    {
        var fish = FishHolder.Create(GetFishUISprite(fishId));
        fish.Node.Under(FishArea).Position = isNewPurchase ? s_TopSpawnPos : AnywhereIn(SwimArea);
        if (isNewPurchase)
            Drop(fish, onComplete);
    }

    /// <summary>
    /// The area starts hidden, so fish spawned into it are not seen until ShowFishInCurMode(true).
    /// </summary>
    protected override void Awake() => FishArea = new Node("FishArea", Node).InPixels().Sorted(SortLayer.Background, TankOrder).Hidden();

    static Node CreateTrail() => new Node(TrailEffect).With(new ParticleEmitter(new ParticleStyle(Fx.Bubble)
    {
        PerUnitMoved = 9,
        Area = new Vector2(0.5f),
        Speed = (0.1f, 0.6f),
        Gravity = -1.5f,
        Lifetime = (0.3f, 0.5f),
        Size = (0.12f, 0.36f),
    }));

    void Drop(FishHolder fish, Action? onComplete)
    {
        var node = fish.Node;
        // The flag is up before the first tween and comes down only after the landing bounce,
        // covering the whole time in which the sequence sets the position.
        fish.IsDropping = true;
        GameEntry.Sound.PlaySound(Constant.Sound.FishSplash);
        var end = AnywhereIn(Rect.Around(s_DropPos, new Vector2(2)));
        // Subtracting the bend moves the midpoint right and down, which curves the path. From
        // (1.2, 6.8) to (0, 0.5) the midpoint is (0.6, 3.65), and the path goes through (1.6,
        // 1.65).
        var middle = (node.Position + end) / 2 - s_DropBend;
        var trail = EffectLoadMgr.CreateEffect(TrailEffect)?.Under(node).At(0, 0);
        EffectLoadMgr.ScaleEffectAccordingToScreenRatio(trail);

        // The two inserted turns run alongside the one-second move: tilting to 60 degrees in the
        // first half and back to 0 in the second. The landing follows the move and works in local
        // pixels, so the world end point is converted first.
        Tween.Sequence(node)
            .Append(node.MoveThrough([middle, end], DropSeconds, Ease.InOutQuad))
            .Insert(0, node.RotateTo(DropTilt, DropSeconds / 2, Ease.OutSine))
            .Insert(DropSeconds / 2, node.RotateTo(0, DropSeconds / 2, Ease.InSine))
            .Append(Tween.Over(node, LandingSeconds, t => node.LocalPosition = FishArea.ToLocal(end) + new Vector2(0, Bounce(t))))
            .Then(() =>
            {
                trail?.Destroy(TrailLingerSeconds);
                fish.IsDropping = false;
                fish.UpdatePositionAfterDrop();
                // The pause belongs to the component's node, not to the fish, and runs in real
                // time. Without a callback it ends with nothing to call.
                Tween.Sequence(Node).Pause(CallbackDelay).Then(onComplete).InRealTime();
            });
    }

    // Up by the whole height, down by half of it, and to rest.
    static float Bounce(float t) => MathF.Sin(t * MathF.Tau) * LandingPixels * (t < 0.5f ? 1 : 0.5f);

    static Vector2 AnywhereIn(Rect area) => new(Runtime.Random.Range(area.Min.X, area.Max.X), Runtime.Random.Range(area.Min.Y, area.Max.Y));
}
