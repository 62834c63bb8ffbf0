using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Nodes;
using Vexmoor.Core.Adaptation;
using Vexmoor.Spin.Map;
using Vexmoor.Spin.Shooter;

namespace Vexmoor.Data.Levels.Spin;

/// <summary>The stored form of a spin level: JSON settings around a packed ball list.</summary>
public static class SpinLevelFile
{
    public const int MaxLevelId = 2013;

    // Keeps the '+' of Base64 unescaped.
    static readonly JsonSerializerOptions s_Output = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static string AssetPath(int levelId) => $"Levels/{levelId}";

    /// <exception cref="InvalidDataException">The text is not a spin level.</exception>
    public static LevelFileData Read(string text)
    {
        var json = LevelJson.ParseObject(text);
        var level = new LevelFileData { IsValid = json["valid"]?.Bool() ?? true, pos = ReadCenter(json) };
        level.Theme = json["theme"]?.Int() ?? level.Theme;
        level.mShootBallCount = json["shootBallCount"]?.Int() ?? level.mShootBallCount;
        level.mAddBallCount = json["addBallCount"]?.Int() ?? level.mAddBallCount;
        ReadSettings(json, level);
        level.UseStandardStarRatios();
        level.ballList = ReadBalls(LevelJson.Parse(PackedText.Unpack(json.Required("BallList").Text())));
        CheckInField(level);
        return level;
    }

    /// <summary>Whether a disc of that radius lies wholly in the part of the field that the player sees: between the side walls,
    /// under the top wall and above the launcher, which stands over the bar of items.</summary>
    static bool IsInSight(Vector2 point, float radius) => MathF.Abs(point.X) + radius < Camera.HalfWidth
        && point.Y + radius < Walls.DefaultTop && point.Y - radius > SpinShooter.Top;

    // A centre or a ball out of sight could not be aimed at, or could be won at one shot unseen. A ball is placed as the file draws
    // it, before the map turns: one that only some turns carry into a wall is a matter of play.
    static void CheckInField(LevelFileData level)
    {
        var center = level.pos.AsVector2();
        if (!IsInSight(center, BallCenter.DrawnRadius * UIAdapter.ScaleRatio))
            throw new InvalidDataException(Invariant($"\"Center\" lies at ({center.X}, {center.Y}), outside the field."));
        foreach (var (index, ball) in level.ballList.Index())
        {
            var place = center + RingGeometry.Position(new BallSlot(ball.mLayer, ball.mPhase, ball.mIndex)) * UIAdapter.ScaleRatio;
            if (!IsInSight(place, RingGeometry.BallDiameter / 2 * UIAdapter.ScaleRatio))
            {
                string at = Invariant($"({place.X:0.##}, {place.Y:0.##})");
                throw new InvalidDataException($"Ball {index} of \"BallList\", in the slot {SlotName(ball)}, lies at {at}, outside the field.");
            }
        }
    }

