namespace Vexmoor.Core.Tables;

/// <summary>Loads the game's data tables by name.</summary>
public static partial class DataTableExtension
{
    /// <summary>Starts reading a table named like "Music" or, for a second table of the same rows, "Music_Extra".</summary>
    public static void LoadDataTable(this DataTableComponent tables, string dataTableName, string dataTableAssetName, object? userData)
    {
        string[] parts = dataTableName.Split('_');
        if (parts.Length > 2)
            return;

        string name = parts.ElementAtOrDefault(1) ?? "";
        DataTable? table = parts[0] switch
        {
            "Entity" => tables.CreateDataTable<DREntity>(name),
            "Music" => tables.CreateDataTable<DRMusic>(name),
            "Scene" => tables.CreateDataTable<DRScene>(name),
            "Sound" => tables.CreateDataTable<DRSound>(name),
            "UIForm" => tables.CreateDataTable<DRUIForm>(name),
            "UISound" => tables.CreateDataTable<DRUISound>(name),
            "LevelEvent" => tables.CreateDataTable<DRLevelEvent>(name),
            "MJLevelEvent" => tables.CreateDataTable<DRMJLevelEvent>(name),
            _ => null,
        };
        table?.ReadData(dataTableAssetName, Constant.AssetPriority.DataTableAsset, userData);
    }
}
