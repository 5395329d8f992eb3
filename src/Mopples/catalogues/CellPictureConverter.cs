using System.Text.Json;
using System.Text.Json.Serialization;

namespace Mopples;

/// <summary>
/// Reads cell offsets from a picture, one string a row from the top: <c>@</c> is the cell at (0, 0), <c>#</c> any
/// other cell and <c>.</c> a gap. The origin comes first, the rest in reading order. Offsets are written back as
/// plain pairs, and can be read as such too.
/// </summary>
public sealed class CellPictureConverter : JsonConverter<Int2[]>
{
    public override Int2[] Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        var items = JsonElement.ParseValue(ref reader).EnumerateArray().ToList();
        return items is [{ ValueKind: JsonValueKind.String }, ..]
            ? FromPicture([.. items.Select(row => row.GetString() ?? "")])
            : [.. items.Select(pair => pair.Deserialize(CatalogueJson.Default.Int2))];
    }

    public override void Write(Utf8JsonWriter writer, Int2[] value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        foreach (var cell in value)
            JsonSerializer.Serialize(writer, cell, CatalogueJson.Default.Int2);
        writer.WriteEndArray();
    }

    private static Int2[] FromPicture(string[] rows)
    {
        var marks = rows.SelectMany((row, y) => row.Select((mark, x) => (mark, place: new Int2(x, -y))))
            .ToLookup(cell => cell.mark, cell => cell.place);
        if (marks.Any(group => group.Key is not ('@' or '#' or '.')))
            throw new JsonException("must be drawn with '@', '#' and '.' only");
        if (marks['@'].ToArray() is not [var origin])
            throw new JsonException("must mark its origin with exactly one '@'");
        return [default, .. marks['#'].Select(place => place - origin)];
    }
}
