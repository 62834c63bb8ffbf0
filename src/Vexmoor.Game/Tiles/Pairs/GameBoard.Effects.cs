/*
 * Plays the pair board's visual effects: merges, explosions, the hammer's ripple, shaking, and the
 * coins, stars and butterflies that fly off. Most only move nodes, but ClickCoinTile also removes
 * its tile, and a landing star reports through ActionAddStar. Stars are recycled through
 * m_StarPool, while butterflies are borrowed from the theme and given back after their flight.
 */
using Vexmoor.Tiles.Views;

namespace Vexmoor.Tiles.Pairs;

public sealed partial class GameBoard
{
    const float StarFlightSeconds = 0.7f;
    const float ButterflySeconds = 3.5f;
    const float RippleSeconds = 0.5f;
    const float RippleReach = 0.6f;
    const float RippleDelayPerCell = 0.1f;
    const float RipplePush = 100;
    const float RippleSquash = -0.5f;

    readonly Stack<Node> m_StarPool = [];

    public void PlayMergeEffect(Vector2 position) => m_MergeEffects.Play(position);

    public void ClearMergeEffects() => m_MergeEffects.Clear();

    public void CreateExplosion(Vector2 position)
    {
        var explosion = TileEffects.Explosion(m_Effects);
        explosion.Position = position;
        explosion.Destroy(TileEffects.ExplosionSeconds);
        PlayExplosionSound();
    }

    /// <summary>Sends a ripple through the tiles, away from two struck cells.</summary>
    public void PlayHammerHitEffect(Cell first, Cell second)
    {
        foreach (var tile in m_AllTileList)
        {
            var (node, home) = (tile.Node, m_Board.PositionOf(tile.Cell));
            int distance = Math.Min(tile.Cell.ChebyshevDistance(first), tile.Cell.ChebyshevDistance(second));
            // Strength falls evenly with the distance to the nearer struck cell. On a board 10
            // high the reach is 6 cells, so a tile 3 cells away gets strength 0.5, a push of 50
            // and a delay of 0.3 seconds.
            float strength = Maths.Clamp01(1 - distance / (RippleReach * m_Board.Height));
            // Twice the vector from the midpoint of the two cells to the tile; only its direction
            // matters, as it is normalized next.
            var away = 2 * node.LocalPosition - m_Board.PositionOf(first) - m_Board.PositionOf(second);
            var push = away.Normalized() * RipplePush * strength;

            // An earlier ripple may have left the tile squashed or off its cell, so it is stopped
            // and undone before the new one starts.
            node.KillTweens();
            (node.Flex, node.LocalPosition) = (Vector2.One, home);
            Tween.Sequence(node)
                .Pause(RippleDelayPerCell * distance)
                .Append(node.Punch(RippleSquash * strength, RippleSeconds, vibrato: 2, elasticity: 0))
                .Join(Tween.Over(node, RippleSeconds, t => Nudge(tile, push * MathF.Sin(t * MathF.PI))));
        }
    }

    public void ClickCoinTile(TileItem tile)
    {
        // The effect and the coin start from the tile's node, so both come before the tile is
        // deleted.
        PlayMergeEffect(tile.Node.Position);
        CreateFlyingCoin(tile.Node.Position, delay: 0);
        GameEntry.Sound.PlayUISound(Constant.UISound.GetCoin);
        TakeOutOfPlay(tile);
        DeleteTileItem(tile);
    }

    public void CreateFlyingCoin(Vector2 position, float delay) => m_Moves.FlyCoin(this, CoinFlyingTarget, position, delay);

    public void CreateFlyingStar(Vector2 position, float delay)
    {
        if (!m_StarPool.TryPop(out var star))
            star = new Node("FlyingStar").Sized(72, 72).With(new Image(Icons.Star));

        star.Under(StarFlyingTarget).Position = position;
        star.Active = true;
        var target = StarFlyingTarget.Position;
        m_Moves.Fly(new(star, Arrive, position, (position + target) / 2, target, StarFlightSeconds) { Delay = delay });

        // The star counts when it lands, not when it is launched, and is hidden before it goes
        // back for reuse.
        void Arrive()
        {
            m_StarPool.Push(star.Hidden());
            ActionAddStar?.Invoke();
        }
    }

    public void CreateFlyingButterfly(Vector2 position, float delay)
    {
        if (GameEntry.Theme.CreateButterfly() is not { } butterfly)
            return;

        Vector2 left = Node.Require("ButterflyTarget1").Position, right = Node.Require("ButterflyTarget2").Position;
        var target = left.WithX(Runtime.Random.Range(left.X, right.X));
        butterfly.Under(Node.Parent).Scaled(1).Position = position;
        butterfly.Active = true;
        // An angle of 90 gives rotation 0, so the butterfly's head points along its flight.
        butterfly.Rotation = (target - position).Angle() - 90;
        butterfly.MoveTo(target, ButterflySeconds, Ease.Linear).Delayed(delay).Then(() => GameEntry.Theme.ReleaseButterfly(butterfly));
    }

    public void Shake()
    {
        // Stops a shake still running, so that two don't move the layer together; the reset at the
        // end also clears an offset the stopped one left.
        BaseLayer.KillTweens();
        BaseLayer.Shake(distance: 50, seconds: 0.2f).Then(() => BaseLayer.AnchoredPosition = default);
        GameEntry.Device.Vibrate();
    }

    /// <summary>Measured from the tile's present cell, so that a shuffle during the ripple still ends in the right place.</summary>
    void Nudge(TileItem tile, Vector2 offset) => tile.Node.LocalPosition = m_Board.PositionOf(tile.Cell) + offset;

    static void PlayExplosionSound() => GameEntry.Sound.PlaySound(Constant.Sound.Explosion);
}
