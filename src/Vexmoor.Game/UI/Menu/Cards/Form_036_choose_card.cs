/*
 * Lets the player pick one of five shuffled prize cards and turn it over by watching an ad. OnOpen
 * lays the cards out and starts CoShuffle. Pick then takes a single press, CoPresent brings that
 * card to the stage and shows the ad button, and Reveal, the ad's callback, flips the card and
 * reports the opening.
 */
namespace Vexmoor.UI.Menu.Cards;

/// <summary>Five cards show their prizes and are shuffled; the player picks one, which an ad turns over.</summary>
public sealed partial class Form_036_choose_card : GameForm
{
    const float PickDelay = 0.01f, PickSeconds = 0.3f, PayDelay = 1;

    ChooseCardItem[] m_Cards = [];
    Node m_Stage = null!;
    /// <summary>
    /// Null until a card is picked; after that it blocks further picks and tells Reveal which card
    /// to turn.
    /// </summary>
    int? m_SelectedCardIndex;
    bool m_IsPlayingAni;

    protected override void OnInit(object? userData)
    {
        base.OnInit(userData);
        (m_Cards, m_Stage) = ([.. Node.GetAll<ChooseCardItem>()], Bind("OpenCardRef"));
        foreach (var (index, card) in m_Cards.Index())
            card.Node.Require<Button>("CardBack").AddClickListener(Pick, index);
        OnClick("ButtonClose", () => Close());
        OnClick("ButtonAD", () => GameEntry.AD.ShowRewardVideoAd("card", Reveal));
    }

    protected override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        (m_IsPlayingAni, m_SelectedCardIndex) = (true, null);
        Bind("TextDesc").Active = Bind("ButtonAD").Active = Bind("OpenEffects").Active = false;
        bool isClassic = GameEntry.PlayerData.GameMode == GameMode.MJGame;
        // Cards, table rows and angles are paired by position, and the pairing stops at the
        // shortest of the three. The card at index 0 holds the first row's prize wherever the
        // shuffle leaves it.
        foreach (var (card, row, tilt) in m_Cards.Zip(GameEntry.GameData.Tables.TbCardRewardConfig.DataList, s_FanDegrees))
        {
            // A move left from the last showing would pull the card away from the pose set next.
            card.Node.KillTweens();
            card.Node.At(m_Stage.AnchoredPosition).Scaled(1).Rotated(tilt).Active = true;
            card.SetItem(isClassic ? row.MjItemId : row.ItemId, isClassic ? row.MjItemNum : row.ItemNum);
            card.ShowBack(animated: false);
        }
        Run(CoShuffle());
    }

    void Pick(int index)
    {
        if (m_IsPlayingAni || m_SelectedCardIndex != null)
            return;
        m_SelectedCardIndex = index;
        Bind("TextDesc").Hidden();
        Run(CoPresent(m_Cards[index]));
    }

    IEnumerator<Wait> CoPresent(ChooseCardItem picked)
    {
        yield return Wait.Seconds(PickDelay);
        foreach (var card in m_Cards)
            card.Node.Active = card == picked;
        // Not waited for, so the card grows while it moves; both take 0.3 s, and waiting for the
        // move covers both.
        picked.Node.ScaleTo(m_Stage.LocalScale, PickSeconds);
        yield return picked.Node.MoveAnchoredTo(m_Stage.AnchoredPosition, PickSeconds);
        Bind("OpenEffects").Active = Bind("ButtonAD").Active = true;
    }

    void Reveal()
    {
        // The ad button's visibility serves as a guard: it is hidden just below, so a second
        // callback finds it inactive and does nothing.
        if (m_SelectedCardIndex is not { } index || !Bind("ButtonAD").Active)
            return;
        Bind("ButtonAD").Hidden();
        m_Cards[index].ShowFront(animated: true);
        PlayUISound(Constant.UISound.CardFlip);
        // The 1 s delay outlasts the card's 0.4 s turn, so the prize can be seen before the form
        // closes.
        this.CallDelay(PayDelay, Owe(() =>
        {
            // OpenCard is given numbers from 1, so the card at index 0 is sent as 1.
            GameEntry.Activities.OpenCard(index + 1);
            Close();
        }));
    }
}
