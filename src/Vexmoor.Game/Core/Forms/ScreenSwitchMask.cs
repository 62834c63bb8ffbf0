namespace Vexmoor.Core.Forms;

/// <summary>Covers a change of screen: fades in, holds, runs the caller's action and fades out. It blocks the pointer throughout.</summary>
public sealed class ScreenSwitchMask : FrameworkComponent
{
    const float LongestFade = 0.4f, EffectDelay = 0.05f, EffectSeconds = 1.6f;

    readonly Node m_Cover = new Node("Mask").Stretched().With(new Image("lagoon/water") { Color = Color.Hex(0x6080d8) }).With(new Blocker())
        .Containing(Kit.Glow(1100, Palette.Shallows.WithAlpha(0.35f)), Kit.Picture("brand/logo").Scaled(0.72f).Swaying(2, period: 1.5f));

    readonly List<Action> m_Actions = [];
    Routine? m_ShowProcess;
    Node? m_Effect;

    public static bool IsShowing => ComponentRegistry.Find<ScreenSwitchMask>()?.m_ShowProcess is { IsDone: false };

    /// <summary>
    /// Runs a sequence of <paramref name="time"/> seconds and calls the action once, while the screen is covered. A sequence that has
    /// yet to reach that moment takes the action along; one that is fading out closes again. Without a mask the action runs at once.
    /// </summary>
    public static void Show(float time, Action actionWhenFinished)
    {
        if (ComponentRegistry.Find<ScreenSwitchMask>() is not { } mask)
        {
            actionWhenFinished();
            return;
        }
        mask.m_Actions.Add(actionWhenFinished);
        if (mask.m_Actions.Count > 1)
            return;
        mask.m_ShowProcess?.Stop();
        mask.m_ShowProcess = mask.Run(mask.ShowProcess(time));
    }

    /// <summary>Clears the screen at once; actions that have not run are dropped.</summary>
    public static void Stop()
    {
        if (ComponentRegistry.Find<ScreenSwitchMask>() is not { } mask)
            return;
        mask.m_ShowProcess?.Stop();
        mask.m_Actions.Clear();
        mask.m_Effect?.Destroy();
        mask.m_Cover.Faded(0).Hidden();
    }

    /// <summary>Puts the mask squarely before the camera.</summary>
    public void ResetPosition() => Node.Position = Camera.View.Center;

    protected override void Awake()
    {
        Node.InPixels().Sized(Screen.Width, Screen.Height).Sorted(SortLayer.Overlay).Containing(m_Cover.Faded(0).Hidden());
        ResetPosition();
    }

    static Node RisingBubbles() => new Node("Bubbles").At(Anchor.Bottom, 0, -80).With(new ParticleEmitter(new ParticleStyle(Fx.Bubble)
    {
        PerSecond = 70,
        Duration = 0.7f,
        Area = new Vector2(2 * Camera.HalfWidth, 1),
        Direction = 90,
        Speed = (7, 17),
        Sway = 0.2f,
        Lifetime = 0.85f,
        Size = (0.2f, 0.9f),
        Colors = [Color.White.WithAlpha(0.7f), Palette.Foam.WithAlpha(0.6f)],
    }));

    IEnumerator<Wait> ShowProcess(float time)
    {
        float fade = MathF.Min(time / 3, LongestFade), uncovering = time - fade;
        bool hasActed = false;
        m_Cover.Active = true;
        for (float elapsed = 0; elapsed < time || !hasActed; elapsed += Time.Delta)
        {
            float step = fade > 0 ? Time.Delta / fade : 1;
            m_Cover.Alpha = Maths.Clamp01(m_Cover.Alpha + (elapsed < uncovering ? step : -step));
            if (elapsed <= EffectDelay && EffectDelay < elapsed + Time.Delta)
                (m_Effect = RisingBubbles().Under(Node)).Destroy(EffectSeconds);
            if (!hasActed && uncovering < elapsed + Time.Delta)
            {
                hasActed = true;
                RunActions();
            }
            yield return Wait.NextFrame;
        }
        m_Cover.Faded(0).Hidden();
    }

    void RunActions()
    {
        Action[] due = [.. m_Actions];
        m_Actions.Clear();
        foreach (var action in due)
            Log.Guard(action);
    }
}
