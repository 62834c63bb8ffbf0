/*
 * Turns the number of balls left into a fill, a label and earned stars. SetMaxBallCount begins a
 * level and has to come before SetBallCount, because progress is measured against that maximum.
 * Each new count is compared with the one before to find the stars just passed, which burst and,
 * from the second level on, fly from the centre to the bar. Update then moves the slider towards
 * the new progress.
 */
using Vexmoor.Spin.Effects;

namespace Vexmoor.Spin.Stars;

/// <summary>The bar of cleared balls with its three stars, and the count of the balls that are left.</summary>
public sealed partial class ScoreBar : Component, IUpdatable
{
    public const int StarCount = 3;

    const float FillRate = 1;
    const int FirstLevelWithFlights = 2;

    static readonly Color AheadTint = new(0.5f, 0.5f, 0.5f);

    /// <summary>
    /// Where the slider is heading; Update brings it there over several frames.
    /// </summary>
    float mProgressValue;
    int mCurBallCount, mMaxBallCount;

    public static ScoreBar? mInstance { get; private set; }

    public static void SetMaxBallCount(int count) => mInstance?.Reset(count);

    public static void SetBallCount(int count) => mInstance?.Apply(count);

    public static Vector2 GetStarWorldPos(int index)
    {
        if (index is >= 0 and < StarCount)
            return mInstance?.m_StarList[index].Position ?? default;
        Log.Error("GetStarWorldPos:idx error");
        return default;
    }

    public static void PlayStarParticle(int index) => mInstance?.starParticle[index].Play();

    /// <summary>
    /// The fill grows by at most 1 a second, but Min makes it drop at once when the target falls,
    /// as at the start of a level.
    /// </summary>
    public void Update() => m_ScoreProgress.Value = MathF.Min(m_ScoreProgress.Value + FillRate * Time.Delta, mProgressValue);

    protected override void Awake()
    {
        mInstance = this;
        Build();
    }

    /// <summary>
    /// Stars still in flight are removed when the bar goes out of use.
    /// </summary>
    protected override void OnDisable() => CancelFlights();

    protected override void OnDestroy()
    {
        // A newer bar may already have taken the place, and must not be cleared by the end of an
        // older one.
        if (mInstance == this)
            mInstance = null;
    }

    void Reset(int count)
    {
        CancelFlights();
        // Setting the current count before Apply means that no threshold can lie between the old
        // count and the new, so a reset earns no star.
        mCurBallCount = mMaxBallCount = count;
        // With no balls there is no progress to place the markers by, so they stay where they are.
        for (int i = 0; i < StarCount && count > 0; i++)
            PlaceMarker(i, ProgressAt(GameEntry.Level.mStarCount[i]));
        foreach (var marker in m_StarList)
            marker.Get<Image>()!.Enabled = true;
        Apply(count);
    }

    void Apply(int count)
    {
        // Every level holds the first star from its start.
        for (int i = 1; i < StarCount; i++)
        {
            int threshold = GameEntry.Level.mStarCount[i];
            var socket = m_StarList[i].Get<Image>()!;
            if (threshold < count)
            {
                // A star ahead keeps its marker out of sight for the rest of the level; the form lights the star itself.
                (socket.Enabled, socket.Color) = (false, AheadTint);
                continue;
            }
            socket.Color = Color.White;
            // A star is earned only when its threshold is crossed in this call. With a threshold
            // of 10, going from 12 to 9 earns it; going on from 9 to 7 stops here.
            if (threshold >= mCurBallCount)
                continue;
            SpinEffects.PassStar().Under(m_StarList[i]).Destroy(afterSeconds: 1);
            if (GameEntry.Level.CurrentLevelId >= FirstLevelWithFlights)
                AnimationStar(i);
        }
        // Stored after the loop, which still needs the earlier count.
        mCurBallCount = count;
        mProgressValue = ProgressAt(count);
        m_Count.Text = $"{count}";
    }

    /// <summary>
    /// With 12 of 30 balls left this gives 0.6; with no maximum it gives 0 rather than dividing by
    /// zero.
    /// </summary>
    float ProgressAt(int count) => mMaxBallCount > 0 ? Maths.Clamp01(1 - (float)count / mMaxBallCount) : 0;

    void AnimationStar(int index)
    {
        GameEntry.Sound.PlaySound(Constant.Sound.StarEarned);
        var center = GameEntry.Level.mMap!.mCenter.Node.Position;
        var star = new Node("FlyingStar", m_Flights) { Position = center }.Sized(StarSize, StarSize).Scaled(0).Faded(0);
        star.With(new Image("spin/bar_star")).Containing(SpinEffects.StarTrail().Sorted(-1));

        // The star swells in half a second, rests as long, then flies, shrinks and spins together
        // for another half. The sparks and ActionAddStar wait for the end, so listeners hear of
        // the star when it lands, not when it is earned.
        Tween.Sequence(star)
            .Append(star.ScaleTo(3, 0.5f, Ease.OutBounce)).Join(star.FadeTo(1, 0.5f))
            .Pause(0.5f)
            .Append(star.MoveThrough([center + new Vector2(1, -0.5f), m_StarList[index].Position], 0.5f))
            .Join(star.ScaleTo(0, 0.5f, Ease.InQuad)).Join(star.RotateBy(-360, 0.5f))
            .Call(() =>
            {
                star.Destroy();
                PlayStarParticle(index);
                GameEntry.SpinModeCtrl.ActionAddStar?.Invoke();
            });
    }

    void CancelFlights() => m_Flights.DestroyChildren();
}
