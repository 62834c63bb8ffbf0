/*
 * Ties each row type to a table class by giving the base Table a row reader and a key selector.
 * The base constructor then reads a row count and that many rows, and throws on a duplicate key.
 * Class names matter here, because Tables.FileNameOf derives the file to load from them, so
 * renaming a class makes the game ask for another file. A new class also needs a property and a
 * Load call in Tables.
 */
namespace cfg.Vexmoor;

/// <summary>
/// Texts are keyed by a string id, unlike the other tables, whose keys are integers.
/// </summary>
public sealed class TbLanguage(ByteBuf buf)
    : Table<string, Language>(buf, Language.DeserializeLanguage, row => row.Id);

public sealed class TbLanguageDef(ByteBuf buf)
    : Table<int, LanguageDef>(buf, LanguageDef.DeserializeLanguageDef, row => row.Id);

public sealed class TbItem(ByteBuf buf)
    : Table<int, Item>(buf, Item.DeserializeItem, row => row.Id);

/// <summary>
/// The row has no Id, so its first price serves as the key. GameDataComponent takes the row by
/// position instead, so a changed price does not affect that lookup.
/// </summary>
public sealed class TbGameConfig(ByteBuf buf)
    : Table<int, GameConfig>(buf, GameConfig.DeserializeGameConfig, row => row.ReviveCoin);

public sealed class TbTaskConfig(ByteBuf buf)
    : Table<int, TaskConfig>(buf, TaskConfig.DeserializeTaskConfig, row => row.Id);

public sealed class TbChestConfig(ByteBuf buf)
    : Table<int, ChestConfig>(buf, ChestConfig.DeserializeChestConfig, row => row.Id);

public sealed class TbThemeConfig(ByteBuf buf)
    : Table<int, ThemeConfig>(buf, ThemeConfig.DeserializeThemeConfig, row => row.Id);

public sealed class TbSceneConfig(ByteBuf buf)
    : Table<int, SceneConfig>(buf, SceneConfig.DeserializeSceneConfig, row => row.Id);

public sealed class TbWheelConfig(ByteBuf buf)
    : Table<int, WheelConfig>(buf, WheelConfig.DeserializeWheelConfig, row => row.Id);

/// <summary>
/// The id is the day of the streak, which Checkin caps at 7 before it looks up the row.
/// </summary>
public sealed class TbDailyRewardConfig(ByteBuf buf)
    : Table<int, DailyRewardConfig>(buf, DailyRewardConfig.DeserializeDailyRewardConfig, row => row.Id);

public sealed class TbDailyGoalsConfig(ByteBuf buf)
    : Table<int, DailyGoalsConfig>(buf, DailyGoalsConfig.DeserializeDailyGoalsConfig, row => row.Id);

public sealed class TbCardRewardConfig(ByteBuf buf)
    : Table<int, CardRewardConfig>(buf, CardRewardConfig.DeserializeCardRewardConfig, row => row.Id);

public sealed class TbUserLevelConfig(ByteBuf buf)
    : Table<int, UserLevelConfig>(buf, UserLevelConfig.DeserializeUserLevelConfig, row => row.Id);

public sealed class TbMJThemeConfig(ByteBuf buf)
    : Table<int, MJThemeConfig>(buf, MJThemeConfig.DeserializeMJThemeConfig, row => row.Id);

/// <summary>
/// The row has the same fields as WheelConfig, but a separate class is what gives this wheel its
/// own file.
/// </summary>
public sealed class TbMJWheelConfig(ByteBuf buf)
    : Table<int, MJWheelConfig>(buf, MJWheelConfig.DeserializeMJWheelConfig, row => row.Id);

public sealed class TbFishConfig(ByteBuf buf)
    : Table<int, FishConfig>(buf, FishConfig.DeserializeFishConfig, row => row.Id);

public sealed class TbSpinBallConfig(ByteBuf buf)
    : Table<int, SpinBallConfig>(buf, SpinBallConfig.DeserializeSpinBallConfig, row => row.Id);

public sealed class TbClassicBallConfig(ByteBuf buf)
    : Table<int, ClassicBallConfig>(buf, ClassicBallConfig.DeserializeClassicBallConfig, row => row.Id);
