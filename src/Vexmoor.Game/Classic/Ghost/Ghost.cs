/*
 * Declares what a ghost offers the field: a grid position that starts out invalid and is set from
 * within the class or its subclasses, coroutines for the climb and the win, and two fades.
 */
using Vexmoor.Classic.Field;

namespace Vexmoor.Classic.Ghosts;

/// <summary>The ghost that climbs through the empty places of the field.</summary>
public abstract class Ghost : Component
{
    public const float kGhostParentHeight = 1.5f;

    public Vector2 currentGridPos { get; protected set; } = ClassicMapGrid.mInvalidGridlogicPos;

    public static Ghost Create(Node parent) => DynamicResourceManager.Create("Ghost", parent).Require<Ghost>();

    public abstract IEnumerator<Wait> MoveUp(CallFunc? callback);

    public abstract IEnumerator<Wait> RunWinAction();

    public abstract void RunFadeOut();

    public abstract void RunFadeIn();
}
