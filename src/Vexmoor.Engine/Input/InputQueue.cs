namespace Vexmoor.Engine.Input;

/// <summary>The keys that the game knows.</summary>
public enum Key { Backspace, Delete, Enter, Escape, Left, Right, Home, End, Paste, F12 }

/// <summary>Where a host posts what the player did. Places are virtual pixels from the screen's lower left corner.</summary>
public static class InputQueue
{
    enum Kind { Move, Press, Release, Cancel, Wheel, Key, Text, ShiftDown, ShiftUp }

    public static void Move(Vector2 pixel) => Post(new Entry(Kind.Move, pixel));

    public static void Press(Vector2 pixel) => Post(new Entry(Kind.Press, pixel));

    public static void Release(Vector2 pixel) => Post(new Entry(Kind.Release, pixel));

    /// <summary>Ends a press without a release, as when the window loses the pointer.</summary>
    public static void Cancel() => Post(new Entry(Kind.Cancel));

    /// <param name="notches">Positive when the wheel is turned away from the player.</param>
    public static void Wheel(float notches) => Post(new Entry(Kind.Wheel, new Vector2(0, notches)));

    public static void PressKey(Key key) => Post(new Entry(Kind.Key, Key: key));

    public static void HoldShift(bool isHeld) => Post(new Entry(isHeld ? Kind.ShiftDown : Kind.ShiftUp));

    public static void Type(string text) => Post(new Entry(Kind.Text, Text: text));

    // A frame sees at most one press or release, so that code which polls the pointer misses neither half of a quick click.
    internal static void Deliver()
    {
        var (pending, pointer, keyboard) = (PerRun.Get<Pending>(), PerRun.Get<PointerRouter>(), PerRun.Get<Keyboard.State>());
        pointer.BeginFrame();
        keyboard.WentDown.Clear();
        while (!pointer.WentDown && !pointer.WentUp && pending.TryDequeue(out var entry))
        {
            if (entry.Kind == Kind.Move && pending.TryPeek(out var next) && next.Kind == Kind.Move)
                continue;
            Log.Guard(Deliver, entry);
        }
    }

    static void Post(Entry entry) => PerRun.Get<Pending>().Enqueue(entry);

    static void Deliver(Entry entry)
    {
        var pointer = PerRun.Get<PointerRouter>();
        if (entry.Kind is Kind.Move or Kind.Press or Kind.Release)
            pointer.Move(entry.Place);

        switch (entry.Kind)
        {
            case Kind.Press: pointer.Press(); break;
            case Kind.Release: pointer.Release(); break;
            case Kind.Cancel: pointer.Cancel(); break;
            case Kind.Wheel: pointer.TurnWheel(entry.Place.Y); break;
            case Kind.Key: Keyboard.Press(entry.Key); break;
            case Kind.ShiftDown or Kind.ShiftUp: Keyboard.IsShiftHeld = entry.Kind == Kind.ShiftDown; break;
            case Kind.Text: Keyboard.Focus?.Insert(entry.Text!); break;
        }
    }

    readonly record struct Entry(Kind Kind, Vector2 Place = default, Key Key = default, string? Text = null);

    sealed class Pending : Queue<Entry>;
}
