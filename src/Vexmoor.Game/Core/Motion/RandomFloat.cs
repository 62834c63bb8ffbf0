namespace Vexmoor.Core.Motion;

/// <summary>Bobs its node up and down by <see cref="offset"/>, a quarter of a swing in <see cref="time"/> seconds.</summary>
public sealed class RandomFloat : Component, IUpdatable
{
    Vector2 m_Rest;
    float m_Seconds;

    public float time { get; init; } = 1;

    public float offset { get; init; }

    public float delay { get; init; }

    public void Update()
    {
        m_Seconds += Time.Delta;
        if (m_Seconds > delay && time > 0)
            Node.AnchoredPosition = m_Rest + new Vector2(0, offset * MathF.Sin((m_Seconds - delay) / time * MathF.PI / 2));
    }

    protected override void OnEnable() => (m_Rest, m_Seconds) = (Node.AnchoredPosition, 0);

    protected override void OnDisable() => Node.AnchoredPosition = m_Rest;
}
