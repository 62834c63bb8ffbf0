using Vexmoor.Framework.Entities;

namespace Vexmoor.Core.Entities;

/// <summary>Shows and hides the game's entities by their rows in the "Entity" data table.</summary>
public static class EntityExtension
{
    public static Entity? GetGameEntity(this EntityComponent entities, int entityId) => entities.GetEntity(entityId) as Entity;

    public static void HideEntity(this EntityComponent entities, Entity entity) => entities.HideEntity(entity.Id);

    public static void ShowEffect(this EntityComponent entities, EffectData data) =>
        entities.ShowEntity<Effect>("Effect", Constant.AssetPriority.EffectAsset, data);

    public static void ShowEntity<T>(this EntityComponent entities, string entityGroup, int priority, EntityData? data) where T : Entity, new()
    {
        if (data != null && GameEntry.DataTable.GetDataRow<DREntity>(data.TypeId) is { } row)
            entities.ShowEntity<T>(data.Id, AssetUtility.GetEntityAsset(row.AssetName), entityGroup, priority, data);
    }

    /// <summary>Counts down from −1, so that these ids never meet those given by hand.</summary>
    public static int GenerateSerialId(this EntityComponent entities) => --PerRun.Get<Serial>().LastId;

    /// <summary>The template of each row.</summary>
    internal static void AddTemplates(ResourceComponent resources) =>
        resources.AddTemplate(AssetUtility.GetEntityAsset("Sparkle"), () => Kit.Sparkles(Screen.PixelsPerUnit, Screen.PixelsPerUnit));

    sealed class Serial
    {
        public int LastId;
    }
}
