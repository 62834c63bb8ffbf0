/*
 * Parses level text into JsonNode trees and offers extension methods that read a node as one
 * expected type or throw. Parse turns the parser's own exceptions into InvalidDataException, and
 * the readers report a wrong type through Mismatch with the node's path, so callers can catch a
 * single type. Floats, and integers beyond the int range, are read from their JSON text through
 * NumberText. In level file mode SpellOutLetters rewrites the text before it is parsed.
 */
using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vexmoor.Data.Levels;

/// <summary>Reads the JSON of level files; every fault in a document surfaces as an <see cref="InvalidDataException"/>.</summary>
public static class LevelJson
{
    const int LetterCodeOffset = 10;

    /// <summary>
    /// A repeated key fails the parse rather than letting one value win silently.
    /// </summary>
    static readonly JsonDocumentOptions s_Options = new() { AllowDuplicateProperties = false };

    /// <param name="levelFileMode">Whether a letter at the start of a token stands for a number, as in square-grid maps.</param>
    public static JsonNode Parse(string text, bool levelFileMode = false)
    {
        try
        {
            // JsonNode.Parse gives a C# null for the JSON literal null.
            return JsonNode.Parse(levelFileMode ? SpellOutLetters(text) : text, null, s_Options)
                ?? throw new InvalidDataException("The document is null.");
        }
        catch (Exception exception) when (exception is JsonException or ArgumentException or InvalidOperationException)
        {
            throw new InvalidDataException($"Not valid JSON: {exception.Message}", exception);
        }
    }

    public static JsonObject ParseObject(string text, bool levelFileMode = false) => Parse(text, levelFileMode).Object();

    public static JsonNode Required(this JsonNode node, string key) =>
        node.Object()[key] ?? throw new InvalidDataException($"The key \"{key}\" is missing.");

    public static JsonObject Object(this JsonNode? node) => node as JsonObject ?? throw Mismatch(node, "an object");

    public static JsonArray Array(this JsonNode? node) => node as JsonArray ?? throw Mismatch(node, "an array");

    public static bool Bool(this JsonNode? node) =>
        node is JsonValue value && value.TryGetValue(out bool flag) ? flag : throw Mismatch(node, "a boolean");

    public static string Text(this JsonNode? node)
    {
        try
        {
            return node?.GetValue<string>() ?? throw Mismatch(node, "a string");
        }
        catch (InvalidOperationException)
        {
            throw Mismatch(node, "a string");
        }
    }

    /// <summary>The integer, of which only the low 32 bits are kept.</summary>
    public static int Int(this JsonNode? node)
    {
        if (node is JsonValue value && value.TryGetValue(out int small))
            return small;
        // Only values beyond int, or nodes that aren't whole numbers, get this far. 4294967295
        // becomes -1 and 4294967296 becomes 0, while 1.5 and 1e3 are rejected, since just a
        // leading sign is allowed.
        return BigInteger.TryParse(NumberText(node), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var large)
            ? unchecked((int)(uint)(large & uint.MaxValue))
            : throw Mismatch(node, "an integer");
    }

    public static float Float(this JsonNode? node) =>
        TryParseFloat(NumberText(node), out float number) ? number : throw Mismatch(node, "a number");

    /// <summary>
    /// Text such as 1e999 parses to infinity, so the finite check is what rejects it.
    /// </summary>
    public static bool TryParseFloat(string? text, out float number) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out number) && float.IsFinite(number);

    public static Vector2 Point(this JsonNode? node) =>
        node.Array() is [var x, var y] ? new Vector2(x.Float(), y.Float()) : throw Mismatch(node, "a pair of numbers");

    /// <summary>The integers of a string such as "100/200/300", of which there must be at least <paramref name="least"/>.</summary>
    public static List<int> JoinedInts(this JsonNode node, char separator, int least = 1)
    {
        // Split yields at least one piece, so an empty string passes a least of 1 and fails in
        // IntPiece instead.
        string[] pieces = node.Text().Split(separator);
        return pieces.Length >= least
            ? [.. pieces.Select(piece => IntPiece(node, piece))]
            : throw Mismatch(node, $"{least} numbers joined by '{separator}'");
    }

    public static int IntPiece(JsonNode node, string piece) =>
        int.TryParse(piece, NumberStyles.Integer, CultureInfo.InvariantCulture, out int number) ? number : throw Mismatch(node, "numbers");

    /// <summary>A number that is always written with a fraction, so that it reads back as floating point.</summary>
    public static JsonNode Fractional(float value)
    {
        string text = value.ToString(CultureInfo.InvariantCulture);
        // 2 becomes 2.0, while 1.5 and 1E+20 stay as they are.
        return JsonNode.Parse(text.AsSpan().ContainsAny('.', 'E') ? text : text + ".0")!;
    }

    public static JsonArray ArrayOf<T>(IEnumerable<T> items, Func<T, JsonNode?> convert) => new([.. items.Select(convert)]);

    static string? NumberText(JsonNode? node) => node?.GetValueKind() == JsonValueKind.Number ? node.ToJsonString() : null;

    static InvalidDataException Mismatch(JsonNode? node, string expected) => new($"{node?.GetPath() ?? "null"} must be {expected}.");

    /// <summary>
    /// Replaces a letter that opens a token outside strings by its character code plus 10, so [a,5]
    /// becomes [107,5]. Lower-case t and f are left alone, so that true and false survive.
    /// </summary>
    static string SpellOutLetters(string text)
    {
        var result = new StringBuilder(text.Length);
        bool inString = false, escaped = false, atTokenStart = true;
        foreach (char c in text)
        {
            // The sum is an int, so its decimal digits are appended, not a character.
            if (!inString && atTokenStart && char.IsAsciiLetter(c) && c is not ('t' or 'f'))
                result.Append(c + LetterCodeOffset);
            else
                result.Append(c);

            if (c == '"' && !escaped)
                inString = !inString;
            // A backslash escapes just the next character: after two in a row the second is itself
            // escaped, so a following quote ends the string.
            escaped = inString && !escaped && c == '\\';
            atTokenStart = char.IsWhiteSpace(c) || c is '[' or '{' or ',' or ':';
        }
        return result.ToString();
    }
}
