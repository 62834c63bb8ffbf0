namespace Vexmoor.Content.Sound;

/// <summary>A soft room: the input is diffused, then circles through eight damped delay lines that feed each other.</summary>
/// <param name="seconds">How long the echo takes to fall by 60 dB.</param>
sealed class Reverb(double seconds, int rate)
{
    const float Diffusion = 0.6f;
    const double DampingHertz = 4500;
    const double RumbleHertz = 180;

    static readonly double[] s_DiffuserSeconds = [0.0047, 0.0083, 0.0127];
    static readonly double[] s_LineSeconds = [0.0297, 0.0371, 0.0411, 0.0437, 0.0533, 0.0599, 0.0677, 0.0793];

    readonly float[][] m_Diffusers = [.. s_DiffuserSeconds.Select(delay => new float[(int)(delay * rate)])];
    readonly float[][] m_Lines = [.. s_LineSeconds.Select(delay => new float[(int)(delay * rate)])];
    readonly float[] m_Feedback = [.. s_LineSeconds.Select(delay => (float)Math.Pow(0.001, delay / seconds))];
    readonly float[] m_Taps = new float[s_LineSeconds.Length];
    readonly float m_Damping = Smoothing(DampingHertz, rate);
    readonly float m_RumbleSmoothing = Smoothing(RumbleHertz, rate);
    float m_Rumble;
    int m_Time;

    /// <summary>The share of the distance to its input that a one-pole low-pass filter covers with each sample.</summary>
    public static float Smoothing(double hertz, int rate) => (float)(1 - Math.Exp(-Math.Tau * hertz / rate));

    /// <summary>The echo, left and right, after one more sample.</summary>
    public Vector2 Next(float input)
    {
        m_Rumble += m_RumbleSmoothing * (input - m_Rumble);
        input -= m_Rumble;
        foreach (float[] diffuser in m_Diffusers)
        {
            ref float delayed = ref diffuser[m_Time % diffuser.Length];
            float fed = input + Diffusion * delayed;
            (input, delayed) = (delayed - Diffusion * fed, fed);
        }

        float sum = 0;
        for (int i = 0; i < m_Lines.Length; i++)
            sum += m_Taps[i] += m_Damping * (m_Feedback[i] * m_Lines[i][m_Time % m_Lines[i].Length] - m_Taps[i]);

        // A Householder reflection: it spreads each line over all the others and keeps the energy.
        for (int i = 0; i < m_Lines.Length; i++)
            m_Lines[i][m_Time % m_Lines[i].Length] = input + m_Taps[i] - 2 * sum / m_Lines.Length;
        m_Time++;
        return new Vector2(m_Taps[0] - m_Taps[2] + m_Taps[5] - m_Taps[7], m_Taps[1] - m_Taps[3] + m_Taps[4] - m_Taps[6]) / 2;
    }
}
