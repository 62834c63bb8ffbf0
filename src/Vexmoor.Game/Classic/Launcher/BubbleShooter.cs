using Vexmoor.Classic.Field;
using Vexmoor.Classic.Rules;
using Vexmoor.Data.Replay;
using static Vexmoor.Classic.Rules.Battle;
using static Vexmoor.Data.Levels.Classic.LevelConfigInfo;

namespace Vexmoor.Classic.Launcher;

/// <summary>The classic launcher: a ring of waiting bubbles whose front one stands at the node's position, where shots start.</summary>
public sealed partial class BubbleShooter : Component
{
    /// <summary>The ring in firing order; the first slot is the front one.</summary>
    readonly List<ShooterSlot> m_ShootLink = [];

    /// <summary>Set by the swap guide, and called when the player swaps.</summary>
    public Action? OnBubbleChangerClicked { get; set; }

    public IReadOnlyList<ShooterSlot> ShootLink => m_ShootLink;

    /// <summary>The slot that the player aims with.</summary>
    public ShooterSlot CurrentSlot => IsBoosterShown ? magicItemSlot : m_ShootLink[0];

    /// <summary>Resets the ring and fills its back slot; the next round turns that one to the front.</summary>
    public void Revive()
    {
        ClearBubbles();
        InitBubbles();
    }

    public void InitBubbles()
    {
        Fill(m_ShootLink[^1]);
        ShowMovesLeft();
    }

    public void ClearBubbles()
    {
        HideNormalPoint();
        ShowBoosterSlot(false);
        foreach (var (index, slot) in RingSlots.Index())
        {
            ClearSlotBubble(slot);
            slot.ResetTransform(index);
            slot.ExitWinActionMode();
        }
        ClearSlotBubble(magicItemSlot);
        magicItemSlot.ResetTransform(0);
        m_ShootLink.Clear();
        m_ShootLink.AddRange(bubbleSlots1, bubbleSlots2);
    }

    public static void ClearSlotBubble(ShooterSlot slot) => slot.Clear();

    /// <summary>A new waiting bubble in the level's next listed colour or, when the list leaves it open, in one from the field.</summary>
    public static Bubble GetRandomBubble(Node parent)
    {
        var listed = Controller.Level.queneColors.ElementAtOrDefault(Controller.round);
        var bubble = Bubble.Create(parent);
        bubble.Become(listed != BubbleColor.Random ? listed : DrawColor());
        bubble.OnWaitingShoot();
        return bubble;
    }

    /// <summary>Recolours a waiting bubble whose colour has left the field.</summary>
    public static void CheckSlotBubbleColor(ShooterSlot slot)
    {
        if (slot.bubble is not Bubble bubble || Box.existsColors.Count == 0 || Box.existsColors.Contains(bubble.color))
            return;
        bubble.Become(LevelRandom.Pick(Box.existsColors));
        bubble.Behaviour.Wobble(strength: 1, delay: 0);
    }

    /// <summary>Brings the next bubble to the front and refills the back, as long as a move is left for it.</summary>
    public void CreateNextBubble(CallFunc? callback = null)
    {
        CheckSlotBubbleColor(bubbleSlots1);
        CheckSlotBubbleColor(bubbleSlots2);
        if (m_ShootLink[0].bubble == null)
        {
            ExchangeBubble(autoRemoveFirst: true, Refill);
            return;
        }
        RefreshLineType();
        Refill();

        void Refill()
        {
            RefillBack();
            callback?.Invoke();
        }
    }

    /// <summary>Moves every slot to the place of its rank in the ring, after sending the front one to the end if asked to.</summary>
    public void ExchangeBubble(bool autoRemoveFirst, CallFunc? callback)
    {
        if (autoRemoveFirst)
        {
            var first = m_ShootLink[0];
            m_ShootLink.RemoveAt(0);
            if (first == basicBombSlot && first.bubble == null)
                first.ResetTransform(ParkingPlace);
            else
                m_ShootLink.Add(first);
        }

        RefreshLineType();
        foreach (var (index, slot) in m_ShootLink.Index())
            slot.ExchangeTo(index, slot == m_ShootLink[^1] ? callback : null);
    }

    public void OnPointerClickBubbleChanger(PointerEvent pointer)
    {
        if (!AcceptsPlayer || IsBoosterShown || !CurrentSlot.IsReady)
            return;
        OnBubbleChangerClicked?.Invoke();
        GameEntry.Sound.PlaySound(Constant.Sound.Swap);
        m_SwapBadge.RotateBy(-180, SwapBadgeSeconds, Ease.OutBack);
        ReplayMgr.Instance.RecordExchange();
        ExchangeBubble(autoRemoveFirst: true, null);
    }

    void RefillBack()
    {
        if (m_ShootLink[^1].bubble != null)
            return;
        if (m_ShootLink.Count(slot => slot.bubble != null) < Controller.remaindBubbles)
            Fill(m_ShootLink[^1]);
        else if (m_ShootLink.Count > 1)
            m_ShootLink.RemoveAt(m_ShootLink.Count - 1);
    }

    static void Fill(ShooterSlot slot) => slot.bubble = GetRandomBubble(slot.Node);

    // Before the first recount the field's colours are counted here, so that covered and randomly coloured cells count from the start.
    static BubbleColor DrawColor()
    {
        var colors = Box.existsColors.Count > 0 ? Box.existsColors : Box.CountColors();
        if (colors.Count == 0)
            colors = Controller.Level.GetNormalBubbleColors();
        return colors.Count > 0 ? LevelRandom.Pick(colors) : LevelRandom.Color();
    }

    void RefreshLineType()
    {
        if (CurrentSlot.bubble is { } content)
            m_Behaviour.SetLineType(content.GetLineType());
    }
}
