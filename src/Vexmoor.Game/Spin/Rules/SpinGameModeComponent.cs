using Vexmoor.Spin.Balls;
using Vexmoor.Spin.Effects;
using Vexmoor.Spin.Map;
using Vexmoor.Spin.Shooter;
using Vexmoor.Spin.Stars;

namespace Vexmoor.Spin.Rules;

/// <summary>Runs the play of a spin level: aiming, shots, turns, the spin item, the win and the loss.</summary>
public sealed partial class SpinGameModeComponent : FrameworkComponent, IUpdatable, IFlyBallEventDelegate
{
    /// <summary>The reason given for a loss on a skull.</summary>
    public const string HitSkullReason = "HitBomb";

    const float LostShotSeconds = 5, LostShotDepth = 5;

    bool mIsMouseDown;

    /// <summary>Called when a shot has reached the centre and won the level.</summary>
    public Action? ActionAllClear { get; set; }

    /// <summary>Called when a star has flown to its place on the score bar.</summary>
    public Action? ActionAddStar { get; set; }

    public bool mIsCanShooting { get; set; }

    /// <summary>Whether the spin item is whirling the cluster.</summary>
    public bool mAnimating { get; private set; }

    public bool m_IsWaitingForGlassAttack { get; private set; }

    public Walls m_Walls { get; private set; } = null!;

    public FlyBall? mFlyBall
    {
        get => GameEntry.Level.mFlyBall;
        private set => GameEntry.Level.mFlyBall = value;
    }

    /// <summary>Whether a press on the field would begin to aim.</summary>
    public bool TakesInput => GameEntry.Level.IsInGameMode && mIsCanShooting && mFlyBall == null && mPunishBalls.Count == 0 && !mAnimating;

    static GameMap Map => GameEntry.Level.mMap!;

    public bool HasFlyingBall() => mFlyBall != null;

    public bool AreAllBallsCleared() => GameEntry.Level.mMap?.GetBallCount() is null or 0;

    public bool IsAttackingGlass() => m_IsWaitingForGlassAttack;

    public void SetFlyBall(bool isOn)
    {
        if (isOn)
            (mFlyBall, m_IsWaitingForGlassAttack) = (null, false);
    }

    /// <summary>Forgets the play on a map that is going; its shots and routines end with it.</summary>
    public void ResetPlay()
    {
        SetFlyBall(true);
        mPunishBalls.Clear();
        mIsCanShooting = mAnimating = mIsMouseDown = false;
        m_RunningPops = 0;
        SpinShooter.SetGameMap(null);
    }

    public void OnGameLose(string reason)
    {
        mIsCanShooting = false;
        GameEntry.Event.FireNow(this, new TimeBombExplodeEventArgs(reason));
    }

    public void Update()
    {
        ReadPointer();
        if (mFlyBall is { mFlyTime: > LostShotSeconds } shot && m_Walls.DepthOf(shot.Node.Position) > LostShotDepth)
        {
            EndShot();
            AdvanceQueue();
        }
    }

    protected override void Awake()
    {
        m_Walls = new Node("Walls", Node).Add<Walls>();
        new Node("SpinShooter", Node).Add<SpinShooter>();
        new Node("StarMgr", Node).Add<StarMgr>();
    }

    void ReadPointer()
    {
        bool isOnField = TakesInput && !Pointer.IsOverControl;
        if (isOnField && Pointer.IsDown && (mIsMouseDown || Pointer.WentDown))
        {
            mIsMouseDown = true;
            SpinShooter.UpdateShootingLine(Pointer.ScreenPosition);
        }
        else if (mIsMouseDown)
        {
            mIsMouseDown = false;
            SpinShooter.ShowShootingLine(false);
            if (isOnField && Pointer.WentUp)
                mFlyBall = SpinShooter.ShootABall(Pointer.Position, this);
        }
    }

    void OnGameWin() => Map.Run(CoGameWin());

    // A long pop may still be running, and the stars that it earns belong to this win.
    IEnumerator<Wait> CoGameWin()
    {
        while (m_RunningPops > 0)
            yield return Wait.NextFrame;
        Map.mCenter.Break();
        Map.DeleteAllBalls();
        Map.ShowEffect(SpinEffects.CenterBreak, Map.mCenter.Node, seconds: 2);
        ActionAllClear?.Invoke();
    }
}
