namespace Vexmoor.Engine.UI;

/// <summary>A button that is on or off, and shows one of two nodes accordingly.</summary>
public sealed class Toggle(Node? shownWhenOn = null, Node? shownWhenOff = null) : Button
{
    bool m_IsOn;

    /// <summary>Raised for every change but those of <see cref="SetSilently"/>.</summary>
    public event Action<bool>? Changed;

    public bool IsOn
    {
        get => m_IsOn;
        set
        {
            if (m_IsOn == value)
                return;
            SetSilently(value);
            Changed?.Invoke(value);
        }
    }

    public void SetSilently(bool isOn)
    {
        m_IsOn = isOn;
        shownWhenOn?.Active = isOn;
        shownWhenOff?.Active = !isOn;
    }

    public override void Click()
    {
        IsOn = !IsOn;
        base.Click();
    }

    protected override void Awake() => SetSilently(m_IsOn);
}
