/*
 * Builds the row of one daily goal and fills it from the goal's progress and its config. Build
 * lays out all states together, with the two buttons and the tick on one spot, and Refresh then
 * leaves just one of the three showing. The row handles no clicks itself: Form_035_daily_goals
 * finds the buttons by name and attaches the handlers.
 */
using cfg.goal;

namespace Vexmoor.UI.Menu.Daily;

/// <summary>The row of one daily goal.</summary>
public sealed class DailyGoalItem : Component
{
    public static Node Build() => Kit.Plate(Plates.CardLight, Kit.ContentWidth, 200,
            Kit.Icon(null, 130).Named("ImageKind").At(-295, 4),
            // A long goal takes two lines above its bar.
            Kit.Text("TextDesc", TextStyles.Body.Sized(38), 350, lines: 2).Aligned(Anchor.Left).At(-42, 46),
            Kit.FillBar("ImageProgressFill", 350).At(-42, -44).Containing(Kit.Text("TextProgress", TextStyles.Amount.Sized(38), 200).At(0, 2)),
            Kit.TextButton("ButtonGo", "goals.go", Tone.Plain, 240, 120).At(266, 0),
            Kit.TextButton("ButtonClaim", "goals.claim", Tone.Go, 240, 120).At(266, 0).Pulsing(),
            Kit.Icon(Icons.Tick, 120).Named("ImageFinished").At(266, 4))
        .With(new DailyGoalItem());

    public void Refresh(int index)
    {
        var (goal, row) = (GameEntry.Activities.GetDailyGoal(index), GameEntry.Activities.GetDailyGoalConfig(index));
        // The row hides when either half is missing, and a later Refresh that finds both shows it
        // again.
        Node.Active = goal != null && row != null;
        if (goal == null || row == null)
        {
            Log.Warning("Goal data exception" + index);
            return;
        }

        if (goal.RequiredNum <= 0)
            Log.Error("Invalid DailyGoals config " + goal.Id);
        Node.Require<Image>("ImageKind").Sprite =
            Sprite.Get(row.GoalType switch { GoalType.SpinWheel => Icons.Wheel, GoalType.PassLevel => Icons.Trophy, _ => Icons.Video });
        // The cast keeps the fraction: 3 of 4 fills 0.75, and 5 of 4 is held at 1. A target of
        // zero or less shows a full bar instead of dividing by it.
        Node.Require<Image>("ImageProgressFill").Fill = goal.RequiredNum > 0 ? Maths.Clamp01((float)goal.FinishedNum / goal.RequiredNum) : 1;
        Node.Require<Label>("TextProgress").Text = $"{goal.FinishedNum}/{goal.RequiredNum}";
        Node.SetChildText("TextDesc", GameEntry.Language.GetString($"goaldesc.{row.GoalType}"));
        // These three conditions exclude each other: unfinished, finished but unclaimed, and
        // claimed.
        Node.SetChildActive("ButtonGo", !goal.IsFinished);
        Node.SetChildActive("ButtonClaim", goal is { IsFinished: true, Got: false });
        Node.SetChildActive("ImageFinished", goal is { IsFinished: true, Got: true });
    }
}
