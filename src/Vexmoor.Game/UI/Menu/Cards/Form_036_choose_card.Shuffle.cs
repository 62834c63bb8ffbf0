/*
 * Plays the show that opens the card screen: the cards are dealt face up, turned down, run in a
 * circle, gathered and spread to random places. CoShuffle keeps to fixed times and at its end
 * clears m_IsPlayingAni, from when on Pick takes a press.
 */
namespace Vexmoor.UI.Menu.Cards;

public sealed partial class Form_036_choose_card
{
    /// <summary>
    /// Seconds from the start of the routine, in rising order. Each gap must hold the moves before
    /// it: the circle ends at 2.8 + 10 × 0.06 = 3.4, well before the gathering at 3.85.
    /// </summary>
    const float DealAt = 0.3f, TurnDownAt = 1.8f, CircleAt = 2.8f, GatherAt = 3.85f, SpreadAt = 4.3f, ReadyAt = 4.75f;
    const float DealInterval = 0.1f, DealSeconds = 0.3f, CircleStepSeconds = 0.06f, SlideSeconds = 0.35f;
    /// <summary>
    /// Ten steps take five cards round twice, so each ends where it was dealt. Sounds fall on steps
    /// 1, 5 and 9.
    /// </summary>
    const int CircleSteps = 10, StepsBetweenSounds = 4;

    static readonly float[] s_FanDegrees = [30, -30, 15, -15, 0];

    readonly int[] m_RandArray = [0, 1, 2, 3, 4];

    IEnumerator<Wait> CoShuffle()
    {
        double began = Time.Now;
        // Waits count from the common start, so a late frame in one step doesn't delay all the
        // later ones.
        Wait Until(float seconds) => Wait.Seconds((float)(began + seconds - Time.Now));

        yield return Until(DealAt);
        PlayUISound(Constant.UISound.Click);
        // The last card leaves first: of five, index 4 waits 0.1 s and index 0 waits 0.5 s.
        foreach (var (index, card) in m_Cards.Index())
            Deal(card, s_CardPositions[index], delay: (m_Cards.Length - index) * DealInterval);

        yield return Until(TurnDownAt);
        PlayUISound(Constant.UISound.Click);
        Array.ForEach(m_Cards, card => card.ShowBack(animated: true));

        for (int step = 1; step <= CircleSteps; step++)
        {
            yield return Until(CircleAt + (step - 1) * CircleStepSeconds);
            MoveCards(index => s_CardPositions[(index + step) % m_Cards.Length], CircleStepSeconds, Ease.Linear, sounds: step % StepsBetweenSounds == 1);
        }

        yield return Until(GatherAt);
        MoveCards(_ => Vector2.Zero, SlideSeconds, Ease.InOutSine, sounds: true);
        yield return Until(SpreadAt);
        // Shuffling in place keeps each of 0 to 4 exactly once, so no two cards share a place.
        // Only the places change; each card keeps its index and its prize.
        Runtime.Random.Shuffle(m_RandArray);
        MoveCards(index => s_CardPositions[m_RandArray[index]], SlideSeconds, Ease.InOutSine, sounds: true);
        yield return Until(ReadyAt);
        m_IsPlayingAni = false;
        Bind("TextDesc").Active = true;
    }

    static void Deal(ChooseCardItem card, Vector2 home, float delay)
    {
        card.Node.RotateTo(0, DealSeconds).Delayed(delay);
        card.Node.MoveAnchoredTo(home, DealSeconds, Ease.InOutSine).Delayed(delay);
        Tween.Sequence(card.Node).Pause(delay + DealInterval).Call(() => card.ShowFront(animated: true));
    }

    void MoveCards(Func<int, Vector2> placeOf, float seconds, Ease ease, bool sounds)
    {
        if (sounds)
            PlayUISound(Constant.UISound.Shuffle);
        foreach (var (index, card) in m_Cards.Index())
            card.Node.MoveAnchoredTo(placeOf(index), seconds, ease);
    }
}
