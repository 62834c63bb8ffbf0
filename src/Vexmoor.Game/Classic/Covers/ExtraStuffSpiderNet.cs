namespace Vexmoor.Classic.Covers;

/// <summary>A net that holds its cell up.</summary>
public abstract class ExtraStuffSpiderNet : ExtraItem
{
    public abstract void AddAroundNet(int direction);

    public abstract void RemoveAroundNet(int direction);
}