    static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);

    /// <summary>The whole file; the settings may come from another record than the balls.</summary>
    public static string Write(LevelFileData level, LevelFileData? settings = null)
    {
        var json = new JsonObject { ["valid"] = level.IsValid, ["Center"] = WriteCenter(level.pos) };
        WriteSettings(json, settings ?? level, LevelJson.Fractional);
        return Finish(json, level.ballList, settings ?? level);
    }

    /// <summary>
    /// The file of an imported level, whose probabilities are written as text. It says whether the level is valid, as the editor's
    /// file does, so that the level lists call it what play makes of it.
    /// </summary>
    public static string WriteImported(LevelFileData level, Vector3 center)
    {
        var json = new JsonObject { ["valid"] = level.IsValid, ["Center"] = WriteCenter(center) };
        WriteSettings(json, level, AsText);
        return Finish(json, level.ballList, level);
    }

    public static string WriteSettingsOnly(LevelFileData level)
    {
        var json = new JsonObject { ["valid"] = level.IsValid };
        WriteSettings(json, level, AsText);
        return json.ToJsonString(s_Output);
    }

    public static JsonObject WriteCenter(Vector3 center) =>
        new() { ["Position"] = LevelJson.ArrayOf([center.X, center.Y, center.Z], LevelJson.Fractional) };

    public static JsonArray WriteBalls(IEnumerable<BallConfigData> balls) => LevelJson.ArrayOf(balls, ball => new JsonObject
    {
        ["BallType"] = (int)ball.mBallType,
        ["ColorType"] = ball.mColorType,
        ["Layer"] = ball.mLayer,
        ["Phase"] = ball.mPhase,
        ["Index"] = ball.mIndex,
    });

    internal static Vector3 ReadCenter(JsonNode json) => json.Required("Center").Required("Position").Array() is [var x, var y, var z, ..]
        ? new Vector3(x.Float(), y.Float(), z.Float())
        : throw new InvalidDataException("The centre's position needs three numbers.");

    internal static List<BallConfigData> ReadBalls(JsonNode list) =>
    [
        .. list.Array().Select(LevelJson.Object).Select((ball, index) => Checked(index, new BallConfigData(
            (BallType)ball.Required("BallType").Int(), ball.Required("ColorType").Int(), ball.Required("Layer").Int(),
            ball.Required("Phase").Int(), ball.Required("Index").Int()))),
    ];

    // A ball of no known kind, or off the rings, could be neither drawn nor placed.
    static BallConfigData Checked(int index, BallConfigData ball)
    {
        if (!Enum.IsDefined(ball.mBallType))
            throw new InvalidDataException($"Ball {index} of \"BallList\" is of the kind {(int)ball.mBallType}, which no ball is.");
        bool isOnRings = ball is { mLayer: >= 0 and < RingGeometry.LayerCount, mPhase: >= 0 and < RingGeometry.PhaseCount, mIndex: >= 0 }
            && ball.mIndex < RingGeometry.SideLength(ball.mLayer);
        if (!isOnRings)
            throw new InvalidDataException($"Ball {index} of \"BallList\" is in the slot {SlotName(ball)}, which lies off the rings.");
        return ball with { mColorType = BallColor(ball.mColorType) };
    }

    static string SlotName(BallConfigData ball) => $"{ball.mLayer}_{ball.mPhase}_{ball.mIndex}";

    /// <summary>
    /// A code past the ball colours counts round them again, so that the level still plays: balls that share a code still match,
    /// and none wears another kind's picture or none at all.
    /// </summary>
    static int BallColor(int code) => code is >= (int)BallColorType.Rand and <= GameMap.HighestColorCode
        ? code
        : (int)((code - 1L) % GameMap.HighestColorCode + GameMap.HighestColorCode) % GameMap.HighestColorCode + 1;

    /// <summary>Reads the keys that level files and square-grid maps share.</summary>
    internal static void ReadSettings(JsonObject json, LevelFileData level)
    {
        level.numColors = json["numColors"]?.Int() ?? level.numColors;
        level.numPunishmentBubbles = json["numPunishmentBubbles"]?.Int() ?? level.numPunishmentBubbles;
        level.punishmentUpperLimit = json["punishmentUpperLimit"]?.Int() ?? level.punishmentUpperLimit;
        level.mIceProbability = Probability("iceProbability");
        level.mRockProbability = Probability("rockProbability");
        level.mSkullProbability = Probability("skullProbability");
        level.mZombieProbability = Probability("zombieProbability");
        level.lowFriction = json["lowFriction"]?.Bool() ?? false;
        level.startingNewBubbles = json["startingNewBubbles"]?.Array().Select(LevelJson.Int).ToArray();

        float Probability(string key)
        {
            string? text = json[key]?.GetValueKind() switch
            {
                JsonValueKind.String => json[key].Text(),
                JsonValueKind.Number => json[key]!.ToJsonString(),
                _ => null,
            };
            return LevelJson.TryParseFloat(text, out float chance) ? chance : 0;
        }
    }

    static void WriteSettings(JsonObject json, LevelFileData level, Func<float, JsonNode> writeChance)
    {
        json["numColors"] = level.numColors;
        json["numPunishmentBubbles"] = level.numPunishmentBubbles;
        json["punishmentUpperLimit"] = level.punishmentUpperLimit;
        Probability("iceProbability", level.mIceProbability);
        Probability("rockProbability", level.mRockProbability);
        Probability("skullProbability", level.mSkullProbability);
        Probability("zombieProbability", level.mZombieProbability);
        if (level.lowFriction)
            json["lowFriction"] = true;

        void Probability(string key, float chance)
        {
            if (chance > 0)
                json[key] = writeChance(chance);
        }
    }

    static string Finish(JsonObject json, List<BallConfigData> balls, LevelFileData settings)
    {
        json["BallList"] = PackedText.Pack(WriteBalls(balls).ToJsonString());
        if (settings.startingNewBubbles is { Length: > 0 } colors)
            json["startingNewBubbles"] = LevelJson.ArrayOf(colors, color => color);
        json["theme"] = settings.Theme;
        json["shootBallCount"] = settings.mShootBallCount;
        json["addBallCount"] = settings.mAddBallCount;
        return json.ToJsonString(s_Output);
    }

    static JsonNode AsText(float chance) => chance.ToString(CultureInfo.InvariantCulture);
}
