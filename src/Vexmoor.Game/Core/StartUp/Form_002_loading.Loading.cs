/*
 * Runs the first loading of a run. BeginLoading empties the bar, registers what to wait for and
 * starts CoLoading; OnUpdate then calls AdvanceLoading until FinishLoading sets IsLoadingFinished
 * and shows the modes. The two sides meet in m_Pending, which holds a key for each thing awaited:
 * load callbacks and CoLoading take their keys out, and the bar can't fill while one is left.
 */
namespace Vexmoor.Core.StartUp;

public sealed partial class Form_002_loading
{
    const string SetUpKey = "CoLoading";
    /// <summary>
    /// ProgressWhilePending must stay below ProgressWhenDone, or loading would finish with keys
    /// still pending.
    /// </summary>
    const float SetUpDelay = 0.1f, ProgressWhilePending = 0.9f, ProgressWhenDone = 0.99f;

    static readonly int[] s_ReportedOpenCounts = [2, 3, 4, 5, 6, 7, 14, 30, 60, 100];

    /// <summary>
    /// As a set, it keeps one key for an asset requested twice, and the first answer removes it.
    /// </summary>
    readonly HashSet<string> m_Pending = [];

    /// <summary>Has the bar wait for a form's asset.</summary>
    public void LoadUIForm(UIFormId id)
    {
        if (GameEntry.DataTable.GetDataRow<DRUIForm>((int)id) is not { } row)
            return;
        var (key, asset) = ($"UIForm.{row.AssetName}", AssetUtility.GetUIFormAsset(row.AssetName));
        // Added before the request, so that even a callback made at once finds the key to remove.
        m_Pending.Add(key);
        GameEntry.Resource.LoadTemplate(asset, Constant.AssetPriority.UIFormAsset, _ => m_Pending.Remove(key), GiveUp(key, asset));
    }

    /// <summary>Has the bar wait for a UI sound's asset.</summary>
    public void LoadUISound(int id)
    {
        if (GameEntry.DataTable.GetDataRow<DRUISound>(id) is not { } row)
            return;
        var (key, asset) = ($"UISound.{row.AssetName}", AssetUtility.GetUISoundAsset(row.AssetName));
        m_Pending.Add(key);
        GameEntry.Resource.LoadAsset(asset, Constant.AssetPriority.UISoundAsset, _ => m_Pending.Remove(key), GiveUp(key, asset));
    }

    static void Report(string eventName) => GameEntry.SDK.SDKManager.SendSDKEvent(eventName);

    /// <summary>
    /// A failed load also releases its key, so a missing asset is logged but can't hold the bar
    /// back for good.
    /// </summary>
    Action<string> GiveUp(string key, string asset) => reason =>
    {
        Log.Error($"Can not load '{key}' from '{asset}' with error message '{reason}'.");
        m_Pending.Remove(key);
    };

    void BeginLoading()
    {
        m_SliderProgress.Value = 0;
        GameEntry.PlayerData.LoadCommon();
        GameEntry.Device.InitNotification();
        // Registered before the coroutine starts, since its opening delay would otherwise let the
        // bar run on without the set-up.
        m_Pending.Add(SetUpKey);
        LoadUIForm(UIFormId.Form_017_entry);
        GameEntry.UI.Run(CoLoading());
    }

    IEnumerator<Wait> CoLoading()
    {
        yield return Wait.Seconds(SetUpDelay);
        Log.Warning("GameDebug - Active SDKManager");
        GameEntry.SDK.Activate();
        yield return Wait.NextFrame;
        Log.Info("GameDebug - Init AD");
        GameEntry.AD.Init();
        if (GameEntry.PlayerData.IsAcceptShowed)
            Report("accept");
        Report("loading_start");
        GameEntry.Sound.PlayMusic(Constant.Music.Menu);
        m_Pending.Remove(SetUpKey);
        Log.Info("GameDebug - finish misc init");
    }

    void AdvanceLoading(float seconds)
    {
        // Elapsed seconds count directly as progress, so a full bar takes about one second. At
        // 0.85, a frame of 0.1 s would give 0.95, but the bar stops at 0.9 while a key is pending.
        m_SliderProgress.Value = MathF.Min(m_SliderProgress.Value + seconds, m_Pending.Count > 0 ? ProgressWhilePending : 1);
        if (m_SliderProgress.Value >= ProgressWhenDone)
            FinishLoading();
    }

    void FinishLoading()
    {
        int openCount = ++GameEntry.PlayerData.OpenAppTimes;
        GameEntry.PlayerData.IsLoadingFinished = true;
        m_SliderProgress.Value = 1;
        ShowModes(true);

        Report("loading_finish");
        GameEntry.SDK.SDKManager.CreateSDKEvent("open").SetInt("open_time", openCount).Send();
        // D3 pads the count to three digits, so the seventh opening reports "open_c007".
        if (s_ReportedOpenCounts.Contains(openCount))
            Report($"open_c{openCount:D3}");
        GameEntry.Device.SetNextNotification(GameEntry.Language.GetString("notify.title"),
            GameEntry.Language.GetString("notify.content.1"));
    }
}
