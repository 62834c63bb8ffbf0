using Vexmoor.Classic.Boosters;
using Vexmoor.Classic.Rules;
using static Vexmoor.Classic.Rules.Battle;

namespace Vexmoor.Classic.Launcher;

public sealed partial class BubbleShooter
{
    const float BoosterGrowSeconds = 0.4f;

    bool IsBoosterShown => magicItemSlot.Node.Active;

    public bool ContainsMagicItem() => IsBoosterShown || m_ShootLink.Exists(slot => slot.bubble is MagicItem);

    /// <summary>Has an energy bomb fly in and take the front, with the move that its shot will cost. Answers it at once.</summary>
    public BurningBomb CreateBasicBomb(CallFunc? callback)
    {
        basicBombSlot.ResetTransform(0);
        basicBombSlot.isMoving = true;
        var bomb = BurningBomb.Create(basicBombSlot.Node);
        GameEntry.Sound.PlaySound(Constant.Sound.BombCharged);
        bomb.OnCreate(() =>
        {
            if (m_ShootLink[0] is { bubble: null } spent)
            {
                m_ShootLink.Remove(spent);
                m_ShootLink.Add(spent);
            }
            basicBombSlot.bubble = bomb;
            m_ShootLink.Remove(basicBombSlot);
            m_ShootLink.Insert(0, basicBombSlot);
            HideNormalPoint();
            ExchangeBubble(autoRemoveFirst: false, callback);
            Controller.OnBombArrived();
        });
        return bomb;
    }

    /// <summary>Prepares a booster in place of the ring; answers null when the launcher is busy.</summary>
    public SubMagicItem? CreateMagicItem(int itemType, CallFunc? callback, bool isGuide)
    {
        if (IsBoosterShown || !CurrentSlot.IsReady || Controller.IsBombOnItsWay || !Controller.IsPlaying)
            return null;

        HideNormalPoint();
        ShowBoosterSlot(true);
        var booster = SubMagicItem.Create(itemType, magicItemSlot.Node, isGuide);
        booster.Node.At(Vector2.Zero).Scaled(0);
        (magicItemSlot.bubble, magicItemSlot.isMoving) = (booster, true);
        RefreshLineType();
        booster.OnCreate(() =>
        {
            magicItemSlot.isMoving = false;
            booster.Node.ScaleTo(1, BoosterGrowSeconds).Then(() => callback?.Invoke());
        });
        return booster;
    }

    /// <summary>Cancels a prepared booster. One that has been fired keeps the ring away until its turn is over.</summary>
    public void DestroyMagicItem()
    {
        if (IsBoosterShown && magicItemSlot.IsReady)
            PutBoosterAway();
    }

    void OnNextRound(BattleNewRoundEventArgs round)
    {
        if (IsBoosterShown)
            PutBoosterAway();
    }

    void PutBoosterAway()
    {
        HideNormalPoint();
        ClearSlotBubble(magicItemSlot);
        magicItemSlot.isMoving = false;
        ShowBoosterSlot(false);
        RefreshLineType();
    }

    void ShowBoosterSlot(bool isShown)
    {
        magicItemSlot.Node.Rotated(0).Active = isShown;
        m_SwapBadge.Active = !isShown;
        foreach (var slot in RingSlots)
            slot.Node.Active = !isShown;
    }
}
