using Vexmoor.Classic.Rules;
using static Vexmoor.Classic.Rules.Battle;
using static Vexmoor.Data.Levels.Classic.LevelConfigInfo;

namespace Vexmoor.Classic.Field;

// A logic position is (column, row): row 0 is the top one, and odd rows hold one cell less and sit half a cell to the right.
public partial class ClassicMapGrid
{
    public const int DirectionCount = 6;

    /// <summary>The distance of two rows, in bubble radii.</summary>
    public const float kSqr3 = 1.732f;

    /// <summary>The scale that brings a bubble's picture down to the bubble's radius.</summary>
    public const float defaultScale = BattleMeta.bubbleRadius / SpriteRadius;

    public const float SpriteRadius = 0.54f;

    public static readonly Vector2 mInvalidGridlogicPos = new(-1, -1);

    /// <summary>The six directions as unit vectors, clockwise from up-left.</summary>
    public static readonly Vector2[] mAroundDir =
        [new(-0.5f, 0.866f), new(0.5f, 0.866f), new(1, 0), new(0.5f, -0.866f), new(-0.5f, -0.866f), new(-1, 0)];

    static readonly Vector2[] s_EvenRowSteps = [new(-1, -1), new(0, -1), new(1, 0), new(0, 1), new(-1, 1), new(-1, 0)];
    static readonly Vector2[] s_OddRowSteps = [new(0, -1), new(1, -1), new(1, 0), new(1, 1), new(0, 1), new(-1, 0)];

    public static bool IsInvalid(Vector2 logicPos) => logicPos == mInvalidGridlogicPos;

    public static int OppositeDirection(int direction) => (direction + DirectionCount / 2) % DirectionCount;

    public static bool IsGridLogicPosAvailible(Vector2 logicPos) =>
        (int)logicPos.Y >= 0 && (int)logicPos.X >= 0 && (int)logicPos.X < BattleMeta.bubblesCountPerRow - (IsOddRow(logicPos) ? 1 : 0);

    /// <summary>The neighbour in a direction, or the invalid position where it lies outside the field.</summary>
    public static Vector2 GetAroundGridLogicPos(Vector2 logicPos, int direction)
    {
        var neighbour = logicPos + (IsOddRow(logicPos) ? s_OddRowSteps : s_EvenRowSteps)[direction];
        return IsGridLogicPosAvailible(neighbour) ? neighbour : mInvalidGridlogicPos;
    }

    /// <summary>The centre of a place in a field whose top edge lies at y = 0, whatever level is running.</summary>
    public static Vector2 GetPlainRenderPos(Vector2 logicPos)
    {
        float column = logicPos.X - BattleMeta.bubblesCountPerRow / 2 + (IsOddRow(logicPos) ? 0.5f : 0);
        return new Vector2(2 * column, -kSqr3 * logicPos.Y - 1) * BattleMeta.bubbleRadius;
    }

    /// <summary>The centre of a place in the running field's cell container.</summary>
    public static Vector2 GetRenderPosFromLogicPos(Vector2 logicPos) => GetPlainRenderPos(logicPos) - new Vector2(0, Box.Headroom);

    public static Vector2 GetWorldRenderPosFromLogicPos(Vector2 logicPos) => Box.gridsContaner.ToWorld(GetRenderPosFromLogicPos(logicPos));

    public static bool IsSpecialBubbleType(BubbleType type) => type is BubbleType.Stone or BubbleType.AreaBomb or BubbleType.LineBomb
        or BubbleType.CloneBubble or BubbleType.Boss or BubbleType.Rocket or BubbleType.SpriteNest or BubbleType.Taichi or BubbleType.Air;

    public static bool IsExtraStuffType(BubbleType type) => type is BubbleType.Cloud or BubbleType.Bat or BubbleType.Sprite
        or BubbleType.SpiderNet or BubbleType.Bird or BubbleType.Switcher or BubbleType.Ice;

    static bool IsOddRow(Vector2 logicPos) => (int)logicPos.Y % 2 != 0;
}
