using Vexmoor.Classic.Boosters;
using Vexmoor.Classic.Field;
using Vexmoor.Data.Replay;
using static Vexmoor.Classic.Rules.Battle;

namespace Vexmoor.Classic.Launcher;

public sealed partial class BubbleShooter : IUpdatable
{
    const int LastShootGuideLevel = 4;
    const float LeastDragPixels = 1;
    const float RecoilAmount = -0.1f;

    readonly ShotPath m_Path = new();

    /// <summary>The direction of the last aim.</summary>
    public Vector2 shooterDirection { get; private set; } = Vector2.UnitY;

    /// <summary>The shots in a row that left the level's free booster unused.</summary>
    public int freeItemContinuoursUnusedCount { get; set; }

    public bool IsAiming => m_Path.Points.Count > 0;

    static bool AcceptsPlayer => Controller.IsPlaying && ReplayMgr.Instance.mode != ReplayMgr.Mode.Replay;

    /// <summary>
    /// A bomb or a booster may go while a turn plays out, but a bubble waits for the field to settle, also one that a swap has
    /// brought in front of a bomb that arrived during the turn.
    /// </summary>
    bool CanFire => CurrentSlot.IsReady && (CurrentSlot.bubble is not Bubble || Controller.processCount == 0);

    public void OnPointerDown(PointerEvent pointer)
    {
        // The guide must have put its own aim away before this touch draws one.
        if (Controller.isGuide && GameEntry.MJLevel.CurrentLevelId <= LastShootGuideLevel)
            GameEntry.Event.FireNow(this, new StopShootGuideEventArgs());
        AimAt(pointer.Position);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (pointer.Delta.Length() >= LeastDragPixels)
            AimAt(pointer.Position);
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (AcceptsPlayer && CanFire && IsAiming)
            Shoot();
        else
            HideNormalPoint();
    }

    public void RefreshShootPathForGuide(Vector2 direction) => RefreshShootPath(direction);

    /// <summary>Keeps a resting finger's aim true while the field glides under it.</summary>
    public void Update()
    {
        if (!IsAiming || !Box.IsScrolling)
            return;
        Markers.Hide();
        RefreshShootPath(shooterDirection);
    }

    public void ClearShootPath()
    {
        m_Path.Clear();
        UpdateLineRenderer();
    }

    public void HideNormalPoint() => ClearShootPath();

    /// <summary>Fires the current slot's content along the traced path. A booster without a target stays where it is.</summary>
    public void Shoot()
    {
        var slot = CurrentSlot;
        if (slot.bubble is not { } content || (content is SubMagicItem && !m_Path.HasTarget))
        {
            ClearShootPath();
            return;
        }

        if (content is not SubMagicItem)
            Controller.DecreaseRemaindBubble();
        if (Controller.tutorialLevelMagicItemType is not 0 and var freeType)
            freeItemContinuoursUnusedCount = (content as SubMagicItem)?.type == freeType ? 0 : freeItemContinuoursUnusedCount + 1;

        var (path, target) = (m_Path.Points.ToArray(), m_Path.Target);
        if (m_Path.HasTarget && content is not ItemRocketSkill)
            path[^1] = ClassicMapGrid.GetWorldRenderPosFromLogicPos(target);

        GameEntry.Sound.PlaySound(Constant.Sound.Shoot);
        // The flight counts as part of the turn: a bomb can be fired while an earlier shot is still playing out.
        Controller.BeforeProcess();
        content.Launch(path, target);
        slot.bubble = null;
        ReplayMgr.Instance.RecordShoot(path, target);
        ClearShootPath();
        bubbleChanger.Punch(RecoilAmount);
    }

    public void ReplayShoot(Vector2[] pathPoints, Vector2 target)
    {
        m_Path.Set(pathPoints, target);
        Shoot();
    }

    void AimAt(Vector2 worldPoint)
    {
        if (AcceptsPlayer && CanFire)
            RefreshShootPath((worldPoint - Node.Position).Normalized());
    }

    void RefreshShootPath(Vector2 direction)
    {
        shooterDirection = direction;
        if (CurrentSlot.bubble is { } content)
            m_Path.Trace(Node.Position, direction, content);
        else
            m_Path.Clear();
        UpdateLineRenderer();
    }

    void UpdateLineRenderer()
    {
        m_Behaviour.ShowPath(m_Path.Points);
        Markers.Show(m_Path, shooterDirection.Angle(), CurrentSlot.bubble);
        if (IsAiming && CurrentSlot.bubble is ItemRocketSkill)
            magicItemSlot.Node.LocalRotation = shooterDirection.Angle() - 90;

        if (Controller.ghost is not { } ghost)
            return;
        if (m_Path.HasTarget && m_Path.Target == ghost.currentGridPos)
            ghost.RunFadeOut();
        else
            ghost.RunFadeIn();
    }
}
