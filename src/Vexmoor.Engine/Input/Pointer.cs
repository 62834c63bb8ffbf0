namespace Vexmoor.Engine.Input;

/// <summary>The mouse or finger as it is in this frame, for code that polls instead of being a control.</summary>
public static class Pointer
{
    public static Vector2 ScreenPosition => Router.Pixel;

    /// <summary>In the world.</summary>
    public static Vector2 Position => Camera.ScreenToWorld(Router.Pixel);

    public static bool IsDown => Router.IsDown;

    public static bool WentDown => Router.WentDown;

    public static bool WentUp => Router.WentUp;

    /// <summary>Notches turned in this frame.</summary>
    public static float Wheel => Router.Wheel;

    /// <summary>Whether a control stands between the pointer and the field.</summary>
    public static bool IsOverControl => Router.Hovered != null;

    static PointerRouter Router => PerRun.Get<PointerRouter>();
}

/// <summary>The keys of this frame, and the field that typed text goes to.</summary>
public static class Keyboard
{
    public static InputField? Focus
    {
        get => PerRun.Get<State>().Focus;
        set
        {
            var old = Focus;
            if (old == value)
                return;
            PerRun.Get<State>().Focus = value;
            Runtime.Device.SetTextEntry(value != null);
            old?.OnFocusLost();
        }
    }

    /// <summary>The left Shift key.</summary>
    public static bool IsShiftHeld
    {
        get => PerRun.Get<State>().IsShiftHeld;
        internal set => PerRun.Get<State>().IsShiftHeld = value;
    }

    public static bool WentDown(Key key) => PerRun.Get<State>().WentDown.Contains(key);

    internal static void Press(Key key)
    {
        PerRun.Get<State>().WentDown.Add(key);
        Focus?.OnKey(key);
    }

    internal sealed class State
    {
        public readonly HashSet<Key> WentDown = [];
        public InputField? Focus;
        public bool IsShiftHeld;
    }
}
