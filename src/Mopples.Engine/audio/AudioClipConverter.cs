using System.Text.Json;
using System.Text.Json.Serialization;

namespace Mopples.Engine;

/// <summary>A clip in JSON is the name of its recipe and, for a variant, the semitones: "knock +2".</summary>
public sealed class AudioClipConverter : JsonConverter<AudioClip>
{
    public override AudioClip Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        reader.GetString()?.Split(' ') switch
        {
            [var name] => AudioClip.Load(name),
            [var name, var shift] when int.TryParse(shift, out var semitones) => AudioClip.Load(name, semitones),
            _ => throw new JsonException("Expected the name of a recipe, and at most a number of semitones."),
        };

    public override void Write(Utf8JsonWriter writer, AudioClip value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value.ToString());
}
