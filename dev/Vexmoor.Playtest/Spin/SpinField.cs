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

    public SpinField(string levelText, int levelId = 10) : this(levelId, seed: 1) => Load(levelText, levelId);

    /// <summary>An empty field, for <see cref="LoadPrepared"/>.</summary>
    public SpinField(int levelId, int seed)
    {
        Game = Playtest.SkipStartUp((PlaytestOptions)Saves.AtSpinLevel(levelId) with { Seed = seed });
        GameEntry.PlayerData.LoadCommon();
        GameEntry.PlayerData.EnterGameMode(GameMode.MainGame);
        GameEntry.Theme.ShowOrHideGameBg(true);
        new Node("Hud").InPixels().Sorted(SortLayer.UI).Containing(ScoreBar.Create().At(0, 850));

        GameEntry.SpinModeCtrl.ActionAllClear = () => Wins++;
        GameEntry.SpinModeCtrl.ActionAddStar = () => StarsLanded++;
        GameEntry.Event.Subscribe<TimeBombExplodeEventArgs>(e => LossReason = e.Reason);
        GameEntry.Event.Subscribe<BubbleHitWallEventArgs>(e => WallHits.Add((SpinBubble)e.Sender!));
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
        (GameEntry.Level.CurrentLevelId, GameEntry.Level.CurrentLevelData) = (levelId, SpinLevelText.Parse(levelText));
        LoadPrepared();
        Map.mCenter.Node.LocalRotation = PictureUpright;
        Game.Step();
    }

    /// <summary>Builds the level component's current level and waits for the first shot to be ready.</summary>
    public void LoadPrepared()
    {
        var levels = GameEntry.Level;
        var loading = levels.Run(levels.LoadBubbleMap(levels.CurrentLevelId, levels.GenerateGameLevel(levels.CurrentLevelData!)));
        Game.RunUntil(() => loading.IsDone);
        levels.IsInGameMode = true;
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
