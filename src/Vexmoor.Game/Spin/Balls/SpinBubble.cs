using Vexmoor.Data.Levels.Spin;
using Vexmoor.Spin.Effects;
using Vexmoor.Spin.Map;
using Vexmoor.Spin.Rules;

namespace Vexmoor.Spin.Balls;

/// <summary>One ball of the spin mode: resting in a slot, flying in or falling away.</summary>
public sealed partial class SpinBubble : Component, IRingBall
{
    const float VanishSeconds = 0.2f, FallingDepth = -0.3f;
    const float ShakeSpeed = 4, ShakeDamping = 0.6f, SmallestShake = 0.05f;
    const int ShakeTurns = 6;

    readonly double m_Born = Time.Now;
    CircleCollider m_Collider = null!;
    Node? mCollisionAlert;

    public BallType mBallType { get; private set; }

    public int mColorType { get; private set; }

    public BallSlot Slot { get; private set; }

    /// <summary>Set on shots, penalty balls and falling balls, none of which is part of the map.</summary>
    public bool mIsFlyBall { get; private set; }

    public float mLiveTime => (float)(Time.Now - m_Born);

    public bool IsCollisionAlert => mCollisionAlert is { Active: true };

    public bool IsIceBomb => mBallType == BallType.IceBomb;
    public bool IsBomb => mBallType == BallType.Bomb;
    public bool IsZombie => mBallType == BallType.Zombie;
    public bool IsHoney => mBallType == BallType.Honey;
    public bool IsSpliting => mBallType == BallType.Spliting;
    public bool IsChanging => mBallType == BallType.Changing;

    public bool IsIce { get => mBallType == BallType.Ice; set => SetCover(BallType.Ice, value); }
    public bool IsDoubleBubble { get => mBallType == BallType.DoubleIce; set => SetCover(BallType.DoubleIce, value, BallType.Ice); }
    public bool IsCloudBubble { get => mBallType == BallType.Cloud; set => SetCover(BallType.Cloud, value); }
    public bool IsRainbowIce { get => mBallType == BallType.RainbowIce; set => SetCover(BallType.RainbowIce, value); }
    public bool IsGreenIce { get => mBallType == BallType.GreenIce; set => SetCover(BallType.GreenIce, value); }

    /// <summary>The template of every ball; it shows nothing until it is given a kind.</summary>
    public static SpinBubble Create(string name, Node? parent = null) => new Node(name, parent).Add<SpinBubble>();

    public void Init(BallType type, int color, BallSlot slot)
    {
        SetBallType(type, color);
        Slot = slot;
    }

    public void SetBallType(BallType type, int color)
    {
        mBallType = type;
        mColorType = type is BallType.IceBomb or BallType.Zombie or BallType.RainbowIce ? (int)BallColorType.Rand : color;
        Dress();
    }

    public void ConvertToZombie() => SetBallType(BallType.Zombie, mColorType);

    public void ConvertToHoney() => SetBallType(BallType.Honey, mColorType);

    /// <summary>Takes one layer of ice or cloud off, and tells whether there was one.</summary>
    /// <param name="rainbowColor">The colour that comes out of rainbow ice.</param>
    public bool BreakIce(int rainbowColor)
    {
        if (!(IsIce || IsDoubleBubble || IsRainbowIce || IsGreenIce || IsCloudBubble))
            return false;
        SetBallType(IsDoubleBubble ? BallType.Ice : BallType.Color, IsRainbowIce ? rainbowColor : mColorType);
        return true;
    }

    public BallConfigData ToConfigData() => new(mBallType, mColorType, Slot.Layer, Slot.Phase, Slot.Index);

    /// <summary>Marks a ball that lies so far out that it will strike a wall as the cluster turns.</summary>
    public void ShowCollisionAlert(bool show)
    {
        if (show && mCollisionAlert == null)
        {
            mCollisionAlert = SpinEffects.Create(SpinEffects.BallCollisionAlert);
            mCollisionAlert.SetParent(Node, keepWorld: true);
            (mCollisionAlert.LocalPosition, mCollisionAlert.Z) = (default, -0.01f);
        }
        mCollisionAlert?.Active = show;
    }

    /// <summary>Makes this a shot or a penalty ball, which nothing else can hit.</summary>
    public void TakeFlight(GameMap map)
    {
        mIsFlyBall = true;
        m_Collider.Layer = SpinLayers.FlyBall;
        Node.SetParent(map.Loose, keepWorld: true);
    }

    public void Fall(Vector2 velocity, float lifetime)
    {
        mIsFlyBall = true;
        StopRoutines();
        ShowCollisionAlert(false);
        Node.Z += FallingDepth;
        Node.Add(new FallingBody { Velocity = velocity });
        Node.FadeTo(0, VanishSeconds).Delayed(lifetime - VanishSeconds);
        Node.Destroy(lifetime);
    }

    /// <summary>Rattles the ball in its slot, along the way that it came from a world point.</summary>
    public void ShakeBall(Vector2 arrivedAt) => Run(CoShake(Node.LocalPosition - Node.Parent!.ToLocal(arrivedAt)));

    protected override void Awake()
    {
        m_Collider = Node.Add(new CircleCollider { Radius = GameMap.BallDiameter / 2, Layer = SpinLayers.Ball });
        m_Collider.Watches = SpinLayers.Walls;
        m_Collider.Entered += OnTouchWall;
        BuildView();
    }

    void SetCover(BallType cover, bool isOn, BallType beneath = BallType.Color)
    {
        if (isOn != (mBallType == cover))
            SetBallType(isOn ? cover : beneath, mColorType);
    }

    void OnTouchWall(Collider wall)
    {
        if (mIsFlyBall)
            return;
        Log.Info("BallHitWall");
        GameEntry.Event.Fire(this, new BubbleHitWallEventArgs());
    }

    IEnumerator<Wait> CoShake(Vector2 offset)
    {
        Vector2 rest = Node.LocalPosition, direction = offset.Normalized();
        float amplitude = MathF.Max(offset.Length() / 2, SmallestShake);
        for (int turns = 0; turns < ShakeTurns && direction != default;)
        {
            Node.LocalPosition += direction * ShakeSpeed * Time.Delta;
            if (Vector2.Dot(Node.LocalPosition - rest, direction) >= amplitude)
            {
                Node.LocalPosition = rest + direction * amplitude;
                (direction, amplitude) = (-direction, amplitude * ShakeDamping);
                turns++;
            }
            yield return Wait.NextFrame;
        }
        Node.LocalPosition = rest;
    }
}
