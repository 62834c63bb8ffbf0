/*
 * Runs the combo bar in ticks of about a tenth of a second. Merges add time through
 * IncreaseComboTime, but only a tick in Update turns a full bar into a higher multiplier or an
 * empty one into a reset. The multiplier selects the window from comboTimes, and with it how much
 * a merge adds and how fast the bar appears to drain. Stopping, pausing and freezing all work by
 * clearing isEnabled, which halts the ticks but not the adding of time.
 */
namespace Vexmoor.Tiles.Layers;

/// <summary>The combo meter of the layered board: a multiplier from 1 to 5 that merges push up and a draining bar lets fall.</summary>
public sealed class ContainerCombo : Component, IUpdatable
{
    const float TickSeconds = 0.1f;
    /// <summary>
    /// Keeps a sum of frame times that rounds to just above a tenth of a second from counting as a
    /// tick.
    /// </summary>
    const float RoundingMargin = 1e-5f;
    /// <summary>
    /// Three merges fill an empty bar (1.125) if little drains between them; two do not (0.75). At
    /// multiplier 1 each adds 11.25 of 30 seconds.
    /// </summary>
    const float ShareAddedByMerge = 0.375f;
    const float PopSeconds = 0.15f;

    /// <summary>The time that fills the bar at each multiplier.</summary>
    static readonly float[] comboTimes = [30, 7, 6.5f, 6, 5.5f];

    Sprite[] comboCounterImgs = [];
    Sprite[] comboBgImgs = [];
    Image m_Progress = null!;
    Image m_ComboBg = null!;
    Image m_Counter = null!;
    float comboTime;
    float elapsed;
    bool isEnabled;

    public int ComboMultiplier { get; private set; } = 1;

    float Window => comboTimes[ComboMultiplier - 1];

    /// <summary>A meter of 300 by 120 pixels.</summary>
    public static ContainerCombo Create(string name = "ContainerCombo") => new Node(name).Sized(300, 120).Containing(
            new Node("ComboBg").Stretched().With(new Image()),
            new Node("Progress").At(50, 4).With(new Image("combo/combo_bar")),
            new Node("Counter").Sized(104, 82).At(-84, 6).With(new Image()))
        .Add<ContainerCombo>();

    public void StartTimer() => (isEnabled, ComboMultiplier, comboTime) = (true, 1, 0);

    public void StopTimer() => isEnabled = false;

    public void PauseTimer() => isEnabled = false;

    public void ResumeTimer() => isEnabled = true;

    /// <summary>Pins the top multiplier with a full bar.</summary>
    public void FreezeTimer()
    {
        (isEnabled, ComboMultiplier, comboTime) = (false, comboTimes.Length, comboTimes[^1]);
        // No tick redraws the meter while it is disabled, so it has to be done here.
        Refresh();
    }

    public void IncreaseComboTime() => comboTime += Window * ShareAddedByMerge;

    public void Update()
    {
        // Time gathers while disabled too, so the first tick can follow at once on resuming; it
        // still drains only one TickSeconds.
        elapsed += Time.Delta;
        if (elapsed <= TickSeconds + RoundingMargin || !isEnabled)
            return;

        // An empty bar drops any multiplier straight to 1, and the time is lifted back to 0 so
        // that no debt builds up.
        if (comboTime <= 0)
            (ComboMultiplier, comboTime) = (1, 0);
        else if (comboTime >= Window)
            StepUp();

        Refresh();
        elapsed = 0;
        // Draining comes last: StepUp leaves the bar exactly full, and without this the next tick
        // would step up again unaided.
        comboTime -= TickSeconds;
    }

    protected override void Awake()
    {
        m_Progress = Node.Require<Image>("Progress");
        m_ComboBg = Node.Require<Image>("ComboBg");
        m_Counter = Node.Require<Image>("Counter");
        comboCounterImgs = SpritePerMultiplier("combo/combo_");
        comboBgImgs = SpritePerMultiplier("combo/combo_plate_");
        Refresh();
    }

    static Sprite[] SpritePerMultiplier(string prefix) => [.. Enumerable.Range(1, comboTimes.Length).Select(m => Sprite.Get(prefix + m))];

    void StepUp()
    {
        if (ComboMultiplier < comboTimes.Length)
        {
            ComboMultiplier++;
            var counter = m_Counter.Node;
            Tween.Sequence(counter)
                .Append(counter.ScaleTo(1.2f, PopSeconds * 0.7f))
                .Append(counter.ScaleTo(1, PopSeconds * 0.3f, Ease.InQuad));
        }

        // Window already belongs to the new multiplier: going from 1 to 2 sets 7 seconds. At the
        // top multiplier this just cuts off the surplus.
        comboTime = Window;
    }

    void Refresh()
    {
        m_Progress.Fill = Maths.Clamp01(comboTime / Window);
        m_Counter.Sprite = comboCounterImgs[ComboMultiplier - 1];
        m_ComboBg.Sprite = comboBgImgs[ComboMultiplier - 1];
    }
}
