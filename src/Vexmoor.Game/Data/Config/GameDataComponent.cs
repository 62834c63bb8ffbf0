namespace Vexmoor.Data.Config;

/// <summary>Builds and holds the configuration tables.</summary>
public sealed partial class GameDataComponent : FrameworkComponent
{
    public cfg.Tables Tables { get; } = new(name => Runtime.Assets.Read(cfg.Tables.AssetFolder + name) is { } bytes ? new cfg.ByteBuf(bytes) : null);
}
