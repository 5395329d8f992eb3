using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Mopples.Engine;

/// <summary>A plain record that names its own source-generated JSON form.</summary>
public interface IJsonRecord<TSelf>
    where TSelf : IJsonRecord<TSelf>
{
    static abstract JsonTypeInfo<TSelf> JsonForm { get; }
}

/// <summary>
/// JSON for plain records. Their contexts are declared with <c>IncludeFields = true</c>, so the keys are the field
/// names in declaration order. Unknown keys are ignored, and missing ones keep their initial values.
/// </summary>
public static class Json
{
    /// <summary>Compact text, with everything outside ASCII escaped.</summary>
    public static string Write<T>(T record, JsonTypeInfo<T> form) => JsonSerializer.Serialize(record, form);

    /// <inheritdoc cref="Write{T}(T, JsonTypeInfo{T})"/>
    public static string Write<T>(T record)
        where T : IJsonRecord<T> => Write(record, T.JsonForm);

    /// <exception cref="JsonException">The text is not such a record.</exception>
    public static T Read<T>(string text, JsonTypeInfo<T> form) =>
        JsonSerializer.Deserialize(text, form) ?? throw new JsonException($"Found null instead of {typeof(T).Name}.");

    /// <inheritdoc cref="Read{T}(string, JsonTypeInfo{T})"/>
    public static T Read<T>(string text)
        where T : IJsonRecord<T> => Read(text, T.JsonForm);

    /// <summary>UTF-8 JSON for a person to read: letters of every script stand as they are.</summary>
    public static byte[] Compose(Action<Utf8JsonWriter> write, bool indented = false)
    {
        var buffer = new ArrayBufferWriter<byte>();
        var options = new JsonWriterOptions
        {
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
            Indented = indented,
        };
        using (var writer = new Utf8JsonWriter(buffer, options))
            write(writer);
        return buffer.WrittenSpan.ToArray();
    }
}
