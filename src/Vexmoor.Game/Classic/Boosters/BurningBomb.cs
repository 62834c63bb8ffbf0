namespace Vexmoor.Classic.Boosters;

/// <summary>The energy bomb.</summary>
public abstract class BurningBomb : MagicItem
{
    public static BurningBomb Create(Node parent) => DynamicResourceManager.Create("BurningBomb", parent).Require<BurningBomb>();
}
