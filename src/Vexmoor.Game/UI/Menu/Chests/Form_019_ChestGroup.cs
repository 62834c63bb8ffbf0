/*
 * Plays the show of the three daily chests: the lids lift and shut, four swaps follow, then the
 * chests wobble and onAniComplete is raised. Shuffle starts it from rest, and Rest breaks it off.
 * The swaps are only for the eye: m_Chests keeps its order, and each chest is back in its own
 * place after a swing.
 */
namespace Vexmoor.UI.Menu.Chests;

/// <summary>The row of three daily chests, and the show that they put on before the pick.</summary>
public sealed class Form_019_ChestGroup : Component
{
    const float Spacing = 290, HopHeight = 110, DipDepth = 36;
    /// <summary>
    /// The show lasts 1 + 1.5 + 0.5 seconds and four swaps of 0.3, so about 4.2 s before a pick is
    /// possible.
    /// </summary>
    const float LeadSeconds = 1, PeekSeconds = 1.5f, ShutSeconds = 0.5f, SwapSeconds = 0.3f;

    /// <summary>
    /// Pairs of places: the chest at the first hops over in an arc, and the one at the second dips
    /// beneath it.
    /// </summary>
    static readonly (int Over, int Under)[] s_Swaps = [(0, 1), (2, 1), (0, 2), (1, 2)];

    Form_019_Chest[] m_Chests = [];

    public event Action? onAniComplete;

    public static Node Build() => new Node("Chests")
        .Containing(Form_019_Chest.Build("Chest1"), Form_019_Chest.Build("Chest2"), Form_019_Chest.Build("Chest3"))
        .With(new Form_019_ChestGroup());

    /// <summary>Plays the show from its start.</summary>
    public void Shuffle()
    {
        Rest();
        Run(CoShuffle());
    }

    /// <summary>Stands the chests still in their places.</summary>
    public void Rest()
    {
        StopRoutines();
        // Besides placing the chest, this kills its tweens, since a wobble or a swing still
        // running would move it again.
        foreach (var (place, chest) in m_Chests.Index())
            chest.Node.At(PlaceOf(place)).Rotated(0).KillTweens();
    }

    public void OnComplate()
    {
        Log.Info("Form_019_ChestGroup.OnComplete");
        onAniComplete?.Invoke();
    }

    protected override void Awake() => m_Chests = [.. Node.GetAll<Form_019_Chest>()];

    /// <summary>
    /// Places 0, 1 and 2 lie at x = -290, 0 and 290, so the middle chest stands at the group's
    /// centre.
    /// </summary>
    static Vector2 PlaceOf(int place) => new((place - 1) * Spacing, 0);

    IEnumerator<Wait> CoShuffle()
    {
        yield return Wait.Seconds(LeadSeconds);
        MoveLids(areUp: true, Constant.UISound.Reveal);
        yield return Wait.Seconds(PeekSeconds);
        MoveLids(areUp: false, Constant.UISound.Click);
        yield return Wait.Seconds(ShutSeconds);
        foreach (var (over, under) in s_Swaps)
        {
            GameEntry.Sound.PlayUISound(Constant.UISound.Shuffle);
            // Started without waiting, so both chests move together; they take equal time, and
            // waiting for the upper one covers both.
            Swing(under, over, -DipDepth);
            yield return Swing(over, under, HopHeight);
        }
        // These wobbles loop until something kills the tweens, as Rest does when the player picks.
        foreach (var chest in m_Chests)
            chest.Node.Wobble();
        OnComplate();
    }

    void MoveLids(bool areUp, int uiSoundId)
    {
        GameEntry.Sound.PlayUISound(uiSoundId);
        foreach (var chest in m_Chests)
        {
            chest.SetLid(areUp);
            chest.Node.Punch(0.1f);
        }
    }

    // Closed chests look alike, so each is back in its own place the moment it lands in the other's.
    Tween Swing(int from, int to, float height)
    {
        var chest = m_Chests[from].Node;
        // The sine is 0 at both ends and 1 halfway, so the height bends the path without moving
        // its ends. From place 0 to 1 over the top, the middle of the way is x = -145, y = 110.
        void Pose(float t) => chest.At(Vector2.Lerp(PlaceOf(from), PlaceOf(to), t) + new Vector2(0, height * MathF.Sin(t * MathF.PI)));
        return Tween.Over(chest, SwapSeconds, Pose, Ease.InOutSine).Then(() => chest.At(PlaceOf(from)));
    }
}
