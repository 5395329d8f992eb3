/*
 * Plugs Color into System.Text.Json as a string value, leaving parsing and formatting to Color
 * itself.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Mopples.Engine;

/// <summary>A colour as "#RRGGBB", or "#RRGGBBAA" when it is not opaque.</summary>
public sealed class ColorJsonConverter : JsonConverter<Color>
{
    /// <summary>
    /// The token type is tested first because GetString throws InvalidOperationException on a
    /// number or object, not JsonException.
    /// </summary>
    public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        reader.TokenType == JsonTokenType.String && Color.TryParse(reader.GetString(), out var color)
            ? color
            : throw new JsonException("must be written as #RRGGBB or #RRGGBBAA");

    public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value.ToHex());
}
