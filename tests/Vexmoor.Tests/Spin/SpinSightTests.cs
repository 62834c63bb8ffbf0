using Vexmoor.Core.Adaptation;
using Vexmoor.Data.Levels;
using Vexmoor.Data.Levels.Spin;
using Vexmoor.Playtesting.Level;
using Vexmoor.Playtesting.Spin;
using Vexmoor.Spin.Map;
using Vexmoor.Spin.Shooter;

namespace Vexmoor.Tests.Spin;

public class SpinSightTests
{
    // How near an edge a point may lie before the sweep can't tell the drawn pictures from the reader's bound: two pixels, the width
    // of the soft rim around a ball's outline.
    const float Undecided = 2f / Screen.PixelsPerUnit;

    static readonly int[] s_Levels = [1, 600, 2013];

    // What the player sees of the field is measured on the screen of a level: between the side walls, under the top wall, and above
    // the launcher and the bar of items. Then the clusters of real levels are moved over the whole screen, and each place is read as
    // a file: the reader takes it exactly where the centre's body and every ball are drawn wholly in sight.
    [Fact]
    public void ALevelIsReadExactlyWhereItsCentreAndItsBallsAreInSight()
    {
        using var game = LevelPlay.Start(Saves.AtSpinLevel(10));
        game.Step(120);
        var (sight, centreReach, ballReach) = Measure();
        Assert.Equal((-Camera.HalfWidth, Camera.HalfWidth, Walls.DefaultTop), (sight.Min.X, sight.Max.X, sight.Max.Y));
        Assert.InRange(sight.Min.Y, SpinShooter.Top - Undecided, SpinShooter.Top);
        Assert.True(BottomOf(Stage.Find("Top")!) >= sight.Max.Y, "The bar at the top hangs over the field.");

        int read = 0, refused = 0;
        foreach (int levelId in s_Levels)
        {
            var file = LevelJson.ParseObject(GameEntry.Level.LoadLevelFileJson(levelId)!);
            var balls = SpinLevelFile.Read(file.ToJsonString()).ballList
                .Select(ball => RingGeometry.Position(new BallSlot(ball.mLayer, ball.mPhase, ball.mIndex)) * UIAdapter.ScaleRatio).ToList();
            for (float x = -3.61f; x <= 3.6f; x += 0.1f)
            {
                for (float y = -6.21f; y <= 4.2f; y += 0.1f)
                {
                    var centre = new Vector2(x, y);
                    float margin = balls.Select(ball => Margin(sight, centre + ball, ballReach))
                        .Append(Margin(sight, centre, centreReach)).Min();
                    if (MathF.Abs(margin) < Undecided)
                        continue;
                    file["Center"] = SpinLevelFile.WriteCenter(new Vector3(centre, 0));
                    bool isRead = Reads(file.ToJsonString());
                    Assert.True(isRead == margin > 0, $"Level {levelId} with its centre at ({x}, {y}): {margin} in sight, read {isRead}.");
                    (read, refused) = isRead ? (read + 1, refused) : (read, refused + 1);
                }
            }
        }
        Assert.True(read > 300 && refused > read, $"{read} read, {refused} refused");
    }

    /// <summary>How far a disc lies inside the rectangle, at its nearest edge; negative where it crosses one.</summary>
    static float Margin(Rect sight, Vector2 point, float radius) => new[]
    {
        point.X - radius - sight.Min.X, sight.Max.X - point.X - radius, point.Y - radius - sight.Min.Y, sight.Max.Y - point.Y - radius,
    }.Min();

    static bool Reads(string text)
    {
        try
        {
            SpinLevelFile.Read(text);
            return true;
        }
        catch (InvalidDataException)
        {
            return false;
        }
    }

    /// <summary>The part of the field that nothing covers, and how far the pictures of the centre and a ball reach.</summary>
    static (Rect Sight, float CentreReach, float BallReach) Measure()
    {
        var centre = SpinPlay.Map.mCenter.Node;
        float walls = Stage.Find("RightWall")!.Position.X, top = Stage.Find("TopWall")!.Position.Y;
        Assert.Equal(-walls, Stage.Find("LeftWall")!.Position.X);
        float bottom = MathF.Max(TopOf(Stage.Find("Tray")!), TopOf(Stage.Find("Bottom")!));
        var sight = new Rect(new Vector2(-walls, bottom), new Vector2(walls, top));
        return (sight, ReachOf(centre.Require("Frame")), ReachOf(SpinPlay.Map.GetBalls()[0].View));
    }

    /// <summary>Half the width of a round picture, whichever way it is turned.</summary>
    static float ReachOf(Node node)
    {
        var world = node.World;
        return node.Require<SpriteRenderer>().Sprite!.WorldSize.X / 2 * new Vector2(world.M11, world.M12).Length();
    }

    /// <summary>The bottom of everything drawn in a part of the screen.</summary>
    static float BottomOf(Node part) => part.Descendants().Prepend(part).Where(node => node.IsActiveInScene).Select(node =>
        node.Get<SpriteRenderer>() is { Sprite: not null } sprite ? sprite.Bounds.Min.Y
        : node.Get<Image>() != null || node.Get<Label>() != null ? node.WorldRect.Min.Y
        : float.MaxValue).Min();

    /// <summary>The top of everything drawn in a part of the screen.</summary>
    static float TopOf(Node part) => part.Descendants().Prepend(part).Where(node => node.IsActiveInScene).Select(node =>
        node.Get<SpriteRenderer>() is { Sprite: not null } sprite ? sprite.Bounds.Max.Y
        : node.Get<Image>() != null || node.Get<Label>() != null ? node.WorldRect.Max.Y
        : float.MinValue).Max();
}
