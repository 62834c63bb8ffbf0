/*
 * Gives a popped bubble its burst, tinted to match it. Template puts five emitters on one node and
 * hands three of them to the component, and BubbleBehaviour.Remove shows such a node from the pool
 * and calls SetColor. The node goes back to the pool for reuse, so SetColor has to run on every
 * showing.
 */
using Vexmoor.Classic.Field;
using static Vexmoor.Data.Levels.Classic.LevelConfigInfo;

namespace Vexmoor.Classic.Effects;

/// <summary>The burst of a popped bubble: a flash, a ring and droplets in its colour, and white sparks.</summary>
public sealed class ExploseBehaviour(ParticleEmitter spriteCircle, ParticleEmitter flash, ParticleEmitter droplets) : Component
{
    const float DropletPaleness = 0.4f;

    static readonly ParticleStyle s_Flash =
        new(Fx.Glow) { Burst = 1, Lifetime = 0.28f, Size = 0.9f, EndScale = 1.7f, FadeOut = 1, IsAdditive = true };
    static readonly ParticleStyle s_Ring = new(Fx.Ring) { Burst = 1, Lifetime = 0.34f, Size = 0.45f, EndScale = 2.5f, FadeOut = 0.7f };

    /// <summary>
    /// Gravity has the opposite sign to that of the fizz below, so the two sets of particles part
    /// vertically.
    /// </summary>
    static readonly ParticleStyle s_Droplets = new(Fx.Dot)
    {
        Burst = 7, Lifetime = (0.35f, 0.6f), Radius = 0.15f, Speed = (2, 4.5f), Drag = 5, Gravity = 5,
        Size = (0.13f, 0.26f), EndScale = 0.25f,
    };

    static readonly ParticleStyle s_Fizz = new(Fx.Bubble)
    {
        Burst = 2, Lifetime = (0.5f, 0.9f), Radius = 0.15f, Speed = (0.6f, 1.6f), Drag = 3, Gravity = -3.5f,
        Sway = 0.06f, Size = (0.14f, 0.26f),
    };

    static readonly ParticleStyle s_Sparks = new(Fx.Spark)
    {
        Burst = 3, Lifetime = (0.3f, 0.5f), Radius = 0.2f, Speed = (1, 2.6f), Drag = 4, Size = (0.22f, 0.42f),
        EndScale = 0.1f, Spin = (-180, 180),
    };

    public static Node Template()
    {
        var node = new Node("Burst");
        // All three parameters share a type, so the argument names alone keep flash and ring from
        // being swapped; the constructor lists them in another order.
        var burst = new ExploseBehaviour(
            flash: node.Add(new ParticleEmitter(s_Flash)),
            spriteCircle: node.Add(new ParticleEmitter(s_Ring)),
            droplets: node.Add(new ParticleEmitter(s_Droplets)));
        // These two emitters are not handed to the component, so SetColor leaves their colour
        // alone.
        return node.With(burst).With(new ParticleEmitter(s_Fizz)).With(new ParticleEmitter(s_Sparks))
            .With(new ParticleDeadTrigger { ReturnsToPool = true });
    }

    public void SetColor(BubbleColor color)
    {
        spriteCircle.Color = ColorManager.GetColor(color);
        flash.Color = ColorManager.GetParticleColor(color);
        // Reads the flash's new colour, so it must follow that assignment. A channel of 0.5 comes
        // out as 0.7.
        droplets.Color = Color.Lerp(flash.Color, Color.White, DropletPaleness);
    }
}
