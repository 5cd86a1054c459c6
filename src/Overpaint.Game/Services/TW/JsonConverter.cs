using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Overpaint.Game.Services.TW;

/// <summary>
/// JSON to and from dictionaries and lists of plain values. A number with a fraction reads as a double, and one
/// without as a long.
/// </summary>
public static class JsonConverter
{
    private static readonly JsonSerializerOptions Compact = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        PropertyNameCaseInsensitive = true,
        Converters = { new PlainValues(), new Doubles() },
    };

    private static readonly JsonSerializerOptions Indented = new(Compact) { WriteIndented = true, NewLine = "\n" };

    public static string ToJson<T>(T value) => JsonSerializer.Serialize(value, Indented);

    public static string ToLine<T>(T value) => JsonSerializer.Serialize(value, Compact);

    /// <summary>Throws <see cref="JsonException"/> unless the text holds a <typeparamref name="T"/>.</summary>
    public static T FromJson<T>(string json) =>
        JsonSerializer.Deserialize<T>(json, Compact) ?? throw new JsonException("The text holds no value.");

    private sealed class PlainValues : System.Text.Json.Serialization.JsonConverter<object>
    {
        public override object? Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            reader.TokenType switch
            {
                JsonTokenType.True or JsonTokenType.False => reader.GetBoolean(),
                JsonTokenType.String => reader.GetString(),
                JsonTokenType.Number when reader.TryGetInt64(out var whole) => whole,
                JsonTokenType.Number => reader.GetDouble(),
                _ => JsonElement.ParseValue(ref reader),
            };

        public override void Write(Utf8JsonWriter writer, object value, JsonSerializerOptions options) =>
            JsonSerializer.Serialize(writer, value, value.GetType(), options);
    }

    /// <summary>Writes a whole double with a fraction, so that it is still a double after a stay in the queue.</summary>
    private sealed class Doubles : System.Text.Json.Serialization.JsonConverter<double>
    {
        public override double Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            reader.GetDouble();

        public override void Write(Utf8JsonWriter writer, double value, JsonSerializerOptions options)
        {
            var text = value.ToString(CultureInfo.InvariantCulture);
            if (double.IsFinite(value))
                writer.WriteRawValue(text.AsSpan().ContainsAny('.', 'E') ? text : text + ".0");
            else
                writer.WriteStringValue(text);
        }
    }
}
