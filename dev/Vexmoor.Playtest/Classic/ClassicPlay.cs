using System.Text;
using Vexmoor.Classic.Field;
using Vexmoor.Classic.Launcher;
using Vexmoor.Classic.Rules;
using Vexmoor.Data.Items;
using Vexmoor.Data.Levels.Classic;
using Vexmoor.Data.Levels.Text;
using static Vexmoor.Classic.Rules.Battle;

namespace Vexmoor.Playtesting.Classic;

/// <summary>Starts classic levels and plays them with the pointer.</summary>
public static class ClassicPlay
{
    const float AimDistance = 2, AngleStep = 0.5f;

    /// <summary>Puts a level that is written as text in the place of a packaged one.</summary>
    public static PlaytestOptions WithClassicLevel(this PlaytestOptions options, int levelId, string text) =>
        options.WithAsset(ClassicLevelFile.AssetPath(levelId), Encoding.UTF8.GetBytes(ClassicLevelText.Parse(text).EncodeLevelData()));

    /// <summary>Starts a level that is written as text on the bare stage, and waits for its first round.</summary>
    public static Playtest Start(string text, int levelId = 2, PlaytestOptions? options = null) =>
        Start(levelId, (options ?? new PlaytestOptions()).WithClassicLevel(levelId, text));

    /// <summary>Starts a level on the bare stage, without the start-up or the in-level form, and waits for its first round.</summary>
    public static Playtest Start(int levelId, PlaytestOptions? options = null)
    {
        var game = Playtest.SkipStartUp(options);
        GameEntry.MJLevel.ShowPopScence(true);
        game.LoadClassicLevel(levelId);
        return game;
    }

    /// <summary>Every free place that a shot can reach now, each with the aim in the middle of its widest opening.</summary>
    public static Dictionary<Vector2, float> ReachablePlaces()
    {
        var (path, shooter) = (new ShotPath(), Controller.shooter);
        var best = new Dictionary<Vector2, (float Angle, float Width)>();
        var (target, since) = (ClassicMapGrid.mInvalidGridlogicPos, 0f);
        for (float angle = ShotPath.LowestAngle; angle <= ShotPath.HighestAngle; angle += AngleStep)
        {
            path.Trace(shooter.Node.Position, Maths.Direction(angle), shooter.CurrentSlot.bubble!);
            if (path.Target != target)
                (target, since) = (path.Target, angle);
            if (path.HasTarget && (!best.TryGetValue(target, out var known) || angle - since > known.Width))
                best[target] = ((since + angle) / 2, angle - since);
        }
        return best.ToDictionary(place => place.Key, place => place.Value.Angle);
    }

    /// <summary>A point in the open water above the launcher; 90 degrees is straight up.</summary>
    public static Vector2 AimPoint(float degrees) => Controller.shooter.Node.Position + AimDistance * Maths.Direction(degrees);

    extension(Playtest game)
    {
        public int Score => Controller.score;

        /// <summary>The level has ended, or the launcher is loaded and the field at rest.</summary>
        public bool TurnIsOver => Controller.IsInitShooter
            && (!Controller.IsPlaying || (Controller.processCount == 0 && Controller.shooter.CurrentSlot.IsReady && !Box.IsScrolling));

        /// <summary>Builds a level as the in-level form does, and waits for its first round.</summary>
        public void LoadClassicLevel(int levelId)
        {
            if (!GameEntry.MJLevel.PrepareGameLevel(levelId))
                throw new PlaytestException($"There is no classic level {levelId}.");
            Controller.ReSetLevels();
            Controller.LoadBattleScene();
            game.FinishTurn();
        }

        public void FinishTurn() => game.RunUntil(() => game.TurnIsOver, limitSeconds: 60);

        public void ShootAtAngle(float degrees) => game.Click(AimPoint(degrees));

        /// <summary>Fires so that the shot ends at a place: a free one for a bubble or the bomb, the bubble to hit for a booster.</summary>
        public void ShootAt(int column, int row) => game.ShootAtAngle(
            ReachablePlaces().TryGetValue(new Vector2(column, row), out float angle)
                ? angle
                : throw new PlaytestException($"No aim reaches column {column} of row {row}."));

        public void PlayAt(int column, int row)
        {
            game.ShootAt(column, row);
            game.FinishTurn();
        }

        /// <summary>Puts a booster in the launcher as its button does, and waits until it has grown.</summary>
        public void LoadBooster(ItemId item, bool isGuide = false)
        {
            // A round that has only just begun would still put the booster away.
            game.Step();
            bool isReady = false;
            Controller.shooter.CreateMagicItem((int)item, () => isReady = true, isGuide);
            game.RunUntil(() => isReady);
        }

        public void LoadEnergyBomb()
        {
            bool isReady = false;
            Controller.CreateBomb(() => isReady = true);
            game.RunUntil(() => isReady);
        }

        public void SwapBubbles()
        {
            game.Click(Controller.shooter.bubbleChanger.Position);
            game.FinishTurn();
        }
    }
}
