/*
 * Matches the stars around the map's centre to a wanted count. OnMapLoaded schedules SetUp, which
 * collects the anchors and places the first star; after that AdjustStarCount drops surplus stars
 * or sends for new ones from the score bar. A star's position in mStarList is its index, and the
 * length of that list picks the row of anchors, so a change of count moves the resting stars too.
 * The static methods work on mInstance, which is set only between Awake and OnDestroy.
 */
using Vexmoor.Spin.Effects;
using Vexmoor.Spin.Map;

namespace Vexmoor.Spin.Stars;

/// <summary>Keeps a star creature in the centre for each star earned, and flies them to the top of the screen at the win.</summary>
public sealed partial class StarMgr : Component
{
    public const string TargetTag = "CenterStar";

    const float SwimInterval = 0.3f;

    /// <summary>
    /// Row n - 1 holds the anchors for n stars, so the number of rows is also the largest number of
    /// stars that can be sent for.
    /// </summary>
    static readonly string[][] s_AnchorNames =
        [["StarPos_1"], ["StarPos_2_1", "StarPos_2_2"], ["StarPos_3_1", "StarPos_3_2", "StarPos_3_3"]];

    readonly List<CenterStar> mStarList = [];

    /// <summary>The resting places of one star, of two and of three.</summary>
    Node[][] m_Anchors = [];

    BallCenter? mMapCenter;

    public static StarMgr? mInstance { get; private set; }

    public static void OnMapLoaded(BallCenter center)
    {
        if (mInstance is not { } stars)
            return;
        stars.mMapCenter = center;
        center.CallDelay(0.01f, () => stars.SetUp(center.Node));
    }

    public static void AdjustStarCount(int count)
    {
        if (mInstance is not { } stars)
        {
            Log.Error("mInstance is null.");
            return;
        }
        // Stars leave from the end, so the indices of those that stay remain valid.
        while (stars.mStarList.Count > count)
            DeleteStar(stars.mStarList[^1]);
        // SendForStar lists its star at once, which is what ends this loop. Three new stars start
        // after 0, 0.3 and 0.6 seconds. While m_Anchors is still empty, none is sent.
        for (int added = 0; stars.mStarList.Count < Math.Min(count, stars.m_Anchors.Length); added++)
            stars.SendForStar(added * SwimInterval);
        stars.UpdateCenterStares();
    }

    /// <summary>
    /// Gives null for an index outside the list as well as when there is no manager.
    /// </summary>
    public static CenterStar? GetStar(int index) => mInstance?.mStarList.ElementAtOrDefault(index);

    public static void DeleteStar(CenterStar? star)
    {
        if (star != null && mInstance?.mStarList.Remove(star) != null)
            star.Node.Destroy();
    }

    /// <summary>Destroys every star creature, also those beneath a node that is hidden just now.</summary>
    public static void DestroyAllCenterObj()
    {
        if (mInstance is { } stars)
        {
            stars.mStarList.ForEach(star => star.Node.Destroy());
            stars.mStarList.Clear();
        }
        // The tag finds active star nodes that the list does not hold.
        foreach (var node in Stage.ActiveNodes().Where(node => node.Tag == TargetTag))
            node.Destroy();
    }

    protected override void Awake() => mInstance = this;

    protected override void OnDestroy() => mInstance = null;

    void SetUp(Node center)
    {
        m_Anchors = [.. s_AnchorNames.Select(names => names.Select(name => Detach(center.Require(name))).ToArray())];
        // The list must be empty before AddStar, which takes both the index and the number in the
        // name from its length.
        DestroyAllCenterObj();
        AddStar("StarCenter");
        UpdateCenterStares();

        // The stars stay upright and in place while the centre turns.
        Node Detach(Node anchor)
        {
            // The offset is read before SetParent changes what LocalPosition is relative to. It
            // takes in the centre's scale but not its rotation, so the anchors land as if the
            // centre were not turned.
            var offset = anchor.LocalPosition * center.WorldScale;
            anchor.SetParent(center.Parent, keepWorld: true);
            (anchor.Position, anchor.Rotation) = (center.Position + offset, 0);
            return anchor;
        }
    }

    CenterStar AddStar(string name)
    {
        var node = new Node($"{name}{mStarList.Count + 1}", mMapCenter!.Node.Parent) { Tag = TargetTag };
        // The count is read before the star joins, so the second star gets index 1 while its name
        // ends in 2.
        mStarList.Add(node.Add(new CenterStar(mStarList.Count)));
        return mStarList[^1];
    }

    void SendForStar(float delay)
    {
        var star = AddStar("Star");
        star.Node.Position = ScoreBar.GetStarWorldPos(star.mIndex);
        // The last anchor of the row belongs to the newcomer: a second star, index 1, heads for
        // StarPos_2_2.
        star.MoveTo(m_Anchors[star.mIndex][^1], delay, () => OnStarMovedToCenter(star));
    }

    void OnStarMovedToCenter(CenterStar star)
    {
        star.Rest();
        UpdateCenterStares();
        GameEntry.Level.mMap!.ShowEffect(SpinEffects.StarGlow, mMapCenter!.Node, seconds: 2);
        mMapCenter.CallDelay(1, () => GameEntry.Sound.PlayUISound(Constant.UISound.StarLand));
    }

    void UpdateCenterStares()
    {
        // Two stars use row 1. With no stars the row index is -1, which yields an empty row and
        // moves nothing.
        foreach (var (star, anchor) in mStarList.Zip(m_Anchors.ElementAtOrDefault(mStarList.Count - 1) ?? []))
        {
            var node = star.Node;
            (node.Position, node.WorldZ) = (anchor.Position, anchor.WorldZ);
            (node.Rotation, node.WorldScale) = (anchor.Rotation, anchor.WorldScale);
        }
    }
}
