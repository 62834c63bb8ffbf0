using Vexmoor.Classic.Ghosts;
using Vexmoor.Classic.Rules;
using static Vexmoor.Classic.Rules.Battle;
using static Vexmoor.Data.Levels.Classic.LevelConfigInfo;

namespace Vexmoor.Classic.Field;

public sealed partial class BubbleBox
{
    /// <summary>The room that the playing area keeps below the last row.</summary>
    public const float kBottomAreaHeight = 6;
    public const float topUiHeight = 0.6f;
    public const float HalfWidth = BattleMeta.bubblesCountPerRow * BattleMeta.bubbleRadius;

    const float Floor = -ShootModeCtrlComponent.ScreenHeightInShooterGame / 2;
    const float WallThickness = 1;
    const float ScrollSeconds = 1;

    Tween? m_Scroll;

    public BoxCollider leftSideCollider { get; private set; } = null!;

    public BoxCollider rightSideCollider { get; private set; } = null!;

    public BoxCollider upSideCollider { get; private set; } = null!;

    public bool IsScrolling => m_Scroll is { IsDone: false };

    /// <summary>The height of the playing area: the rows and the room below them, but at least one screen.</summary>
    public float height => MathF.Max(
        BattleMeta.bubbleRadius * (2 + ClassicMapGrid.kSqr3 * (rowCount - 1)) + kBottomAreaHeight + Headroom,
        ShootModeCtrlComponent.ScreenHeightInShooterGame);

    /// <summary>
    /// Fits the walls to the rows. Animated, it answers the action that scrolls the field to its new place and calls back.
    /// </summary>
    public CallFunc? RefreshColliders(bool animate, CallFunc? callback, bool force)
    {
        if (Controller.HasGoal(LevelMode.SendGhostToTop))
            KeepRowsNearGhost();

        float top = height - topUiHeight;
        leftSideCollider.Size = rightSideCollider.Size = new Vector2(WallThickness, height);
        leftSideCollider.Offset = new Vector2(-WallThickness, height) / 2;
        rightSideCollider.Offset = new Vector2(WallThickness, height) / 2;
        upSideCollider.Offset = new Vector2(0, top + WallThickness / 2);

        if (!animate)
        {
            gridsContaner.LocalPosition = RestingPlace;
            return null;
        }
        return force || gridsContaner.LocalPosition != RestingPlace ? () => Scroll(callback) : callback;
    }

    Vector2 RestingPlace => new(0, Floor + height - topUiHeight);

    // The place is read when the scroll begins, since the rows may have been recounted after it was prepared.
    void Scroll(CallFunc? callback)
    {
        m_Scroll?.Kill();
        m_Scroll = gridsContaner.MoveLocalTo(RestingPlace, ScrollSeconds, Ease.Linear);
        if (callback != null)
            Controller.CallDelay(ScrollSeconds, callback);
    }

    /// <summary>Gives up the rows far below the ghost. The shield sheds their cells and whatever hung on them.</summary>
    void KeepRowsNearGhost()
    {
        rowCount = Math.Min(Math.Max(rowCount, Ghost.FewestRows), Controller.ghost?.targetRowCount ?? int.MaxValue);

        foreach (var below in grids.Values.Where(grid => grid.Row >= rowCount).ToList())
        {
            RemoveGrid(below);
            Controller.shield.AddWillDropGrid(below);
            foreach (var dependant in TakeLooseGrids(except: grid => grid.Row >= rowCount))
                Controller.shield.AddWillRelatedDropGrid(below, dependant);
        }
    }

    void BuildWalls()
    {
        leftSideCollider = new Node("LeftWall", Node).At(-HalfWidth, Floor).Add(new BoxCollider { Layer = ClassicLayers.SideWall });
        rightSideCollider = new Node("RightWall", Node).At(HalfWidth, Floor).Add(new BoxCollider { Layer = ClassicLayers.SideWall });
        upSideCollider = new Node("TopWall", Node).At(0, Floor)
            .Add(new BoxCollider { Layer = ClassicLayers.BubbleBoxTop, Size = new(2 * (HalfWidth + WallThickness), WallThickness) });
    }
}
