namespace Vexmoor.Classic.Field;

/// <summary>The physics layers of the classic mode.</summary>
public static class ClassicLayers
{
    public const int SideWall = 16, BubbleBoxTop = 17, ShootBubble = 18, ActiveBubble = 19, DropBubble = 20, DropTerminal = 21, Shield = 22;
}

/// <summary>The drawing orders of the classic stage, back to front. Whatever sits on a bubble inherits the bubble's.</summary>
public static class DrawOrder
{
    public const int AimLine = 2, Launcher = 10, TopLine = 50, Bubble = 100, HigherThanBubbles = 5000, Effect = 10000, Score = 11000;
}
