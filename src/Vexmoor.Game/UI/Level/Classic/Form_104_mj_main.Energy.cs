using Vexmoor.Data.Items;
using static Vexmoor.Classic.Rules.Battle;

namespace Vexmoor.UI.Level.Classic;

// Falling bubbles fill the bomb's button with gold; when it is full, the next bomb is free.
public sealed partial class Form_104_mj_main
{
    const int FirstEnergyLevel = 5;
    const float GaugeSeconds = 0.5f;

    Image m_Gauge = null!;

    /// <summary>Whether the gauge has armed a free bomb.</summary>
    public bool tempBombCanUse { get; private set; }

    public Node GetBombProgressObj() => m_Gauge.Node;

    public void BombProgressSetActive(bool isVisible) => m_Gauge.Node.Active = isVisible;

    /// <param name="callback">Called in each frame of the animation.</param>
    public void RefreshMagicBallProgress(bool isAnimated, CallFunc? callback)
    {
        // Arming has emptied the controller's points, but the gauge stays full until the bomb is used.
        if (tempBombCanUse || Controller.curlevelInfo is not { } level)
            return;

        float fill = Maths.Clamp01(Controller.currentPoint / MathF.Max(level.energyValue, 1));
        m_Gauge.Node.KillTweens();
        if (!isAnimated)
        {
            m_Gauge.Fill = fill;
            return;
        }

        Tween.Between(m_Gauge.Node, m_Gauge.Fill, fill, GaugeSeconds, shown =>
        {
            m_Gauge.Fill = shown;
            callback?.Invoke();
        }, Ease.Linear);
    }

    /// <returns>Whether a bomb is on its way to the launcher.</returns>
    public bool UseBomb()
    {
        if (!Controller.IsPlaying || !m_Gauge.Node.Active || Controller.shooter.ContainsMagicItem())
            return false;
        if (Player.GetItemCount(ItemId.bomb) <= 0 && !Controller.CheckPoint())
            return false;

        Controller.CreateBomb(() => Controller.shooter.CreateNextBubble());
        EmptyGauge();
        return true;
    }

    void ArmBombIfCharged()
    {
        if (LevelId < FirstEnergyLevel || !Controller.CheckPoint())
            return;

        tempBombCanUse = true;
        ButtonOf(ItemId.bomb).SetGaugeTip(true);
    }

    void EmptyGauge()
    {
        m_Gauge.Node.KillTweens();
        (tempBombCanUse, m_Gauge.Fill) = (false, 0);
        ButtonOf(ItemId.bomb).SetGaugeTip(false);
    }
}
