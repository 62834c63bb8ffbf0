using Vexmoor.Classic.Field;

namespace Vexmoor.Classic.Creatures;

/// <summary>Puts figures together from drawn parts and gives their limbs something to move by. Offsets are the drawings' pixels.</summary>
public static class Rig
{
    /// <summary>Parts are drawn to fit a ball of 128 pixels, and a bubble is 176 wide in its own space.</summary>
    public const float BubbleFit = 176f / 128;

    const float BlinkEverySeconds = 3.4f, BlinkSeconds = 0.16f;

    public static Node Part(string sprite, float x = 0, float y = 0) => Joint(x, y).Named(sprite).With(new SpriteRenderer(sprite));

    public static Node Joint(float x = 0, float y = 0) => new Node("Joint").At(new Vector2(x, y) / Screen.PixelsPerUnit);

    public static Node OnBubble(params IEnumerable<Node> parts) => new Node("Rig").Scaled(BubbleFit).Containing(parts);

    /// <summary>A right limb with its mirror image. Each limb turns about its own root, both by the same sign.</summary>
    public static Node Pair(string sprite, float x, float y, out Limbs limbs)
    {
        limbs = new Limbs(Part(sprite, x, y), Part(sprite, x, y));
        return new Node("Pair").Containing(limbs.Right, new Node("Mirror").Scaled(-1, 1).Containing(limbs.Left));
    }

    /// <summary>Swings between -1 and 1 with the game's clock; the phase is in turns.</summary>
    public static float Wave(float perSecond, float phase = 0) => (float)Math.Sin((Time.Now * perSecond + phase) * Math.Tau);

    /// <summary>Wider and lower by a share, or the other way round.</summary>
    public static Vector2 Squash(float share) => new(1 + share, 1 - share);

    /// <summary>Rises from 0 to 1 and falls back over a clip.</summary>
    public static float Hump(float progress) => MathF.Sin(progress * MathF.PI);

    public static void Blink(this Node eyes, float phase) =>
        eyes.Flex = new Vector2(1, (Time.Now + phase * BlinkEverySeconds) % BlinkEverySeconds < BlinkSeconds ? 0.12f : 1);

    public static void Draw(this Node part, string sprite) => part.Get<SpriteRenderer>()!.Sprite = Sprite.Get(sprite);
}

/// <summary>Two wings, arms or rows of legs that move alike.</summary>
public readonly record struct Limbs(Node Left, Node Right)
{
    public void Raise(float degrees) => Left.LocalRotation = Right.LocalRotation = degrees;

    public void Draw(string sprite)
    {
        Left.Draw(sprite);
        Right.Draw(sprite);
    }
}
