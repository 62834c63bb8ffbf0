using Vexmoor.Tiles.Pairs;

namespace Vexmoor.Tiles.Views;

/// <summary>Something that rides on a tile of the pair board and is updated by the board.</summary>
public abstract class TileItemPlugin : Component
{
    public bool IsDead { get; set; }

    public virtual void OnInit(GameBoard board, TileItem tile) { }

    public virtual void OnUpdate(float deltaTime) { }

    public virtual void OnClear() { }
}

/// <summary>Marks the tile whose removal earns a hammer strike.</summary>
public sealed class TileHammer : TileItemPlugin
{
    public static Node Create() => new Node("TileHammer")
        .Containing(new Node("Image").With(new Image("tiles/hammer")).Scaled(0.24f).Rotated(-35).At(15, 10))
        .With(new TileHammer());
}
