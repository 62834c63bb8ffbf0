using Vexmoor.Classic.Effects;

namespace Vexmoor.Classic.Rules;

public sealed partial class ShootModeCtrlComponent
{
    const int FirstEnergyLevel = 5, MaxStars = 3;
    const float SparkFlightSeconds = 1, BombDelaySeconds = 0.5f;

    public int score { get; set; }

    /// <summary>The moves left.</summary>
    public int remaindBubbles { get; set; }

    /// <summary>The wall bounces of this level so far.</summary>
    public int sideCollisionCount { get; set; }

    /// <summary>The energy gauge, which is full at the level's energy value.</summary>
    public float currentPoint { get; set; }

    /// <summary>The gauge has been spent on a bomb that has not reached the launcher yet.</summary>
    public bool IsBombOnItsWay { get; private set; }

    public void Score(int scoreChange, Vector2 position)
    {
        score += scoreChange;
        if (scoreChange > 0)
            scoreFloatPool.Show(position)?.Require<ScoreFloat>().Rise(scoreChange);
        GameEntry.Event.Fire(this, new BattleScoreChangeEventArgs(scoreChange, position));
    }

    /// <summary>Scores a wall bounce; each is worth one step more than the one before.</summary>
    public void ScoreBounce(Vector2 position) => Score(++sideCollisionCount * BattleMeta.sideCollisionScore, position);

    public int GetStar() => Level.starLimit.Take(MaxStars).TakeWhile(limit => score >= limit).Count();

    public void ChangeRemaindBubble(int change)
    {
        remaindBubbles += change;
        GameEntry.Event.Fire(this, new RemaindBubblesChangeEventArgs(remaindBubbles));
    }

    public void IncreaseRemaindBubble() => ChangeRemaindBubble(1);

    public void DecreaseRemaindBubble() => ChangeRemaindBubble(-1);

    /// <summary>A bubble starts to fall: while the gauge is shown, a spark carries one point of energy to it.</summary>
    public void OnBubbleRemoved(Vector2 removePos)
    {
        if (m_ShooterGameForm?.GetBombProgressObj() is not { Active: true } gauge || GameEntry.MJLevel.CurrentLevelId < FirstEnergyLevel)
            return;

        currentPoint++;
        if (bubbleRemoveEffectPool.Show(removePos) is { } spark)
            spark.MoveTo(gauge.Position, SparkFlightSeconds, Ease.InQuad).Then(spark.Require<GameObjectPoolElement>().Disable);
        m_ShooterGameForm.RefreshMagicBallProgress(true, null);
    }

    /// <summary>Answers whether the gauge is full, and empties it if so: whoever asks must arm the bomb.</summary>
    public bool CheckPoint()
    {
        if (curlevelInfo == null || currentPoint < curlevelInfo.energyValue)
            return false;
        currentPoint = 0;
        return true;
    }

    /// <summary>Spends the gauge on an energy bomb. The gauge stays hidden until the first round after that bomb has gone.</summary>
    public void CreateBomb(CallFunc? callback)
    {
        currentPoint = 0;
        IsBombOnItsWay = true;
        m_ShooterGameForm?.RefreshMagicBallProgress(false, null);
        m_ShooterGameForm?.BombProgressSetActive(false);
        Run(CoGrantBomb(callback));
    }

    public void OnBombArrived()
    {
        IsBombOnItsWay = false;
        IncreaseRemaindBubble();
    }

    IEnumerator<Wait> CoGrantBomb(CallFunc? callback)
    {
        yield return Wait.Seconds(BombDelaySeconds);
        if (!IsPlaying)
            yield break;

        var bomb = shooter.CreateBasicBomb(callback);
        int lastRoundWithBomb = round;
        while (!bomb.Node.IsDoomed)
        {
            lastRoundWithBomb = round;
            yield return Wait.NextFrame;
        }
        yield return Wait.Until(() => round > lastRoundWithBomb);
        m_ShooterGameForm?.BombProgressSetActive(true);
    }
}
