using System.Globalization;

namespace Vexmoor.Core.Widgets;

/// <summary>The coin counter: counts up or down to each new balance and flashes the change beside it.</summary>
public sealed class GoldNumberItem(Label? changeTip = null) : Component
{
    const float CountSeconds = 0.5f, FadeSeconds = 0.3f, FlashSeconds = 1;

    readonly Subscriptions m_Subscriptions = new();
    Label m_Text = null!;
    Tween? m_Count;
    int m_Gold;

    public void SetGold(int gold)
    {
        m_Gold = gold;
        m_Text.Text = gold.ToString(CultureInfo.InvariantCulture);
    }

    protected override void Awake()
    {
        m_Text = Node.Require<Label>();
        changeTip?.Node.Active = false;
    }

    protected override void OnEnable()
    {
        m_Subscriptions.Add<GoldChangedEventArgs>(OnGoldChanged);
        SetGold(GameEntry.PlayerData.Gold);
    }

    protected override void OnDisable()
    {
        m_Subscriptions.Clear();
        m_Count?.Kill();
    }

    void OnGoldChanged(GoldChangedEventArgs change)
    {
        // Even a change back to the number on show has to stop a count that is heading elsewhere.
        m_Count?.Kill();
        var (from, to) = (m_Gold, change.NewValue);
        if (to == from)
            return;
        m_Count = Tween.Over(Node, CountSeconds, t => SetGold((int)Math.Round(double.Lerp(from, to, t))));
        if (changeTip != null)
            Flash(changeTip, to - change.OldValue);
    }

    static void Flash(Label tip, int difference)
    {
        tip.Text = difference.ToString("+#;-#;0", CultureInfo.InvariantCulture);
        tip.Node.Faded(0).Active = true;
        tip.Node.KillTweens();
        tip.Node.FadeTo(1, FadeSeconds);
        tip.Node.FadeTo(0, FadeSeconds).Delayed(FlashSeconds);
    }
}

/// <summary>Marks a node as a coin display.</summary>
public sealed class GoldItem : Component;
