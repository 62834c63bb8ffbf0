namespace Vexmoor.Classic.Launcher;

/// <summary>What the launcher can fire: a bubble, a booster or the energy bomb.</summary>
public interface IShootable
{
    Node Node { get; }

    ShooterBehaviour.LineType GetLineType();

    /// <summary>Flies along world points to the target's logic position, which may be the invalid one, and ends its turn.</summary>
    void Launch(Vector2[] pathPoints, Vector2 target);
}
