/*
 * Fixed switch tables turn a bubble's colour into a tint, one for effects in general and one for
 * the droplets of a pop. Both are pure lookups without shared state, so they can be called at any
 * time. A colour added to the game needs an arm in each table, or it falls through to white there.
 */
using static Vexmoor.Data.Levels.Classic.LevelConfigInfo;

namespace Vexmoor.Classic.Field;

/// <summary>The tints that effects take from a bubble's colour; white for anything but the seven.</summary>
public static class ColorManager
{
    /// <summary>
    /// Callers share this one array: readonly guards the reference, not the elements.
    /// </summary>
    public static readonly BubbleColor[] PlayColors =
        [BubbleColor.RED, BubbleColor.YELLOW, BubbleColor.BLUE, BubbleColor.PINK, BubbleColor.ORANGE, BubbleColor.CYAN, BubbleColor.GREEN];

    /// <summary>
    /// Components run from 0 to 1, so CYAN's (0, 1, 1) is full green and blue without red.
    /// </summary>
    public static Color GetColor(BubbleColor color) => color switch
    {
        BubbleColor.RED => new(0.8549f, 0.1921f, 0.0666f),
        BubbleColor.YELLOW => new(0.8745f, 0.7607f, 0.1764f),
        BubbleColor.BLUE => new(0.0705f, 0.5803f, 0.847f),
        BubbleColor.PINK => new(0.7411f, 0.1333f, 0.8588f),
        BubbleColor.ORANGE => new(0.8666f, 0.4431f, 0.0705f),
        BubbleColor.CYAN => new(0, 1, 1),
        BubbleColor.GREEN => new(0.3254f, 0.8549f, 0.0666f),
        _ => Color.White,
    };

    /// <summary>The brighter tint of a pop's droplets.</summary>
    public static Color GetParticleColor(BubbleColor color) => color switch
    {
        BubbleColor.RED => new(1, 0, 0),
        BubbleColor.YELLOW => new(0.8705883f, 1, 0.0235294f),
        BubbleColor.BLUE => new(0.4235294f, 0.9921569f, 1),
        BubbleColor.PINK => new(1, 0.376f, 1),
        BubbleColor.ORANGE => new(1, 0.7333333f, 0),
        BubbleColor.CYAN => new(0.235f, 0.803f, 0.823f),
        BubbleColor.GREEN => new(0, 1, 0),
        _ => Color.White,
    };
}
