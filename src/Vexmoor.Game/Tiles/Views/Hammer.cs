namespace Vexmoor.Tiles.Views;

/// <summary>The hammer that flies to a tile and strikes it.</summary>
public sealed class Hammer : Component
{
    const float RaisedDegrees = -35;
    const float StruckDegrees = 75;

    public Action? onHit { get; set; }

    public Action? onFinish { get; set; }

    /// <summary>The arm turns about the end of the handle, which is placed so that the head comes down on the node.</summary>
    public static Hammer Create(Node parent) => new Node("Hammer", parent)
        .Containing(new Node("Arm").With(new Image("tiles/hammer")).Pivoted(Anchor.Bottom).At(155, 30))
        .Add<Hammer>();

    public void Use()
    {
        var arm = Node.Require("Arm");
        Tween.Sequence(Node)
            .Append(arm.RotateTo(RaisedDegrees, 0.15f))
            .Append(arm.RotateTo(StruckDegrees, 0.1f, Ease.InQuad))
            .Call(OnHit)
            .Append(arm.RotateTo(StruckDegrees / 2, 0.25f))
            .Join(arm.FadeTo(0, 0.25f, Ease.InQuad))
            .Call(OnFinish);
    }

    public void OnHit() => onHit?.Invoke();

    public void OnFinish() => onFinish?.Invoke();
}
