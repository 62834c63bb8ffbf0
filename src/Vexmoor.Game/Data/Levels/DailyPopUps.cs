/*
 * Picks the first pop-up slot not yet shown today, opens its form and records the day through the
 * caller's delegate. Each form is given Complete, which fires the event that the level waits for;
 * when no form opens, Open fires it itself. ShowNext handles one slot per call, so later slots
 * need further calls.
 */
using cfg;
using Vexmoor.UI.Menu.Chests;
using Vexmoor.UI.Menu.Daily;
using Vexmoor.UI.Menu.Wheel;

namespace Vexmoor.Data.Levels;

/// <summary>The pop-ups that come before a level, one at each start, in this order.</summary>
public enum DailyPopUp { Wheel = 1, CheckIn, Goals, DailyChest, LevelChest, StarChest }

/// <summary>Opens the daily pop-ups. The level that waits for one always hears <see cref="DailyActivityCompleteEventArgs"/>.</summary>
static class DailyPopUps
{
    public static void ShowNext(IReadOnlyDictionary<int, DateTime> showTimes, Action<int, DateTime> recordShowTime)
    {
        var today = Runtime.Clock.GetLocalNow().DateTime;
        // A slot with no entry has the default date and counts as not shown. With slots 1 and 2
        // dated today the result is Goals (3); with all six dated today it is 0, which names no
        // slot.
        var slot = Enum.GetValues<DailyPopUp>().FirstOrDefault(slot => showTimes.GetValueOrDefault((int)slot).Date != today.Date);
        Open(slot);
        // Recorded even when a chest below its target opened nothing, so the next call moves past
        // it.
        if (Enum.IsDefined(slot))
            recordShowTime((int)slot, today);
        Log.Info($"qel--{(int)slot}");
    }

    public static void Open(DailyPopUp slot)
    {
        var (ui, player) = (GameEntry.UI, GameEntry.PlayerData);
        int? opening = slot switch
        {
            DailyPopUp.Wheel => ui.OpenUIForm(UIFormId.Form_033_spin_wheel, new Form_033_spin_wheel.OpenParam(Complete)),
            DailyPopUp.CheckIn => ui.OpenUIForm(UIFormId.Form_034_daily_reward, new Form_034_daily_reward.OpenParam(Complete)),
            DailyPopUp.Goals => ui.OpenUIForm(UIFormId.Form_035_daily_goals, new Form_035_daily_goals.OpenParam(Complete)),
            DailyPopUp.DailyChest => ui.OpenUIForm(UIFormId.Form_010_chest, new Form_010_chest.OpenParam(Complete)),
            DailyPopUp.LevelChest => OpenFullChest(ChestConfig.LevelChest, player.LevelChestProgress),
            DailyPopUp.StarChest => OpenFullChest(ChestConfig.StarChest, player.StarChestProgress),
            _ => null,
        };
        // No form will call back, so without this the level would keep waiting.
        if (opening == null)
            Complete();
    }

    static int? OpenFullChest(int chest, int progress) => progress >= GameEntry.GameData.Tables.TbChestConfig[chest].TargetNum
        ? GameEntry.UI.OpenUIForm(UIFormId.Form_018_chest_star, new Form_018_chest_star.OpenParam(chest == ChestConfig.StarChest, Complete))
        : null;

    static void Complete() => GameEntry.Event.Fire(null, new DailyActivityCompleteEventArgs());
}
