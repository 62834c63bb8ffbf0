using System.Collections;
using static Vexmoor.Classic.Field.BubbleBox;

namespace Vexmoor.Classic.Field;

/// <summary>The cells of one removal in the order in which they were found. The first entry for a place stands.</summary>
public sealed class RemovalSet : IReadOnlyCollection<RemoveBallData>
{
    readonly OrderedDictionary<Vector2, RemoveBallData> m_Entries = [];

    public int Count => m_Entries.Count;

    /// <summary>Adds the entry unless its cell is in the set already, and tells whether it did.</summary>
    public bool Add(RemoveBallData entry) => m_Entries.TryAdd(entry.grid.logicPos, entry);

    public bool Contains(Vector2 logicPos) => m_Entries.ContainsKey(logicPos);

    public bool Contains(ClassicMapGrid grid) => Contains(grid.logicPos);

    public IEnumerator<RemoveBallData> GetEnumerator() => m_Entries.Values.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
