namespace Vexmoor.Core.Pools;

/// <summary>Rides on each pooled copy and knows the way back. The pool adds it where the template has none.</summary>
public sealed class GameObjectPoolElement : Component
{
    GameObjectPool? m_Pool;

    internal bool IsWaiting { get; set; }

    public void Launch(GameObjectPool pool) => (m_Pool, IsWaiting) = (pool, false);

    /// <summary>Gives the copy back, or destroys it when no pool wants it. Giving it back twice does no harm.</summary>
    public void Disable()
    {
        if (IsWaiting || Node.IsDoomed)
            return;
        // Deactivating runs other components' handlers, which may give the copy back themselves.
        IsWaiting = true;
        Node.Active = false;
        if (m_Pool?.TakeBack(this) != true)
            Node.Destroy();
        m_Pool = null;
    }
}
