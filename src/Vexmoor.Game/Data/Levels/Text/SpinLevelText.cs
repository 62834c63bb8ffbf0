using Vexmoor.Data.Levels.Spin;
using Vexmoor.Spin.Map;

namespace Vexmoor.Data.Levels.Text;

/// <summary>Reads a spin level that is drawn in characters around its centre.</summary>
public static class SpinLevelText
{
    public const string Empty = ".", Center = "+";

    /// <summary>The letters of the colours, by colour number.</summary>
    public const string ColorLetters = "?BYPGRO";

    /// <summary>As high as the centre can sit before the top wall is nearer than the sides.</summary>
    public static readonly Vector3 CenterPosition = new(0, 0.3f, 0);

    static readonly Dictionary<string, BallType> s_Colorless = new()
    {
        ["X"] = BallType.Stone,
        ["!"] = BallType.Skull,
        ["*"] = BallType.IceBomb,
        ["Z"] = BallType.Zombie,
        ["%"] = BallType.RainbowIce,
        ["H"] = BallType.Honey,
        ["W"] = BallType.WoodenCrate,
    };

    static readonly Dictionary<string, BallType> s_Marks = new()
    {
        [""] = BallType.Color,
        ["i"] = BallType.Ice,
        ["d"] = BallType.DoubleIce,
        ["g"] = BallType.GreenIce,
        ["c"] = BallType.Cloud,
        ["b"] = BallType.Bomb,
        ["p"] = BallType.Paint,
        ["s"] = BallType.Spliting,
        ["x"] = BallType.Changing,
    };

    static readonly Dictionary<string, bool> s_Frictions = new() { ["normal"] = false, ["low"] = true };

    // Clockwise from the east, in half cells across and in rows down.
    static readonly (int Across, int Down)[] s_Corners = [(2, 0), (1, 1), (-1, 1), (-2, 0), (-1, -1), (1, -1)];

    static readonly Dictionary<(int Across, int Down), BallSlot> s_Slots = RingGeometry.Slots.ToDictionary(PlaceOf);

    /// <exception cref="LevelTextException">The text is faulty.</exception>
    public static LevelFileData Parse(string source)
    {
        var text = new LevelText(source, "colors", "queue", "penalty", "bullets", "friction", "chances");
        int middle = text.Rows.FindIndex(row => row.Words.Contains(Center));
        if (middle < 0)
            throw new LevelTextException(1, $"The picture has no centre '{Center}'.");

        var level = NewLevel(text.Rows.SelectMany((line, row) => ReadRow(line, row - middle)));
        level.numColors = text["colors"]?.Int() ?? level.numColors;
        level.punishmentUpperLimit = text["queue"]?.Int() ?? level.punishmentUpperLimit;
        level.mAddBallCount = text["penalty"]?.Int() ?? level.mAddBallCount;
        level.lowFriction = text["friction"]?.Choice(0, s_Frictions) ?? false;
        if (text["bullets"] is { } bullets)
            level.startingNewBubbles = [.. bullets.Words.Select(word => Bullet(bullets, word))];
        if (text["chances"] is { } odds)
            (level.mIceProbability, level.mRockProbability, level.mSkullProbability) = (odds.Float(0), odds.Float(1), odds.Float(2));
        return level;
    }

    /// <summary>A playable level of these balls with the usual settings and no colour beyond theirs.</summary>
    public static LevelFileData NewLevel(IEnumerable<BallConfigData> balls)
    {
        var level = new LevelFileData
        {
            IsValid = true,
            pos = CenterPosition,
            ballList = [.. balls.OrderBy(ball => (ball.mLayer, ball.mPhase, ball.mIndex))],
        };
        level.numColors = Math.Max(1, level.ballList.Select(ball => ball.mColorType).Where(color => color != 0).Distinct().Count());
        level.UseStandardStarRatios();
        return level;
    }

    /// <summary>The ball that one word of a picture stands for; null when it isn't one.</summary>
    public static BallConfigData? Ball(string word, BallSlot slot)
    {
        int color = ColorLetters.IndexOf(word[0]);
        return (color < 0 ? s_Colorless.TryGetValue(word, out var kind) : s_Marks.TryGetValue(word[1..], out kind))
            ? new BallConfigData(kind, Math.Max(color, 0), slot.Layer, slot.Phase, slot.Index)
            : null;
    }

    /// <summary>Where a slot lies in a picture, in half cells to the right of the centre and in rows below it.</summary>
    public static (int Across, int Down) PlaceOf(BallSlot slot)
    {
        // With this side pointing east, the picture stands nearly upright when the map's opening turn has ended.
        const int eastPhase = 4, sides = RingGeometry.PhaseCount;
        int side = (slot.Phase + sides - eastPhase) % sides, radius = RingGeometry.SideLength(slot.Layer);
        var (corner, along) = (s_Corners[side], s_Corners[(side + 2) % sides]);
        return (corner.Across * radius + along.Across * slot.Index, corner.Down * radius + along.Down * slot.Index);
    }

    static IEnumerable<BallConfigData> ReadRow(LevelLine line, int down)
    {
        int count = line.Words.Length;
        if (int.IsEvenInteger(count) == int.IsEvenInteger(down))
            throw line.Fault($"This row has {count} cells and needs an {(int.IsEvenInteger(down) ? "odd" : "even")} number.");

        foreach (var (index, word) in line.Words.Index())
        {
            var place = (Across: 2 * index - (count - 1), Down: down);
            if (word == Empty || (word == Center && place == (0, 0)))
                continue;
            if (word == Center)
                throw line.Fault("The centre must be in the middle of its row.");
            if (!s_Slots.TryGetValue(place, out var slot))
                throw line.Fault($"Cell {index + 1} touches the centre or lies beyond the last ring.");
            yield return Ball(word, slot) ?? throw line.Fault($"'{word}' is not a ball.");
        }
    }

    static int Bullet(LevelLine line, string word) =>
        word is [var letter] && ColorLetters.IndexOf(letter) is >= 0 and var color ? color : throw line.Fault($"'{word}' is not a colour.");
}
