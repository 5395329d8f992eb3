using System.Text.Json;
using System.Text.Json.Serialization;

namespace Mopples;

/// <summary>
/// Board positions as a picture of the whole board, one string a row from the top: <c>#</c> is a listed cell and
/// <c>.</c> any other.
/// </summary>
public sealed class BoardPictureConverter : JsonConverter<Int2[]>
{
    private const int Side = 9;

    public override Int2[] Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var rows = JsonElement.ParseValue(ref reader).EnumerateArray().Select(row => row.GetString() ?? "").ToList();
        if (rows.Count != Side || rows.Exists(row => row.Length != Side || row.AsSpan().ContainsAnyExcept('#', '.')))
            throw new JsonException($"must be {Side} rows of {Side} marks, each '#' or '.'");
        return [.. Enumerable.Range(0, Side).SelectMany(Row).Where(cell => rows[Side - 1 - cell.y][cell.x] == '#')];
    }

    public override void Write(Utf8JsonWriter writer, Int2[] value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        for (var y = Side - 1; y >= 0; y--)
            writer.WriteStringValue(string.Concat(Row(y).Select(cell => value.Contains(cell) ? '#' : '.')));
        writer.WriteEndArray();
    }

    private static IEnumerable<Int2> Row(int y) => Enumerable.Range(0, Side).Select(x => new Int2(x, y));
}
