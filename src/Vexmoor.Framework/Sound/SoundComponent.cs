namespace Vexmoor.Framework.Sound;

/// <summary>Sounds that share a mute switch, a volume and a limited number of voices.</summary>
public sealed class SoundGroup(string name, int maxVoices) : AudioBus
{
    public string Name => name;

    public int MaxVoices => maxVoices;
}

/// <summary>How one sound is played.</summary>
public sealed record PlaySoundParams
{
    /// <summary>When its group is full, a sound replaces the oldest of the lowest priority, unless that is above its own.</summary>
    public int Priority { get; init; }

    public bool Loop { get; init; }

    public float VolumeInSoundGroup { get; init; } = 1;

    public float Pitch { get; init; } = 1;

    public float FadeInSeconds { get; init; }

    /// <summary>How much, from 0 to 1, the sound's place moves it to the left or right.</summary>
    public float SpatialBlend { get; init; }

    public Vector2 Position { get; init; }

    /// <summary>A node that the sound moves with, in place of a fixed position.</summary>
    public Node? Follow { get; init; }
}

/// <summary>Plays sound assets in groups.</summary>
public sealed class SoundComponent(params SoundGroup[] groups) : FrameworkComponent, IUpdatable
{
    readonly List<Playing> m_Playing = [];
    readonly Dictionary<string, AudioClip?> m_Clips = [];
    readonly Crowds m_Crowds = new();
    int m_LastSerialId;

    public IReadOnlyList<SoundGroup> Groups => groups;

    public SoundGroup? GetSoundGroup(string? name) => Array.Find(groups, group => group.Name == name);

    /// <summary>Plays a sound; a repeat of a sound that has just begun joins its crowd, and may be merged into a voice already there.</summary>
    /// <returns>The sound's serial id, also when it could not be played or was merged.</returns>
    public int PlaySound(string assetName, string groupName, PlaySoundParams how)
    {
        int serialId = ++m_LastSerialId;
        var group = GetSoundGroup(groupName) ?? throw new ArgumentException($"There is no sound group '{groupName}'.");
        if (ClipOf(assetName) is not { } clip)
            return serialId;

        var joining = how.Loop ? Crowds.Joining.Alone : m_Crowds.Join(clip, Time.RealNow);
        if (joining.Into is { } crowded)
        {
            Crowds.Merge(crowded, joining.Volume * how.VolumeInSoundGroup);
            return serialId;
        }
        if (!MakeRoom(group, how.Priority))
            return serialId;

        var voice = new Voice(clip)
        {
            Bus = group,
            Loop = how.Loop,
            FadeInSeconds = how.FadeInSeconds,
            DelaySeconds = joining.Delay,
            Volume = joining.Volume * how.VolumeInSoundGroup,
            Pitch = joining.Pitch * how.Pitch,
        };
        var playing = new Playing(serialId, voice, how);
        playing.Locate();
        m_Playing.Add(playing);
        if (!how.Loop)
            m_Crowds.Started(clip, voice);
        Mixer.Current.Play(voice);
        return serialId;
    }

    public void StopSound(int serialId, float fadeOutSeconds = 0) => m_Playing.Find(playing => playing.SerialId == serialId)?.Voice.Stop(fadeOutSeconds);

    public bool IsPlaying(int serialId) => m_Playing.Exists(playing => playing.SerialId == serialId && !playing.Voice.IsStopping);

    public void StopAllSounds() => m_Playing.ForEach(playing => playing.Voice.Stop());

    public void Update()
    {
        m_Playing.RemoveAll(static playing => playing.Voice.IsDone);
        foreach (var playing in m_Playing)
            playing.Locate();
    }

    AudioClip? ClipOf(string assetName)
    {
        if (m_Clips.TryGetValue(assetName, out var clip))
            return clip;

        try
        {
            var stored = ComponentRegistry.Get<ResourceComponent>().OpenAsset(assetName) ?? throw new InvalidDataException();
            clip = new AudioClip(assetName, stored);
        }
        catch (InvalidDataException)
        {
            Log.Error($"The sound '{assetName}' is missing or damaged.");
        }
        return m_Clips[assetName] = clip;
    }

    bool MakeRoom(SoundGroup group, int priority)
    {
        var rivals = m_Playing.FindAll(playing => playing.Voice is { IsStopping: false, IsDone: false } && playing.Voice.Bus == group);
        if (rivals.Count < group.MaxVoices)
            return true;

        var weakest = rivals.MinBy(playing => playing.How.Priority)!;
        if (weakest.How.Priority > priority)
            return false;
        weakest.Voice.Stop();
        return true;
    }

    sealed record Playing(int SerialId, Voice Voice, PlaySoundParams How)
    {
        public void Locate() => Voice.Pan = How.SpatialBlend * Math.Clamp((How.Follow?.Position ?? How.Position).X / Camera.HalfWidth, -1, 1);
    }
}
