/*
 * Holds only names: Kit's flourishes pass them to Icon and tint the node, or to ParticleStyle,
 * whose Colors tint each particle, so a changed string must still name a sprite.
 */
namespace Vexmoor.UI;

/// <summary>The sprite names of the white particles, which take any tint.</summary>
public static class Fx
{
    public const string Glow = "fx/glow";
    public const string Spark = "fx/spark";
    public const string Dot = "fx/dot";
    public const string Ring = "fx/ring";
    public const string Bubble = "fx/bubble";
    public const string Confetti = "fx/confetti";
    public const string Smoke = "fx/smoke";
    public const string Shard = "fx/shard";
    public const string Streak = "fx/streak";
    public const string Star = "fx/star";
    public const string Rays = "fx/rays";
}
