/*
 * Moves a level's settings between the LevelConfigInfo and the input fields. ShowFields fills the
 * widgets from a level, and RefreshLevelMeta goes the other way in two stages: it reads and checks
 * everything first, and writes only when nothing has been refused. The goal's own fields differ by
 * mode, so CheckGoal returns an action that writes them, and that action runs once on a trial copy
 * and once on the real level.
 */
using Vexmoor.Data.Levels.Classic;
using static Vexmoor.Data.Levels.Classic.LevelConfigInfo;

namespace Vexmoor.Tools.ClassicEditor.Settings;

public sealed partial class LevelInfoEditor
{
    const int FewestColors = 2, MostColors = (int)BubbleColor.GREEN;

    /// <summary>
    /// The index is cast straight to the enum, so the choices have to stand in the order of the
    /// LevelMode values.
    /// </summary>
    LevelMode Mode => (LevelMode)m_Mode.Index;

    /// <summary>Checks every field and, if all pass, writes them and the map into the level; a failure shows its error.</summary>
    public bool RefreshLevelMeta()
    {
        if (Root.levelMeta is not { } level)
            return Root.Refuse("未编辑任何关卡");
        // The chain stops at the first refusal, so later fields aren't read and their errors don't
        // show. The star scores build on each other: with 100 for one star, two stars need more
        // than 100, and three need more than that again.
        if (CheckGoal() is not { } writeGoal
            || !m_Moves.Reads("步数", 1, out int moves)
            || !m_Star1.Reads("一星得分", 1, out int star1)
            || !m_Star2.ReadsAbove("二星得分", star1, out int star2, "大于一星得分整数")
            || !m_Star3.ReadsAbove("三星得分", star2, out int star3, "大于二星得分整数")
            || !m_Energy.Reads("水晶球点数", 1, out int energy)
            || !m_LoopRows.Reads("循环行数", 0, out int loopRows)
            || !m_FairyRow.Reads("小精灵分布每r行", 0, out int fairyRow)
            || !m_FairyCount.Reads("小精灵分布分布n个", 0, out int fairyCount)
            || CheckQueue() is not { } queue)
        {
            return false;
        }

        // Tried on a copy of what decides the field's rows, so that a refusal leaves the level as it was.
        var field = new LevelConfigInfo { grids = Root.mapEditor.GetGridMetas(), gridLoop = loopRows, levelModeProperty = BirdsOf(level) };
        // Writes to the copy first, because the row count depends on the goal as well as on the
        // map and the loop rows.
        writeGoal(field);
        if (field.CountFieldRows() is > ClassicLevelFile.MostRows and var rows)
            return Root.Refuse($"按循环行数和猫头鹰设置，场地将有{rows}行，不能超过{ClassicLevelFile.MostRows}行");
        // For this mode the writer above has created the property if it was missing, so it can't
        // be null here. With room for 3 birds, a target of 3 passes and 4 is refused.
        if (Mode == LevelMode.SaveBird && field.CountBuildableBirds() is var most && field.levelModeProperty!.countOfTarget > most)
            return Root.Refuse($"猫头鹰数量为{field.levelModeProperty.countOfTarget}，大于场地最多能放下的{most}只");

        writeGoal(level);
        (level.levelMode, level.queueCount, level.starLimit) = (Mode, moves, [star1, star2, star3]);
        (level.colorCount, level.energyValue, level.gridLoop) = (m_ColorCount.Index + FewestColors, energy, loopRows);
        // A level without a distribution gets none while both numbers are 0; one that has it gets
        // the zeros written.
        if (level.spriteDistribution != null || fairyRow != 0 || fairyCount != 0)
            level.spriteDistribution = new Distribution { row = fairyRow, number = fairyCount };
        if (queue.Count > 0)
            level.queneColors = queue;
        // These are the very grids that were counted above, so the level gets the map that passed
        // the check.
        level.grids = field.grids;
        return true;
    }

    /// <summary>
    /// A copy is needed because the writers change an existing property in place. The distribution
    /// object may be shared, since CheckBirds puts a new one in its place instead of changing it.
    /// </summary>
    static LevelModeProperty? BirdsOf(LevelConfigInfo level) => level.levelModeProperty is { } goal
        ? new LevelModeProperty { birdDistribution = goal.birdDistribution, countOfTarget = goal.countOfTarget }
        : null;

    /// <summary>The writing of the goal's own fields; null when one is refused.</summary>
    Action<LevelConfigInfo>? CheckGoal() => Mode switch
    {
        LevelMode.Boss => CheckBoss(),
        LevelMode.SaveBird => CheckBirds(),
        _ => static _ => { }
        ,
    };

    /// <summary>
    /// The numbers are read once, here; the returned action only writes them, so it can't be
    /// refused halfway.
    /// </summary>
    Action<LevelConfigInfo>? CheckBirds()
    {
        if (!m_BirdRow.Reads("猫头鹰分布每r行", 0, out int row)
            || !m_BirdCount.Reads("猫头鹰分布分布n个", 0, out int number)
            || !m_BirdTarget.Reads("猫头鹰数量", 1, out int target))
        {
            return null;
        }

        return level =>
        {
            var goal = level.levelModeProperty ??= new LevelModeProperty();
            (goal.birdDistribution, goal.countOfTarget) = (new Distribution { row = row, number = number }, target);
        };
    }

