/*
 * Takes an entity from request to pool and back. ShowEntity holds the id in m_Loading until the
 * template arrives, then its local Show spawns or creates the entity and files it in m_Shown.
 * HideEntity undoes either stage, and returns a shown entity to the pool it came from. Update runs
 * only what is in m_Shown.
 */
namespace Vexmoor.Framework.Entities;

/// <summary>Shows, hides, attaches and updates entities.</summary>
public sealed class EntityComponent : FrameworkComponent, IUpdatable
{
    readonly OrderedDictionary<int, EntityLogic> m_Shown = [];
    readonly HashSet<int> m_Loading = [];
    readonly List<EntityLogic> m_Updating = [];

    static EventComponent Events => ComponentRegistry.Get<EventComponent>();

    static ObjectPoolComponent Pool => ComponentRegistry.Get<ObjectPoolComponent>();

    public EntityLogic? GetEntity(int entityId) => m_Shown.TryGetValue(entityId, out var entity) ? entity : null;

    /// <summary>Begins to load an entity, which is shown in a later update; an event tells how that went.</summary>
    public void ShowEntity<T>(int entityId, string assetName, string groupName, int priority, object? userData) where T : EntityLogic, new()
    {
        // HashSet.Add both tests and reserves the id, so a second request is refused while the
        // first is still loading.
        if (m_Shown.ContainsKey(entityId) || !m_Loading.Add(entityId))
            throw new ArgumentException($"The entity id {entityId} is taken.");

        ComponentRegistry.Get<ResourceComponent>().LoadTemplate(assetName, priority, Show, reason =>
        {
            if (m_Loading.Remove(entityId))
                Events.Fire(this, new ShowEntityFailureEventArgs(entityId, reason, userData));
        });

        void Show(Func<Node> create)
        {
            // Hiding an entity that is still loading takes its id out of m_Loading, so a missing
            // id means that nothing should be shown.
            if (!m_Loading.Remove(entityId))
                return;

            // The key holds the group and the type as well as the asset, so a reused entity is a T
            // and its GroupNode still fits.
            string poolName = $"{assetName} {groupName} {typeof(T)}";
            var entity = Pool.Spawn<T>(poolName);
            if (entity == null)
            {
                var group = Node.Child(groupName) ?? new Node(groupName, Node);
                entity = create().Under(group).Add(new T { Id = entityId, PoolName = poolName, GroupNode = group });
                entity.OnInit(userData);
            }
            // A reused entity still bears the id of its last showing until this assignment.
            m_Shown.Add(entity.Id = entityId, entity);
            entity.OnShow(userData);
            Events.Fire(this, new ShowEntitySuccessEventArgs(entity, userData));
        }
    }

    /// <summary>Hides an entity with all that are attached to it, or keeps it from showing if it is still loading.</summary>
    public void HideEntity(int entityId, object? userData = null)
    {
        if (m_Loading.Remove(entityId) || !m_Shown.Remove(entityId, out var entity))
            return;

        // The copy is needed because each nested call removes from m_Shown. Attached entities go
        // first, so each is detached before its owner is hidden and pooled.
        foreach (var child in m_Shown.Values.Where(other => other.Owner == entity).ToList())
            HideEntity(child.Id, userData);
        Detach(entity, userData);
        entity.OnHide(Runtime.IsQuitting, userData);
        entity.OnRecycle();
        Pool.Unspawn(entity.PoolName, entity);
    }

    public void HideAllEntities()
    {
        m_Loading.Clear();
        // Hiding an owner also hides what is attached to it. If 2 hangs on 1, hiding 1 removes
        // both, and the later call for 2 finds nothing and returns.
        m_Shown.Keys.ToList().ForEach(entityId => HideEntity(entityId));
    }

    /// <param name="parentPath">The owner's child to hang it on; the owner itself when there is no such child.</param>
    public void AttachEntity(EntityLogic child, int ownerId, string? parentPath = null, object? userData = null)
    {
        var owner = GetEntity(ownerId) ?? throw new ArgumentException($"There is no entity {ownerId}.");
        var parent = (string.IsNullOrEmpty(parentPath) ? null : owner.Node.Child(parentPath)) ?? owner.Node;
        // Leaving the former owner first keeps an entity to one owner and gives the old one its
        // OnDetached.
        Detach(child, userData);
        child.Owner = owner;
        owner.OnAttached(child, parent, userData);
        child.OnAttachTo(owner, parent, userData);
    }

    public void Update()
    {
        // Updates may show or hide entities, so the pass runs over a copy; an entity shown during
        // it waits for the next update.
        for (int i = 0; i < m_Shown.Count; i++)
            m_Updating.Add(m_Shown.GetAt(i).Value);
        foreach (var entity in m_Updating)
        {
            // Skips an entity that an earlier one in this pass has hidden.
            if (GetEntity(entity.Id) == entity)
                Log.Guard(static entity => entity.OnUpdate(Time.Delta, Time.RealDelta), entity);
        }
        m_Updating.Clear();
    }

    protected override void Awake() => Runtime.Quitting += HideAllEntities;

    static void Detach(EntityLogic child, object? userData)
    {
        if (child.Owner is not { } owner)
            return;
        // Cleared before the callbacks, so they already see the child without an owner.
        child.Owner = null;
        owner.OnDetached(child, userData);
        child.OnDetachFrom(owner, userData);
    }
}
