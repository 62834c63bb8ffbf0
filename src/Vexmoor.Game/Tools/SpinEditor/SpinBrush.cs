using Vexmoor.Data.Levels.Spin;
using Vexmoor.Spin.Balls;

namespace Vexmoor.Tools.SpinEditor;

/// <summary>What the spin editor paints with: a tile id and the ball that it stands for.</summary>
public sealed record SpinBrush(int TileId, BallType Type = BallType.Color)
{
    public const int EraserTileId = 253, RandomTileId = 254;
    const int CrateTileId = 121;

    /// <summary>In the order of the palette.</summary>
    public static IReadOnlyList<SpinBrush> All { get; } =
    [
        new(RandomTileId),
        .. Enumerable.Range((int)BallColorType.Blue, (int)BallColorType.Orange).Select(color => new SpinBrush(color)),
        new(BallSpriteId.Stone, BallType.Stone),
        new(BallSpriteId.Skull, BallType.Skull),
        new(BallSpriteId.Bomb, BallType.Bomb),
        new(BallSpriteId.Cloud, BallType.Cloud),
        new(BallSpriteId.Honey, BallType.Honey),
        new(BallSpriteId.RainbowIce, BallType.RainbowIce),
        new(BallSpriteId.GreenIce, BallType.GreenIce),
        new(BallSpriteId.DoubleIce, BallType.DoubleIce),
        new(BallSpriteId.Zombie, BallType.Zombie),
        new(CrateTileId, BallType.WoodenCrate),
        new(BallSpriteId.Ice, BallType.Ice),
        new(EraserTileId),
    ];

    /// <summary>Only the six plain brushes fix a colour; every other ball draws one when the level is played.</summary>
    public int Color => TileId <= (int)BallColorType.Orange ? TileId : (int)BallColorType.Rand;

    /// <summary>The brush's picture in the current theme.</summary>
    public Sprite? Sprite => TileId == EraserTileId
        ? Sprite.Get(Icons.Cross)
        : GameEntry.Theme.GetSpinBubbleSprite(TileId == CrateTileId ? BallSpriteId.WoodenCrate : TileId);

    /// <summary>A stroke erases when it is the eraser's, or when it begins on a ball like the brush's own.</summary>
    public bool Erases(SpinBubble? first) => TileId == EraserTileId || (first?.mBallType == Type && first.mColorType == Color);
}
