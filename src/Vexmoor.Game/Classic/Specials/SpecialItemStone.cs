using Vexmoor.Classic.Rules;
using static Vexmoor.Classic.Rules.Battle;

namespace Vexmoor.Classic.Specials;

/// <summary>A stone, which no colour matches.</summary>
public sealed class SpecialItemStone : SpecialItem
{
    public override void OnBubbleRemoved() => Controller.stoneRemoveEffectPool.Show(Node.Position);
}
