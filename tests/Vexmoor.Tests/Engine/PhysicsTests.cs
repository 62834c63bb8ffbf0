/*
 * Checks circle casts, forces on a pinned body and contact events in a running engine. Colliders
 * are put straight into the empty scene that EngineTests sets up; casts are asked of PhysicsWorld
 * at once, while forces and contacts show only after Game has stepped. The two layers let a test
 * tell what a cast or a watching collider should notice from what it should pass by.
 */
using CsCheck;

namespace Vexmoor.Tests.Engine;

public sealed class PhysicsTests : EngineTests
{
    const int Balls = 1, Walls = 2;

    [Fact]
    public void ACastGivesTheNearestContactsOfItsLayersWithWhatItOverlapsFirst()
    {
        // The far ball is made before the near one, so the order of the hits can't come from the
        // order of creation. The ball at 8 is on the right layer but finds no room among three
        // hits, and the one at 1 is on another layer.
        Collider far = Ball(0, 5), near = Ball(0, 3), touching = Ball(0.5f, 0);
        Ball(0, 8);
        Ball(0, 1).Layer = Walls;
        var hits = new Hit[3];

        int count = PhysicsWorld.CircleCast(Vector2.Zero, 0.25f, Vector2.UnitY, float.PositiveInfinity, LayerMask.Of(Balls), hits);

        Assert.Equal([touching, near, far], hits[..count].Select(hit => hit.Collider));
        // The centres are 3 apart, and the radii 0.5 and 0.25 come off that: 2.25 of travel, with
        // the contact at 3 - 0.5 = 2.5.
        Assert.Equal(new Hit(near, 2.25f, new Vector2(0, 2.5f), -Vector2.UnitY), hits[1]);
    }

    [Fact]
    public void ACastAtATurnedBoxStopsWhereADiscThatWalksThereFirstTouchesIt()
    {
        var box = new Node().Add(new BoxCollider { Size = new Vector2(3, 1), Layer = Walls });
        var hits = new Hit[1];
        // The box reaches at most about 1.58 from its centre and the disc 0.5, so a start 4 away
        // is clear of it at any turn. One thread, because the samples share the box, the hits and
        // the engine.
        Gen.Select(Gen.Float[0, 360], Gen.Float[-50, 50], Gen.Float[0.05f, 0.5f]).Sample((turn, aim, radius) =>
        {
            box.Node.Rotated(turn);
            Vector2 origin = new(-4, 0), direction = Maths.Direction(aim);
            float Gap(float travel)
            {
                var local = box.Node.ToLocal(origin + direction * travel);
                return Vector2.Distance(local, Vector2.Clamp(local, -box.Size / 2, box.Size / 2)) - radius;
            }

            bool isHit = PhysicsWorld.CircleCast(origin, radius, direction, 10, LayerMask.Of(Walls), hits) > 0;

            // Walks the path in steps of 0.02 up to the hit, or all 10 units on a miss, and the
            // disc may not sink into the box on the way. The next check wants the gap closed at
            // the hit itself.
            Assert.All(Enumerable.Range(0, (int)((isHit ? hits[0].Distance : 10) * 50)), step => Assert.True(Gap(step / 50f) > -1e-3f));
            Assert.True(!isHit || MathF.Abs(Gap(hits[0].Distance)) < 1e-3f);
        }, threads: 1);
    }

    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(-1, 0.5f, -2)]
    [InlineData(0, 1, 0)]
    public void AForceTurnsAPinnedBodyByItsLeverForOneStep(float lever, float mass, float speed)
    {
        var body = new Node().Add(new PinnedBody { Mass = mass });

        // A force of FramesPerSecond over one step is an impulse of 1, so the speed is lever /
        // mass: -1 / 0.5 = -2. The force has no x part, so the lever's -1 in y adds nothing, and
        // the later steps add nothing either.
        body.AddForce(new Vector2(0, Time.FramesPerSecond), new Vector2(lever, -1));
        Game.Step(10);

        Assert.Equal(speed, body.AngularVelocity, 3);
    }

    [Fact]
    public void AContactBeginsOnceAlsoWhenAParentOrGravityDoesTheMoving()
    {
        // The floor's top is at -2.5. The hub's quarter turn carries one ball from (3, 0) to (0,
        // -3), inside the floor, though its own local position stays the same.
        new Node("floor").At(0, -3).Add(new BoxCollider { Size = new Vector2(20, 1), Layer = Walls });
        var hub = new Node();
        Collider swung = Ball(3, 0), dropped = Ball(5, 0);
        swung.Node.SetParent(hub);
        dropped.Node.Add<FallingBody>();
        swung.Watches = dropped.Watches = LayerMask.Of(Walls);
        swung.Entered += _ => Calls.Add("swung");
        dropped.Entered += _ => Calls.Add("dropped");

        hub.RotateTo(-90, 0.3f);
        Game.Run(2);

        Assert.Equal(["swung", "dropped"], Calls);
    }

    static CircleCollider Ball(float x, float y) => new Node().At(x, y).Add(new CircleCollider { Radius = 0.5f, Layer = Balls });
}
