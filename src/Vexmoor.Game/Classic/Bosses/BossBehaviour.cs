/*
 * Turns requests into animator states and runs their callbacks when the clips end. Attack and
 * Hitted only record what is wanted; OnStateUpdate later picks the state, and OnStateExit calls
 * back. After the attack clip the boss conjures until AttackDone is called or a hit interrupts it.
 */
namespace Vexmoor.Classic.Bosses;

/// <summary>The boss's states. The round goes on when an attack ends, and a sprite's strike when its hit has been played.</summary>
public sealed partial class BossBehaviour : Component, PZStateObserver
{
    public const string Idle = "Idle", Attacking = "Attack", Conjuring = "Conjure", Reeling = "Hitted", Dead = "Dead";

    const float Volume = 0.7f, RoarPitch = 1.1f, HitPitch = 0.8f;

    readonly Queue<CallFunc?> m_HittedCallbacks = [];
    CallFunc? m_AttackCallback;
    bool m_WantsAttack, m_IsAttackDone;
    /// <summary>
    /// Both start at 1 so that an update before ShowFullLife does not take the boss for dead.
    /// </summary>
    int m_Life = 1, m_FullLife = 1;

    public Animator bossAnimator { get; private set; } = null!;

    public void ShowFullLife(int life) => m_Life = m_FullLife = life;

    public void Attack(CallFunc callback)
    {
        (m_AttackCallback, m_WantsAttack, m_IsAttackDone) = (callback, true, false);
        GameEntry.Sound.PlaySound(Constant.Sound.BossRoar, pitch: RoarPitch, volume: Volume);
    }

    public void AttackDone() => m_IsAttackDone = true;

    public void Hitted(int life, CallFunc? callback)
    {
        m_HittedCallbacks.Enqueue(callback);
        m_Life = Math.Max(life, 0);
        ShowLife((float)m_Life / m_FullLife);
        GameEntry.Sound.PlaySound(Constant.Sound.BossHit, pitch: HitPitch, volume: Volume);
    }

    // An attack and a hit always play to their end, since their callbacks hang on it.
    public void OnStateUpdate(string state)
    {
        // The order is the priority: with no life left, waiting hits are played one by one and a
        // wanted attack still runs before Dead, so no callback is lost.
        string next = state switch
        {
            Attacking or Reeling => state,
            _ when m_HittedCallbacks.Count > 0 => Reeling,
            _ when m_WantsAttack => Attacking,
            _ when m_Life == 0 => Dead,
            Conjuring when m_IsAttackDone => Idle,
            _ => state,
        };
        if (next != state)
            bossAnimator.Play(next);
    }

    public void OnStateEnter(string state)
    {
        // The wish is cleared on entering the attack, not on asking, so it survives a hit that is
        // played first.
        m_WantsAttack &= state != Attacking;
        ShowFace(state);
    }

    public void OnStateExit(string state)
    {
        if (state == Reeling && m_HittedCallbacks.TryDequeue(out var afterHit))
            afterHit?.Invoke();
        else if (state == Attacking)
            m_AttackCallback?.Invoke();
    }

    protected override void Awake()
    {
        bossAnimator = Node.Add(BuildFigure());
        Node.Add(new PZStateManchine(bossAnimator) { observer = this });
    }
}
