namespace Vexmoor.Classic.Creatures;

/// <summary>Sounds that many creatures may ask for at once, and that are heard once for all of them.</summary>
public static class CreatureSounds
{
    /// <summary>Plays the sound unless it is still playing, and answers its serial number either way.</summary>
    public static int? PlayAlone(int soundId)
    {
        var serials = PerRun.Get<Serials>();
        if (serials.GetValueOrDefault(soundId) is not { } serial || !GameEntry.Sound.IsPlaying(serial))
            serials[soundId] = GameEntry.Sound.PlaySound(soundId);
        return serials[soundId];
    }

    sealed class Serials : Dictionary<int, int?>;
}
