using System.Globalization;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Vexmoor.Data.Saves;

/// <summary>The JSON form of saved records: members in declaration order, no whitespace, dates as local time.</summary>
public static class SaveJson
{
    static readonly JsonSerializerOptions s_Options = new()
    {
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        Converters = { new LocalDateConverter() },
    };

    public static string Write<T>(T record) => JsonSerializer.Serialize(record, s_Options);

    /// <exception cref="JsonException">The text is empty, <c>null</c>, scrambled or not such a record.</exception>
    public static T Read<T>(string json) where T : class
    {
        byte[] utf8 = Encoding.UTF8.GetBytes(json);
        RefuseScrambledNames(utf8);
        return JsonSerializer.Deserialize<T>(utf8, s_Options) ?? throw new JsonException("The document is null.");
    }

    /// <summary>A list as the game may rely on it: present, and without null entries.</summary>
    public static List<T> Repaired<T>(List<T>? list) => list?.FindAll(entry => entry != null) ?? [];

    // A damaged cipher block decrypts to noise. Inside a member's name that is still JSON, and would silently reset the member.
    static void RefuseScrambledNames(byte[] utf8)
    {
        var reader = new Utf8JsonReader(utf8);
        while (reader.Read())
        {
            if (reader.TokenType == JsonTokenType.PropertyName && !Ascii.IsValid(reader.ValueSpan))
                throw new JsonException("A member's name is scrambled.");
        }
    }

    sealed class LocalDateConverter : JsonConverter<DateTime>
    {
        const string Format = "MM/dd/yyyy HH:mm:ss";

        public override DateTime Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            DateTime.TryParseExact(reader.GetString(), Format, CultureInfo.InvariantCulture, DateTimeStyles.None, out var time)
                ? time
                : throw new JsonException($"A date is not of the form {Format}.");

        public override void Write(Utf8JsonWriter writer, DateTime value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value.ToString(Format, CultureInfo.InvariantCulture));
    }
}
