namespace Vexmoor.Data.Fish;

/// <summary>Lets a fish's picture follow its swimming point with a slow bob.</summary>
public sealed class FishController : Component, IUpdatable
{
    const float FirstBobSpeed = 0.1f, BobSeconds = 3, FollowSpeed = 3;
    const float CatchSpeed = 3, CatchArc = 3;

    static readonly Vector2 s_AboveBucket = new(0, 0.8f);

    Routine? m_Bobbing;
    float m_FirstBob;
    (Vector2 From, Vector2 To)? m_Catch;
    float m_CatchProgress;

    public Node? TargetPostition { get; init; }

    /// <summary>The reach of the bob, in world units.</summary>
    public Vector2 PositionOffset { get; init; }

    public bool IsDropping { get; set; }

    /// <summary>Tosses the picture into a bucket, where it vanishes.</summary>
    public void MoveToBucket(Node bucket)
    {
        Node.SetParent(bucket, keepWorld: true);
        m_Catch = (Node.Position, bucket.Position + s_AboveBucket);
        Enabled = true;
        m_Bobbing?.Stop();
    }

    /// <summary>After a wait, drifts to the offset, and does so again and again.</summary>
    public IEnumerator<Wait> SetPostitionOffset(float wait)
    {
        for (; ; wait = Runtime.Random.Range(2, 4))
        {
            yield return Wait.Seconds(wait);
            for (float passed = 0; passed < BobSeconds;)
            {
                passed += Time.Delta;
                Approach(PositionOffset, passed / BobSeconds);
                yield return Wait.NextFrame;
            }
        }
    }

    public void Update()
    {
        if (m_Catch is var (from, to))
            FlyToBucket(from, to);
        else if (!IsDropping)
            Follow();
    }

    protected override void Start() => Node.GetInChildren<Animator>()?.Speed = Runtime.Random.Range(0.9f, 1.1f);

    // Hiding the tank ends the routine, so it begins anew whenever the fish reappears.
    protected override void OnEnable() => BobAfter(Runtime.Random.Range(1, 2));

    void Follow()
    {
        if (m_FirstBob >= 1)
        {
            Approach(Vector2.Zero, Time.Delta * FollowSpeed);
            return;
        }
        m_FirstBob = Math.Min(1, m_FirstBob + Time.Delta * FirstBobSpeed);
        if (m_FirstBob >= 1)
            BobAfter(Runtime.Random.Range(2, 4));
        Approach(PositionOffset * m_FirstBob * (1 - m_FirstBob), Time.Delta);
    }

    void FlyToBucket(Vector2 from, Vector2 to)
    {
        float t = m_CatchProgress += Time.Delta * CatchSpeed;
        if (t >= 1)
            Node.Destroy();
        else
            Node.Position = Vector2.Lerp(from, to, t) + new Vector2(0, t * (1 - t) * CatchArc);
    }

    void BobAfter(float wait)
    {
        m_Bobbing?.Stop();
        m_Bobbing = Run(SetPostitionOffset(wait));
    }

    void Approach(Vector2 offset, float share)
    {
        if (TargetPostition != null)
            Node.Position = Vector2.Lerp(Node.Position, TargetPostition.Position + offset, Maths.Clamp01(share));
    }
}
