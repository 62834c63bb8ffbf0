namespace Vexmoor.Playtesting.Proving;

/// <summary>A player of one mode that uses nothing but the pointer: no boosters, no revives, no changes to the rules.</summary>
public interface IBot
{
    /// <summary>The name by which the prove command asks for this bot.</summary>
    string Mode { get; }

    /// <summary>Starts a fresh game with the seed, plays the level to its end and tells whether it was won.</summary>
    bool Play(int level, int seed);
}
