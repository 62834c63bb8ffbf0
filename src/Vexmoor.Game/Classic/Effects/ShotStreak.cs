/*
 * Draws a fading two-line trail behind a flying bubble. Bubble.CoFly takes a node from a pool for
 * each leg and calls Draw, which animates both lines and then disables the node through its
 * GameObjectPoolElement, a component that must be on the node beforehand.
 */
using Vexmoor.Classic.Field;
using static Vexmoor.Data.Levels.Classic.LevelConfigInfo;

namespace Vexmoor.Classic.Effects;

/// <summary>The wake of a shot along one leg of its path. A leg takes two frames, so it is the wake that the eye follows.</summary>
public sealed class ShotStreak(LineRenderer halo, LineRenderer core) : Component
{
    const float Seconds = 0.26f, HaloWidth = 0.42f, CoreWidth = 0.16f, HaloAlpha = 0.55f;

    public static Node Template()
    {
        var node = new Node("Streak").Sorted(DrawOrder.AimLine - DrawOrder.Effect);
        return node.With(new ShotStreak(node.Add(new LineRenderer { IsAdditive = true }), node.Add(new LineRenderer())));
    }

    public void Draw(Vector2 from, Vector2 to, BubbleColor color)
    {
        halo.Color = ColorManager.GetParticleColor(color).WithAlpha(HaloAlpha);
        // Sets the first frame at once, so a reused node does not appear with its last points and
        // zero alpha.
        Show(0);
        Tween.Over(Node, Seconds, Show).Then(Node.Require<GameObjectPoolElement>().Disable);

        void Show(float progress)
        {
            // Squaring makes the tail start slowly: at half time it has covered a quarter of the
            // leg, while the width is down to half and the alpha to 0.75.
            var tail = Vector2.Lerp(from, to, progress * progress);
            Stretch(halo, tail, to, HaloWidth * (1 - progress));
            Stretch(core, tail, to, CoreWidth * (1 - progress));
            Node.Alpha = 1 - progress * progress;
        }
    }

    static void Stretch(LineRenderer line, Vector2 from, Vector2 to, float width)
    {
        line.Points.Clear();
        line.Points.AddRange(from, to);
        line.Width = width;
    }
}
