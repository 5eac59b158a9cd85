/*
 * Turns layout text into LayoutData through one shared set of serializer options, with converters
 * for vectors and colours that accept a single strict form each. Text in another form raises a
 * JsonException, which LayoutLibrary.Read turns into the reason a file is not played. Only form is
 * judged here; whether names and places fit together is left to LayoutCheck.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using System.Text.Json.Serialization;
using SteadyAim.Engine;

namespace SteadyAim.Scenes;

/// <summary>How layout files are read: names as enums, number triples as vectors, colours as "#rrggbb", no nulls.</summary>
public static class LayoutJson
{
    /// <summary>
    /// RespectNullableAnnotations refuses null for non-nullable properties but does not look at
    /// array entries, so LayoutCheck.Present has to find those. Property names that match nothing
    /// are ignored by default, so a misspelt one leaves its property at the initial value.
    /// </summary>
    public static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        RespectNullableAnnotations = true,
        Converters = { new JsonStringEnumConverter(namingPolicy: null, allowIntegerValues: false), new VectorConverter(), new HexColourConverter() },
    };

    /// <summary>The layout stored in a text; throws <see cref="JsonException"/> when it does not read.</summary>
    public static LayoutData Parse(string json) =>
        JsonSerializer.Deserialize<LayoutData>(json, Options) ?? throw new JsonException("the file holds null");

    private sealed class VectorConverter : JsonConverter<Vector3>
    {
        public override Vector3 Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException("a position or size must be [x, y, z]");
            Span<float> values = stackalloc float[3];
            int count = 0;
            // Ends on the closing bracket, where the serializer expects a converter to leave the
            // reader.
            while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            {
                // Testing the count before storing stops a fourth number from being written past
                // the three-element span.
                if (reader.TokenType != JsonTokenType.Number || count == 3) throw new JsonException("a position or size must be three numbers");
                float value = reader.GetSingle();
                // GetSingle gives infinity for a number too large for a float, such as 1e39;
                // reading it again as a double lets the message show its value.
                if (!float.IsFinite(value)) throw new JsonException($"{reader.GetDouble()} is out of range");
                values[count++] = value;
            }
            if (count != 3) throw new JsonException("a position or size must be three numbers");
            return new Vector3(values[0], values[1], values[2]);
        }

        public override void Write(Utf8JsonWriter writer, Vector3 value, JsonSerializerOptions options) => throw new NotSupportedException("layouts are only read");
    }

    private sealed class HexColourConverter : JsonConverter<Color>
    {
        public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            string? hex = reader.TokenType == JsonTokenType.String ? reader.GetString() : null;
            // AllowHexSpecifier permits neither signs nor spaces, so all six characters must be
            // hex digits. "#ff8000" parses to 0xff8000 and splits into 255, 128 and 0, giving 1,
            // about 0.502 and 0.
            if (hex is { Length: 7 } && hex[0] == '#' && int.TryParse(hex.AsSpan(1), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out int rgb))
                return new Color(((rgb >> 16) & 0xff) / 255f, ((rgb >> 8) & 0xff) / 255f, (rgb & 0xff) / 255f);
            throw new JsonException($"colour \"{hex}\" is not #rrggbb");
        }

        public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options) => throw new NotSupportedException("layouts are only read");
    }
}
