namespace Vexmoor.Classic.Boosters;

/// <summary>A booster from the stock of items.</summary>
public abstract class SubMagicItem : MagicItem
{
    public abstract int type { get; }

    public bool isGuide { get; private set; }

    public static SubMagicItem Create(int itemId, Node parent, bool isGuide)
    {
        var booster = DynamicResourceManager.Create($"MagicItem{itemId}", parent).Require<SubMagicItem>();
        booster.isGuide = isGuide;
        return booster;
    }
}
