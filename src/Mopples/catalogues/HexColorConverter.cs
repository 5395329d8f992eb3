/*
 * Converts colours between JSON strings and Color, writing each channel from 0 to 1 as two hex
 * digits: 0.2 becomes 51, which is 33.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Mopples;

public sealed class HexColorConverter : JsonConverter<Color>
{
    public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        Color.TryParse(reader.GetString(), out var color)
            ? color
            : throw new JsonException("must be written as #RRGGBB or #RRGGBBAA");

    /// <summary>
    /// Alpha is written only when below 1, so an opaque colour has six digits.
    /// </summary>
    public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options) =>
        writer.WriteStringValue($"#{Hex(value.R)}{Hex(value.G)}{Hex(value.B)}{(value.A < 1 ? Hex(value.A) : "")}");

    private static string Hex(float channel) => $"{Maths.RoundToInt(channel * 255):X2}";
}
