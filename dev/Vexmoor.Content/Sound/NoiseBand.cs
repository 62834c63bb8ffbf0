namespace Vexmoor.Content.Sound;

/// <summary>White noise through two band-pass filters whose centre may move, about as loud as a sine at any centre.</summary>
sealed class NoiseBand(int seed, double resonance, int rate)
{
    readonly Random m_Random = new(seed);
    readonly (double Band, double Low)[] m_Filters = new (double, double)[2];

    public double Next(double centre)
    {
        centre = Math.Min(centre, 0.4 * rate);
        double gain = Math.Tan(Math.PI * centre / rate), damping = 1 / resonance;
        double value = m_Random.NextDouble() * 2 - 1;
        foreach (ref var filter in m_Filters.AsSpan())
        {
            double band = (filter.Band + gain * (value - filter.Low)) / (1 + gain * (gain + damping));
            filter = (2 * band - filter.Band, filter.Low + 2 * gain * band);
            value = band * damping;
        }
        return value * Math.Sqrt(rate * resonance / centre);
    }
}
