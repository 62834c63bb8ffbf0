using static Vexmoor.Classic.Rules.Battle;

namespace Vexmoor.Tools.ClassicEditor.Map;

// A map of thousands of rows would take many frames' work to wake in one go when it is shown again.
public sealed partial class LevelMapEditor
{
    /// <summary>About what a frame can wake with room to spare, counted in nodes.</summary>
    const int NodesWokenAFrame = 12000;

    readonly Queue<Node> m_Sleeping = new();

    /// <summary>Lets the slots sleep while the map is out of sight, so that showing it again wakes them a bounded share a frame.</summary>
    public void Sleep()
    {
        // Putting a map in sight to sleep would cost what sleeping saves.
        if (Node.IsActiveInScene || m_Sleeping.Count == 0 && gridsContainer.Descendants().Count() <= NodesWokenAFrame)
            return;
        foreach (var slot in gridsContainer.Children.Where(slot => slot.Active))
        {
            slot.Active = false;
            m_Sleeping.Enqueue(slot);
        }
    }

    void WakeSlots()
    {
        if (m_Sleeping.Count > 0)
            Run(CoWake());
    }

    // Top rows first, since they are what the map shows when it comes back; a routine ends with the map hidden again.
    IEnumerator<Wait> CoWake()
    {
        // The field of a trial leaves the world's lists fastest when nothing joins them before it has gone.
        yield return Wait.Until(() => !Controller.bubbleBox.IsClearing);
        while (m_Sleeping.Count > 0)
        {
            yield return Wait.NextFrame;
            for (int budget = NodesWokenAFrame; budget > 0 && m_Sleeping.TryDequeue(out var slot);)
            {
                budget -= 1 + slot.Descendants().Count();
                slot.Active = true;
            }
        }
    }
}
