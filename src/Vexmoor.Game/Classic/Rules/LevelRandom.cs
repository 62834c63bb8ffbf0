using Vexmoor.Data.Replay;
using static Vexmoor.Classic.Rules.Battle;
using static Vexmoor.Data.Levels.Classic.LevelConfigInfo;

namespace Vexmoor.Classic.Rules;

/// <summary>The draws that shape a level, which a replay repeats. Anything merely visual draws from the engine instead.</summary>
public static class LevelRandom
{
    public const string Key = "default";

    public static int Below(int count) => ReplayMgr.Instance.GetRandomRange(0, count, Key);

    public static T Pick<T>(IReadOnlyList<T> items) => items[Below(items.Count)];

    /// <summary>One of the running level's colours.</summary>
    public static BubbleColor Color() => BubbleColor.RED + Below(Controller.Level.colorCount);
}
