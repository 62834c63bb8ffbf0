namespace Vexmoor.Core.Widgets;

/// <summary>Gives an image on a button the button's pressed colour for as long as that is held.</summary>
public sealed class ButtonChildImage : Component
{
    protected override void Start()
    {
        if (Node.Parent?.GetInParents<Button>() is { } button && Node.Get<Image>() is { } image)
            button.StateChanged += state => image.Color = state == ButtonState.Pressed ? button.Colors.Pressed : button.Colors.Normal;
    }
}
