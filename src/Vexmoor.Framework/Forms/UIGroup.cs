/*
 * Holds one group's open forms, the latest in front, and tells them when their place changes.
 * UIComponent adds or removes a form and then calls Refresh, which walks from front to back and
 * calls a form's hooks for covering and pausing only where its state differs.
 */
namespace Vexmoor.Framework.Forms;

/// <summary>A stack of open forms; groups of greater depth lie in front.</summary>
public sealed class UIGroup(string name, int depth, Node node)
{
    readonly List<UIFormLogic> m_Forms = [];

    public string Name => name;

    public int Depth => depth;

    public Node Node => node;

    /// <summary>Back to front.</summary>
    public IReadOnlyList<UIFormLogic> Forms => m_Forms;

    public UIFormLogic? GetUIForm(string assetName) => m_Forms.Find(form => form.AssetName == assetName);

    internal void Add(UIFormLogic form) => m_Forms.Add(form);

    internal void Remove(UIFormLogic form) => m_Forms.Remove(form);

    internal void Refresh()
    {
        // With A, B and C from back to front and B pausing what it covers, C is neither, B is
        // covered, and A is covered and paused.
        bool isPaused = false, isCovered = false;
        foreach (var (index, form) in m_Forms.Index().Reverse().ToList())
        {
            // Hooks may close forms during this walk over a copy.
            if (!form.Available)
                continue;
            form.OnDepthChanged(depth, index);
            if (form.IsCoveredInGroup != isCovered)
                Log.Guard((form.IsCoveredInGroup = isCovered) ? form.OnCover : form.OnReveal);
            if (form.IsPausedByGroup != isPaused)
                Log.Guard((form.IsPausedByGroup = isPaused) ? form.OnPause : form.OnResume);
            (isCovered, isPaused) = (true, isPaused || form.PausesCovered);
        }
    }
}
