using Vexmoor.Classic.Field;

namespace Vexmoor.Classic.Rules;

/// <summary>What every piece of a running classic level reaches for; meant for <c>using static</c>.</summary>
public static class Battle
{
    public static ShootModeCtrlComponent Controller => GameEntry.ClassicShootModeCtrl;

    public static BubbleBox Box => Controller.bubbleBox;
}
