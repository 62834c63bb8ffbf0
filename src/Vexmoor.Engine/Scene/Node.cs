namespace Vexmoor.Engine.Scene;

/// <summary>One object of the scene: a place in the transform tree that carries components.</summary>
public sealed partial class Node
{
    readonly List<Node> m_Children = [];
    bool m_Active = true;

    /// <summary>Makes an active node under <paramref name="parent"/>, or at the top of the scene.</summary>
    public Node(string name = "", Node? parent = null)
    {
        Name = name;
        SetParent(parent);
    }

    Node(bool isActiveInScene) => (Name, IsActiveInScene) = ("", isActiveInScene);

    public string Name { get; set; }

    public string? Tag { get; set; }

    /// <summary>Null only for the scene's root and for a node that is gone.</summary>
    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => m_Children;

    /// <summary>The node's own flag; it takes part in the scene only while its ancestors' flags are set too.</summary>
    public bool Active
    {
        get => m_Active;
        set
        {
            m_Active = value;
            RefreshActivity();
        }
    }

    public bool IsActiveInScene { get; private set; }

    /// <summary>True from the call of <see cref="Destroy()"/> on.</summary>
    public bool IsDoomed { get; private set; }

    /// <summary>True once the destruction of this node, or of an ancestor, has taken effect.</summary>
    public bool IsGone { get; private set; }

    /// <summary>While false, the controls under this node still stop the pointer but don't answer it.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>The place among the siblings; later siblings draw over earlier ones.</summary>
    public int SiblingIndex
    {
        get => Parent?.m_Children.IndexOf(this) ?? 0;
        set
        {
            if (Parent?.m_Children is not { } siblings)
                return;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
        }
    }

    internal List<Node> ChildList => m_Children;

    public void BringToFront() => SiblingIndex = int.MaxValue;

    /// <summary>Moves the node to the end of another's children, or to the top of the scene.</summary>
    /// <param name="keepWorld">Keeps the position, depth, rotation and scale in the world instead of the local ones.</param>
    public void SetParent(Node? parent, bool keepWorld = false)
    {
        parent ??= Stage.Root;
        if (IsGone || parent == Parent)
            return;
        if (parent.IsGone || parent.IsWithin(this))
            throw new InvalidOperationException($"'{Name}' can't become a child of '{parent.Name}'.");

        var (position, z, rotation, scale) = keepWorld ? (Position, WorldZ, Rotation, WorldScale) : default;
        Detach();
        Parent = parent;
        parent.m_Children.Add(this);
        RefreshRect();
        if (keepWorld)
            (Position, WorldZ, Rotation, WorldScale) = (position, z, rotation, scale);
        RefreshActivity();
    }

    /// <summary>Whether this node is <paramref name="ancestor"/> or lies beneath it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>The node at a path of child names such as "Top/Score".</summary>
    public Node? Child(string path) =>
        path.Split('/').Aggregate((Node?)this, (node, name) => node?.m_Children.Find(child => child.Name == name));

    /// <summary>The first node of that name at any depth beneath this one, active or not.</summary>
    public Node? Find(string name) => Descendants().FirstOrDefault(node => node.Name == name);

    /// <summary>Every node beneath this one, parents before their children.</summary>
    public IEnumerable<Node> Descendants()
    {
        var pending = new Stack<Node>(Enumerable.Reverse(m_Children));
        while (pending.TryPop(out var node))
        {
            yield return node;
            for (int i = node.m_Children.Count - 1; i >= 0; i--)
                pending.Push(node.m_Children[i]);
        }
    }

    /// <summary>Removes the node and all beneath it at the end of the frame.</summary>
    public void Destroy()
    {
        if (IsDoomed)
            return;
        IsDoomed = true;
        Stage.Doom(this);
    }

    public void Destroy(float afterSeconds) => Tween.Sequence(this).Pause(afterSeconds).Call(Destroy).Unkillable();

    public void DestroyChildren()
    {
        foreach (var child in m_Children)
            child.Destroy();
    }

    public override string ToString() => Parent?.Parent == null ? Name : $"{Parent}/{Name}";

    internal static Node CreateRoot() => new(isActiveInScene: true);

    internal void DestroyNow()
    {
        if (IsGone)
            return;

        Active = false;
        IsDoomed = IsGone = true;
        for (int i = m_Components.Count - 1; i >= 0; i = Math.Min(i, m_Components.Count) - 1)
            m_Components[i].End();
        while (m_Children.Count > 0)
            m_Children[^1].DestroyNow();
        KeepLastPlace();
        Detach();
    }

    void Detach()
    {
        Parent?.m_Children.RemoveAt(Parent.m_Children.LastIndexOf(this));
        Parent = null;
    }

    void RefreshActivity()
    {
        bool isActive = m_Active && !IsGone && (Parent?.IsActiveInScene ?? true);
        if (isActive == IsActiveInScene)
            return;

        IsActiveInScene = isActive;
        for (int i = 0; i < m_Components.Count; i++)
            m_Components[i].RefreshActivity();
        for (int i = 0; i < m_Children.Count; i++)
        {
            var child = m_Children[i];
            child.RefreshActivity();
            // A handler may have moved children away; going over the others again is harmless.
            if (i >= m_Children.Count || m_Children[i] != child)
                i = -1;
        }
    }
}
