/*
 * Turns pointer hits and the interactable flag into one ButtonState, and shows each change as a
 * tint and a squash of the node. The pointer callbacks set the hover and hold flags; Refresh
 * derives the state from these and Interactable, and only a state that differs from the last goes
 * on to DoStateTransition and StateChanged. DoStateTransition notes the start and end values,
 * which ShowTransition blends on each frame of a tween, or once at the end for an instant change.
 */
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
    /// <summary>
    /// Times the squash into Pressed as well as the tint; squashes into other states take
    /// SpringSeconds.
    /// </summary>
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

    const float SpringSeconds = 0.25f;

    bool m_IsHovered, m_IsHeld;

    // One tween, played again for every change, takes the tint and the squash from where they are to the state's.
    ValueTween? m_Transition;
    Action<float>? m_ShowTransition;
    (Color Tint, Vector2 Flex) m_From, m_To;
    float m_FlexSeconds;
    bool m_FlexSprings;

    public event Action? Clicked;

    public event Action<ButtonState>? StateChanged;

    public ButtonColors Colors { get; set; } = ButtonColors.Default;

    /// <summary>False for a button that shows no answer of its own, such as a backdrop that closes a pop-up.</summary>
    public bool Animates { get; init; } = true;

    public ButtonState State { get; private set; }

    /// <summary>Does what a click does.</summary>
    public virtual void Click() => Clicked?.Invoke();

    /// <summary>
    /// Listeners of StateChanged stay.
    /// </summary>
    public void RemoveListeners() => Clicked = null;

    protected virtual Color TintOf(ButtonState state) => Colors[state] * Colors.Multiplier;

    /// <summary>Shows a state: tints the button with all that is on it, and squashes or swells it.</summary>
    protected virtual void DoStateTransition(ButtonState state, bool instant)
    {
        var flex = state switch { ButtonState.Pressed => s_PressedFlex, ButtonState.Highlighted => s_HoveredFlex, _ => Vector2.One };
        // Stops a run still under way, whose next frame would overwrite an instant change. Replay
        // lifts the kill again.
        m_Transition?.Kill();
        (m_From, m_To) = ((Node.Tint, Node.Flex), (TintOf(state), flex));
        (m_FlexSeconds, m_FlexSprings) = state == ButtonState.Pressed ? (Colors.FadeSeconds, false) : (SpringSeconds, true);
        // Lasts as long as the slower part: 0.25 seconds with the default fade of 0.1.
        float seconds = MathF.Max(Colors.FadeSeconds, SpringSeconds);
        if (instant)
        {
            ShowTransition(1);
            return;
        }
        // A tween's length is fixed when it is made, so a changed FadeSeconds can call for a new
        // one; a tween whose target is gone no longer advances.
        if (m_Transition is { } transition && transition.Seconds == seconds && !transition.Target.IsGone)
        {
            transition.Replay();
            return;
        }
        m_Transition = Tween.Over(Node, seconds, m_ShowTransition ??= ShowTransition, Ease.Linear);
        m_Transition.InRealTime();
        // KillAll then passes over this tween, while the direct Kill above still ends it.
        m_Transition.Unkillable();
    }

    void ShowTransition(float share)
    {
        float seconds = share * MathF.Max(Colors.FadeSeconds, SpringSeconds);
        // With the default fade, share 0.4 means 0.1 of 0.25 seconds: the tint is done at 0.1 /
        // 0.1 = 1, while a springing flex is at 0.1 / 0.25 = 0.4.
        float tint = Ease.OutQuad.At(Progress(seconds, Colors.FadeSeconds)), flex = Progress(seconds, m_FlexSeconds);
        Node.Tint = Color.Lerp(m_From.Tint, m_To.Tint, tint).WithAlpha(Node.Alpha);
        Node.Flex = Vector2.Lerp(m_From.Flex, m_To.Flex, (m_FlexSprings ? Ease.OutBack : Ease.OutQuad).At(flex));

        static float Progress(float seconds, float of) => of > 0 ? MathF.Min(seconds / of, 1) : 1;
    }

    protected override void OnEnable() => Refresh(instant: true);

    protected override void OnDisable()
    {
        // Cleared before the refresh, so that it gives Normal or Disabled and a later enable
        // doesn't start from an old hover or press.
        m_IsHovered = m_IsHeld = false;
        Refresh(instant: true);
    }

    protected override void OnInteractableChanged() => Refresh(instant: true);

    protected internal override void OnEnter() => Set(ref m_IsHovered, true);

    protected internal override void OnExit() => Set(ref m_IsHovered, false);

    protected internal override void OnPress(PointerEvent pointer)
    {
        // Refresh tests hover before hold, so a press without an earlier OnEnter would otherwise
        // show as Normal. Going through Set here would add a passing Highlighted state.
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
        // A held button is Pressed only while hovered: sliding off it gives Normal, and sliding
        // back gives Pressed again.
        var state = !Interactable ? ButtonState.Disabled : !m_IsHovered ? ButtonState.Normal : m_IsHeld ? ButtonState.Pressed : ButtonState.Highlighted;
        if (state == State)
            return;

        // Stored before the calls below, so that listeners read the new state and a nested refresh
        // that finds the same state returns at once.
        State = state;
        if (Animates)
            DoStateTransition(state, instant);
        StateChanged?.Invoke(state);
    }
}
