using System.Text;
using System.Text.Json;

namespace Mopples;

/// <summary>Turns records into strings and back.</summary>
public static class SerializationHelper
{
    public enum JsonSerializationMethod
    {
        EngineJson,

        /// <summary>Exchanged as ASCII without escapes, so every other character becomes a question mark.</summary>
        AlternativeJson,
    }

    public static string AsJson<T>(T record, JsonSerializationMethod method = JsonSerializationMethod.EngineJson)
        where T : IJsonRecord<T> =>
        method == JsonSerializationMethod.EngineJson ? Json.Write(record) : AsAscii(UnescapedJson(record));

    /// <exception cref="JsonException">The text is not such a record.</exception>
    public static T FromJson<T>(string text, JsonSerializationMethod method = JsonSerializationMethod.EngineJson)
        where T : IJsonRecord<T> =>
        Json.Read<T>(method == JsonSerializationMethod.EngineJson ? text : AsAscii(text));

    /// <summary>Base64 of the binary form; empty, with a logged error, on failure.</summary>
    public static string AsBinaryString<T>(T record)
        where T : IJsonRecord<T>
    {
        try
        {
            return Convert.ToBase64String(AsBinary(record));
        }
        catch (Exception failure)
        {
            LogError($"Error Serializing : {failure}");
            return "";
        }
    }

    /// <summary>The default, with a logged error, on failure.</summary>
    public static T? FromBinaryString<T>(string text)
        where T : IJsonRecord<T>
    {
        try
        {
            return FromBinary<T>(Convert.FromBase64String(text));
        }
        catch (Exception failure)
        {
            LogError($"Error Deserializing : {failure}");
            return default;
        }
    }

    public static void LogError(string text) => Log.Error($"[SerializationHelper]: {text}");

    /// <summary>The record's type name, then its fields, each with its length in front.</summary>
    internal static byte[] AsBinary<T>(T record)
        where T : IJsonRecord<T>
    {
        using var bytes = new MemoryStream();
        using var writer = new BinaryWriter(bytes);
        writer.Write(typeof(T).Name);
        writer.Write(Json.Write(record));
        return bytes.ToArray();
    }

    /// <summary>The stored type name is only compared: the bytes never choose what is instantiated.</summary>
    internal static T FromBinary<T>(byte[] content)
        where T : IJsonRecord<T>
    {
        using var reader = new BinaryReader(new MemoryStream(content));
        return reader.ReadString() == typeof(T).Name
            ? Json.Read<T>(reader.ReadString())
            : throw new InvalidCastException($"The stored record is no {typeof(T).Name}.");
    }

    private static string UnescapedJson<T>(T record)
        where T : IJsonRecord<T> =>
        Encoding.UTF8.GetString(Json.Compose(writer => JsonSerializer.Serialize(writer, record, T.JsonForm)));

    private static string AsAscii(string text) => Encoding.ASCII.GetString(Encoding.ASCII.GetBytes(text));
}
