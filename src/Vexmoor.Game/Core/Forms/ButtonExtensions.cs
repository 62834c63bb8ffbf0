namespace Vexmoor.Core.Forms;

/// <summary>Click listeners that sound.</summary>
public static class ButtonExtensions
{
    /// <summary>Runs the action and then plays the UI sound; a sound id of 0 is silent.</summary>
    public static void AddClickListener(this Button? button, Action? action, int uiSoundId = Constant.Sound.UISound_Click)
    {
        if (button == null || action == null)
            return;

        button.Clicked += () =>
        {
            action();
            if (uiSoundId != 0)
                GameEntry.Sound.PlayUISound(uiSoundId);
        };
    }

    public static void AddClickListener<T>(this Button? button, Action<T>? action, T argument, int uiSoundId = Constant.Sound.UISound_Click) =>
        button.AddClickListener(action == null ? null : () => action(argument), uiSoundId);

    /// <summary>Makes the action the button's only listener; null leaves the listeners alone.</summary>
    public static void ReplaceClickListener<T>(this Button button, Action<T>? action, T argument)
    {
        if (action == null)
            return;

        button.RemoveListeners();
        button.AddClickListener(action, argument);
    }
}
