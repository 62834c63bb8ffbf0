namespace Vexmoor.Engine.Graphics;

/// <summary>The fixed virtual screen. Its pixels count from the lower left corner.</summary>
public static class Screen
{
    public const int Width = 1080;
    public const int Height = 1920;
    public const float PixelsPerUnit = Height / (2 * Camera.HalfHeight);

    public static Vector2 Size => new(Width, Height);

    /// <summary>The whole screen: letterboxing keeps it clear of any cut-out.</summary>
    public static Rect SafeArea => new(Vector2.Zero, Size);

    /// <summary>Where the screen lies in a window of that size, as large as fits and centred.</summary>
    public static Rect FitInto(Vector2 window)
    {
        var size = Vector2.Round(Size * MathF.Min(window.X / Width, window.Y / Height));
        var corner = Vector2.Truncate((window - size) / 2);
        return new Rect(corner, corner + size);
    }
}

/// <summary>The one orthographic camera, centred on the world's origin.</summary>
public static class Camera
{
    public const float HalfHeight = 6;
    public const float HalfWidth = HalfHeight * Screen.Width / Screen.Height;

    /// <summary>The part of the world that is on the screen.</summary>
    public static Rect View => new(new Vector2(-HalfWidth, -HalfHeight), new Vector2(HalfWidth, HalfHeight));

    /// <summary>How far the world layer is drawn from its place in this frame; the UI and the background stay put.</summary>
    public static Vector2 ShakeOffset => PerRun.Get<Shaking>().Offset;

    public static Vector2 ScreenToWorld(Vector2 pixel) => (pixel - Screen.Size / 2) / Screen.PixelsPerUnit;

    public static Vector2 WorldToScreen(Vector2 point) => point * Screen.PixelsPerUnit + Screen.Size / 2;

    /// <summary>Starts a shake that dies away, in place of any running one.</summary>
    public static void Shake(float distance, float seconds)
    {
        var shaking = PerRun.Get<Shaking>();
        (shaking.Began, shaking.Distance, shaking.Seconds) = (Time.Now, distance, seconds);
    }

    // Two unrelated frequencies look random without using up the game's random numbers.
    internal static Vector2 Jitter(float seconds) => new(MathF.Sin(seconds * 83), MathF.Sin(seconds * 67));

    sealed class Shaking
    {
        public double Began;
        public float Distance, Seconds;

        public Vector2 Offset => (float)(Time.Now - Began) is var age && age < Seconds ? Jitter(age) * Distance * (1 - age / Seconds) : default;
    }
}
