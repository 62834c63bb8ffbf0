namespace Vexmoor.Playtesting;

// Everything here goes through the same queue and hit test as a player's pointer. Places are world points.
public sealed partial class Playtest
{
    const float DefaultPressLimit = 5;

    /// <summary>Clicks the control of that name once it is at rest and within the pointer's reach.</summary>
    /// <param name="name">A node's name, which may follow the names of some of its ancestors: "Form_009_pause/ButtonHome".</param>
    public void Press(string name, float limitSeconds = DefaultPressLimit) => Press(() => Reachable(name), $"'{name}'", limitSeconds);

    public void Press(Control control, float limitSeconds = DefaultPressLimit) =>
        Press(() => CanPress(control) ? control : null, $"'{control.Node}'", limitSeconds);

    /// <summary>Whether a click on that control would reach it now.</summary>
    public bool CanPress(string name) => Reachable(name) != null;

    public bool CanPress(Control control) => control.AcceptsInput && Control.At(control.Node.WorldRect.Center) == control;

    public void Click(Vector2 point)
    {
        PointerDown(point);
        PointerUp(point);
    }

    public void PointerDown(Vector2 point) => Post(InputQueue.Press, point);

    public void PointerMove(Vector2 point) => Post(InputQueue.Move, point);

    public void PointerUp(Vector2 point) => Post(InputQueue.Release, point);

    public void Drag(Vector2 from, Vector2 to, float seconds = 0.25f)
    {
        PointerDown(from);
        int frames = Math.Max((int)(seconds * Time.FramesPerSecond), 1);
        for (int i = 1; i <= frames; i++)
            PointerMove(Vector2.Lerp(from, to, (float)i / frames));
        PointerUp(to);
    }

    public void Wheel(Vector2 point, float notches)
    {
        InputQueue.Move(Camera.WorldToScreen(point));
        InputQueue.Wheel(notches);
        Step();
    }

    public void PressKey(Key key)
    {
        InputQueue.PressKey(key);
        Step();
    }

    /// <summary>Clicks an input field, replaces its text by typing, and presses Enter.</summary>
    public void Type(string fieldName, string text)
    {
        Press(fieldName);
        foreach (char _ in Keyboard.Focus?.Text ?? throw new PlaytestException($"'{fieldName}' is not an input field."))
            InputQueue.PressKey(Key.Backspace);
        InputQueue.Type(text);
        PressKey(Key.Enter);
    }

    /// <summary>Waits for an alert, confirms it and answers its message.</summary>
    public string ConfirmAlert()
    {
        WaitFor<DialogForm>();
        string message = TextOf("TextMessage");
        Press("ButtonConfirm");
        return message;
    }

    static bool Matches(Node? node, ReadOnlySpan<string> names) =>
        names.IsEmpty || (node != null && Matches(node.Parent, node.Name == names[^1] ? names[..^1] : names));

    Control? Reachable(string name)
    {
        string[] names = name.Split('/');
        return Control.All.FirstOrDefault(control => control.Node.Name == names[^1] && Matches(control.Node, names) && CanPress(control));
    }

    void Press(Func<Control?> find, string what, float limitSeconds)
    {
        const float RestingDistance = 0.03f;

        var place = new Vector2(float.NaN);
        RunUntil(() =>
        {
            var before = place;
            place = find()?.Node.WorldRect.Center ?? new Vector2(float.NaN);
            return Vector2.Distance(before, place) < RestingDistance;
        }, limitSeconds, $"{what} to be within reach");
        Click(place);
    }

    void Post(Action<Vector2> post, Vector2 point)
    {
        post(Camera.WorldToScreen(point));
        Step();
    }
}
