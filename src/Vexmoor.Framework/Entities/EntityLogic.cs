/*
 * Defines the callbacks through which EntityComponent drives an entity. OnInit runs once, on
 * creation; each showing then goes through OnShow, OnUpdate, OnHide and OnRecycle. The base
 * methods switch the node on and off and move it between parents, so an override that leaves out
 * the base call must do that itself.
 */
namespace Vexmoor.Framework.Entities;

/// <summary>The behaviour of an entity: an object that is shown and hidden by id, and kept for reuse in between.</summary>
public abstract class EntityLogic : Component
{
    /// <summary>
    /// Changes with each showing, so a kept reference may later stand for another id.
    /// </summary>
    public int Id { get; internal set; }

    /// <summary>The entity that this one is attached to.</summary>
    public EntityLogic? Owner { get; internal set; }

    internal string PoolName { get; set; } = "";

    /// <summary>
    /// Set on creation; OnDetachFrom puts the node back under it.
    /// </summary>
    internal Node GroupNode { get; set; } = null!;

    protected internal virtual void OnInit(object? userData) { }

    protected internal virtual void OnRecycle() { }

    protected internal virtual void OnShow(object? userData) => Node.Active = true;

    protected internal virtual void OnHide(bool isShutdown, object? userData) => Node.Active = false;

    protected internal virtual void OnAttached(EntityLogic child, Node parent, object? userData) { }

    protected internal virtual void OnDetached(EntityLogic child, object? userData) { }

    protected internal virtual void OnAttachTo(EntityLogic owner, Node parent, object? userData) => Node.SetParent(parent);

    protected internal virtual void OnDetachFrom(EntityLogic owner, object? userData) => Node.SetParent(GroupNode, keepWorld: true);

    protected internal virtual void OnUpdate(float elapseSeconds, float realElapseSeconds) { }
}

public sealed record ShowEntitySuccessEventArgs(EntityLogic Entity, object? UserData) : GameEventArgs<ShowEntitySuccessEventArgs>;

public sealed record ShowEntityFailureEventArgs(int EntityId, string ErrorMessage, object? UserData) : GameEventArgs<ShowEntityFailureEventArgs>;
