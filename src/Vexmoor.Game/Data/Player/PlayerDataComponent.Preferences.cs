using cfg.theme;

namespace Vexmoor.Data.Player;

public sealed partial class PlayerDataComponent
{
    const string OpenTimesSetting = "OpenTimes", DisableVibrateSetting = "DisableVibrate", DisableFishSetting = "DisableFish";

    /// <summary>The chosen theme, or the first while none was chosen. An id without a row is ignored.</summary>
    public int ThemeId
    {
        get => UseCustomTheme ? m_Game.ThemeId : 1;
        set
        {
            if (Tables.TbThemeConfig.GetOrDefault(value) == null)
                return;
            EditGame().ThemeId = value;
            Fire(new ChooseThemeEventArgs(value));
        }
    }

    public bool UseCustomTheme => m_Game.ThemeId != 0;

    public int SceneId
    {
        get => m_Game.SceneId;
        set
        {
            EditGame().SceneId = value;
            Fire(new ChooseSceneEventArgs(value));
        }
    }

    public int ClickEffectId { get => m_Game.ClickEffectId; set => EditGame().ClickEffectId = value; }

    /// <summary>How often loading has finished.</summary>
    public int OpenAppTimes { get => GameEntry.Setting.GetInt(OpenTimesSetting, 0); set => WriteSetting(OpenTimesSetting, value); }

    public bool IsEnableVibrate
    {
        get => GameEntry.Setting.GetInt(DisableVibrateSetting, 0) == 0;
        set => WriteSetting(DisableVibrateSetting, value ? 0 : 1);
    }

    /// <summary>Whether the fish swim behind the play field too.</summary>
    public bool IsShowFish
    {
        get => GameEntry.Setting.GetInt(DisableFishSetting, 1) == 0;
        set => WriteSetting(DisableFishSetting, value ? 0 : 1);
    }

    /// <summary>Every theme is open from the start.</summary>
    public bool IsThemeUnlocked(int themeId) => true;

    /// <inheritdoc cref="IsThemeUnlocked"/>
    public void UnlockTheme(int themeId) { }

    public bool IsSceneUnlocked(int sceneId) => m_Game.UnlockedScenes.Contains(sceneId);

    public void UnlockScene(int sceneId)
    {
        if (AddOnceAndSave(m_Game.UnlockedScenes, sceneId))
            Fire(new UnlockSceneEventArgs(sceneId));
    }

    /// <summary>Unlocks the scenes that open at a level the player has reached.</summary>
    void UnlockScenesReachedBy(int levelId)
    {
        foreach (var row in Tables.TbSceneConfig.DataList)
        {
            if (row.UnlockBy.HasFlag(UnlockBy.Level) && row.Level <= levelId)
                UnlockScene(row.Id);
        }
    }

    public bool IsNewThemeShowed(int themeId) => GameEntry.Setting.GetInt(ThemeShowedSetting(themeId), 0) == 1;

    public void SetNewThemeShowed(int themeId) => WriteSetting(ThemeShowedSetting(themeId), 1);

    static string ThemeShowedSetting(int themeId) => $"theme{themeId}showed";

    static void WriteSetting(string key, int value)
    {
        GameEntry.Setting.SetInt(key, value);
        GameEntry.Setting.Save();
    }
}
