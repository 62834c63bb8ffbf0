/*
 * Defines the row types that LoadDataTable chooses between by table name. Each class overrides
 * Read to take its values from IRowFields one after another and keep them in properties that only
 * the class can set. Fields are asked for by type and not by name, so the order of the calls is
 * the table's layout: moving, adding or dropping one shifts what the later calls receive.
 */
namespace Vexmoor.Core.Tables;

/// <summary>An entity's template.</summary>
public sealed class DREntity : DataRow
{
    public string AssetName { get; private set; } = "";

    protected override void Read(IRowFields fields)
    {
        // The remark has to be passed over first, or it would be read as the asset's name.
        fields.SkipRemark();
        AssetName = fields.ReadString();
    }
}

/// <summary>A piece of music.</summary>
public sealed class DRMusic : DataRow
{
    public string AssetName { get; private set; } = "";

    protected override void Read(IRowFields fields)
    {
        fields.SkipRemark();
        AssetName = fields.ReadString();
    }
}

/// <summary>A scene and its music.</summary>
public sealed class DRScene : DataRow
{
    public string AssetName { get; private set; } = "";
    /// <summary>
    /// Stays 0 until Read has run.
    /// </summary>
    public int BackgroundMusicId { get; private set; }

    protected override void Read(IRowFields fields)
    {
        fields.SkipRemark();
        AssetName = fields.ReadString();
        BackgroundMusicId = fields.ReadInt();
    }
}

/// <summary>A sound of play.</summary>
public sealed class DRSound : DataRow
{
    public string AssetName { get; private set; } = "";
    public int Priority { get; private set; }
    public bool Loop { get; private set; }
    public float Volume { get; private set; }
    public float SpatialBlend { get; private set; }
    public float MaxDistance { get; private set; }

    /// <summary>
    /// The types are mixed here, so a call out of place may fail to parse or, between the three
    /// floats at the end, quietly swap their values.
    /// </summary>
    protected override void Read(IRowFields fields)
    {
        fields.SkipRemark();
        AssetName = fields.ReadString();
        Priority = fields.ReadInt();
        Loop = fields.ReadBool();
        Volume = fields.ReadFloat();
        SpatialBlend = fields.ReadFloat();
        MaxDistance = fields.ReadFloat();
    }
}

/// <summary>A form and how it opens.</summary>
public sealed class DRUIForm : DataRow
{
    /// <summary>
    /// LoadUIForm uses this name both for the key it waits on and for the asset's path.
    /// </summary>
    public string AssetName { get; private set; } = "";
    public string UIGroupName { get; private set; } = "";
    public bool AllowMultiInstance { get; private set; }
    public bool PauseCoveredUIForm { get; private set; }

    protected override void Read(IRowFields fields)
    {
        fields.SkipRemark();
        AssetName = fields.ReadString();
        UIGroupName = fields.ReadString();
        // The two flags are of the same type, so swapping these calls would go unnoticed by the
        // compiler and exchange their meanings.
        AllowMultiInstance = fields.ReadBool();
        PauseCoveredUIForm = fields.ReadBool();
    }
}

/// <summary>A sound of the interface.</summary>
public sealed class DRUISound : DataRow
{
    public string AssetName { get; private set; } = "";
    public int Priority { get; private set; }
    public float Volume { get; private set; }

    /// <summary>
    /// Unlike DRSound, this row has no Loop between Priority and Volume, so the two layouts can't
    /// stand in for each other.
    /// </summary>
    protected override void Read(IRowFields fields)
    {
        fields.SkipRemark();
        AssetName = fields.ReadString();
        Priority = fields.ReadInt();
        Volume = fields.ReadFloat();
    }
}

/// <summary>The analytics event of a finished spin level.</summary>
public sealed class DRLevelEvent : DataRow
{
    public string FinishEvent { get; private set; } = "";

    /// <summary>
    /// No remark is skipped in this table, so the event is the first field that the override reads.
    /// </summary>
    protected override void Read(IRowFields fields) => FinishEvent = fields.ReadString();
}

/// <summary>The analytics event of a finished classic level.</summary>
public sealed class DRMJLevelEvent : DataRow
{
    public string FinishEvent { get; private set; } = "";

    /// <summary>
    /// Reads the same layout as DRLevelEvent, but as a type of its own, which LoadDataTable creates
    /// for "MJLevelEvent".
    /// </summary>
    protected override void Read(IRowFields fields) => FinishEvent = fields.ReadString();
}
