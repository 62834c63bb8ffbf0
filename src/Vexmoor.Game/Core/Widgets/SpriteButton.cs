/*
 * Turns pointer events on a sprite into a named message for the receivers on handlerObj. Start has
 * the collider made after a delay, and without one Contains is false. A press shows the down
 * sprite or a darker colour, a release restores the look and notes whether a press was held, and
 * OnClick uses up that note, so the release has to come before the click. FindRenderer keeps the
 * renderer and its first colour, which the other methods restore.
 */
namespace Vexmoor.Core.Widgets;

/// <summary>A component that takes the named messages of a <see cref="SpriteButton"/>.</summary>
public interface IMessageReceiver
{
    void OnMessage(string name, string argument);
}

/// <summary>A sprite in the world that can be clicked, and then sends a named message to the components of another node.</summary>
public sealed class SpriteButton : Control
{
    const float PressDarkening = 0.15f;

    SpriteRenderer? m_Renderer;
    /// <summary>
    /// The renderer's colour when it was first found; a colour set from elsewhere later is
    /// overwritten by this one.
    /// </summary>
    Color m_OldColor;
    bool m_IsDown;
    bool m_ReleasedFromPress;

    /// <summary>Only buttons whose <see cref="hotControlState"/> equals this can click.</summary>
    public static int curHotControlState { get => PerRun.Get<Hot>().State; set => PerRun.Get<Hot>().State = value; }

    public Node? handlerObj { get; init; }

    public string onClickedMsg { get; init; } = "";

    public string msgParam { get; init; } = "";

    public int hotControlState { get; init; }

    public bool isDisabled { get; set; }

    public Sprite? normalSprite { get; set; }

    public Sprite? downSprite { get; set; }

    /// <summary>Seconds before the button can be hit.</summary>
    public float delayCreateCollider { get; init; }

    public AudioClip? clickSnd { get; init; }

    public override bool Contains(Vector2 worldPoint) => Node.Get<BoxCollider>()?.Contains(worldPoint) == true && CheckIsInScreen();

    /// <summary>
    /// False until FindRenderer has found a renderer, as this reads only the stored one.
    /// </summary>
    public bool CheckIsInScreen() => m_Renderer?.Bounds.Overlaps(Camera.View) ?? false;

    public void CreateCollider()
    {
        // The offset moves the box from the pivot to the sprite's middle: a pivot of (0.5, 0) and
        // a size of (2, 4) give (0, 2). A collider already on the node is kept.
        if (Node.Get<BoxCollider>() == null && FindRenderer()?.Sprite is { } sprite)
            Node.Add(new BoxCollider { Size = sprite.WorldSize, Offset = (Anchor.Center - sprite.Pivot) * sprite.WorldSize });
    }

    public void SetDisabled(bool disable)
    {
        isDisabled = disable;
        // FindRenderer runs before the right side is read, so m_OldColor is filled by then.
        FindRenderer()?.Color = disable ? Color.Grey(0.4f) : m_OldColor;
    }

    protected override void Start()
    {
        this.CallDelay(delayCreateCollider, CreateCollider);
        if (FindRenderer() is not { } renderer)
            Log.Error("SpriteButton should be with a SpriteRenderer Component");
        else if (isDisabled)
            renderer.Color = Color.Grey(0.5f);
    }

    protected override void OnPress(PointerEvent pointer)
    {
        if (m_IsDown || isDisabled)
            return;
        m_IsDown = true;
        Show(downSprite,
            new Color(m_OldColor.R - PressDarkening, m_OldColor.G - PressDarkening, m_OldColor.B - PressDarkening, m_OldColor.A));
    }

    // Every release ends the press, so a press let go elsewhere can't make a later release click.
    protected override void OnRelease(PointerEvent pointer)
    {
        // Must be read before OnCancel, which clears m_IsDown.
        m_ReleasedFromPress = m_IsDown;
        OnCancel();
    }

    protected override void OnCancel()
    {
        if (m_IsDown)
            Show(normalSprite, m_OldColor);
        m_IsDown = false;
    }

    protected override void OnClick(PointerEvent pointer)
    {
        if (!m_ReleasedFromPress || isDisabled)
            return;
        // Cleared before the checks below, so a press is used up even when they stop the click.
        m_ReleasedFromPress = false;
        if (hotControlState != curHotControlState || handlerObj is not { IsActiveInScene: true })
            return;
        if (clickSnd != null)
            RotationHelper.PlayAudio(Node, clickSnd);
        // ToList takes a copy, so a receiver may change the node's components during the loop.
        if (onClickedMsg.Length > 0)
            handlerObj.Components.OfType<IMessageReceiver>().ToList().ForEach(receiver => receiver.OnMessage(onClickedMsg, msgParam));
    }

    SpriteRenderer? FindRenderer()
    {
        // The colour is stored only once, before this class tints the renderer; storing it again
        // could keep a grey or darkened one.
        if (m_Renderer == null && Node.Get<SpriteRenderer>() is { } renderer)
            (m_Renderer, m_OldColor) = (renderer, renderer.Color);
        return m_Renderer;
    }

    void Show(Sprite? sprite, Color withoutSprite)
    {
        m_Renderer?.Color = sprite == null ? withoutSprite : m_OldColor;
        m_Renderer?.Sprite = sprite ?? m_Renderer.Sprite;
    }

    sealed class Hot
    {
        public int State;
    }
}
