using Vexmoor.Data.Levels.Spin;
using Vexmoor.Spin.Map;
using Vexmoor.Tools.SpinEditor;

namespace Vexmoor.Playtesting.Spin;

/// <summary>Works the spin editor with the pointer.</summary>
public static class SpinEditing
{
    /// <summary>A development build with a level open in the editor.</summary>
    public static Playtest Start(int levelId)
    {
        var game = Playtest.Start(GameMode.MainGame, (PlaytestOptions)Saves.AtSpinLevel(7) with { IsDevelopmentBuild = true });
        game.AllowError("没有地图资源");
        GameEntry.Event.Fire(null, new EditLevelCommandArgs(levelId));
        game.WaitFor<LevelEditorForm>();
        game.Run(1.5f);
        return game;
    }

    public static List<BallConfigData> Balls => Stage.Find<LevelEditorForm_GameBoard>()!.GetBallConfigData();

    /// <summary>Picks a brush and draws one stroke through the slots.</summary>
    public static void Paint(this Playtest game, int tileId, params BallSlot[] slots)
    {
        game.Press($"Brush{tileId}");
        Vector2[] points = [.. slots.Select(slot => Stage.Find($"Socket_{slot}")!.Position)];
        game.PointerDown(points[0]);
        Array.ForEach(points, game.PointerMove);
        game.PointerUp(points[^1]);
    }
}
