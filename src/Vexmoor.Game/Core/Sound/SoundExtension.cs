/*
 * Turns a data-table id into a row, and the row into an asset and play settings for the sound
 * component. The play methods return the sound's serial id, or null when the row is missing. Music
 * is remembered per run, so that new music replaces the old. Mute and SetVolume change a group and
 * store the choice under keys made from its name.
 */
namespace Vexmoor.Core.Sound;

/// <summary>Plays music and sounds by their data-table ids, and keeps the sound groups' settings.</summary>
public static class SoundExtension
{
    /// <summary>
    /// These names find the groups and also form the setting keys, such as "Setting.MusicMuted", so
    /// renaming one loses the player's stored choice.
    /// </summary>
    public const string MusicGroup = "Music", SoundGroup = "Sound", UISoundGroup = "UISound";

    const float FadeVolumeDuration = 1;
    const int MusicPriority = 64;

    public static string MutedKey(string groupName) => $"Setting.{groupName}Muted";

    public static string VolumeKey(string groupName) => $"Setting.{groupName}Volume";

    public static int? PlayMusic(this SoundComponent sound, int musicId)
    {
        // Stopping comes before the lookup, so an unknown id leaves silence rather than the old
        // music. With a known id the old music fades out over the second in which the new one
        // fades in.
        sound.StopMusic();
        if (RowOf<DRMusic>(musicId) is not { } row)
            return null;
        var how = new PlaySoundParams { Priority = MusicPriority, Loop = true, FadeInSeconds = FadeVolumeDuration };
        return PerRun.Get<Music>().SerialId = sound.PlaySound(AssetUtility.GetMusicAsset(row.AssetName), MusicGroup, how);
    }

    public static void StopMusic(this SoundComponent sound)
    {
        var music = PerRun.Get<Music>();
        if (music.SerialId is { } playing)
            sound.StopSound(playing, FadeVolumeDuration);
        // Forgotten at once, although the fade still runs, so that a second call doesn't stop the
        // same sound again.
        music.SerialId = null;
    }

    /// <param name="follow">The node, such as an entity's, that the sound moves with.</param>
    public static int? PlaySound(this SoundComponent sound, int soundId, Node? follow = null, float pitch = 1, float volume = 1) =>
        Play(sound, soundId, new PlaySoundParams { Follow = follow, Pitch = pitch, VolumeInSoundGroup = volume });

    public static int? PlaySoundWithPosition(this SoundComponent sound, int soundId, Vector2 worldPosition) =>
        Play(sound, soundId, new PlaySoundParams { Position = worldPosition });

    public static int? PlayUISound(this SoundComponent sound, int uiSoundId) => RowOf<DRUISound>(uiSoundId) is { } row
        ? sound.PlaySound(AssetUtility.GetUISoundAsset(row.AssetName), UISoundGroup, new() { Priority = row.Priority, VolumeInSoundGroup = row.Volume })
        : null;

    /// <summary>
    /// A group that doesn't exist counts as muted, and GetVolume likewise gives 0 for it.
    /// </summary>
    public static bool IsMuted(this SoundComponent sound, string groupName) => sound.GetSoundGroup(groupName)?.Mute ?? true;

    public static void Mute(this SoundComponent sound, string groupName, bool mute)
    {
        if (sound.GetSoundGroup(groupName) is not { } group)
            return;
        group.Mute = mute;
        // Stored as the player's choice, which TempMute reads to put the group back.
        GameEntry.Setting.SetBool(MutedKey(groupName), mute);
        GameEntry.Setting.Save();
    }

    /// <summary>Mutes a group without storing that, or puts it back to what the player chose.</summary>
    public static void TempMute(this SoundComponent sound, string groupName, bool mute) =>
        sound.GetSoundGroup(groupName)?.Mute = mute || GameEntry.Setting.GetBool(MutedKey(groupName));

    public static float GetVolume(this SoundComponent sound, string groupName) => sound.GetSoundGroup(groupName)?.Volume ?? 0;

    public static void SetVolume(this SoundComponent sound, string groupName, float volume)
    {
        if (sound.GetSoundGroup(groupName) is not { } group)
            return;
        // Limited to 0 to 1, and the group's own value is what gets stored: a request for 1.4 sets
        // 1.
        group.Volume = Maths.Clamp01(volume);
        GameEntry.Setting.SetFloat(VolumeKey(groupName), group.Volume);
        GameEntry.Setting.Save();
    }

    /// <summary>
    /// Keeps the caller's position, node and pitch, and takes the rest from the row. The volumes
    /// multiply: a row at 0.5 played at 0.8 gives 0.4.
    /// </summary>
    static int? Play(SoundComponent sound, int soundId, PlaySoundParams where) => RowOf<DRSound>(soundId) is { } row
        ? sound.PlaySound(AssetUtility.GetSoundAsset(row.AssetName), SoundGroup,
            where with
            {
                Priority = row.Priority,
                Loop = row.Loop,
                VolumeInSoundGroup = row.Volume * where.VolumeInSoundGroup,
                SpatialBlend = row.SpatialBlend,
            })
        : null;

    /// <summary>
    /// Null tells the caller to play nothing; the error logged here names the table's row type and
    /// the id.
    /// </summary>
    static T? RowOf<T>(int id) where T : DataRow, new()
    {
        var row = GameEntry.DataTable.GetDataRow<T>(id);
        if (row == null)
            Log.Error($"There is no {typeof(T).Name} row {id}.");
        return row;
    }

    sealed class Music
    {
        public int? SerialId;
    }
}
