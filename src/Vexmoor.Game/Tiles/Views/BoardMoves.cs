namespace Vexmoor.Tiles.Views;

/// <summary>The running moves of a board, which advance only when the board's owner updates it.</summary>
public sealed class BoardMoves
{
    const float CoinSize = 72;

    readonly List<TileMoveInfo> m_TileMoveList = [];
    readonly List<StarMoveInfo> m_StarMoveList = [];

    /// <summary>Starts a tile's move in place of any that it is still making.</summary>
    public void MoveTile(TileMoveInfo move)
    {
        m_TileMoveList.RemoveAll(running => running.Node == move.Node);
        m_TileMoveList.Add(move);
    }

    public void Fly(StarMoveInfo move) => m_StarMoveList.Add(move);

    public void ClearTileMoves() => m_TileMoveList.Clear();

    /// <summary>Sends a coin to the target, swinging back and sideways first, and announces its arrival.</summary>
    public void FlyCoin(object board, Node target, Vector2 position, float delay)
    {
        var coin = new Node("FlyingCoin", target).Sized(CoinSize, CoinSize).With(new Image(Icons.Coin));
        coin.Position = position;

        var away = position - target.Position;
        float back = Runtime.Random.Range(0.1f, 0.2f);
        float aside = Runtime.Random.Range(-0.2f, 0.2f);
        float duration = Runtime.Random.Range(0.6f, 0.7f);
        var control = position + back * away + aside * new Vector2(-away.Y, away.X);
        Fly(new(coin, Arrive, position, control, target.Position, duration) { Delay = delay });

        void Arrive()
        {
            coin.Destroy();
            GameEntry.Event.Fire(board, new PickupCoinEventArgs(position));
        }
    }

    public void Advance(float deltaTime)
    {
        for (int i = m_TileMoveList.Count - 1; i >= 0; i--)
        {
            m_TileMoveList[i].Advance(deltaTime);
            if (m_TileMoveList[i].IsFinished)
                m_TileMoveList.RemoveAt(i);
        }

        for (int i = m_StarMoveList.Count - 1; i >= 0; i--)
        {
            var move = m_StarMoveList[i];
            move.Advance(deltaTime);
            if (!move.IsFinished)
                continue;

            m_StarMoveList.RemoveAt(i);
            move.OnComplete?.Invoke();
        }
    }
}
