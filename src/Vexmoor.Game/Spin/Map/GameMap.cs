using Vexmoor.Data.Levels.Spin;
using Vexmoor.Spin.Balls;
using Vexmoor.Spin.Effects;

namespace Vexmoor.Spin.Map;

/// <summary>The balls of one spin level on their rings, and the centre that turns them.</summary>
public sealed partial class GameMap : Component
{
    public const string NodeName = "SpinModeMap";
    public const float BallDiameter = RingGeometry.BallDiameter;
    public const float DestructionDelayMin = 0.7f, DestructionDelayMax = 1.2f;
    public const float ForceMultiplier = 100;

    readonly OrderedDictionary<BallSlot, SpinBubble> mBallDic = [];

    /// <summary>The width of a ball on the screen, in world units.</summary>
    public static float BallSize => BallDiameter * UIAdapter.ScaleRatio;

    public BallCenter mCenter { get; private set; } = null!;

    /// <summary>Holds what flies, falls or glitters over the field, so that none of it outlives the level.</summary>
    public Node Loose { get; private set; } = null!;

    public string mMapName { get; private set; } = "";

    /// <summary>From the centre to the nearest of the top and side walls.</summary>
    public float mMinCenterWallDistance { get; private set; } = 10000;

    /// <summary>The colours that random balls draw from.</summary>
    public List<int> mRandColorList { get; } = [];

    public static string BallID(int layer, int phase, int index) => new BallSlot(layer, phase, index).ToString();

    /// <summary>The slot that an id names; all three numbers are -1 when it names none.</summary>
    public static BallSlot ParseBallID(string id)
    {
        if (id.Split('_') is [var first, var second, var third]
            && int.TryParse(first, out int layer) && int.TryParse(second, out int phase) && int.TryParse(third, out int index))
        {
            return new BallSlot(layer, phase, index);
        }
        Log.Error($"'{id}' is not a ball id.");
        return new BallSlot(-1, -1, -1);
    }

    /// <summary>Places a ball, or refuses when the slot is taken. In play a ball without a colour draws one.</summary>
    public SpinBubble? CreateANewBall(BallType type, int color, BallSlot slot)
    {
        if (mBallDic.ContainsKey(slot))
        {
            Log.Warning($"Ball already exists:{slot}");
            return null;
        }

        if (color == (int)BallColorType.Rand && !GameEntry.Level.IsEditMode)
        {
            if (type == BallType.Color && GameEntry.Level.CurrentLevelData is { } level && HasSpecialOdds(level))
                type = SelectBallType(level);
            color = RandomColorOf(mRandColorList);
        }

        var ball = SpinBubble.Create($"Ball_{slot}", mCenter.Node);
        ball.Node.LocalPosition = GetBallLocalPosition(slot);
        ball.Init(type, color, slot);
        mBallDic.Add(slot, ball);
        ball.ShowCollisionAlert(DistanceFromCenter(ball) + BallSize / 2 >= mMinCenterWallDistance);
        return ball;
    }

    /// <summary>Takes a ball off the map, to fall or to vanish at once. One that has already left is ignored.</summary>
    public void DeleteBall(SpinBubble ball, bool useAnim = true, bool useSpin = false)
    {
        if (!Holds(ball))
            return;
        mBallDic.Remove(ball.Slot);
        if (!useAnim)
        {
            ball.Node.Destroy();
            return;
        }

        var random = Runtime.Random;
        float lifetime = random.Range(DestructionDelayMin, DestructionDelayMax);
        var toss = new Vector2(random.Range(-1, 1), random.Range(1, 5)).Normalized();
        ball.Node.SetParent(Loose, keepWorld: true);
        ball.Fall(toss * ForceMultiplier * Time.FrameSeconds, lifetime);
        if (useSpin)
            this.CallDelay(lifetime, () => GameEntry.Sound.PlaySound(Constant.Sound.BubbleDrop));
    }

    public void DeleteBall(BallSlot slot, bool useAnim = true, bool useSpin = false)
    {
        if (GetBall(slot) is { } ball)
            DeleteBall(ball, useAnim, useSpin);
    }

    public void DeleteAllBalls(bool useAnim = true) => GetBalls().ForEach(ball => DeleteBall(ball, useAnim));

    /// <summary>Shows a named effect over something on the field for a while.</summary>
    public Node ShowEffect(string name, Node over, float seconds, float nearer = 0.01f)
    {
        var effect = SpinEffects.Create(name).Under(Loose);
        (effect.Position, effect.WorldZ) = (over.Position, over.WorldZ - nearer);
        effect.Destroy(seconds);
        return effect;
    }

    /// <summary>One of the colours, or blue when there is none to choose from.</summary>
    public static int RandomColorOf(IReadOnlyList<int> colors) => colors.Count > 0 ? Runtime.Random.Pick(colors) : (int)BallColorType.Blue;

    // A level without specials keeps all of its draws for the colours.
    static bool HasSpecialOdds(LevelFileData level) => level is { mIceProbability: > 0 } or { mRockProbability: > 0 } or { mSkullProbability: > 0 };

    public static BallType SelectBallType(LevelFileData level)
    {
        float ice = level.mIceProbability, rock = ice + level.mRockProbability, skull = rock + level.mSkullProbability;
        float draw = Runtime.Random.NextSingle();
        return draw < ice ? BallType.Ice : draw < rock ? BallType.Stone : draw < skull ? BallType.Skull : BallType.Color;
    }
}
