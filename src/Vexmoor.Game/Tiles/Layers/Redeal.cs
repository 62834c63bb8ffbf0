namespace Vexmoor.Tiles.Layers;

/// <summary>New faces for a layered board, dealt by playing it: each pair goes onto two tiles that are free at that moment.</summary>
public sealed class Redeal
{
    readonly IReadOnlyList<LayerTile> m_Tiles;
    readonly Random m_Random;
    readonly List<int> m_Rest;
    readonly List<int> m_Pool;

    Redeal(IReadOnlyList<LayerTile> tiles, Random random)
    {
        m_Tiles = tiles;
        m_Random = random;
        m_Rest = [.. Enumerable.Range(0, tiles.Count)];
        m_Pool = [.. tiles.Where(tile => tile.HasFace).Select(tile => tile.Id)];
        Ids = [.. tiles.Select(tile => tile.Id)];
    }

    /// <summary>The new id of each tile.</summary>
    public int[] Ids { get; }

    /// <summary>The indices of the pairs, in an order in which they can be played.</summary>
    public List<(int First, int Second)> Solution { get; } = [];

    /// <summary>One attempt; null when it runs into a dead end with faces left to deal.</summary>
    public static Redeal? Try(IReadOnlyList<LayerTile> tiles, Random random)
    {
        var deal = new Redeal(tiles, random);
        while (deal.PlayPair())
            deal.OpenFreeBoxes();
        return deal.m_Rest.Exists(index => tiles[index].HasFace) ? null : deal;
    }

    bool PlayPair()
    {
        var free = FreeTiles();
        if ((DealFaces(free.FindAll(index => m_Tiles[index].HasFace)) ?? FindFixedPair(free)) is not var (first, second))
            return false;

        m_Rest.Remove(first);
        m_Rest.Remove(second);
        Solution.Add((first, second));
        return true;
    }

    (int, int)? DealFaces(List<int> candidates)
    {
        if (candidates.Count < 2)
            return null;

        int i = m_Random.Next(candidates.Count - 1);
        int j = m_Random.Next(i + 1, candidates.Count);
        int face = m_Pool[m_Random.Next(m_Pool.Count)];
        int partner = m_Pool.Find(id => LayerRules.CheckMergeable(face, id));
        (Ids[candidates[i]], Ids[candidates[j]]) = (face, partner);
        m_Pool.Remove(face);
        m_Pool.Remove(partner);
        return (candidates[i], candidates[j]);
    }

    /// <summary>Golden tiles, coins and boxes keep their ids, so they only get out of the way two of a kind at a time.</summary>
    (int, int)? FindFixedPair(List<int> free)
    {
        var pair = free.Where(index => !m_Tiles[index].HasFace).GroupBy(index => Ids[index]).FirstOrDefault(kind => kind.Count() >= 2);
        return pair is null ? null : (pair.First(), pair.Last());
    }

    void OpenFreeBoxes()
    {
        while (FreeTiles().FindAll(index => m_Tiles[index].IsBox) is { Count: > 0 } boxes)
            m_Rest.RemoveAll(boxes.Contains);
    }

    List<int> FreeTiles()
    {
        var board = m_Rest.ConvertAll(index => m_Tiles[index]);
        return m_Rest.FindAll(index => LayerRules.IsFree(m_Tiles[index], board));
    }
}
