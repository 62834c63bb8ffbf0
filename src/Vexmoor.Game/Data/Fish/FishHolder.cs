/*
 * Moves a fish's root node across the tank in straight legs, while a FishController on the child
 * body node makes the picture trail after it. Create wires the two together; from then on Update
 * first counts down a rest, then carries the root along the leg that SetPostitionOffset chose, and
 * asks for another when it ends. While IsDropping is set, Update leaves the root alone.
 */
namespace Vexmoor.Data.Fish;

/// <summary>Swims one fish in straight legs between random points near the tank's left and right edges.</summary>
public sealed class FishHolder(FishController controller) : Component, IUpdatable
{
    const float SpeedMin = 0.3f, SpeedMax = 1.5f;
    const float FirstLegDelay = 0.1f, NewLegEverySeconds = 8;
    const float LeftwardChance = 0.3f, EdgeWidth = 1;
    const float PictureScale = 0.8f, StrokeSeconds = 1.1f;

    Vector2 m_LegStart;
    /// <summary>
    /// Share of the leg covered per second, not a distance: at speed 1.5 a leg of 6 units gives
    /// 0.25, so it takes 4 seconds.
    /// </summary>
    float m_LegsPerSecond;
    float m_LegProgress;
    float m_SinceNewLeg;

    // Counted down here, because a routine would end for good if the tank were hidden meanwhile.
    float m_Rest = FirstLegDelay;

    public Vector2 TargetPosition { get; private set; }

    public bool IsDropping { get => controller.IsDropping; set => controller.IsDropping = value; }

    public static FishHolder Create(Sprite? picture)
    {
        var fish = new Node("Fish") { Tag = "Fish" };
        var body = new Node("Body", fish);
        var image = new Node("Picture", body).Scaled(PictureScale).With(new Image(picture));
        image.Add(new Animator(new Clip("Swim", StrokeSeconds, t => Stroke(image, t * MathF.Tau)) { Loops = true }));
        return fish.Add(new FishHolder(body.Add(new FishController { TargetPostition = fish, PositionOffset = new Vector2(0, 0.12f) })));
    }

    public void UpdatePositionAfterDrop()
    {
        // Clears any rest still left, or its countdown would soon replace the leg chosen here.
        m_Rest = 0;
        SetPostitionOffset();
    }

    /// <summary>Chooses the next leg and turns the fish towards it.</summary>
    public void SetPostitionOffset()
    {
        var (area, random) = (FishComponent.SwimArea, Runtime.Random);
        float y = random.Range(area.Min.Y, area.Max.Y);
        float left = random.NextSingle() < LeftwardChance ? area.Min.X : area.Max.X - EdgeWidth;
        (m_LegStart, TargetPosition) = (Node.Position, new Vector2(random.Range(left, left + EdgeWidth), y));
        // The floor of 0.01 keeps the division finite when the target falls on the present
        // position.
        m_LegsPerSecond = random.Range(SpeedMin, SpeedMax) / Math.Max(Vector2.Distance(m_LegStart, TargetPosition), 0.01f);
        m_LegProgress = 0;
        controller.Node.Scaled(TargetPosition.X > m_LegStart.X ? -1 : 1, 1);
    }

    public void Update()
    {
        if (IsDropping)
            return;
        if (m_Rest > 0)
        {
            if ((m_Rest -= Time.Delta) <= 0)
                SetPostitionOffset();
            return;
        }

        // This timer runs on through finished legs, so it can cut a leg short at any point.
        if ((m_SinceNewLeg += Time.Delta) >= NewLegEverySeconds)
        {
            m_SinceNewLeg = 0;
            SetPostitionOffset();
        }
        if (m_LegProgress >= 1)
        {
            SetPostitionOffset();
            return;
        }
        m_LegProgress += Time.Delta * m_LegsPerSecond;
        Node.Position = Vector2.Lerp(m_LegStart, TargetPosition, Maths.Clamp01(m_LegProgress));
    }

    static void Stroke(Node picture, float phase)
    {
        // The tilt swings once per stroke but the flex twice, narrowing as it grows taller.
        picture.LocalRotation = 4 * MathF.Sin(phase);
        picture.Flex = Vector2.One + new Vector2(0.05f, -0.035f) * MathF.Cos(2 * phase);
    }
}
