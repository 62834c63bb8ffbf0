namespace Vexmoor.UI;

/// <summary>The living lagoon behind the menus: shafts of light, swaying weed and rising bubbles.</summary>
public static class LagoonBackdrop
{
    /// <summary>The size of the screen in virtual pixels; outside a form, add <c>InPixels()</c> and the background layer.</summary>
    public static Node Create() => Kit.Box(Screen.Width, Screen.Height,
        new Node("Water").With(new Image(PerRun.Get<LitWater>().Sprite)),
        Weed("lagoon/weed-far", x: -430, period: 7),
        Weed("lagoon/weed-far", x: 400, period: 8).Scaled(-1, 1.1f),
        Bubbles(),
        Weed("lagoon/weed-tall", x: -500, period: 5),
        Weed("lagoon/weed-bushy", x: -290, period: 4.3f).Scaled(0.8f),
        Weed("lagoon/weed-bushy", x: 270, period: 4.7f).Scaled(-0.7f, 0.7f),
        Weed("lagoon/weed-tall", x: 490, period: 5.6f).Scaled(-1, 0.9f),
        Kit.Picture("lagoon/seabed").At(Anchor.Bottom, 0, 0)).Named("Lagoon");

    static Node Shaft(float x, float lean, float alpha) => Kit.Picture("lagoon/shaft").At(Anchor.Top, x, 30).Rotated(lean).Faded(alpha);

    static Node Weed(string sprite, float x, float period) =>
        Kit.Picture(sprite).At(Anchor.Bottom, x, 110).Swaying(3.5f, period, phase: x / Screen.Width);

    public static Node Bubbles() => new Node("Bubbles").At(0, -300).With(new ParticleEmitter(new ParticleStyle(Fx.Bubble)
    {
        PerSecond = 2.4f,
        Prewarm = true,
        Area = new Vector2(2 * Camera.HalfWidth, 8),
        Direction = 90,
        Speed = (0.3f, 0.75f),
        Sway = 0.07f,
        Lifetime = (6, 10),
        Size = (0.08f, 0.3f),
        Colors = [Color.White.WithAlpha(0.5f), Palette.Foam.WithAlpha(0.35f)],
        FadeIn = 0.15f,
        FadeOut = 0.2f,
        FollowsNode = true,
    }));

    /// <summary>
    /// The water with its shafts of light, drawn once into one opaque picture: the shafts are too faint to be worth a pass over half the
    /// screen in every frame, and a picture that hides all beneath it needs no blending and no ground.
    /// </summary>
    sealed class LitWater
    {
        /// <summary>The water's own texels to a virtual pixel, which the picture keeps.</summary>
        const int Shrink = 2;

        public Sprite Sprite { get; }

        public LitWater()
        {
            var studio = Kit.Box(Screen.Width, Screen.Height,
                Kit.Picture("lagoon/water"),
                Shaft(x: -330, lean: -12, alpha: 0.16f),
                Shaft(x: -60, lean: -8, alpha: 0.22f),
                Shaft(x: 210, lean: -4, alpha: 0.14f),
                Shaft(x: 440, lean: -1, alpha: 0.2f)).InPixels().Hidden();
            var image = Capture.Of(studio, Camera.View, Screen.Width / Shrink, Screen.Height / Shrink, isOpaque: true);
            studio.Destroy();
            Sprite = Sprite.FromImage(image, Screen.Size, "lit water");
            PerRun.OnEnd(image.Dispose);
        }
    }
}
