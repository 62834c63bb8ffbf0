/*
 * Keeps the score, the score bar, the star flights and the goal plate in step with the battle.
 * InitStars resets them for a level, after which OnScoreChanged moves the bar and sends off a star
 * for each threshold newly reached. LevelStarScore counts the stars already sent, so none flies
 * twice. BindScore has to run before the rest, and m_LevelData must already hold the level whose
 * thresholds are used.
 */
using static Vexmoor.Classic.Rules.Battle;
using static Vexmoor.Data.Levels.Classic.LevelConfigInfo;

namespace Vexmoor.UI.Level.Classic;

public sealed partial class Form_104_mj_main
{
    const float StarShowSeconds = 1.2f, StarFlightSeconds = 0.5f, StarFlightTurn = 1000, LandedStarScale = 0.25f;
    /// <summary>
    /// The burst node outlives its longest spark, which lasts 0.55 s.
    /// </summary>
    const float StarSpacing = 270, StarburstSeconds = 0.6f;

    Label m_Score = null!, m_GoalAmount = null!;
    Slider m_Progress = null!;
    Node m_Flights = null!;

    int[] StarScores => [m_LevelData.Star1Score, m_LevelData.Star2Score, m_LevelData.Star3Score];

    void BindScore()
    {
        (m_Score, m_GoalAmount) = (Bind<Label>("TmpScore"), Bind<Label>("TextAmount"));
        (m_Progress, m_Flights) = (Bind<Slider>("SliderProgress"), Bind("Flights"));
    }

    void InitStars()
    {
        // Clears away stars of the previous run that are still in flight.
        m_Flights.DestroyChildren();
        (LevelStarScore, m_Progress.Value, m_Score.Text) = (0, 0, "0");
        foreach (var (star, score) in Stars.Zip(StarScores))
            star.Hidden().Parent!.At(new Vector2((ProgressAt(score) + LeadIn) / (1 + LeadIn), 0.5f), 0, 3);
    }

    /// <summary>
    /// The divisor is at least 1, so a third threshold of 0 can't divide by zero. Scores beyond the
    /// third star stay at 1.
    /// </summary>
    float ProgressAt(int score) => Maths.Clamp01((float)score / Math.Max(m_LevelData.Star3Score, 1));

    void OnScoreChanged()
    {
        int score = Controller.score;
        (m_Score.Text, m_Progress.Value) = ($"{score}", ProgressAt(score));
        ArmBombIfCharged();

        // With thresholds 100, 200 and 300, a score of 250 last matches index 1, which gives 2
        // stars; no match gives -1 + 1 = 0.
        int earned = Array.FindLastIndex(StarScores, threshold => score >= threshold) + 1;
        // One jump in score can earn several stars, and each gets its own flight.
        while (LevelStarScore < earned)
            FlyStarAnim(LevelStarScore++);
    }

    void FlyStarAnim(int index)
    {
        GameEntry.Sound.PlaySound(Constant.Sound.Swirl);
        var star = EffectLoadMgr.CreateEffect(StarEffects.LevelStar)!.Under(m_Flights).At((index - 1) * StarSpacing, 0);
        Tween.Sequence(star).Pause(StarShowSeconds).Then(() => AnimateStar(star, Stars[index]));
    }

    static void AnimateStar(Node star, Node slot)
    {
        // The rising clip must stop posing the star before the flight takes over.
        star.Require<Animator>().Enabled = false;
        star.RotateTo(StarFlightTurn, StarFlightSeconds);
        star.ScaleTo(LandedStarScale, StarFlightSeconds);
        star.MoveTo(slot.Position, StarFlightSeconds, Ease.InBack).Then(() =>
        {
            GameEntry.Sound.PlayUISound(Constant.UISound.StarLand);
            LightStar(slot);
            EffectLoadMgr.CreateEffect(StarEffects.Starburst)!.Under(slot.Parent).Destroy(StarburstSeconds);
            star.Destroy();
        });
    }

    void RefreshGoal()
    {
        if (Controller.curlevelInfo is not { } level)
            return;

        // Overshooting the target would otherwise show a negative count.
        int left = Math.Max(Controller.remainTargetCount, 0);
        // Birds count upwards: with 5 to save and 2 left it reads 3/5. The other modes count down
        // what is left.
        m_GoalAmount.Text = level is { levelMode: LevelMode.SaveBird, levelModeProperty.countOfTarget: var birds }
            ? $"{birds - left}/{birds}"
            : $"{left}";
        Bind<Image>("ImageGoal").Sprite = Sprite.Get(level.levelMode switch
        {
            LevelMode.SendGhostToTop => "hud/goal-ghost",
            LevelMode.SaveBird => "creatures/IconBird",
            LevelMode.Boss => "creatures/IconBoss",
            _ => GoalBubbles,
        });
    }
}
