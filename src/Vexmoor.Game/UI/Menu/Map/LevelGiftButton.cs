using Vexmoor.UI.Menu.Chests;

namespace Vexmoor.UI.Menu.Map;

/// <summary>The gift beside every fifteenth level: still until the level is reached, then restless until it is taken.</summary>
public sealed class LevelGiftButton : Component
{
    const int LevelsPerGift = 15;

    Button m_Button = null!;
    int m_LevelId;

    bool IsReached => GameEntry.PlayerData.MaxActiveLevelId >= m_LevelId;

    public static Node Build(float size) => Kit.Box(size, size,
        Kit.Rays(size * 2.2f).Containing(Kit.Glow(size * 2)).Named("ImageLight"),
        Kit.Icon("chests/gift-open", size * 1.2f).Named("ImageGiftOpen"),
        Kit.Icon("chests/gift-closed", size * 1.1f).Named("ImageGiftClose")).Pressable("ButtonGift").With(new LevelGiftButton());

    public void Refresh(int levelId)
    {
        m_LevelId = levelId;
        var closed = Node.Child("ImageGiftClose")!;
        closed.Rotated(0).KillTweens();
        Node.Active = levelId % LevelsPerGift == 0;
        if (!Node.Active)
            return;

        bool isTaken = GameEntry.PlayerData.IsLevelGiftGet(levelId);
        closed.Active = m_Button.Enabled = !isTaken;
        Node.SetChildActive("ImageGiftOpen", isTaken);
        Node.SetChildActive("ImageLight", IsReached && !isTaken);
        if (IsReached && !isTaken)
            closed.Wobble();
    }

    protected override void Awake()
    {
        m_Button = Node.Require<Button>();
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
