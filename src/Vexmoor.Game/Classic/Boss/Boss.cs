/*
 * Sets the contract for a boss: a life that only derived classes change, its tracks, and a refill
 * taking a callback.
 */
namespace Vexmoor.Classic.Bosses;

/// <summary>The boss, whose tracks bring bubbles back.</summary>
public abstract class Boss : Component
{
    public int life { get; protected set; }

    public List<BossReliveTrack> tracks { get; } = [];

    public static Boss Create(Node parent) => DynamicResourceManager.Create("Boss", parent).Require<Boss>();

    public abstract void ReliveBubbles(CallFunc? callback);
}
