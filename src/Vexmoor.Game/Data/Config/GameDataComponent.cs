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
        try
        {
            Tables = new Tables(LoadByteBuf);
        }
        catch (InvalidDataException exception)
        {
            // Without its tables the game has not even a text to say so with; the host can, when it learns which file is to blame.
            Log.Error($"The installation is damaged. {exception.Message}");
            Runtime.Failure = DamagedPack.Find(exception);
            Runtime.Request = HostRequest.Quit;
        }
    }
}
