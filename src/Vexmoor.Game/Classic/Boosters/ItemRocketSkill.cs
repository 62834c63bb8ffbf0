namespace Vexmoor.Classic.Boosters;

/// <summary>The booster that flies straight through the field.</summary>
public abstract class ItemRocketSkill : SubMagicItem;
