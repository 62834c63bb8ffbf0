using Vexmoor.Classic.Field;
using Vexmoor.Classic.Rules;
using static Vexmoor.Classic.Rules.Battle;

namespace Vexmoor.Classic.Ghosts;

/// <summary>The ghost that waits below the bubbles and climbs as high as it can at the start of every round.</summary>
public sealed partial class Ghost : Component, IUpdatable
{
    /// <summary>How much lower the field hangs in a ghost's level, to leave it room above the top row.</summary>
    public const float kGhostParentHeight = 1.5f;

    /// <summary>The field keeps room for this many rows, however few it has left.</summary>
    public const int FewestRows = 6;

    const int RowsBelow = 8, RowsBelowNearTop = 3;
    const float SlowestStep = 0.3f, FastestStep = 0.2f, StepSpeedUp = 0.01f, LastStepSeconds = 1, TurnSeconds = 1, MostTilt = 30;
    const float RiseSeconds = 0.8f, CheerSeconds = 1.5f, LingerSeconds = 2.5f;
    const float FadedAlpha = 0.3f, FadeSeconds = 0.2f;

    float m_FadeFrom, m_FadeTo = 1, m_FadeProgress = 1;
    Tween? m_Turn;

    /// <summary>The invalid position until the ghost has been placed.</summary>
    public Vector2 currentGridPos { get; private set; } = ClassicMapGrid.mInvalidGridlogicPos;

    /// <summary>The first row that lies too far below the ghost to stay on the field.</summary>
    public int targetRowCount => (int)currentGridPos.Y switch
    {
        < 0 => int.MaxValue,
        >= RowsBelow and var row => row + RowsBelow,
        var row => Math.Max(row + RowsBelowNearTop, FewestRows),
    };

    public static Ghost Create(Node parent) => DynamicResourceManager.Create("Ghost", parent).Require<Ghost>();

    public EmptyGridPath? GetBestEmptyGridPath() => GhostPathSearch.FindBest(currentGridPos, Box.rowCount, Box.grids.ContainsKey);

    public IEnumerator<Wait> MoveUp(CallFunc? callback)
    {
        Place();
        if (GetBestEmptyGridPath()?.poses is { } way && (way.Count > 1 || way[0] != currentGridPos))
        {
            GameEntry.Sound.PlaySound(Constant.Sound.GhostMoan);
            m_Animator.Play(Flying);
            foreach (var (step, place) in way.Index())
            {
                yield return StepTo(place, step, isLast: step == way.Count - 1);
                currentGridPos = place;

                // The field is refitted first: once the goal is reached, the win is already clearing it.
                Box.RefreshGridsInfo(null, force: false)?.Invoke();
                Controller.RefreshTarget();
            }
            m_Animator.Play(Floating);
        }
        callback?.Invoke();
    }

    public IEnumerator<Wait> RunWinAction()
    {
        m_Animator.Play(Floating);
        Node.MoveLocalTo(new Vector2(0, Node.LocalPosition.Y + 1), RiseSeconds, Ease.InOutQuad);
        yield return Box.Node.MoveLocalBy(-Vector2.UnitY, RiseSeconds, Ease.InOutQuad);
        Cheer();
        yield return Wait.Seconds(CheerSeconds);
        Node.FadeTo(0, LingerSeconds, Ease.InQuart).Then(() => Node.Active = false);
    }

    /// <summary>Makes way for the eye while the player aims at the ghost's place.</summary>
    public void RunFadeOut() => Fade(FadedAlpha);

    public void RunFadeIn() => Fade(1);

    // Not a tween, since aiming allocates nothing.
    public void Update()
    {
        if (m_FadeProgress >= 1)
            return;
        m_FadeProgress = MathF.Min(m_FadeProgress + Time.Delta / FadeSeconds, 1);
        Node.Alpha = float.Lerp(m_FadeFrom, m_FadeTo, m_FadeProgress);
    }

    protected override void Start() => Place();

    void Place()
    {
        if (!ClassicMapGrid.IsInvalid(currentGridPos))
            return;
        currentGridPos = new Vector2(BattleMeta.bubblesCountPerRow / 2, Box.rowCount);
        Node.LocalPosition = ClassicMapGrid.GetRenderPosFromLogicPos(currentGridPos);
    }

    Tween StepTo(Vector2 place, int step, bool isLast)
    {
        var target = ClassicMapGrid.GetRenderPosFromLogicPos(place);
        float lean = MathF.Abs(RotationHelper.Vector2AngleInDegree(target - Node.LocalPosition)) - 90;
        var ease = isLast ? Ease.OutBack : Ease.Linear;
        m_Turn?.Kill();
        m_Turn = Node.RotateTo(isLast || place == currentGridPos ? 0 : Math.Clamp(lean, -MostTilt, MostTilt), TurnSeconds, ease);
        return Node.MoveLocalTo(target, isLast ? LastStepSeconds : MathF.Max(SlowestStep - StepSpeedUp * step, FastestStep), ease);
    }

    void Fade(float alpha)
    {
        if (alpha != m_FadeTo)
            (m_FadeFrom, m_FadeTo, m_FadeProgress) = (Node.Alpha, alpha, 0);
    }
}
