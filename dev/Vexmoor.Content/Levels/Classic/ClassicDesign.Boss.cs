/*
 * Builds a boss level: a boss near the top and two mirrored tracks on which its bubbles are
 * reborn. BossFight draws the boss into the sketch, winds a track around it, turns the sketch into
 * a level and then fills in the boss's settings. The tracks go into those settings and not into
 * the sketch, so they don't become part of the level's grid. The par comes from a formula here and
 * not from a rehearsal.
 */
using Vexmoor.Content.Levels.Design;
using Vexmoor.Data.Levels.Classic;
using Vexmoor.Data.Levels.Text;
using static Vexmoor.Data.Levels.Classic.LevelConfigInfo;

namespace Vexmoor.Content.Levels.Classic;

partial class ClassicDesign
{
    static readonly Place s_BossMiddle = new(0, 2);
    static readonly Place[] s_TrackHeads = [new(4, 2), new(3, 1), new(3, 3), new(5, 1)];
    static readonly string[] s_Births = ["*", "%", "=", "^"];

    /// <summary>
    /// Grows with the boss's life and the number of colours: a life of 8 gives 12 moves with three
    /// colours and 16 with five.
    /// </summary>
    static int BossPar(LevelConfigInfo level) => level.levelModeProperty!.bossLife * (level.colorCount + 3) / 4;

    LevelConfigInfo BossFight()
    {
        // Steps holds the offsets to the neighbours, and the default adds the middle itself. This
        // must come before WindTrack, which avoids cells that the sketch already has.
        foreach (var step in Place.Steps.Append(default))
            m_Sketch[s_BossMiddle + step] = "@";

        var track = WindTrack(Scale(11, 16));
        int fairies = m_Dice.Between(3, 4);
        var level = ToLevel();
        // Replaces the count that ToLevel took from the sketch, which holds just the boss.
        level.colorCount = Scale(3, 5);
        level.levelModeProperty = new LevelModeProperty
        {
            bossLife = Scale(6, 12) + m_Dice.Below(2),
            minFairyCount = fairies,
            maxFairyCount = fairies + m_Dice.Between(2, 3),
            minRebornBubblePosesLength = track.Count - m_Dice.Below(4),
            bossRebornBubblePoses =
                [track.ConvertAll(place => ClassicLevelStep.PositionOf(place.Mirrored)), track.ConvertAll(ClassicLevelStep.PositionOf)],
        };

        var births = level.levelModeProperty.bossReliveBubbleCreateToken;
        births.bossReliveBubbleCreateArangements[0].rateOfRandomIds.Add(new() { randomPercentage = m_Dice.Between(30, 80) / 1000f });
        births.bossReliveBubbleRandomIdAndProperties[0] = new() { bubbles = ClassicLevelText.Cell(m_Dice.Pick(s_Births))! };
        return level;
    }

    /// <summary>A track that winds down the right half of the field in sweeps to and fro.</summary>
    List<Place> WindTrack(int length)
    {
        List<Place> track = [m_Dice.Pick(s_TrackHeads)];
        for (int way = 1; track.Count < length; way = -way)
        {
            // Neighbours in a row are two units apart in Across. The run ends early at the edge of
            // the field or at the boss.
            for (int run = m_Dice.Between(2, 4); run > 0 && TryStep(new Place(2 * way, 0)); run--) { }
            // Each step down goes diagonally, changing sides, and tries the other diagonal when
            // the first is blocked.
            for (int descent = m_Dice.Between(1, 2), side = way; descent > 0; descent--, side = -side)
                _ = TryStep(new Place(side, 1)) || TryStep(new Place(-side, 1));
        }
        // The last sweep or descent may overshoot the length, so the surplus is cut off.
        return track[..length];

        bool TryStep(Place step)
        {
            var next = track[^1] + step;
            // Staying at Across 1 or more keeps the track apart from its mirror image.
            if (next.Across is < 1 or > Widest || m_Sketch.Has(next))
                return false;
            track.Add(next);
            return true;
        }
    }
}
