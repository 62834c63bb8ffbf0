namespace Vexmoor.Core.Widgets;

/// <summary>The pictures of one thing in one language; all but the first are for a button's states.</summary>
public sealed record SpriteSet(Sprite Normal, Sprite? Pressed = null, Sprite? Highlighted = null, Sprite? Disabled = null)
{
    public Sprite this[ButtonState state] => state switch
    {
        ButtonState.Pressed => Pressed,
        ButtonState.Highlighted => Highlighted,
        ButtonState.Disabled => Disabled,
        _ => null,
    } ?? Normal;
}

/// <summary>Gives its node the Chinese or the English pictures, once, by the device's language rather than the game's.</summary>
public sealed class AutoLanguageTexture(SpriteSet chinese, SpriteSet english) : Component
{
    protected override void Start()
    {
        var set = GameEntry.Localization.SystemLanguage is GameLanguage.ChineseSimplified or GameLanguage.ChineseTraditional
            ? chinese : english;
        if (Node.Get<SpriteRenderer>() is { } renderer)
        {
            renderer.Sprite = set.Normal;
            if (Node.Get<SpriteButton>() is { } button)
                (button.normalSprite, button.downSprite) = (set.Normal, set.Pressed);
        }
        else if (Node.Get<Image>() is { } image)
        {
            image.Sprite = set.Normal;
            image.SetNativeSize();
            Node.Get<Button>()?.StateChanged += state => image.Sprite = set[state];
        }
    }
}
