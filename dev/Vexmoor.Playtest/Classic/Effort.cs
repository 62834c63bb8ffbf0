using static Vexmoor.Data.Levels.Classic.LevelConfigInfo;

namespace Vexmoor.Playtesting.Classic;

/// <summary>The bot's guess at how much work a sketched field still holds, roughly in shots. It plays the shot that leaves least.</summary>
sealed class Effort
{
    const float GroupShots = 1, LoneBubbleShots = 1.8f, IceShots = 0.4f, ObstacleShots = 3;
    const float BubbleWeight = 0.04f, TopRowWeight = 0.1f, TidinessWeight = 0.25f, GhostRowWeight = 0.3f;
    const float PrizeWorth = 8, LostPrizeCost = 1;

    readonly Sketch m_Sketch;
    readonly int[] m_GroupOf;
    readonly float[] m_ShotsToPop;
    readonly float m_ShotsForAllGroups;

    Effort(Sketch sketch)
    {
        m_Sketch = sketch;
        m_GroupOf = [.. Enumerable.Repeat(-1, sketch.Cells.Length)];
        m_ShotsToPop = new float[sketch.Cells.Length];
        for (int index = 0; index < sketch.Cells.Length; index++)
        {
            var cell = sketch.Cells[index];
            if (!cell.Filled || m_GroupOf[index] >= 0)
                continue;
            if (cell.Type != BubbleType.Normal)
            {
                (m_GroupOf[index], m_ShotsToPop[index]) = (index, cell.IsBomb ? GroupShots : ObstacleShots);
                continue;
            }

            var group = sketch.Group(index);
            float shots = group.Count > 1 ? GroupShots : LoneBubbleShots;
            foreach (int member in group)
            {
                float ice = sketch.Cells[member].Iced ? IceShots : 0;
                (m_GroupOf[member], m_ShotsToPop[member]) = (index, shots + ice);
                m_ShotsForAllGroups += ice + BubbleWeight;
            }
            m_ShotsForAllGroups += shots;
        }
    }

    /// <param name="ghost">The ghost's place in the sketch, in a level that has one.</param>
    public static float Left(Sketch sketch, LevelMode goal, int? ghost)
    {
        var effort = new Effort(sketch);
        float[] digging = effort.Dig(ghost ?? sketch.Cells.Length - Sketch.Columns);
        return goal switch
        {
            LevelMode.RemoveAllBubble => effort.m_ShotsForAllGroups + TopRowWeight * digging[..Sketch.Columns].Sum(),
            LevelMode.SendGhostToTop => TidinessWeight * effort.m_ShotsForAllGroups + digging[..Sketch.Columns].Min()
                + GhostRowWeight * (Array.IndexOf(digging, 0f) / Sketch.Columns),
            _ => TidinessWeight * effort.m_ShotsForAllGroups + effort.ShotsToPrizes(digging)
                + LostPrizeCost * sketch.PrizesDropped - PrizeWorth * sketch.PrizesPopped,
        };
    }

    /// <summary>The shots to the prizes, where the nearest counts in full, the next by half, and so on.</summary>
    float ShotsToPrizes(float[] digging) =>
        digging.Where((_, index) => m_Sketch.Cells[index].Prize).Order().Select((shots, rank) => shots / (1 + rank)).Sum();

    /// <summary>For every place, the fewest shots that open a way to it from the start.</summary>
    float[] Dig(int start)
    {
        float[] shots = [.. Enumerable.Repeat(float.PositiveInfinity, m_GroupOf.Length)];
        var frontier = new PriorityQueue<int, float>();
        frontier.Enqueue(start, shots[start] = 0);
        while (frontier.TryDequeue(out int index, out float sofar))
        {
            foreach (int next in m_Sketch.Around(index))
            {
                float total = sofar + (m_GroupOf[next] == m_GroupOf[index] ? 0 : m_ShotsToPop[next]);
                if (total < shots[next])
                    frontier.Enqueue(next, shots[next] = total);
            }
        }
        return shots;
    }
}
