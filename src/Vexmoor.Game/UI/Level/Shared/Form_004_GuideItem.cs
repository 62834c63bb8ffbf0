namespace Vexmoor.UI.Level.Shared;

/// <summary>Makes a button stand for a guide.</summary>
public sealed class Form_004_GuideItem(int guideId) : Component
{
    public int GuideId => guideId;

    /// <summary>Replaces what a click does; null changes nothing.</summary>
    public void SetClickListener(Action<int>? action) => Node.Require<Button>().ReplaceClickListener(action, GuideId);
}
