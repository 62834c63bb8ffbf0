namespace Vexmoor.Engine.UI;

public enum ButtonState { Normal, Highlighted, Pressed, Selected, Disabled }

/// <summary>The tint of each state of a button.</summary>
public sealed record ButtonColors
{
    public static ButtonColors Default { get; } = new();

    public Color Normal { get; init; } = Color.White;
    public Color Highlighted { get; init; } = Color.White;
    public Color Pressed { get; init; } = Color.Grey(0.88f);
    public Color Selected { get; init; } = Color.White;
    public Color Disabled { get; init; } = Color.Grey(0.62f);
    public float Multiplier { get; init; } = 1;
    public float FadeSeconds { get; init; } = 0.1f;

    public Color this[ButtonState state] => state switch
    {
        ButtonState.Highlighted => Highlighted,
        ButtonState.Pressed => Pressed,
        ButtonState.Selected => Selected,
        ButtonState.Disabled => Disabled,
        _ => Normal,
    };
}

/// <summary>A control that squashes under the pointer and reports clicks.</summary>
public class Button : Control
{
    static readonly Vector2 s_PressedFlex = new(0.95f, 0.88f), s_HoveredFlex = new(1.03f);

    bool m_IsHovered, m_IsHeld;
    Tween? m_Transition;

    public event Action? Clicked;

    public event Action<ButtonState>? StateChanged;

    public ButtonColors Colors { get; set; } = ButtonColors.Default;

    /// <summary>False for a button that shows no answer of its own, such as a backdrop that closes a pop-up.</summary>
    public bool Animates { get; init; } = true;

    public ButtonState State { get; private set; }

    /// <summary>Does what a click does.</summary>
    public virtual void Click() => Clicked?.Invoke();

    public void RemoveListeners() => Clicked = null;

    protected virtual Color TintOf(ButtonState state) => Colors[state] * Colors.Multiplier;

    /// <summary>Shows a state: tints the button with all that is on it, and squashes or swells it.</summary>
    protected virtual void DoStateTransition(ButtonState state, bool instant)
    {
        const float SpringSeconds = 0.25f;

        var (fromTint, tint) = (Node.Tint, TintOf(state));
        var flex = state switch { ButtonState.Pressed => s_PressedFlex, ButtonState.Highlighted => s_HoveredFlex, _ => Vector2.One };
        m_Transition?.Kill();
        m_Transition = Tween.Sequence(Node)
            .Append(Tween.Over(Node, Colors.FadeSeconds, t => Node.Tint = Color.Lerp(fromTint, tint, t).WithAlpha(Node.Alpha)))
            .Join(state == ButtonState.Pressed ? Node.FlexTo(flex, Colors.FadeSeconds) : Node.FlexTo(flex, SpringSeconds, Ease.OutBack))
            .InRealTime();
        m_Transition.Unkillable();
        if (instant)
            m_Transition.Kill(complete: true);
    }

    protected override void OnEnable() => Refresh(instant: true);

    protected override void OnDisable()
    {
        m_IsHovered = m_IsHeld = false;
        Refresh(instant: true);
    }

    protected override void OnInteractableChanged() => Refresh(instant: true);

    protected internal override void OnEnter() => Set(ref m_IsHovered, true);

    protected internal override void OnExit() => Set(ref m_IsHovered, false);

    protected internal override void OnPress(PointerEvent pointer)
    {
        m_IsHovered = true;
        Set(ref m_IsHeld, true);
    }

    protected internal override void OnRelease(PointerEvent pointer) => Set(ref m_IsHeld, false);

    protected internal override void OnCancel() => Set(ref m_IsHeld, false);

    protected internal override void OnClick(PointerEvent pointer) => Click();

    void Set(ref bool flag, bool value)
    {
        flag = value;
        Refresh(instant: false);
    }

    void Refresh(bool instant)
    {
        var state = !Interactable ? ButtonState.Disabled : !m_IsHovered ? ButtonState.Normal : m_IsHeld ? ButtonState.Pressed : ButtonState.Highlighted;
        if (state == State)
            return;

        State = state;
        if (Animates)
            DoStateTransition(state, instant);
        StateChanged?.Invoke(state);
    }
}
