using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Mopples.Tools;

/// <summary>The steps that the imports and exports of all catalogues share.</summary>
public static class Authoring
{
    private const string FirstSheet = "0";

    /// <summary>
    /// Makes a checked record of each line of a spreadsheet's first sheet, from below the header to the first line
    /// that begins with an empty cell. A line that gives no record is skipped. Any failure is logged and gives none.
    /// </summary>
    public static List<T>? Import<T>(DownloadGoogleSheet sheets, string tableID, Func<string[], T?> read)
        where T : ICheckable
    {
        try
        {
            var text = sheets.DownloadTSV(tableID, FirstSheet);
            if (text == "")
                throw new HttpRequestException("The sheet could not be fetched.");

            List<T> rows =
            [
                .. text.Split('\n').Skip(1)
                    .Select(line => line.TrimEnd('\r').Split('\t'))
                    .TakeWhile(cells => cells[0] != "")
                    .Select(read)
                    .OfType<T>(),
            ];
            new Checker(tableID).Each(rows);
            return rows;
        }
        catch (Exception failure)
        {
            Log.Error($"{failure.GetType().Name} : Error while downloading. \n{failure.Message}");
            return null;
        }
    }

    /// <summary>Rewrites a catalogue's file, unless the game would refuse it.</summary>
    public static void SaveCatalogue<T>(string name, T catalogue) where T : ICheckable
    {
        var file = $"catalogues/{name}.json";
        catalogue.Check(new Checker(file));
        Save(file, JsonSerializer.Serialize(catalogue, typeof(T), CatalogueJson.Default));
    }

    /// <summary>Writes a remote value into the data folder.</summary>
    public static void Export<T>(string file, T record, JsonTypeInfo<T> form) => Save(file, Json.Write(record, form));

    public static void GenerateJson(this Pieces pieces) => Copy(Json.Write(pieces, CatalogueJson.Default.Pieces));

    public static void GenerateJson(this Monsters monster) =>
        Copy(Json.Write(monster.scheme, CatalogueJson.Default.MonsterScheme));

    private static void Copy(string json) =>
        Log.Info(Clipboard.TryCopy(json) ? $"Copied to clipboard => \n{json}" : json);

    private static void Save(string file, string json)
    {
        var path = Assets.PathOf(file);
        FileSystem.WriteWhole(path, json + "\n");
        Log.Info($"JSON file saved to : {path}");
    }
}

[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(LevelDetailsRoot))]
[JsonSerializable(typeof(PointsRemote))]
internal sealed partial class ExportJson : JsonSerializerContext;
