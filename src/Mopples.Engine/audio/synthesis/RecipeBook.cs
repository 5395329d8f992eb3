using System.Collections.Concurrent;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Mopples.Engine;

/// <summary>The instruments and recipes of all the JSON files in a folder, by name.</summary>
public sealed class RecipeBook
{
    /// <summary>Where the shipped recipes lie among the <see cref="Assets"/>.</summary>
    public const string Folder = "sounds";

    private static readonly ConcurrentDictionary<string, Lazy<RecipeBook>> opened = [];

    public Dictionary<string, Instrument> Instruments { get; set; } = [];

    public Dictionary<string, Recipe> Recipes { get; set; } = [];

    /// <summary>Reads a folder once in the life of the process. Safe on any thread.</summary>
    public static RecipeBook Open(string folder) =>
        opened.GetOrAdd(folder, static key => new Lazy<RecipeBook>(() => Read(key))).Value;

    private static RecipeBook Read(string folder)
    {
        var pages = Directory.GetFiles(folder, "*.json")
            .Select(path => JsonSerializer.Deserialize(File.ReadAllText(path), RecipeJson.Default.RecipeBook)!)
            .ToList();
        return new RecipeBook
        {
            Instruments = pages.SelectMany(page => page.Instruments).ToDictionary(),
            Recipes = pages.SelectMany(page => page.Recipes).ToDictionary(),
        };
    }
}

[JsonSourceGenerationOptions(
    PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase,
    UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow)]
[JsonSerializable(typeof(RecipeBook))]
internal sealed partial class RecipeJson : JsonSerializerContext;
