using System.Text.Json.Nodes;
using cfg;

namespace Vexmoor.Data.Config;

/// <summary>Reads the configuration tables as it wakes, and holds them for the whole run.</summary>
public sealed class GameDataComponent : FrameworkComponent
{
    public Tables Tables { get; private set; } = null!;

    public GameConfig GameConfig => Tables.TbGameConfig.DataList[0];

    public static ByteBuf? LoadByteBuf(string file)
    {
        if (Runtime.Assets.Read(Tables.AssetFolder + file) is { Length: > 0 } bytes)
            return new ByteBuf(bytes);
        Log.Error("Failed to load " + file);
        return null;
    }

    public static JsonNode? LoadJson(string file) =>
        Runtime.Assets.ReadText(Tables.AssetFolder + file) is { } text ? JsonNode.Parse(text) : null;

    protected override void Awake()
    {
        // The tables are read one after another, so the last file asked for is the one that failed.
        string? reading = null;
        try
        {
            Tables = new Tables(file => LoadByteBuf(reading = file));
        }
        catch (InvalidDataException exception)
        {
            // Without its tables the game has not even a text to say so with; the host can, when it learns which file is to blame.
            Log.Error($"The installation is damaged. {exception.Message}");
            Runtime.Failure = DamagedPack.Find(exception) ?? PackHolding(reading);
            Runtime.Request = HostRequest.Quit;
        }
    }

    // A pack whose index is whole can still hold a table that makes no sense, or lack one, which only the tables' reader finds.
    static InvalidDataException? PackHolding(string? file) => file == null ? null
        : DamagedPack.Lacking(Runtime.Assets, Tables.AssetFolder + file, Tables.FileNames().Select(other => Tables.AssetFolder + other), $"the table '{file}'");
}
