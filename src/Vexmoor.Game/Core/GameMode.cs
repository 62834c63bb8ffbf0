namespace Vexmoor.Core;

/// <summary>The ways of playing. Wherever a name says "MJ", it means the classic mode.</summary>
public enum GameMode : byte
{
    /// <summary>The spin mode.</summary>
    MainGame = 0,

    /// <summary>The classic mode.</summary>
    MJGame = 1,

    LevelEditor = 2,
}
