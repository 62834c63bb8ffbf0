/*
 * Fits the board's root node to the remaining tiles and lets the player zoom and drag it. Zoom and
 * drag only write a target scale and position; EaseRoot, called from each OnUpdate, moves the root
 * towards them. While IsAutoAnchor is on, AdjustScaleAndPosition overwrites the targets with the
 * viewport's fit.
 */
namespace Vexmoor.Tiles.Layers;

public sealed partial class MJGameBoard
{
    const float EasingPerFrame = 0.2f;
    const float ScaleTolerance = 0.01f;

    readonly BoardViewport m_Viewport = new();
    float m_RootTargetScale = 1;
    Vector2 m_RootTargetPosition;

    /// <summary>Whether the view follows the tiles by itself.</summary>
    public bool IsAutoAnchor { get; private set; }

    public void SetAutoAnchor(bool isAutoAnchor)
    {
        IsAutoAnchor = isAutoAnchor;
        if (isAutoAnchor)
            AdjustScaleAndPosition(bForce: false);
        else
            ActionDisableAutoAnchor?.Invoke();
    }

    public void AdjustScaleAndPosition(bool bForce)
    {
        m_Viewport.Measure(m_ActiveTileList.ConvertAll(tile => tile.Home), Node.Size);
        if (IsAutoAnchor)
            (m_RootTargetScale, m_RootTargetPosition) = (m_Viewport.FitScale, m_Viewport.FitPosition);
        // InitLevel forces the fit with auto anchor on, so the targets agree and EaseRoot doesn't
        // pull the root away again.
        if (bForce)
            m_Root.Scaled(m_Viewport.FitScale).LocalPosition = m_Viewport.FitPosition;
    }

    /// <summary>Zooms about a point of the board's rectangle; the first attempt only takes the view off its automatic anchor.</summary>
    public void HandleZoom(float zoomFactor, Vector2 zoomCentre, Vector2 centreMove)
    {
        if (IsAutoAnchor)
        {
            SetAutoAnchor(false);
            return;
        }

        float scale = m_Root.LocalScale.X;
        m_RootTargetScale = Math.Clamp(scale * zoomFactor, m_Viewport.MinScale, m_Viewport.MaxScale);
        // Keeps the point under zoomCentre in place: from scale 1 to 1.5 about x = 100, a root at
        // 0 goes to 100 + 1.5 * (0 - 100) = -50. The limit reads m_RootTargetScale, so that is set
        // first.
        m_RootTargetPosition = LimitRootPosition(centreMove + zoomCentre + m_RootTargetScale / scale * (m_Root.LocalPosition - zoomCentre));
    }

    public void HandleDrag(Vector2 move) => m_RootTargetPosition = LimitRootPosition(m_Root.LocalPosition + move);

    public Vector2 LimitRootPosition(Vector2 target) => m_Viewport.LimitPosition(target, m_RootTargetScale);

    void EaseRoot()
    {
        // Each call covers a fifth of the remaining way: a gap of 100 becomes 80, then 64. Within
        // the tolerances the root rests.
        float scale = m_Root.LocalScale.X;
        if (MathF.Abs(m_RootTargetScale - scale) > ScaleTolerance)
            m_Root.Scaled(float.Lerp(scale, m_RootTargetScale, EasingPerFrame));
        if (Vector2.DistanceSquared(m_RootTargetPosition, m_Root.LocalPosition) > 1)
            m_Root.LocalPosition = Vector2.Lerp(m_Root.LocalPosition, m_RootTargetPosition, EasingPerFrame);
    }
}
