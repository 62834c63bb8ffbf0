/*
 * Plays the mixer's sound through SDL, which calls Feed on its own thread whenever the stream
 * wants more data. Open makes the device and starts it; the mixer is attached and detached by
 * Start and Stop, and without one Feed adds nothing.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Vexmoor.Desktop;

/// <summary>The default sound device, fed from the mixer on SDL's audio thread.</summary>
public sealed unsafe class DesktopAudio : IAudioOutput
{
    const int Channels = 2, ChunkSamples = 1024;

    /// <summary>
    /// Volatile because Feed reads it on the audio thread while Start and Stop set it from
    /// elsewhere.
    /// </summary>
    volatile Mixer? m_Mixer;

    /// <summary>Null when the machine has no sound device.</summary>
    public static DesktopAudio? Open()
    {
        var audio = new DesktopAudio();
        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = Channels, freq = Mixer.SampleRate };
        // The handle keeps the object alive for the callback, which gets only a raw pointer to it.
        var stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
            ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, &Feed, GCHandle.ToIntPtr(GCHandle.Alloc(audio)))
            : null;
        if (stream != null && SDL_ResumeAudioStreamDevice(stream))
            return audio;

        Log.Warning($"There is no sound device, so the game is silent: {SDL_GetError()}");
        return null;
    }

    public void Start(Mixer mixer) => m_Mixer = mixer;

    public void Stop() => m_Mixer = null;

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Feed(nint self, SDL_AudioStream* stream, int wantedBytes, int totalBytes)
    {
        if (((DesktopAudio)GCHandle.FromIntPtr(self).Target!).m_Mixer is not { } mixer)
            return;

        float* chunk = stackalloc float[ChunkSamples];
        // Goes by whole chunks of 4096 bytes: a wish for 5000 gets 8192, and the stream queues the
        // surplus.
        for (; wantedBytes > 0; wantedBytes -= ChunkSamples * sizeof(float))
        {
            mixer.Mix(new Span<float>(chunk, ChunkSamples));
            SDL_PutAudioStreamData(stream, (nint)chunk, ChunkSamples * sizeof(float));
        }
    }
}
