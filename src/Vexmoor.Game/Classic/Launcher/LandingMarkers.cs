/*
 * Turns a traced ShotPath into marker nodes taken from two pools, and gives them back when the aim
 * changes. Show compares the aim with the one it drew last, calls Hide, and then picks the pool by
 * the kind of content. Both branches go through Mark, which records each node in m_Shown. Hide
 * works from that list alone, so a marker shown without Mark would stay on screen.
 */
using Vexmoor.Classic.Boosters;
using Vexmoor.Classic.Field;
using Vexmoor.Classic.Rules;
using static Vexmoor.Data.Levels.Classic.LevelConfigInfo;

namespace Vexmoor.Classic.Launcher;

/// <summary>Marks the place where a bubble will land, or the places that a booster or the bomb will destroy.</summary>
public sealed class LandingMarkers(GameObjectPool shootNormalEffectPool, GameObjectPool shootAreaEffectPool)
{
    const float SameAimDegrees = 5;

    readonly List<Node> m_Shown = [];
    Vector2 m_Target;
    float m_Angle;

    public void Show(ShotPath path, float angle, IShootable? content)
    {
        // The angle is compared with that of the last redraw, so slow drift adds up: after 90
        // degrees, 94 keeps the markers and 95 redraws them. The empty list check lets the same
        // aim appear again after Hide.
        if (m_Shown.Count > 0 && path.Target == m_Target && MathF.Abs(angle - m_Angle) < SameAimDegrees)
            return;

        Hide();
        (m_Target, m_Angle) = (path.Target, angle);
        if (!path.HasTarget)
            return;
        if (content is Bubble bubble)
            ShowNormalArea(bubble.color);
        else if (content is MagicItem item)
            ShowEffectArea(item.GetRemovePoses([.. path.Points], m_Target));
    }

    public void Hide()
    {
        foreach (var marker in m_Shown)
            marker.Get<GameObjectPoolElement>()!.Disable();
        m_Shown.Clear();
    }

    public static Node NormalTemplate() => new Node("LandingMarker").With(new Throb(turnRate: -60)).Containing(
        new Node("blink").With(new SpriteRenderer("classic/LandingFill")),
        new Node("Ring").With(new SpriteRenderer("classic/LandingRing")));

    public static Node AreaTemplate() => new Node("AreaMarker").With(new Throb(turnRate: 0)).With(new SpriteRenderer("classic/AreaMarker"));

    /// <summary>
    /// Only the first child, the blink fill in NormalTemplate, takes the colour, so the order of
    /// children there matters.
    /// </summary>
    void ShowNormalArea(BubbleColor color) => Mark(shootNormalEffectPool, m_Target)?.Children[0].Tint = ColorManager.GetColor(color);

    void ShowEffectArea(IEnumerable<Vector2> places)
    {
        foreach (var place in places)
            Mark(shootAreaEffectPool, place);
    }

    Node? Mark(GameObjectPool pool, Vector2 place)
    {
        var marker = pool.Show(ClassicMapGrid.GetWorldRenderPosFromLogicPos(place));
        if (marker != null)
            m_Shown.Add(marker);
        return marker;
    }

    /// <summary>Pulses and turns by the clock, so that all markers keep step and moving one starts no tween.</summary>
    sealed class Throb(float turnRate) : Component, ILateUpdatable
    {
        public void LateUpdate()
        {
            // The scale swings between 0.91 and 1.01.
            Node.Flex = new Vector2(0.96f + 0.05f * (float)Math.Sin(Time.Now * 9));
            Node.LocalRotation = (float)(Time.Now * turnRate % 360);
        }
    }
}