    Action<LevelConfigInfo>? CheckBoss()
    {
        if (!m_BossLife.Reads("Boss生命", 1, out int life)
            || !m_FairyMin.Reads("小精灵最小数量", 0, out int fewest)
            || !m_FairyMax.ReadsAbove("小精灵最大数量", fewest, out int most, "大于小精灵最小数量的整数")
            || !m_TrackLength.Reads("轨道最小长度", 0, out int shortest))
        {
            return null;
        }

        List<(RateOfRandomId Rate, BossTrackRateCell Row)> births = [];
        // A removed row may still be listed until its node is gone, so doomed ones are left out.
        foreach (var row in m_RateRows.GetAll<BossTrackRateCell>().Where(row => !row.Node.IsDoomed))
        {
            if (!row.ReadsRate(out var rate))
                return null;
            births.Add((rate, row));
        }

        return level =>
        {
            var goal = level.levelModeProperty ??= new LevelModeProperty();
            (goal.bossLife, goal.minFairyCount, goal.maxFairyCount, goal.minRebornBubblePosesLength) = (life, fewest, most, shortest);
            goal.bossRebornBubblePoses = Root.mapEditor.GetBossTrackPoses();
            // Each run makes a new token, so the trial copy and the level don't share one. The
            // code relies on a new token already having its first arrangement.
            var token = goal.bossReliveBubbleCreateToken = new BossRebornBubbleCreateToken();
            foreach (var (rate, row) in births)
            {
                // If two rows have the same id, both chances are listed, but the layers are kept
                // by id, so the later ones replace the earlier.
                token.bossReliveBubbleCreateArangements[0].rateOfRandomIds.Add(rate);
                if (row.Bubbles.GetBubbles() is { } layers)
                    token.bossReliveBubbleRandomIdAndProperties[rate.randomId] = new() { randomId = rate.randomId, bubbles = layers };
            }
        };
    }

    /// <summary>
    /// Null means refused, while an empty list is a valid answer.
    /// </summary>
    List<BubbleColor>? CheckQueue()
    {
        List<BubbleColor> colors = [];
        // Splitting an empty text would give one empty item, so it is treated as no items at all.
        foreach (string item in m_Queue.Text.Length == 0 ? [] : m_Queue.Text.Split(','))
        {
            if (!FieldChecks.TryParse(item, out int color) || color is < (int)BubbleColor.Random or > (int)BubbleColor.GREEN)
            {
                Root.ShowErrorAlert("发射顺序必须是在0~5之间的数字，并用英文逗号隔开");
                return null;
            }

            colors.Add((BubbleColor)color);
        }

        return colors;
    }

    /// <summary>
    /// Parts that the level lacks are shown from fresh default objects, which aren't stored in it,
    /// and missing star scores show as 0. The colour choice is offset by FewestColors: 5 colours
    /// select index 3, and RefreshLevelMeta adds the 2 back.
    /// </summary>
    void ShowFields(LevelConfigInfo level)
    {
        var goal = level.levelModeProperty ?? new LevelModeProperty();
        var fairies = level.spriteDistribution ?? new Distribution();
        var stars = level.starLimit;
        (InputField Field, int Number)[] numbers =
        [
            (m_Moves, level.queueCount), (m_Energy, level.energyValue), (m_LoopRows, level.gridLoop),
            (m_Star1, stars.ElementAtOrDefault(0)), (m_Star2, stars.ElementAtOrDefault(1)), (m_Star3, stars.ElementAtOrDefault(2)),
            (m_FairyRow, fairies.row), (m_FairyCount, fairies.number),
            (m_BirdRow, goal.birdDistribution.row), (m_BirdCount, goal.birdDistribution.number), (m_BirdTarget, goal.countOfTarget),
            (m_BossLife, goal.bossLife), (m_FairyMin, goal.minFairyCount), (m_FairyMax, goal.maxFairyCount),
            (m_TrackLength, goal.minRebornBubblePosesLength),
        ];
        foreach (var (field, number) in numbers)
            field.Show(number);
        (m_Mode.Index, m_ColorCount.Index) = ((int)level.levelMode, level.colorCount - FewestColors);
        m_Queue.Text = string.Join(',', level.queneColors.Select(color => (int)color));

        var token = goal.bossReliveBubbleCreateToken;
        // The old rows go first, or the rates of the level shown before would stay in the list.
        m_RateRows.DestroyChildren();
        foreach (var rate in token.bossReliveBubbleCreateArangements[0].rateOfRandomIds)
            AddRateRow(rate, token.bossReliveBubbleRandomIdAndProperties.GetValueOrDefault(rate.randomId)?.bubbles);
        ShowMode();
    }

    /// <summary>
    /// Reads the mode from the widget, so ShowFields calls it only after setting the index.
    /// </summary>
    void ShowMode()
    {
        (m_BirdBar.Active, m_BossBar.Active) = (Mode == LevelMode.SaveBird, Mode == LevelMode.Boss);
        Root.mapEditor.IsBossLevel = Mode == LevelMode.Boss;
    }

    void AddRateRow(RateOfRandomId rate, List<Grid.GBubble>? layers) =>
        BossTrackRateCell.Create(add: null).Named("RateRow").Under(m_RateRows).Require<BossTrackRateCell>().Show(rate, layers);
}
