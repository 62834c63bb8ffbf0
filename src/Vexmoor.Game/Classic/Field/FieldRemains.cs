namespace Vexmoor.Classic.Field;

/// <summary>
/// The cells of a field too large to destroy within a frame: out of sight at once, then destroyed a bounded share a frame,
/// last first, from the frame after.
/// </summary>
public sealed class FieldRemains : Component, IUpdatable
{
    /// <summary>About what a frame can destroy with room to spare, counted in nodes.</summary>
    public const int NodesAFrame = 6000;

    bool m_HasWaited;

    /// <summary>Whether some of the cells are still there, out of sight.</summary>
    public bool IsLeft => !Node.IsGone;

    /// <summary>Takes the cells out of sight; they go over the following frames, or at once on <see cref="Finish"/>.</summary>
    public static FieldRemains Take(Node cells)
    {
        cells.KillTweensBeneath();
        cells.KillTweens();
        cells.SetParent(null);
        cells.Alpha = 0;
        return cells.Add<FieldRemains>();
    }

    /// <summary>Destroys whatever is left now, so that nothing of it can reach the next field.</summary>
    public void Finish()
    {
        if (Node.IsDoomed)
            return;
        Node.Active = false;
        Node.Destroy();
    }

    // Colliders leave the world's lists from the end in constant time, as long as nothing was listed after them meanwhile.
    public void Update()
    {
        if (!m_HasWaited)
        {
            m_HasWaited = true;
            return;
        }

        var cells = Node.Children;
        int budget = NodesAFrame, i = cells.Count - 1;
        for (; i >= 0 && budget > 0; i--)
        {
            budget -= 1 + cells[i].Descendants().Count();
            cells[i].Hidden().Destroy();
        }
        if (i < 0)
            Node.Destroy();
    }
}
