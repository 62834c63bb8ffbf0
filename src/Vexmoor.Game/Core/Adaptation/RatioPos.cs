namespace Vexmoor.Core.Adaptation;

/// <summary>Where a node belongs when the camera has that half-height.</summary>
public readonly record struct RatioPosElement(float cameraSize, Vector2 pos);

/// <summary>One node's places for several camera sizes.</summary>
public sealed class RatioPos
{
    public Node? gameObject { get; init; }

    public string name { get; init; } = "";

    public List<RatioPosElement> ratioList { get; set; } = [];
}

/// <summary>The recorded places of many nodes.</summary>
public sealed class RatioPosRecord
{
    public List<RatioPos> ratioList { get; } = [];

    public void Save(RatioPos record)
    {
        var entry = ratioList.Find(stored => stored.gameObject == record.gameObject || stored.name == record.name);
        if (entry == null)
            ratioList.Add(entry = record);
        entry.ratioList = record.ratioList.Clone();
    }

    public RatioPos? Load(Node node) => ratioList.Find(stored => stored.gameObject == node);
}

/// <summary>Moves its node to the place recorded for the camera's size, if there is one.</summary>
public sealed class ResolutionAdjuster(List<RatioPosElement> ratioList) : Component
{
    protected override void Start()
    {
        if (ratioList.FindIndex(element => element.cameraSize == Camera.HalfHeight) is >= 0 and var index)
            Node.Position = ratioList[index].pos;
    }
}
