using Vexmoor.Data.Levels.Spin;
using Vexmoor.Data.Levels.Text;
using Vexmoor.Spin.Balls;
using Vexmoor.Spin.Map;
using Vexmoor.Spin.Stars;

namespace Vexmoor.Playtesting.Spin;

/// <summary>The spin field by itself, with no screens around it: for trying its rules on a level written as text.</summary>
public sealed class SpinField : IDisposable
{
    const float PictureUpright = 150;

    public SpinField(string levelText, int levelId = 10)
    {
        Game = Saves.AtSpinLevel(levelId).BootLoaded();
        GameEntry.Theme.ShowOrHideGameBg(true);
        new Node("Hud").InPixels().Sorted(SortLayer.UI).Containing(ScoreBar.Create().At(0, 850));

        GameEntry.SpinModeCtrl.ActionAllClear = () => Wins++;
        GameEntry.SpinModeCtrl.ActionAddStar = () => StarsLanded++;
        GameEntry.Event.Subscribe<TimeBombExplodeEventArgs>(e => LossReason = e.Reason);
        GameEntry.Event.Subscribe<BubbleHitWallEventArgs>(e => WallHits.Add((SpinBubble)e.Sender!));
        Load(levelText, levelId);
    }

    public Playtest Game { get; }

    public GameMap Map => SpinPlay.Map;

    public int Wins { get; private set; }

    public int StarsLanded { get; private set; }

    public string? LossReason { get; private set; }

    public List<SpinBubble> WallHits { get; } = [];

    /// <summary>Builds a level in place of the present one and turns it until it stands as its picture is written.</summary>
    public void Load(string levelText, int levelId = 10)
    {
        var (levels, level) = (GameEntry.Level, SpinLevelText.Parse(levelText));
        (levels.CurrentLevelId, levels.CurrentLevelData, levels.IsInGameMode) = (levelId, level, true);
        var loading = levels.Run(levels.LoadBubbleMap(levelId, levels.GenerateGameLevel(level)));
        Game.RunUntil(() => loading.IsDone);
        Map.mCenter.Node.LocalRotation = PictureUpright;
        Game.FinishTurn();
    }

    /// <summary>Shoots, straight up unless told otherwise, and waits for the turn to end.</summary>
    public void Play(float degrees = 90)
    {
        Game.Shoot(degrees);
        Game.FinishTurn();
    }

    public int Count(BallType type) => Map.GetBalls().Count(ball => ball.mBallType == type);

    public void Dispose() => Game.Dispose();
}
