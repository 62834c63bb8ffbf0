using Vexmoor.Spin.Effects;

namespace Vexmoor.Spin.Shooter;

/// <summary>The shell that holds the next ball, and the tray to its left in which the others wait.</summary>
sealed class QueueTray : Component
{
    const int SlotCount = 8;
    const float NextScale = 0.66f, WaitingScale = 0.47f;
    const float FirstGap = 0.8f, Spacing = 0.43f, TrayMargin = 0.33f;

    // The longest queue has to close up to stay on the screen.
    const float LongestRow = Camera.HalfWidth - FirstGap - TrayMargin - 0.05f;

    Node m_Shell = null!, m_Tray = null!, m_Row = null!;

    public IReadOnlyList<QueueSlot> Slots { get; private set; } = [];

    public Node LaserGlow { get; private set; } = null!;

    /// <summary>Lays the tray out for a queue of that length and swings it in.</summary>
    public void Open(int queueLength)
    {
        int waiting = Math.Min(queueLength, SlotCount) - 1;
        float spacing = MathF.Min(Spacing, LongestRow / Math.Max(waiting - 1, 1));
        var places = Enumerable.Range(0, waiting).Select(i => new Vector2(-FirstGap - i * spacing, 0)).ToList();

        m_Row.DestroyChildren();
        places.ForEach(place => new Node("Socket", m_Row).At(place).Add(new SpriteRenderer("spin/socket")));
        Slots = [AddSlot(default, NextScale), .. places.Select(place => AddSlot(place, WaitingScale * MathF.Sqrt(spacing / Spacing)))];

        m_Tray.Active = waiting > 0;
        m_Tray.Size = m_Tray.Size.WithX((TrayMargin - places.LastOrDefault().X) * Screen.PixelsPerUnit);
        Node.Faded(0).FadeTo(1, 0.2f);
        m_Shell.Scaled(0.4f).ScaleTo(1, 0.35f, Ease.OutBack);
    }

    public void Recoil() => m_Shell.Punch(-0.12f, 0.25f);

    protected override void Awake()
    {
        m_Tray = new Node("Channel", Node) { Z = 0.04f }.InPixels().Pivoted(new Vector2(1, 0.53f)).With(new Image("spin/tray"));
        m_Shell = new Node("Shell", Node) { Z = 0.03f }.With(new SpriteRenderer("spin/launcher"));
        m_Row = new Node("Row", Node) { Z = 0.01f };
        LaserGlow = SpinEffects.LaserOn().Under(Node).Hidden();
        LaserGlow.Z = 0.02f;
    }

    QueueSlot AddSlot(Vector2 place, float scale) => new(new Node("Slot", m_Row).At(place).Scaled(scale));
}
