namespace Vexmoor.Classic.Specials;

/// <summary>A bomb that takes the line in its direction.</summary>
public abstract class SpecialItemRocket : SpecialItemBomb
{
    public int direction { get; set; }
}
