/*
 * Keeps a level's inputs and draws in queues and converts them to and from one JSON object.
 * ReplayMgr enqueues while recording and dequeues in playback, so the order within each queue must
 * survive the file, and playback uses the instance up. Read looks up the names that Write gives,
 * so the two change together.
 */
using System.Text.Json.Nodes;
using Vexmoor.Data.Levels;
using static Vexmoor.Data.Replay.ReplayMgr;

namespace Vexmoor.Data.Replay;

/// <summary>The inputs and draws of a classic level, and their file format.</summary>
public sealed class Recording
{
    /// <summary>
    /// Oldest first. Playback looks only at the head, which waits until its round is current and
    /// its delay has passed.
    /// </summary>
    public Queue<ReplayControl> Controls { get; private init; } = [];

    /// <summary>
    /// Each key has its own queue, so draws under different keys may interleave differently in
    /// playback without taking each other's values.
    /// </summary>
    public OrderedDictionary<string, Queue<int>> IntDraws { get; private init; } = [];

    public OrderedDictionary<string, Queue<float>> FloatDraws { get; private init; } = [];

    public int LevelId { get; set; }

    /// <exception cref="InvalidDataException">The text is not a replay file.</exception>
    public static Recording Read(string text)
    {
        var json = LevelJson.ParseObject(text);
        return new Recording
        {
            Controls = new(json.Required("replay_controls").Array().Select(LevelJson.Object).Select(ReadControl)),
            IntDraws = ReadDraws(json.Required("random_int_queues"), LevelJson.Int),
            FloatDraws = ReadDraws(json.Required("random_float_queues"), LevelJson.Float),
            LevelId = json.Required("level_id").Int(),
        };
    }

    public string Write() => new JsonObject
    {
        ["replay_controls"] = LevelJson.ArrayOf(Controls, WriteControl),
        ["random_int_queues"] = WriteDraws(IntDraws, draw => draw),
        ["random_float_queues"] = WriteDraws(FloatDraws, LevelJson.Fractional),
        ["level_id"] = LevelId,
    }.ToJsonString();

    static ReplayControl ReadControl(JsonObject json) => new(
        (ReplayControl.Type)json.Required("type").Int(), [.. json.Required("shoot_poses").Array().Select(LevelJson.Point)],
        json.Required("delay").Float(), json.Required("round").Int(), json.Required("target_grid").Point());

    /// <summary>
    /// The type is stored as its number, which makes the enum's values part of the format.
    /// </summary>
    static JsonObject WriteControl(ReplayControl control) => new()
    {
        ["type"] = (int)control.type,
        ["shoot_poses"] = LevelJson.ArrayOf(control.shootPoses, WritePoint),
        ["delay"] = LevelJson.Fractional(control.delay),
        ["round"] = control.round,
        ["target_grid"] = WritePoint(control.targetGrid),
    };

    static JsonArray WritePoint(Vector2 point) => LevelJson.ArrayOf([point.X, point.Y], LevelJson.Fractional);

    /// <summary>
    /// An array [3, 7] becomes a queue that hands out 3, then 7; once it is empty, playback draws
    /// the default, 0.
    /// </summary>
    static OrderedDictionary<string, Queue<T>> ReadDraws<T>(JsonNode json, Func<JsonNode?, T> read) =>
        new(json.Object().Select(member => KeyValuePair.Create(member.Key, new Queue<T>(member.Value.Array().Select(read)))));

    /// <summary>
    /// The cast fixes the pair's type: JsonObject takes pairs of string and JsonNode, and a pair
    /// holding JsonArray doesn't convert to one.
    /// </summary>
    static JsonObject WriteDraws<T>(OrderedDictionary<string, Queue<T>> draws, Func<T, JsonNode?> write) =>
        new(draws.Select(queue => KeyValuePair.Create(queue.Key, (JsonNode?)LevelJson.ArrayOf(queue.Value, write))));
}
