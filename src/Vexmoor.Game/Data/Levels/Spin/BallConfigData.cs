namespace Vexmoor.Data.Levels.Spin;

/// <summary>The kinds of spin ball.</summary>
public enum BallType
{
    Color = 0, Ice = 1, Stone = 2, Skull = 3, IceBomb = 4, Bomb = 5, Zombie = 6, DoubleIce = 7, RainbowIce = 8, GreenIce = 9,
    Honey = 10, Cloud = 11, WoodenCrate = 12, Paint = 13, Spliting = 50, Changing = 51,
}

/// <summary>The named colour codes of spin balls; <see cref="Rand"/> is drawn when the ball is placed.</summary>
public enum BallColorType { Rand = 0, Blue = 1, Yellow = 2, Purple = 3, Green = 4, Red = 5, Orange = 6, Max = 7 }

/// <summary>One ball as a level file stores it: its kind, its colour code, and its slot as ring, side and place along the side.</summary>
public sealed record BallConfigData(BallType mBallType, int mColorType, int mLayer, int mPhase, int mIndex);
