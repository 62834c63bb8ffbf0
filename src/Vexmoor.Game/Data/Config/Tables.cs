/*
 * Loads all the configuration tables in its constructor and exposes each as a property. Load
 * derives a file name from the table's class, asks the loader for a reader, builds the table and
 * adds it to a list. Once all are in, ResolveRef walks that list so that rows can look up rows of
 * other tables. The first missing or damaged file ends the construction with an exception, so no
 * partly filled Tables reaches a caller.
 */
using System.Reflection;
using cfg.Vexmoor;

namespace cfg;

/// <summary>Every configuration table, read once and never changed.</summary>
public sealed class Tables
{
    /// <summary>Where the table files lie among the packaged assets.</summary>
    public const string AssetFolder = "GameData/";

    /// <summary>
    /// Load uses this during construction, so it is assigned before the first table is read.
    /// </summary>
    readonly Func<string, ByteBuf?> m_Loader;
    /// <summary>
    /// Filled by Load in load order; a table that is not in it would never have its references
    /// resolved.
    /// </summary>
    readonly List<ITable> m_Tables = [];

    /// <param name="loader">Answers a table's file name with a reader, or with null when the file is missing.</param>
    /// <exception cref="InvalidDataException">A table is missing or damaged.</exception>
    public Tables(Func<string, ByteBuf?> loader)
    {
        m_Loader = loader;
        // GameDataComponent remembers the last file asked for as the one that failed, which holds
        // only while these loads run one after another.
        TbLanguage = Load(buf => new TbLanguage(buf));
        TbLanguageDef = Load(buf => new TbLanguageDef(buf));
        TbItem = Load(buf => new TbItem(buf));
        TbGameConfig = Load(buf => new TbGameConfig(buf));
        TbTaskConfig = Load(buf => new TbTaskConfig(buf));
        TbChestConfig = Load(buf => new TbChestConfig(buf));
        TbThemeConfig = Load(buf => new TbThemeConfig(buf));
        TbSceneConfig = Load(buf => new TbSceneConfig(buf));
        TbWheelConfig = Load(buf => new TbWheelConfig(buf));
        TbDailyRewardConfig = Load(buf => new TbDailyRewardConfig(buf));
        TbDailyGoalsConfig = Load(buf => new TbDailyGoalsConfig(buf));
        TbCardRewardConfig = Load(buf => new TbCardRewardConfig(buf));
        TbUserLevelConfig = Load(buf => new TbUserLevelConfig(buf));
        TbMJThemeConfig = Load(buf => new TbMJThemeConfig(buf));
        TbMJWheelConfig = Load(buf => new TbMJWheelConfig(buf));
        TbFishConfig = Load(buf => new TbFishConfig(buf));
        TbSpinBallConfig = Load(buf => new TbSpinBallConfig(buf));
        TbClassicBallConfig = Load(buf => new TbClassicBallConfig(buf));
        // This has to stay last, since a row may refer to a table that is loaded after its own.
        ResolveRef();
    }

    /// <summary>
    /// FileNames finds the tables by reflection over the public instance properties, so one of any
    /// other type would add the name of a file that does not exist.
    /// </summary>
    public TbLanguage TbLanguage { get; }
    public TbLanguageDef TbLanguageDef { get; }
    public TbItem TbItem { get; }
    public TbGameConfig TbGameConfig { get; }
    public TbTaskConfig TbTaskConfig { get; }
    public TbChestConfig TbChestConfig { get; }
    public TbThemeConfig TbThemeConfig { get; }
    public TbSceneConfig TbSceneConfig { get; }
    public TbWheelConfig TbWheelConfig { get; }
    public TbDailyRewardConfig TbDailyRewardConfig { get; }
    public TbDailyGoalsConfig TbDailyGoalsConfig { get; }
    public TbCardRewardConfig TbCardRewardConfig { get; }
    public TbUserLevelConfig TbUserLevelConfig { get; }
    public TbMJThemeConfig TbMJThemeConfig { get; }
    public TbMJWheelConfig TbMJWheelConfig { get; }
    public TbFishConfig TbFishConfig { get; }
    public TbSpinBallConfig TbSpinBallConfig { get; }
    public TbClassicBallConfig TbClassicBallConfig { get; }

    /// <summary>The file of a table class: "vexmoor_tbitem" for <see cref="TbItem"/>.</summary>
    public static string FileNameOf(Type table) => "vexmoor_" + table.Name.ToLowerInvariant();

    /// <summary>The file of every table.</summary>
    public static IEnumerable<string> FileNames() =>
        typeof(Tables).GetProperties(BindingFlags.Public | BindingFlags.Instance).Select(property => FileNameOf(property.PropertyType));

    public void ResolveRef() => m_Tables.ForEach(table => table.ResolveRef(this));

    T Load<T>(Func<ByteBuf, T> read) where T : ITable
    {
        string fileName = FileNameOf(typeof(T));
        try
        {
            // GameDataComponent's loader also answers null for an empty file, which is then
            // reported as missing.
            var table = read(m_Loader(fileName) ?? throw new InvalidDataException("The file is missing."));
            m_Tables.Add(table);
            return table;
        }
        catch (InvalidDataException exception)
        {
            // The reader's message knows only a byte position or a key, so the file name is put in
            // front, as in "vexmoor_tbitem: The file is missing." Exceptions of other types pass
            // through unwrapped.
            throw new InvalidDataException($"{fileName}: {exception.Message}", exception);
        }
    }
}
