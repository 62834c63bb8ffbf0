/*
 * Ties a toggle to a stored setting in both directions: Awake passes each change by the player to
 * IsOn, and OnEnable reads IsOn back into the toggle. The subclasses supply only the IsOn
 * property, over the sound groups or the player's data.
 */
namespace Vexmoor.UI.Menu.Settings;

/// <summary>Binds the toggle on its node to one setting, on whatever form it stands.</summary>
public abstract class SettingToggle : Component
{
    protected abstract bool IsOn { get; set; }

    protected override void Awake()
    {
        var toggle = Node.Require<Toggle>();
        toggle.Changed += isOn => IsOn = isOn;
        toggle.Clicked += () => GameEntry.Sound.PlayUISound(Constant.UISound.Click);
    }

    /// <summary>
    /// Read afresh whenever the node is enabled, and set silently so that showing the value does
    /// not write it back.
    /// </summary>
    protected override void OnEnable() => Node.Require<Toggle>().SetSilently(IsOn);
}

public sealed class ToggleMusic : SettingToggle
{
    protected override bool IsOn
    {
        get => !GameEntry.Sound.IsMuted(SoundExtension.MusicGroup);
        set => GameEntry.Sound.Mute(SoundExtension.MusicGroup, !value);
    }
}

public sealed class ToggleSound : SettingToggle
{
    protected override bool IsOn
    {
        // Only the sound group is read, as the setter keeps the interface sounds in step with it.
        get => !GameEntry.Sound.IsMuted(SoundExtension.SoundGroup);
        set
        {
            GameEntry.Sound.Mute(SoundExtension.SoundGroup, !value);
            GameEntry.Sound.Mute(SoundExtension.UISoundGroup, !value);
        }
    }
}

public sealed class ToggleVibrate : SettingToggle
{
    protected override bool IsOn { get => GameEntry.PlayerData.IsEnableVibrate; set => GameEntry.PlayerData.IsEnableVibrate = value; }
}

public sealed class ToggleFishShow : SettingToggle
{
    protected override bool IsOn
    {
        get => GameEntry.PlayerData.IsShowFish;
        // The assignment stores the value first and then hands the same value on to the fish.
        set => GameEntry.Fish.ShowFishInCurMode(GameEntry.PlayerData.IsShowFish = value);
    }
}
