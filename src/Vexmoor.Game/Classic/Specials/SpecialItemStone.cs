using Vexmoor.Classic.Creatures;
using Vexmoor.Classic.Rules;
using static Vexmoor.Classic.Rules.Battle;

namespace Vexmoor.Classic.Specials;

/// <summary>A stone: no colour matches it, so it has to be blasted or cut off.</summary>
public sealed class SpecialItemStone : SpecialItem
{
    public static Node RemoveEffect() => new Node("StoneRemoveEffect").Lasting(1).Emit(
        Bursts.Puffs(5, 1.5f, Color.Hex(0xb9bfd0, 0.7f)), Bursts.Debris(12, Color.Hex(0xd9dde6), Color.Hex(0x8d94a8), Color.Hex(0x5c637d)));

    public override void OnBubbleRemoved()
    {
        CreatureSounds.PlayAlone(Constant.Sound.CrateSmash);
        Controller.stoneRemoveEffectPool.Show(CellPosition);
    }
}
