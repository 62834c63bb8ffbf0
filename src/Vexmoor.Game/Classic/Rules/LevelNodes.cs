namespace Vexmoor.Classic.Rules;

/// <summary>Shows and ends the nodes that belong to one level.</summary>
public static class LevelNodes
{
    /// <summary>Takes a copy from the pool and shows it at a world position.</summary>
    public static Node? Show(this GameObjectPool pool, Vector2 position)
    {
        if (!pool.isLoaded)
            pool.LoadObjs();
        var node = pool.GetObj();
        node?.Position = position;
        node?.Active = true;
        return node;
    }

    /// <summary>Destroys a node so that none of its routines or tweens runs again, not even in the rest of this frame.</summary>
    public static void Discard(this Node node)
    {
        node.Hidden().Destroy();
        foreach (var part in node.Descendants().Prepend(node))
            part.KillTweens();
    }

    /// <summary>Discards every child but one, last first, so that a field of many thousand cells goes within a frame.</summary>
    public static void DiscardChildren(this Node node, Node? except = null)
    {
        foreach (var child in node.Children.Where(child => child != except).Reverse().ToList())
            child.Hidden().Destroy();
        node.KillTweensBeneath(except);
    }
}
