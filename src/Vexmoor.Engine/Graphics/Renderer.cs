namespace Vexmoor.Engine.Graphics;

/// <summary>A component that draws.</summary>
public abstract class Renderer : Component
{
    /// <summary>Multiplies what this renderer alone draws.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Adds its light to what is behind it instead of covering it.</summary>
    public bool IsAdditive { get; set; }

    /// <summary>The area it draws in, in its node's space; null where that isn't known.</summary>
    protected internal virtual Rect? LocalBounds => null;

    /// <summary>Whether it hides all of <see cref="LocalBounds"/>, as long as it is drawn upright and with no transparency.</summary>
    protected internal virtual bool IsOpaque => false;

    /// <summary>The part of its node's space that it hides with no pixel showing through, when drawn upright and with no transparency.</summary>
    protected internal virtual Rect? SolidBounds => IsOpaque ? LocalBounds : null;

    /// <summary>Whether it has something to make before any renderer of the picture draws, in <see cref="Prepare"/>.</summary>
    protected internal virtual bool Prepares => false;

    /// <summary>Draws in the node's space, to which the painter is already set.</summary>
    protected internal abstract void Draw(Painter painter);

    /// <summary>Makes what its draw will show, in the node's space, to which the painter is already set.</summary>
    protected internal virtual void Prepare(Painter painter) { }
}

/// <summary>Shows a sprite at its logical size in world units, with the sprite's pivot on the node.</summary>
public sealed class SpriteRenderer(Sprite? sprite = null) : Renderer
{
    public SpriteRenderer(string spriteName) : this(Sprite.Get(spriteName)) { }

    public Sprite? Sprite { get; set; } = sprite;

    /// <summary>The upright box around the sprite, in the world.</summary>
    public Rect Bounds => Area.Transformed(Node.World);

    protected internal override Rect? LocalBounds => Area;

    protected internal override bool IsOpaque => Sprite is { IsOpaque: true };

    protected internal override Rect? SolidBounds => Sprite?.SolidWithin(Area, isSliced: false);

    Rect Area => Sprite is { WorldSize: var size, Pivot: var pivot } ? new Rect(-pivot * size, size - pivot * size) : default;

    protected internal override void Draw(Painter painter)
    {
        if (Sprite != null)
            painter.Sprite(Sprite, Area, Color.White);
    }
}
