/*
 * Chooses the contents of a newborn cell in two steps: a weighted draw among the level's own
 * contents, then, if that yields nothing, a plain bubble with a chance of a sprite. The chance
 * depends on the boss's fairyCount, which a birth here raises.
 */
using Vexmoor.Classic.Field;
using Vexmoor.Classic.Rules;
using Vexmoor.Data.Levels.Classic;
using Vexmoor.Data.Replay;
using static Vexmoor.Data.Levels.Classic.LevelConfigInfo;

namespace Vexmoor.Classic.Bosses;

/// <summary>Draws what is born at the head of a track.</summary>
public static class BossBrood
{
    const float FewSpritesChance = 0.6f, SomeSpritesChance = 0.4f, ManySpritesChance = 0.01f;

    /// <summary>One of the level's weighted contents or else a plain bubble, which may carry a sprite.</summary>
    public static List<LevelConfigInfo.Grid.GBubble> Draw(LevelConfigInfo level, Boss boss)
    {
        var settings = level.levelModeProperty!;
        var token = settings.bossReliveBubbleCreateToken;
        var rates = token.bossReliveBubbleCreateArangements.FirstOrDefault()?.rateOfRandomIds ?? [];
        int index = ReplayMgr.Instance.GetRandomIndex(rates.ConvertAll(rate => rate.randomPercentage), LevelRandom.Key);
        // A negative index or an id without contents falls through to the plain bubble.
        if (index >= 0 && token.bossReliveBubbleRandomIdAndProperties.TryGetValue(rates[index].randomId, out var content))
            return content.bubbles;

        var plain = new LevelConfigInfo.Grid.GBubble { type = BubbleType.Normal, color = LevelRandom.Color() };
        // With a minimum of 2 and a maximum of 5, a count of 1 gives 0.6, 2 to 4 give 0.4, and 5
        // gives 0.01.
        float chance = boss.fairyCount < settings.minFairyCount ? FewSpritesChance
            : boss.fairyCount < settings.maxFairyCount ? SomeSpritesChance
            : ManySpritesChance;
        if (ReplayMgr.Instance.GetRandomValue(LevelRandom.Key) >= chance)
            return [plain];

        boss.fairyCount++;
        return [plain, plain with { type = BubbleType.Sprite }];
    }
}
