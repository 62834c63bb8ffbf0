/*
 * Edits a string at a caret and mirrors it in a label. Typed text comes in through Insert and keys
 * through OnKey; their edits pass through Edit, which raises Changed, and on to Show, which alone
 * stores the text and caret and updates the label. Keyboard.Focus decides whether the caret
 * blinks, and Submitted is raised from OnFocusLost.
 */
namespace Vexmoor.Engine.UI;

/// <summary>One line of editable text, shown in a label with a blinking caret.</summary>
public sealed class InputField(Label label, Node? placeholder = null) : Control, IUpdatable
{
    const float CaretWidth = 4;
    const double BlinkSeconds = 1;
    const char Mask = '•';

    readonly Node m_Caret = new Node("Caret", label.Node).With(new ColorBox(label.Style.Color)).Hidden();
    string m_Text = "";
    int m_CaretIndex;

    /// <summary>Raised at each edit by the player.</summary>
    public event Action<string>? Changed;

    /// <summary>Raised when the player presses Enter or leaves the field.</summary>
    public event Action<string>? Submitted;

    public bool IsSecret { get; set; }

    public int MaxLength { get; set; } = 500;

    /// <summary>Which characters can be typed; all printable ones by default.</summary>
    public Func<char, bool> Accepts { get; set; } = static _ => true;

    /// <summary>
    /// Setting it puts the caret at the end and raises no Changed. The value must not be null.
    /// </summary>
    public string Text
    {
        get => m_Text;
        set => Show(value, value.Length);
    }

    public void Update() => m_Caret.Active = Keyboard.Focus == this && Time.RealNow % BlinkSeconds < BlinkSeconds / 2;

    internal void Insert(string typed)
    {
        // Filtering comes before Take, so rejected characters use up no room; dropping control
        // characters also keeps line breaks out of a paste.
        string accepted = string.Concat(typed.Where(c => !char.IsControl(c) && Accepts(c)).Take(MaxLength - m_Text.Length));
        Edit(m_Text.Insert(m_CaretIndex, accepted), m_CaretIndex + accepted.Length);
    }

    internal void OnKey(Key key)
    {
        // Clamped, so Backspace at the start and Delete at the end change nothing. In "abcd" with
        // the caret at 2, these are 1 and 3: Backspace leaves "acd", Delete "abd".
        int before = Math.Max(m_CaretIndex - 1, 0), after = Math.Min(m_CaretIndex + 1, m_Text.Length);
        switch (key)
        {
            case Key.Backspace: Edit(m_Text[..before] + m_Text[m_CaretIndex..], before); break;
            case Key.Delete: Edit(m_Text[..m_CaretIndex] + m_Text[after..], m_CaretIndex); break;
            case Key.Left: Show(m_Text, before); break;
            case Key.Right: Show(m_Text, after); break;
            case Key.Home: Show(m_Text, 0); break;
            case Key.End: Show(m_Text, m_Text.Length); break;
            case Key.Paste: Insert(Runtime.Device.Clipboard); break;
            case Key.Enter or Key.Escape: Keyboard.Focus = null; break;
        }
    }

    internal void OnFocusLost()
    {
        if (IsRunning)
            Submitted?.Invoke(m_Text);
    }

    protected override void Awake()
    {
        (label.Wraps, label.Alignment) = (false, Anchor.Left);
        // Runs Show, to bring the label, placeholder and caret in line with text set earlier.
        Text = m_Text;
    }

    protected override void OnDisable()
    {
        if (Keyboard.Focus == this)
            Keyboard.Focus = null;
    }

    protected internal override void OnClick(PointerEvent pointer)
    {
        Keyboard.Focus = this;
        Text = m_Text;
    }

    void Edit(string text, int caretIndex)
    {
        // Compared before Show, which overwrites m_Text.
        bool isChange = text != m_Text;
        Show(text, caretIndex);
        if (isChange)
            Changed?.Invoke(text);
    }

    void Show(string text, int caretIndex)
    {
        (m_Text, m_CaretIndex) = (text, caretIndex);
        placeholder?.Active = text.Length == 0;
        string shown = IsSecret ? new string(Mask, text.Length) : text;
        // Measures the text before the caret by laying it out alone. It may shrink less than the
        // whole, so its width is taken back to full size and then scaled like the whole: 100 wide
        // at scale 1 puts the caret at 80 when the whole text shrinks to 0.8.
        label.Text = shown[..caretIndex];
        float unshrunkWidth = label.TextSize.X / label.FittedScale;
        label.Text = shown;
        m_Caret.Sized(CaretWidth, label.Style.Size * label.FittedScale).At(Anchor.Left, unshrunkWidth * label.FittedScale, 0);
    }
}
