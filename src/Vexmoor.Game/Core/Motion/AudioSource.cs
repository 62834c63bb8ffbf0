namespace Vexmoor.Core.Motion;

/// <summary>Plays one clip for its node, outside the sound groups, and falls silent with it.</summary>
public sealed class AudioSource : Component
{
    Voice? m_Voice;

    public AudioClip? Clip { get; set; }

    public void Play()
    {
        m_Voice?.Stop();
        m_Voice = Clip == null ? null : Mixer.Current.Play(new Voice(Clip));
    }

    protected override void OnDisable() => m_Voice?.Stop();
}
