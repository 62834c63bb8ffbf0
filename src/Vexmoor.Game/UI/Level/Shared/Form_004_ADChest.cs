/*
 * Alternates between a hidden wait and a rattling chest. Update counts down only while the chest
 * is hidden, and shows it if ads are enabled when time runs out. A press goes to OnChestOpen,
 * which hides it and starts the long wait. SetChestActive keeps the flag, the three nodes and
 * their tweens in step.
 */
namespace Vexmoor.UI.Level.Shared;

/// <summary>A chest that turns up during play whenever ads can be had, and rattles until it is pressed.</summary>
public sealed class Form_004_ADChest : Component, IUpdatable
{
    const float FirstWait = 10, RetryWait = 60, WaitAfterOpening = 300;
    const float GlowTurnSeconds = 10;

    float m_CountDown = FirstWait;
    Node m_Glow = null!, m_Box = null!, m_Particles = null!;

    /// <summary>Raised when the chest is pressed.</summary>
    public Action? onClick { get; set; }

    public bool IsChestActive { get; private set; }

    /// <summary>
    /// Awake finds the parts by the names glow, xiangzi and lizi, so these must match.
    /// </summary>
    public static Node Create() => new Node("ADChest").Containing(
            Kit.Icon(Fx.Rays, 280).Tinted(Palette.Sunlight).Named("glow"),
            Kit.Icon("hud/chest", 140).Pressable("xiangzi"),
            Kit.Sparkles(150, 130).Named("lizi"))
        .With(new Form_004_ADChest());

    public void OnChestOpen()
    {
        m_CountDown = WaitAfterOpening;
        // Hidden before the event and the callback go out, so their receivers already see
        // IsChestActive as false.
        SetChestActive(false);
        GameEntry.Event.Fire(this, new ADChestDeactiveEventArgs());
        onClick?.Invoke();
    }

    public void Update()
    {
        if (IsChestActive || (m_CountDown -= Time.Delta) >= 0)
            return;

        // Reset before the ad check, so that without ads the next try comes 60 seconds later and
        // not on the next update.
        m_CountDown = RetryWait;
        if (!GameEntry.AD.IsAdEnabled())
            return;

        SetChestActive(true);
        GameEntry.Event.Fire(this, new ADChestActiveEventArgs());
    }

    protected override void Awake()
    {
        (m_Glow, m_Box, m_Particles) = (Node.Require("glow"), Node.Require("xiangzi"), Node.Require("lizi"));
        m_Box.Require<Button>().AddClickListener(OnChestOpen);
        SetChestActive(false);
    }

    void SetChestActive(bool isActive)
    {
        IsChestActive = m_Glow.Active = m_Box.Active = m_Particles.Active = isActive;
        // Looping tweens would otherwise outlive the chest's showing and pile up on the next one.
        m_Box.Rotated(0).KillTweens();
        m_Glow.KillTweens();
        if (!isActive)
            return;

        // A full turn at constant speed, 36 degrees a second, ends where it began, so the loop has
        // no visible seam.
        Tween.Between(m_Glow, 0, -360, GlowTurnSeconds, degrees => m_Glow.Rotated(degrees), Ease.Linear).Loop();
        // The four swings take one second and end upright; with the pause, the rattle repeats
        // every two seconds.
        Tween.Sequence(m_Box)
            .Append(m_Box.RotateTo(6.7f, 0.15f, Ease.InOutSine))
            .Append(m_Box.RotateTo(-6.7f, 0.35f, Ease.InOutSine))
            .Append(m_Box.RotateTo(3, 0.25f, Ease.InOutSine))
            .Append(m_Box.RotateTo(0, 0.25f, Ease.InOutSine))
            .Pause(1)
            .Loop();
    }
}
