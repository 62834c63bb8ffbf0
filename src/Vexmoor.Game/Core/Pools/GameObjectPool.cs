namespace Vexmoor.Core.Pools;

/// <summary>Keeps inactive copies of one template ready, so that short-lived effects aren't built anew each time.</summary>
public sealed class GameObjectPool(Func<Node> template) : Component
{
    readonly Queue<GameObjectPoolElement> m_Waiting = [];

    /// <summary>How many copies a fill makes, and the most that the pool keeps.</summary>
    public int capacity { get; init; } = 10;

    public bool loadOnStart { get; init; } = true;

    public bool createNewWhenNotEnough { get; init; } = true;

    /// <summary>The parent of the copies; the pool's own node when unset.</summary>
    public Node? objParent { get; init; }

    public bool isLoaded { get; set; }

    /// <summary>How many copies are waiting.</summary>
    public int count => m_Waiting.Count;

    /// <summary>Fills the pool. Copies that were waiting are forgotten, not destroyed.</summary>
    public void LoadObjs()
    {
        isLoaded = true;
        m_Waiting.Clear();
        for (int i = 0; i < capacity; i++)
            m_Waiting.Enqueue(CreateCopy());
    }

    /// <summary>Hands out an inactive copy; the caller places it, activates it and later disables its element.</summary>
    public GameObjectPoolElement? GetElement()
    {
        while (m_Waiting.TryPeek(out var front) && front.Node.IsDoomed)
            m_Waiting.Dequeue();
        var element = m_Waiting.TryDequeue(out var waiting) ? waiting : createNewWhenNotEnough ? CreateCopy() : null;
        element?.Launch(this);
        return element;
    }

    public Node? GetObj() => GetElement()?.Node;

    /// <returns>False when there is no room for the copy.</returns>
    internal bool TakeBack(GameObjectPoolElement element)
    {
        if (IsGone || objParent is { IsGone: true } || count >= capacity)
            return false;
        element.Node.SetParent(objParent ?? Node);
        m_Waiting.Enqueue(element);
        return true;
    }

    protected override void Start()
    {
        if (loadOnStart && !isLoaded)
            LoadObjs();
    }

    protected override void OnDestroy()
    {
        while (m_Waiting.TryDequeue(out var element))
            element.Node.Destroy();
    }

    GameObjectPoolElement CreateCopy()
    {
        var element = template().Hidden().Under(objParent ?? Node).Must<GameObjectPoolElement>();
        element.IsWaiting = true;
        return element;
    }
}
