/*
 * Gives the area bomb its idle animation, its reach and its burst, while the inherited
 * BuildBombedGrids turns that reach into removals and follows any further bombs.
 */
using Vexmoor.Classic.Creatures;
using Vexmoor.Classic.Field;
using Vexmoor.Classic.Rules;
using static Vexmoor.Classic.Rules.Battle;

namespace Vexmoor.Classic.Specials;

/// <summary>A bomb that takes the six cells around it.</summary>
public sealed class SpecialAreaBomb : SpecialItemBomb
{
    public static Node RemoveEffect() => new Node("AreaBombRemoveEffect").Lasting(1).Emit(
        Bursts.Puffs(7, 4, Bursts.Soot), Bursts.Puffs(9, 2.5f, Bursts.Flames), Bursts.Flash(Bursts.Fire, 2.6f, 0.25f),
        Bursts.Shockwave(Color.White, 2.2f), Bursts.Sparks(16, 6, Bursts.Flames));

    public override void OnBubbleRemoved()
    {
        GameEntry.Sound.PlaySound(Constant.Sound.Explosion);
        Controller.areaBombRemoveEffectPool.Show(CellPosition);
    }

    /// <summary>
    /// One step for each neighbour makes the whole ring pop together: a bomb with index 3 gives its
    /// neighbours 4, and a bomb among them passes on 5.
    /// </summary>
    protected override IEnumerable<(Vector2 Place, int Steps)> Reach(Vector2 origin) => Blast.Around(origin).Select(place => (place, 1));

    protected override void Awake()
    {
        Node.Containing(Rig.OnBubble(Rig.Part("specials/AreaBombCore").Keep(out var core)));
        core.Scaled(0.85f).ScaleTo(1.05f, 0.45f, Ease.InOutSine).Yoyo();
        core.RotateBy(360, 12, Ease.Linear).Loop();
    }
}
