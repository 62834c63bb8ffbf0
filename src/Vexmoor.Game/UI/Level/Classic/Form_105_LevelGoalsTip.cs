namespace Vexmoor.UI.Level.Classic;

/// <summary>A band across the field that names the level's goal for a moment, and takes no input.</summary>
public sealed class Form_105_LevelGoalsTip : GameForm
{
    const float Seconds = 1.5f;

    public static Node Build() => Kit.Form(
        Kit.Plate(Plates.Toast, 940, 220,
            Kit.Icon("hud/goal-bubbles", 160).Named("Goals").At(Anchor.Left, 130, 4),
            Kit.Text("Text", TextStyles.Light.Sized(60), 660, lines: 2).At(90, 4)).At(0, 300).PoppingIn());

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        Bind<Label>("Text").Text = GameEntry.Language.GetString(((OpenParam)userData!).content);

        // By serial id, so that the wait of an earlier opening can't close a later one.
        int opening = SerialId;
        GameEntry.UI.CallDelay(Seconds, () => GameEntry.UI.CloseUIFormBySerialId(opening));
    }

    /// <summary>What the tip says.</summary>
    public sealed class OpenParam
    {
        /// <summary>The key of the text.</summary>
        public required string content { get; init; }
    }
}
