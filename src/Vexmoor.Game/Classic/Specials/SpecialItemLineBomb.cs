/*
 * Gives the line bomb its reach along the row and a sweep effect that matches it. Reach delays
 * each pop by its distance in columns, and the effect's two fronts cover ten bubble widths in one
 * second, so a change to either timing has to be made to both.
 */
using Vexmoor.Classic.Creatures;
using Vexmoor.Classic.Field;
using Vexmoor.Classic.Rules;
using static Vexmoor.Classic.Rules.Battle;

namespace Vexmoor.Classic.Specials;

/// <summary>A bomb that takes its row, bursting outwards.</summary>
public sealed class SpecialItemLineBomb : SpecialItemBomb
{
    /// <summary>The two fronts keep step with the pops, which are a column every tenth of a second.</summary>
    const float SweepSeconds = 1, SweepLength = 10 * 2 * BattleMeta.bubbleRadius;

    const float BeamSpriteWidth = 32f / Screen.PixelsPerUnit;

    public static Node RemoveEffect()
    {
        // The extra 0.8 seconds let the last trail sparks, which live up to that long, fade out
        // after the sweep.
        var effect = new Node("LineBombRemoveEffect").Lasting(SweepSeconds + 0.8f).Containing(
            new Node("Beam").With(new SpriteRenderer("specials/Beam") { Color = Bursts.Pink, IsAdditive = true }).Keep(out var beam),
            Front().Keep(out var right),
            Front().Rotated(180).Keep(out var left)).Emit(Bursts.Flash(Bursts.Pink, 2), Bursts.Shockwave(Color.White, 1.4f));
        return effect.With(new Animator(new Clip("Sweep", SweepSeconds, t =>
        {
            right.At(t * SweepLength, 0).Faded(1 - t * t * t);
            // Reads the alpha that the line above has just set, so the order matters.
            left.At(-t * SweepLength, 0).Faded(right.Alpha);
            // Dividing by the sprite's own width makes the beam span both fronts: at t = 0.5 they
            // are five bubble widths out on either side and the beam is ten wide.
            beam.Scaled(2 * t * SweepLength / BeamSpriteWidth, 1.6f * (1 - t));
        })));

        static Node Front() => new Node("Front").Emit(Bursts.Trail(8, Bursts.Pink, Color.White)).Containing(
            new Node("Glow").Scaled(1.3f).With(new SpriteRenderer(Fx.Glow) { Color = Bursts.Pink, IsAdditive = true }),
            Rig.Part(Fx.Streak, -70).Scaled(1.5f));
    }

    public override void OnBubbleRemoved()
    {
        GameEntry.Sound.PlaySound(Constant.Sound.LightningBlast, pitch: 1.25f);
        Controller.lineBombRemoveEffectPool.Show(CellPosition);
    }

    /// <summary>
    /// With the bomb in column 3, column 7 gets 4 steps; the bomb's own cell is left out.
    /// </summary>
    protected override IEnumerable<(Vector2 Place, int Steps)> Reach(Vector2 origin) =>
        Blast.Row(origin).Where(place => place != origin).Select(place => (place, (int)MathF.Abs(place.X - origin.X)));

    protected override void Awake()
    {
        Node.Containing(Rig.OnBubble(Rig.Part("specials/LineBombArrows").Keep(out var arrows)));
        arrows.Scaled(0.84f, 0.95f).ScaleTo(new Vector2(1, 0.88f), 0.5f, Ease.InOutSine).Yoyo();
    }
}
