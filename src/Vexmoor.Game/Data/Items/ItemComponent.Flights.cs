namespace Vexmoor.Data.Items;

public sealed partial class ItemComponent
{
    const float FadeInSeconds = 0.2f, HoverSeconds = 0.1f, FlightSeconds = 0.5f;
    const float MinScatterSeconds = 0.6f, MaxScatterSeconds = 0.8f, MinScatterShare = 0.2f;

    readonly Dictionary<int, Func<Node>> m_ItemPrefabDict = [];
    readonly Dictionary<Func<Node>, Stack<Node>> m_IdleItems = [];

    /// <summary>Flies copies of an item's icon to the target. An item without an icon is an error, and arrives at once.</summary>
    public void CreateFlyingItems(int itemId, int count, Vector2 start, Node target, float radius, Action? onComplete = null)
    {
        if (GetItemResourceData(itemId) is not { } icons)
        {
            Log.Error($"Item {itemId} has no icon to fly.");
            onComplete?.Invoke();
            return;
        }
        m_ItemPrefabDict.TryAdd(itemId, () => new Node($"Item_{itemId}").With(new Image(icons.Icon)));
        CreateFlyingItems(m_ItemPrefabDict[itemId], count, start, target, radius, onComplete);
    }

    /// <summary>Flies several items at once; the callback goes with the last one made.</summary>
    public void CreateFlyingItems(Func<Node> template, int count, Vector2 start, Node target, float radius, Action? onComplete = null)
    {
        for (int i = 1; i <= count; i++)
            CreateFlyingItem(template, start, target, radius, i == count ? onComplete : null);
    }

    /// <summary>Scatters one item from a world position by up to <paramref name="radius"/> pixels, then flies it to the target.</summary>
    /// <param name="template">Makes the item's node. Nodes are pooled by it, so pass the same method each time.</param>
    public void CreateFlyingItem(Func<Node> template, Vector2 start, Node target, float radius, Action? onComplete = null)
    {
        if (!m_IdleItems.TryGetValue(template, out var idle))
            m_IdleItems[template] = idle = [];
        var item = idle.TryPop(out var reused) ? reused : template();
        item.Under(target.Parent).Rotated(0).Scaled(1).Tinted(Color.White.WithAlpha(0));
        item.Position = start;
        item.Active = true;
        item.FadeTo(1, FadeInSeconds);

        float scatterSeconds = Runtime.Random.Range(MinScatterSeconds, MaxScatterSeconds);
        var scatter = Runtime.Random.Range(MinScatterShare * radius, radius) * Maths.Direction(Runtime.Random.Range(0, 360));
        Tween.Sequence(item)
            .Append(item.MoveLocalBy(scatter, scatterSeconds))
            .Pause(HoverSeconds)
            .Call(() => GameEntry.Sound.PlaySound(Constant.Sound.RewardFly))
            .Append(item.MoveLocalTo(target.LocalPosition, FlightSeconds, Ease.InSine))
            .Then(() =>
            {
                Log.Guard(onComplete);
                idle.Push(item.Hidden().Under(Node));
            });
    }
}
