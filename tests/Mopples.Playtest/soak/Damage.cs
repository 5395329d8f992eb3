using System.Text;
using System.Text.Json.Nodes;

namespace Mopples.Playtest;

/// <summary>
/// Starts the game on data folders whose files have been damaged in every way a crash, a disk or a person could
/// damage them, and plays a little on each. Prints the seed of any start that failed.
/// </summary>
public static class Damage
{
    private const int MovesAfterStart = 3;

    /// <summary>The files of a data folder that the game reads, in the forms that a played game left.</summary>
    private static Dictionary<string, byte[]> Originals()
    {
        using var player = new Player(seed: 1);
        File.WriteAllText(player.PathOf("services.json"), """{ "remoteValues": "values.json" }""");
        File.WriteAllText(player.PathOf("values.json"), """
            { "score_to_coins_multiplier": 0.1, "double_tap_enabled": true, "fur_color_tiles_prices": [10, 20, 30],
              "MonsterbarFillPercentage": "20", "rating_screen_enabled": false }
            """);
        player.Launch().StartMatch();
        var bot = new Bot(player, Strategy.Careful, seed: 1);
        for (var i = 0; i < 12 && Player.Game.IsMatchRunning; i++)
            bot.Act();
        player.Quit();

        var folder = player.Host.DataPath;
        return Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Where(path => Path.GetFileName(path) is not (".lock" or "log.txt") && !path.Contains("analytics"))
            .ToDictionary(path => Path.GetRelativePath(folder, path), File.ReadAllBytes);
    }

    /// <summary>Prints a line for each broken start and the count; returns how many broke.</summary>
    public static int PlayAll(int count, int firstSeed, TextWriter output)
    {
        var originals = Originals();
        output.WriteLine($"damaging {string.Join(", ", originals.Keys.Order())}");
        var (failures, setAside) = (0, 0);
        foreach (var seed in Enumerable.Range(firstSeed, count))
        {
            var random = new Random(seed);
            var damaged = originals.ToDictionary(file => file.Key, file => file.Value);
            var victims = originals.Keys.Order().Where(_ => random.NextDouble() < 0.35).DefaultIfEmpty(
                originals.Keys.Order().ElementAt(random.Next(originals.Count)));
            var done = new List<string>();
            foreach (var name in victims)
            {
                var (form, how) = Mutate(damaged[name], random);
                damaged[name] = form;
                done.Add($"{name}: {how}");
            }

            try
            {
                setAside += Start(seed, damaged) ? 1 : 0;
            }
            catch (Exception broken) when (broken is InvalidOperationException or TimeoutException)
            {
                failures++;
                output.WriteLine($"seed {seed}: BROKEN by {string.Join("; ", done)}: {broken}");
            }
        }

        output.WriteLine($"{count} damaged starts, {setAside} of them set a damaged file aside, {failures} broken");
        return failures;
    }

    /// <returns>Whether the game set a file aside as damaged.</returns>
    private static bool Start(int seed, Dictionary<string, byte[]> files)
    {
        using var player = new Player(seed);
        foreach (var (name, content) in files)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(player.PathOf(name))!);
            File.WriteAllBytes(player.PathOf(name), content);
        }

        player.Launch();
        if (!Player.Game.IsMatchRunning)
            player.StartMatch();
        var bot = new Bot(player, Strategy.Careless, seed);
        for (var i = 0; i < MovesAfterStart && Player.Game.IsMatchRunning; i++)
            bot.Act();
        player.Quit();
        return Directory.EnumerateFiles(player.Host.DataPath, "*.damaged*", SearchOption.AllDirectories).Any();
    }

    /// <summary>One kind of damage, chosen at random, and a word on what it did.</summary>
    private static (byte[] Form, string How) Mutate(byte[] content, Random random)
    {
        switch (random.Next(6))
        {
            case 0:
                var cut = random.Next(content.Length + 1);
                return (content[..cut], $"cut at {cut}");
            case 1:
                var flipped = content.ToArray();
                for (var i = random.Next(1, 8); i > 0 && flipped.Length > 0; i--)
                    flipped[random.Next(flipped.Length)] ^= (byte)(1 << random.Next(8));
                return (flipped, "bits flipped");
            case 2:
                var noise = new byte[random.Next(0, 300)];
                random.NextBytes(noise);
                return (noise, $"{noise.Length} random bytes");
            case 3:
                return ([], "emptied");
            default:
                return Json(content, random) is { } reshaped ? (reshaped, "a value replaced") : (content, "unchanged");
        }
    }

    /// <summary>Replaces one value somewhere in the JSON, also inside JSON that a text value holds.</summary>
    private static byte[]? Json(byte[] content, Random random)
    {
        try
        {
            var root = JsonNode.Parse(content);
            if (root is null)
                return null;
            var nodes = Descendants(root).ToList();
            var victim = nodes[random.Next(nodes.Count)];
            var replacement = Strange(random, victim);
            if (victim.Parent is JsonObject parent)
                parent[victim.GetPropertyName()] = replacement;
            else if (victim.Parent is JsonArray array)
                array[victim.GetElementIndex()] = replacement;
            else
                root = replacement;
            return Encoding.UTF8.GetBytes(root?.ToJsonString() ?? "null");
        }
        catch (System.Text.Json.JsonException)
        {
            return null;
        }
    }

    private static IEnumerable<JsonNode> Descendants(JsonNode node)
    {
        yield return node;
        var children = node switch
        {
            JsonObject map => map.Select(pair => pair.Value),
            JsonArray list => list,
            _ => [],
        };
        foreach (var child in children.OfType<JsonNode>())
        {
            foreach (var below in Descendants(child))
                yield return below;
        }
    }

    private static JsonNode? Strange(Random random, JsonNode victim)
    {
        // A stored setting often holds a record as JSON text: damage the record rather than the text.
        if (victim is JsonValue value && value.TryGetValue<string>(out var text)
            && text.TrimStart() is ['{' or '[', ..])
        {
            var inner = Json(Encoding.UTF8.GetBytes(text), random);
            if (inner is not null && random.Next(2) == 0)
                return JsonValue.Create(Encoding.UTF8.GetString(inner));
        }

        return random.Next(10) switch
        {
            0 => null,
            1 => JsonValue.Create(-1),
            2 => JsonValue.Create(int.MaxValue),
            3 => JsonValue.Create(1e300),
            4 => JsonValue.Create(""),
            5 => JsonValue.Create("{not json"),
            6 => new JsonArray(),
            7 => new JsonObject(),
            8 => new JsonArray(JsonValue.Create(-5), null, JsonValue.Create("x")),
            _ => JsonValue.Create(random.Next(2) == 0),
        };
    }
}
