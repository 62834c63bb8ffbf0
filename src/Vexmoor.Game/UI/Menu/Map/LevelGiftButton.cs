/*
 * Shows a level's gift as closed, restless or open, and answers taps on it. LevelMapItem calls
 * Refresh whenever its cell gets a level; that stores the level, hides the gift where none is due
 * and otherwise redraws it only if m_Shown differs. OnClick works from the stored level, so it
 * follows the cell as it is recycled.
 */
using Vexmoor.UI.Menu.Chests;

namespace Vexmoor.UI.Menu.Map;

/// <summary>The gift beside every fifteenth level: still until the level is reached, then restless until it is taken.</summary>
public sealed class LevelGiftButton : Component
{
    const int LevelsPerGift = 15;

    Button m_Button = null!;
    Node m_Closed = null!, m_Open = null!, m_Light = null!;
    Tween? m_Wobble;
    int m_LevelId;
    (int LevelId, bool IsReached, bool IsTaken) m_Shown;

    bool IsReached => GameEntry.PlayerData.MaxActiveLevelId >= m_LevelId;

    public static Node Build(float size) => Kit.Box(size, size,
        Kit.Rays(size * 2.2f).Containing(Kit.Glow(size * 2)).Named("ImageLight"),
        Kit.Icon("chests/gift-open", size * 1.2f).Named("ImageGiftOpen"),
        Kit.Icon("chests/gift-closed", size * 1.1f).Named("ImageGiftClose")).Pressable("ButtonGift").With(new LevelGiftButton());

    public void Refresh(int levelId)
    {
        m_LevelId = levelId;
        // Level 30 has a gift and 31 has none. A hidden gift leaves m_Shown alone, as its nodes
        // keep their look too.
        Node.Active = levelId % LevelsPerGift == 0;
        if (!Node.Active)
            return;

        // A list that scrolls fills its cells again and again, so the gift changes only what differs, and wobbles with the same tweens.
        bool isTaken = GameEntry.PlayerData.IsLevelGiftGet(levelId);
        if (m_Shown == (levelId, IsReached, isTaken))
            return;
        m_Shown = (levelId, IsReached, isTaken);
        // Stops the wobble and straightens the gift first, since a recycled cell may have been
        // caught in mid-swing.
        m_Closed.Rotated(0).KillTweens();
        // The button also works before the level is reached, so that OnClick can say which level
        // to finish.
        m_Closed.Active = m_Button.Enabled = !isTaken;
        m_Open.Active = isTaken;
        m_Light.Active = IsReached && !isTaken;
        if (!IsReached || isTaken)
            return;
        // Replays the stopped wobble while its node exists, and makes a new one only the first
        // time or after the node is gone.
        if (m_Wobble is { Target.IsGone: false } wobble)
            wobble.Replay();
        else
            m_Wobble = m_Closed.Wobble();
    }

    protected override void Awake()
    {
        m_Button = Node.Require<Button>();
        (m_Closed, m_Open, m_Light) = (Node.Child("ImageGiftClose")!, Node.Child("ImageGiftOpen")!, Node.Child("ImageLight")!);
        m_Button.AddClickListener(OnClick);
    }

    void OnClick()
    {
        if (IsReached)
        {
            GameEntry.UI.OpenUIForm(UIFormId.Form_023_level_gift, new Form_023_level_gift.OpenParam(m_LevelId));
            return;
        }
        LevelMapItem.Refuse(Node);
        Form_028_tips.ShowRawString(string.Format(GameEntry.Language.GetString("022.FinishLevel"), m_LevelId));
    }
}
