namespace Vexmoor.Tests.Spin;

/// <summary>Small spin levels whose lowest middle ball is what a shot straight up hits.</summary>
static class Pictures
{
    /// <summary>A green ring around the centre with rows hanging beneath it, which have an even and an odd length by turns.</summary>
    public static string Hanging(string rows, string settings = "bullets: R R R R R") =>
        $"{settings}\nG G G\nG . . G\nG . + . G\nG . . G\nG G G\n{rows.Replace('/', '\n')}";

    /// <summary>An arm to the lower right, whose tip is too far out to pass the walls.</summary>
    public static string LongArm =>
        Hanging("G G G G/. . . . G/. . . . . G/. . . . . . G/. . . . . . . G/. . . . . . . . G/. . . . . . . . . G");

    public static string Ring(string color, string settings) => Hanging("", settings).Replace("G", color);
}
