/*
 * Turns posted pointer input into calls on the controls under the pointer, and keeps the state
 * that Pointer offers to polling code. InputQueue first calls BeginFrame, which clears what lasts
 * one frame, then feeds in entries, moving the pointer before each press or release so that
 * Hovered is current.
 */
namespace Vexmoor.Engine.Input;

/// <summary>Turns the pointer's doings into calls on controls. The control that is pressed keeps the pointer until the release.</summary>
sealed class PointerRouter
{
    const float DragPixels = 16;

    Control? m_Held;
    Vector2 m_PressPixel;
    bool m_IsDragSettled;

    public Vector2 Pixel { get; private set; } = new(-1);

    public bool IsDown { get; private set; }

    public bool WentDown { get; private set; }

    public bool WentUp { get; private set; }

    public float Wheel { get; private set; }

    public Control? Hovered { get; private set; }

    public void BeginFrame()
    {
        (WentDown, WentUp, Wheel) = (false, false, 0);
        if (m_Held is { AcceptsInput: false })
            Log.Guard(static router => router.LetGo(), this);
        // Looked up again even without a move, since what lies under a resting pointer can change.
        Log.Guard(static router => router.Hover(), this);
    }

    public void Move(Vector2 pixel)
    {
        var delta = pixel - Pixel;
        if (delta == default)
            return;

        Pixel = pixel;
        Hover();
        // Pressed at (100, 100), a move to (110, 110) is about 14 pixels away and settles nothing;
        // (112, 112) is about 17 and does.
        if (m_Held != null && !m_IsDragSettled && Vector2.Distance(pixel, m_PressPixel) >= DragPixels)
            SettleDrag(m_Held);
        m_Held?.OnDrag(new PointerEvent(pixel, delta));
    }

    public void Press()
    {
        LetGo();
        (IsDown, WentDown, m_PressPixel, m_IsDragSettled) = (true, true, Pixel, false);
        if (Keyboard.Focus != Hovered)
            Keyboard.Focus = null;
        Hold(Hovered is { AcceptsInput: true } ? Hovered : null);
    }

    public void Release()
    {
        if (!IsDown)
            return;

        var held = m_Held;
        (IsDown, WentUp, m_Held) = (false, true, null);
        bool isClick = held == Hovered;
        held?.OnRelease(new PointerEvent(Pixel, default));
        // AcceptsInput is asked only after OnRelease, which may have changed it; with nothing held
        // over no control, isClick is true but this pattern fails.
        if (isClick && held is { AcceptsInput: true })
            held.OnClick(new PointerEvent(Pixel, default));
    }

    public void Cancel()
    {
        // WentUp isn't set, so polling code sees the press end without a release.
        IsDown = false;
        LetGo();
    }

    public void TurnWheel(float notches)
    {
        Wheel += notches;
        var control = Hovered;
        while (control != null && !(control.AcceptsInput && control.OnWheel(notches)))
            control = control.Outer;
    }

    void Hover()
    {
        var (left, entered) = (Hovered, Control.At(Camera.ScreenToWorld(Pixel)));
        if (left == entered)
            return;

        // Set before the handlers run, so that one that throws isn't called again each frame.
        Hovered = entered;
        if (left is { IsRunning: true })
            left.OnExit();
        if (entered is { AcceptsInput: true })
            entered.OnEnter();
    }

    // A drag belongs to the innermost control that wants it, so a list scrolls even from one of its buttons.
    void SettleDrag(Control held)
    {
        m_IsDragSettled = true;
        var taker = held;
        while (taker != null && !(taker.AcceptsInput && taker.ClaimsDrag(Pixel - m_PressPixel)))
            taker = taker.Outer;
        if (taker == null || taker == held)
            return;

        // The old holder gets OnCancel and so no click; the taker gets OnPress at the place first
        // pressed, then OnDrag from Move.
        LetGo();
        Hold(taker);
    }

    void Hold(Control? control)
    {
        m_Held = control;
        control?.OnPress(new PointerEvent(m_PressPixel, default));
    }

    void LetGo()
    {
        var held = m_Held;
        m_Held = null;
        held?.OnCancel();
    }
}
