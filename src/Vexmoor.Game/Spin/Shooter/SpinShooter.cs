using Vexmoor.Data.Levels.Spin;
using Vexmoor.Spin.Balls;
using Vexmoor.Spin.Map;

namespace Vexmoor.Spin.Shooter;

/// <summary>The launcher beneath the spin field: its queue of colours, its aiming line and its laser.</summary>
public sealed partial class SpinShooter : Component
{
    public static readonly Vector2 LaunchPoint = new(0, -4.05f);

    /// <summary>The top of the launcher's shell, the highest thing drawn at the bottom of the screen: the field is seen above it.</summary>
    public static readonly float Top = LaunchPoint.Y + ShellReach;

    // The shell is 180 pixels high and hangs from a point 47 % of the way up, so 95 of them lie above the launch point.
    const float ShellReach = 0.6f;

    readonly List<int> mQueue = [];
    QueueTray m_Tray = null!;
    AimLine m_ShootingLine = null!;
    GameMap? mMap;
    int mQueueMaxLength = 5;
    bool mShootingLineReflection;

    public static SpinShooter? mInstance { get; private set; }

    /// <summary>The colours to come; the first is fired next.</summary>
    public static IReadOnlyList<int> Queue => mInstance?.mQueue ?? [];

    public static int QueueCount => Queue.Count;

    /// <summary>Whether a ball lies ready and the queue is at rest.</summary>
    public static bool IsLoaded => mInstance is { mQueue.Count: > 0, mAnimating: false };

    /// <summary>Whether the laser is on. It stays on from level to level.</summary>
    public static bool IsShootingLineReflection => mInstance is { mShootingLineReflection: true };

    /// <summary>Sets the launcher up for a map and allows shooting, or puts it away when there is no map.</summary>
    public static void SetGameMap(GameMap? map) => mInstance?.Bind(map);

    public static void SetShootingLineReflection(bool isOn)
    {
        if (mInstance is not { } shooter)
            return;
        shooter.mShootingLineReflection = isOn;
        shooter.RefreshLaserGlow();
        if (!isOn)
            return;
        GameEntry.Sound.StopMusic();
        GameEntry.Sound.PlaySound(Constant.Sound.Win);
    }

    public static void ShowShootingLine(bool show)
    {
        if (mInstance is not { } shooter)
            return;
        shooter.m_ShootingLine.Node.Active = show;
        if (shooter.mQueue is [var next, ..])
            shooter.m_ShootingLine.Paint(next == (int)BallColorType.Rand ? Color.White : SpinBubble.GetBallColor(next));
    }

    public static void UpdateShootingLine(Vector2 screenPoint)
    {
        var target = Camera.ScreenToWorld(screenPoint);
        bool isAbove = target.Y > LaunchPoint.Y;
        if (isAbove)
            mInstance?.m_ShootingLine.Aim(LaunchPoint, target, IsShootingLineReflection);
        ShowShootingLine(isAbove);
    }

    /// <summary>Fires the next ball, unless none is ready or the target isn't above the launcher.</summary>
    public static FlyBall? ShootABall(Vector2 target, IFlyBallEventDelegate eventDelegate) =>
        IsLoaded && target.Y > LaunchPoint.Y ? mInstance!.Fire(target, eventDelegate) : null;

    protected override void Awake()
    {
        mInstance = this;
        m_Tray = new Node("Tray", Node) { Position = LaunchPoint }.Hidden().Add<QueueTray>();
        m_ShootingLine = new Node("ShootingLine", Node).Hidden().Add<AimLine>();
    }

    protected override void OnDestroy() => mInstance = null;

    void Bind(GameMap? map)
    {
        mMap = map;
        Clear();
        ShowShootingLine(false);
        m_Tray.Node.Active = map != null;
        GameEntry.SpinModeCtrl.m_Walls.ShowFloats(map != null);
        if (map == null)
            return;

        // A queue of no length could never be shot from.
        mQueueMaxLength = Math.Max(GameEntry.Level.CurrentLevelData!.punishmentUpperLimit, 1);
        m_Tray.Open(mQueueMaxLength);
        FillQueue();
        GameEntry.SpinModeCtrl.mIsCanShooting = true;
    }

    FlyBall Fire(Vector2 target, IFlyBallEventDelegate eventDelegate)
    {
        var ball = GameEntry.Level.CreateABallObj(BallType.Color, mQueue[0], LaunchPoint, "FlyBall");
        ball.TakeFlight(mMap!);
        var shot = ball.Node.Add(new FlyBall(ball));
        shot.StartFly(LaunchPoint, target, eventDelegate);

        mQueue.RemoveAt(0);
        m_Tray.Slots[0].Node.Active = false;
        m_Tray.Recoil();
        RefreshLaserGlow();
        GameEntry.Sound.PlaySound(mShootingLineReflection ? Constant.Sound.Shoot : Constant.Sound.SpinShoot);
        return shot;
    }

    void RefreshLaserGlow() => m_Tray.LaserGlow.Active = mShootingLineReflection && m_Tray.Slots is [{ Node.Active: true }, ..];
}
