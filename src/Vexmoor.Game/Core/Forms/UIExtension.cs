namespace Vexmoor.Core.Forms;

/// <summary>Opens and finds forms by their id.</summary>
public static partial class UIExtension
{
    /// <returns>The serial id of the opening; null when the form has no row, or is a single one that is already open or loading.</returns>
    public static int? OpenUIForm(this UIComponent ui, UIFormId id, object? userData = null) => ui.OpenUIForm((int)id, userData);

    public static int? OpenUIForm(this UIComponent ui, int id, object? userData = null)
    {
        if (GameEntry.DataTable.GetDataRow<DRUIForm>(id) is not { } row)
            return null;

        string asset = AssetUtility.GetUIFormAsset(row.AssetName);
        if (!row.AllowMultiInstance && (ui.IsLoadingUIForm(asset) || ui.GetUIForm(asset) != null))
            return null;
        return ui.OpenUIForm(asset, row.UIGroupName, Constant.AssetPriority.UIFormAsset, row.PauseCoveredUIForm, userData);
    }

    /// <summary>Makes that form ahead of its first opening, in a frame with time to spare.</summary>
    public static void PrepareUIForm(this UIComponent ui, UIFormId id)
    {
        if (GameEntry.DataTable.GetDataRow<DRUIForm>((int)id) is { } row)
            ui.PrepareUIForm(AssetUtility.GetUIFormAsset(row.AssetName), row.UIGroupName);
    }

    public static bool HasUIForm(this UIComponent ui, UIFormId id, string groupName = "") => ui.HasUIForm((int)id, groupName);

    public static bool HasUIForm(this UIComponent ui, int id, string groupName = "") => ui.GetUIForm(id, groupName) != null;

    public static GameForm? GetUIForm(this UIComponent ui, UIFormId id, string groupName = "") => ui.GetUIForm((int)id, groupName);

    public static GameForm? GetUIForm(this UIComponent ui, int id, string groupName = "")
    {
        if (GameEntry.DataTable.GetDataRow<DRUIForm>(id) is not { } row)
            return null;

        string asset = AssetUtility.GetUIFormAsset(row.AssetName);
        return (groupName.Length == 0 ? ui.GetUIForm(asset) : ui.GetUIGroup(groupName)?.GetUIForm(asset)) as GameForm;
    }

    /// <summary>The steps of an even fade of a node's group alpha.</summary>
    public static IEnumerator<Wait> FadeToAlpha(Node group, float alpha, float duration, bool inRealTime = false) =>
        Glide(() => group.Alpha, value => group.Alpha = value, alpha, duration, inRealTime);

    /// <summary>The steps of an even glide of a slider's value.</summary>
    public static IEnumerator<Wait> SmoothValue(Slider slider, float value, float duration) =>
        Glide(() => slider.Value, shown => slider.Value = shown, value, duration, inRealTime: false);

    static IEnumerator<Wait> Glide(Func<float> read, Action<float> write, float target, float duration, bool inRealTime)
    {
        float start = read();
        for (float time = 0; time < duration;)
        {
            time += inRealTime ? Time.RealDelta : Time.Delta;
            write(float.Lerp(start, target, Maths.Clamp01(time / duration)));
            yield return Wait.NextFrame;
        }
        write(target);
    }
}
