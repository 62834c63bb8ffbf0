/*
 * Builds the win animation of one centre star as a single tween sequence. CenterStarMoveToStar
 * measures the star's distance from the centre once, and Orbit and PoseAngle turn it into the
 * round trip and the posing spot. The star's index widens the spiral, shifts the pose and
 * lengthens the wait.
 */
namespace Vexmoor.Spin.Stars;

public sealed partial class StarMgr
{
    const int OrbitSteps = 36;
    const float OrbitWidening = 1.2f, SpiralGap = 0.4f, FanOut = 6;

    /// <summary>Frees a star: it circles the centre, poses, and darts to its place on the screen.</summary>
    public static void CenterStarMoveToStar(int index, Node destination, float delay, Action? arrived)
    {
        // An index without a star ends here, with no flight and no call of arrived.
        if (GetStar(index) is not { Node: var node } star)
            return;
        var center = mInstance!.mMapCenter!.Node.Position;
        float radius = OrbitWidening * Vector2.Distance(node.Position, center);
        var pose = center + Maths.Direction(PoseAngle(index, mInstance.mStarList.Count)) * FanOut * radius;

        star.Cheer();
        node.Sorted(SortLayer.Overlay);
        Tween.Sequence(node)
            .Pause(delay)
            .Append(node.MoveThrough(Orbit(node, index, center, radius), 0.8f)).Join(node.ScaleTo(1, 0.8f)).Join(node.RotateTo(360, 0.8f))
            .Append(node.MoveTo(pose, 0.3f))
            .Pause(0.5f + index * 0.2f)
            .Call(() => GameEntry.Sound.PlaySound(Constant.Sound.StarFly))
            .Append(node.MoveTo(destination.Position, 0.5f, Ease.InQuad)).Join(node.ScaleTo(0.1f, 0.5f, Ease.InQuad))
            .Call(() => ScoreBar.PlayStarParticle(index))
            .Then(arrived);
    }

    /// <summary>
    /// Three stars pose at 135, 90 and 45 degrees; a lone star takes 90, which also avoids a
    /// division by zero.
    /// </summary>
    static float PoseAngle(int index, int starCount) => starCount > 1 ? 135 - 90f * index / (starCount - 1) : 90;

    // A circle for the first star and ever wider spirals for the others.
    static Vector2[] Orbit(Node star, int index, Vector2 center, float radius)
    {
        float start = (star.Position - center).Angle(), scale = star.LocalScale.X;
        // The 37 points bring the last one back to the starting angle. With index 2 and scale 0.5
        // the radius factor grows from 1.4 to 1.8.
        return
        [
            .. from step in Enumerable.Range(0, OrbitSteps + 1)
               let turn = (float)step / OrbitSteps
               select center + Maths.Direction(start + 360 * turn) * radius * (1 + float.Lerp(scale, 1, turn) * SpiralGap * index),
        ];
    }
}
