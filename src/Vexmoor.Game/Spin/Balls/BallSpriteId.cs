namespace Vexmoor.Spin.Balls;

/// <summary>The ids under which the theme keeps the pictures of the special balls; a colour's id is its code.</summary>
public static class BallSpriteId
{
    public const int Stone = 7, Skull = 9, Bomb = 76, Cloud = 81, Honey = 82, Paint = 89, WoodenCrate = 90;
    public const int RainbowIce = 92, GreenIce = 93, DoubleIce = 94, Zombie = 100, Ice = 131;
}
