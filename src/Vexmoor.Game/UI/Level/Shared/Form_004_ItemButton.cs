namespace Vexmoor.UI.Level.Shared;

/// <summary>The button of an item: locked until its guide is done, then with its stock, or a plus sign when there is none.</summary>
/// <param name="isGuideButton">The copy within a guide, which is never locked and shows no stock.</param>
public sealed partial class Form_004_ItemButton(int itemId, bool isGuideButton) : Component
{
    Node m_Gray = null!, m_Lock = null!, m_Plus = null!, m_ImageNum = null!, m_GaugeFull = null!, m_usingItem = null!;
    Label m_TextCount = null!;
    Button m_Button = null!;
    Animator m_TipAnimator = null!;

    public int ItemId => itemId;

    public bool IsTipAni => m_TipAnimator.Enabled;

    /// <summary>Replaces what a click does; null changes nothing.</summary>
    public void SetClickListener(Action<int>? action) => m_Button.ReplaceClickListener(action, ItemId);

    public void Refresh()
    {
        bool isUnlocked = isGuideButton || GameEntry.PlayerData.IsItemUnlocked(ItemId);
        int stock = isUnlocked && !isGuideButton ? GameEntry.PlayerData.GetItemCount(ItemId) : 0;
        m_Gray.Active = m_Lock.Active = !isUnlocked;
        m_Button.Interactable = isUnlocked;
        m_Plus.Active = isUnlocked && stock <= 0;
        ShowStock(stock);
    }

    public void UsingItem(bool isInUse)
    {
        m_Plus.Active = m_usingItem.Active = isInUse;
        ShowStock(0);
    }

    public void OnGetItem(int itemId, int newCount)
    {
        Refresh();
        m_ImageNum.Punch(1.05f, 0.3f, vibrato: 1);
    }

    /// <summary>Makes the button hop for attention.</summary>
    public void SetAniTip(bool isOn)
    {
        if (isOn == IsTipAni)
            return;

        m_TipAnimator.Enabled = isOn;
        Node.Scaled(1);
    }

    public void SetGaugeTip(bool isFull) => m_GaugeFull.Active = isFull;

    protected override void Awake()
    {
        (m_Gray, m_Lock, m_Plus) = (Node.Require("Gray"), Node.Require("Lock"), Node.Require("Plus"));
        (m_ImageNum, m_GaugeFull, m_usingItem) = (Node.Require("ImageNum"), Node.Require("GaugeFull"), Node.Require("UsingItem"));
        m_TextCount = m_ImageNum.Require<Label>();
        m_Button = Node.Require<Button>();
        m_TipAnimator = Node.Add(new Animator(new Clip("Tip", 2, Hop) { Loops = true }) { Enabled = false });
    }

    // Two beats, then a rest.
    void Hop(float progress) => Node.Scaled(1 + (progress < 0.4f ? 0.1f * MathF.Abs(MathF.Sin(progress * 5 * MathF.PI)) : 0));

    void ShowStock(int stock)
    {
        m_TextCount.Text = stock > 0 ? $"{stock}" : "";
        m_ImageNum.Active = stock > 0;
    }
}
