/*
 * Checks the rules that levels must keep, from single faulty layouts to the levels that ship. The
 * first tests parse short layouts and match the fault that the check returns. The next ones make
 * levels from files in a scratch repository, for faults with their line and for tuning. The last
 * reads 150 shipped levels of each game at two places in the sequence.
 */
using Vexmoor.Content.Levels.Classic;
using Vexmoor.Content.Levels.Spin;
using Vexmoor.Data.Levels.Classic;
using Vexmoor.Data.Levels.Spin;
using Vexmoor.Data.Levels.Text;
using static Vexmoor.Data.Levels.Classic.LevelConfigInfo;

namespace Vexmoor.Tests.Content;

public class LevelStepTests
{
    /// <summary>
    /// A full row of eleven cells, to which the rows below it can attach.
    /// </summary>
    const string Row = "R R R R R R R R R R R";

    /// <summary>
    /// A bar stands for a line break, so that a layout fits on one line. In the first case an empty
    /// row separates the lone bubble from the row above. In the birds case two are asked for and
    /// only one cell carries one.
    /// </summary>
    [Theory]
    [InlineData($"{Row}|. . . . . . . . . .|. . . . . R . . . . .", "hangs on nothing")]
    [InlineData($"stars: 500 600 700|{Row}", "first star")]
    [InlineData($"goal: birds|birds: 2|{Row}|Rb . . . . . . . . .", "fewer birds")]
    [InlineData($"goal: boss|{Row}", "no track")]
    public void TheCheckFindsWhatMakesAClassicLevelUnfair(string lines, string fault) =>
        Assert.Contains(fault, ClassicLevelStep.FaultOf(ClassicLevelText.Parse(lines.Replace('|', '\n'))));

    /// <summary>
    /// The first layout lacks the right-hand ball of its ring. The second has a whole ring and one
    /// more ball on the left that touches nothing. The third is the whole ring made of X alone, and
    /// the fourth has arms of eight balls to both sides.
    /// </summary>
    [Theory]
    [InlineData("R R R|R . . R|R . + . .|R . . R|R R R", "enclose")]
    [InlineData("R R R|R . . R|R . R . + . R . .|R . . R|R R R", "hang")]
    [InlineData("X X X|X . . X|X . + . X|X . . X|X X X", "seal")]
    [InlineData("R R R|R . . R|R R R R R R R R . + . R R R R R R R R|R . . R|R R R", "wall")]
    public void TheCheckFindsWhatMakesASpinLevelUnfair(string lines, string fault) =>
        Assert.Contains(fault, SpinLevelStep.FaultOf(SpinLevelText.Parse(lines.Replace('|', '\n'))));

    [Fact]
    public void AFaultInAHandMadeLevelNamesItsFileAndLine()
    {
        using var content = new ScratchContent();
        content.Write("content/levels/classic/1.txt", $"moves: 5\n{Row}\n{Row}");

        var fault = Assert.Throws<Vexmoor.Content.Pipeline.ContentException>(() => new ClassicLevelStep(content.Tree).Make(1));

        Assert.Equal((content.Tree.PathOf("content/levels/classic/1.txt"), 3), (fault.File, fault.Line));
    }

    [Fact]
    public void TuningAddsMovesOrChangesTheDesign()
    {
        using var content = new ScratchContent();
        LevelConfigInfo Tuned(string line)
        {
            // Overwrites the line of the call before, and a new step then reads it, so no tuning
            // carries over to the next level made.
            content.Write("content/levels/tuning.txt", line);
            return new ClassicLevelStep(content.Tree).Make(101);
        }

        var (plain, longer, other) = (Tuned(""), Tuned("classic: 101 0 4"), Tuned("classic: 101 1 0"));

        // The last number of the tuning line is added to the moves and leaves the layout alone,
        // while the one before it changes the layout.
        Assert.Equal(plain.queueCount + 4, longer.queueCount);
        Assert.Equal(plain.AllLayers(), longer.AllLayers());
        Assert.NotEqual(plain.AllLayers(), other.AllLayers());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(1801)]
    public void EveryKindAndGoalComesWithin150LevelsAndNewOnesComeSingly(int first)
    {
        var numbers = Enumerable.Range(first, 150);
        var spin = numbers.Select(number => SpinLevelFile.Read(AssetPack.Shipped.ReadText(SpinLevelFile.AssetPath(number))!)).ToList();
        var classic = numbers.Select(number => Parse(AssetPack.Shipped.ReadText(ClassicLevelFile.AssetPath(number))!)).ToList();
        // These types are not expected in any level, so the search for missing kinds leaves them
        // out.
        BubbleType[] withoutRules = [BubbleType.SpriteNest, BubbleType.Switcher, BubbleType.Air];

        AssertAllCome(Enum.GetValues<BallType>(), spin.Select(level => level.ballList.Select(ball => ball.mBallType)));
        AssertAllCome(Enum.GetValues<BubbleType>().Except(withoutRules),
            classic.Select(level => level.AllLayers().Select(layer => layer.type)));
        AssertAllCome(Enum.GetValues<LevelMode>(), classic.Select(level => new[] { level.levelMode }));

        void AssertAllCome<T>(IEnumerable<T> kinds, IEnumerable<IEnumerable<T>> levels)
        {
            var unmet = kinds.ToHashSet();
            // Remove is true only the first time a kind is met, so the count is the number of
            // kinds new in that level, and repeats add nothing. Max has to walk through all
            // levels, which also empties the set for the next check.
            int mostAtOnce = levels.Max(level => level.Count(unmet.Remove));
            Assert.Empty(unmet);
            // Only the run from level 1 must bring new kinds one at a time. From level 1801 the
            // player has met them, and it is enough that all of them come.
            Assert.True(first > 1 || mostAtOnce == 1);
        }
    }
}
