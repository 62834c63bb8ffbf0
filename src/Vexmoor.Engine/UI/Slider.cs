namespace Vexmoor.Engine.UI;

/// <summary>A value along a bar. Disabled, it is a plain progress bar that the pointer passes through.</summary>
/// <param name="fill">Stretched over its parent from the left up to the value.</param>
/// <param name="handle">Anchored in its parent at the value.</param>
public sealed class Slider(Node fill, Node? handle = null) : Control
{
    float m_Value;

    /// <summary>Raised when the player moves it.</summary>
    public event Action<float>? Changed;

    public float Min { get; set; }

    public float Max { get; set; } = 1;

    public float Value
    {
        get => m_Value;
        set
        {
            m_Value = float.IsNaN(value) ? Min : Math.Clamp(value, Min, MathF.Max(Min, Max));
            float share = Max > Min ? (m_Value - Min) / (Max - Min) : 0;
            (fill.AnchorMin, fill.AnchorMax, fill.Active) = (Vector2.Zero, new Vector2(share, 1), share > 0);
            handle?.AnchorMin = handle.AnchorMax = new Vector2(share, 0.5f);
        }
    }

    protected override void Awake() => Value = m_Value;

    protected internal override bool ClaimsDrag(Vector2 travel) => true;

    protected internal override void OnPress(PointerEvent pointer) => OnDrag(pointer);

    protected internal override void OnDrag(PointerEvent pointer)
    {
        var track = fill.Parent!;
        float before = m_Value;
        Value = float.Lerp(Min, Max, (track.ToLocal(pointer.Position).X - track.Rect.Min.X) / track.Size.X);
        if (m_Value != before)
            Changed?.Invoke(m_Value);
    }
}
