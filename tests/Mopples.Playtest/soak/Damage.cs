using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json.Nodes;

namespace Mopples.Playtest;

/// <summary>
/// Starts the game on data folders whose files have been damaged in every way a crash, a disk or a person could
/// damage them, and on folders crafted to take it outside them, and plays a little on each. Prints the seed of any
/// start that failed: one that broke, wrote outside the folder or through a link, or did not store what was played.
/// </summary>
public static partial class Damage
{
    private const int MovesAfterStart = 3;

    private const string Secret = "the player's own file";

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

            var trap = random.Next(2) == 0 ? Trap.Choose(originals, random) : null;
            if (trap is not null)
                done.Add(trap.How);

            try
            {
                setAside += Start(seed, damaged, trap) ? 1 : 0;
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
    /// <exception cref="InvalidOperationException">It wrote outside the folder, or did not store what was played.</exception>
    private static bool Start(int seed, Dictionary<string, byte[]> files, Trap? trap)
    {
        using var player = new Player(seed);
        var outside = Directory.CreateTempSubdirectory("mopples-outside-");
        try
        {
            foreach (var (name, content) in files)
            {
                Directory.CreateDirectory(Path.GetDirectoryName(player.PathOf(name))!);
                File.WriteAllBytes(player.PathOf(name), content);
            }

            trap?.Lay(player.Host.DataPath, outside.FullName);
            player.Launch();
            if (!Player.Game.IsMatchRunning)
                player.StartMatch();
            var bot = new Bot(player, Strategy.Careless, seed);
            for (var i = 0; i < MovesAfterStart && Player.Game.IsMatchRunning; i++)
                bot.Act();
            var coins = UserDataManager.Coins + 1;
            UserDataManager.SetCoins(coins, updateSaveGames: true);
            StoredSettings.SetInt(nameof(Damage), seed);
            player.Quit();

            trap?.Check(player.Host.DataPath, outside.FullName);
            var profile = JsonNode.Parse(File.ReadAllText(player.PathOf(SaveService.USER_DATA_FILE_NAME)));
            var settings = JsonNode.Parse(File.ReadAllText(player.PathOf(StoredSettings.FileName)));
            if ((int?)profile?["_coins"] != coins || (int?)settings?[nameof(Damage)] != seed)
                throw new InvalidOperationException("What was played last was not stored.");
            return Directory.EnumerateFiles(player.Host.DataPath, "*.damaged*", SearchOption.AllDirectories).Any();
        }
        finally
        {
            outside.Delete(recursive: true);
        }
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

    [DllImport("libc", EntryPoint = "mkfifo")]
    private static extern int MakePipe(string path, int mode);

    /// <summary>
    /// A folder crafted to take the game outside it: links where it writes, special files, oversized files and
    /// batches that name files outside or of its own. Each points at, or names, a file outside that must stay as it
    /// is, or must never be made.
    /// </summary>
    private sealed record Trap(string How, Action<string, string> Make, string? Escape = null, bool IsGamesOwn = false)
    {
        private const string Victim = "victim";

        /// <summary>Lays the trap in the data folder, with the file that it points at outside.</summary>
        public void Lay(string data, string outside)
        {
            File.WriteAllText(Path.Combine(outside, Victim), Secret);
            Make(data, outside);
        }

        public static Trap Choose(Dictionary<string, byte[]> originals, Random random)
        {
            var names = originals.Keys.Order().ToArray();
            var name = names[random.Next(names.Length)];
            var escape = $"escaped-{random.Next():x}";
            return random.Next(10) switch
            {
                0 => new Trap($"{name}.tmp: a link outside", (data, outside) => Link($"{name}.tmp", data, outside)),
                1 => new Trap($"{name}: a link outside", (data, outside) => Link(name, data, outside)),
                2 => new Trap($"{name}: a link to /dev/zero", (data, _) => Replace(name, data, path =>
                    File.CreateSymbolicLink(path, "/dev/zero"))),
                3 => new Trap($"{name}: a pipe", (data, _) => Replace(name, data, path =>
                {
                    if (MakePipe(path, Convert.ToInt32("600", 8)) != 0)
                        throw new IOException($"No pipe could be made at {path}.");
                })),
                4 => new Trap($"{name}: beyond the size bound", (data, _) => Replace(name, data, path =>
                {
                    using var huge = File.Create(path);
                    huge.SetLength(random.Next(2) == 0 ? DataFolder.MaxFileBytes + 1 : 300L * 1024 * 1024);
                })),
                5 => Unit(originals, random, $"../{escape}", escape),
                6 => Unit(originals, random, $"cloud/../../{escape}", escape),
                7 => Unit(originals, random, $"{{outside}}/{escape}", null),
                8 => Unit(originals, random, new[] { ".lock", "", "analytics", $"{name}.tmp", "/" }[random.Next(5)], null),
                _ => Unit(originals, random, null, null),
            };
        }

        /// <exception cref="InvalidOperationException">The game wrote outside, or through a link.</exception>
        public void Check(string data, string outside)
        {
            if (File.ReadAllText(Path.Combine(outside, Victim)) != Secret)
                throw new InvalidOperationException("A file outside the data folder was written through a link.");
            if (Directory.EnumerateFileSystemEntries(outside).Count() != 1)
                throw new InvalidOperationException("A file was made outside the data folder.");
            if (Escape is not null && File.Exists(Path.Combine(Path.GetDirectoryName(data)!, Escape)))
            {
                File.Delete(Path.Combine(Path.GetDirectoryName(data)!, Escape));
                throw new InvalidOperationException($"A batch wrote {Escape} beside the data folder.");
            }

            if (IsGamesOwn && File.Exists(Path.Combine(data, ".unit.damaged")))
                throw new InvalidOperationException("A batch of the game's own was set aside.");

            // These two are stored at every start; the others only when what they hold is asked for.
            foreach (var name in new[] { SaveService.USER_DATA_FILE_NAME, StoredSettings.FileName })
            {
                if (new FileInfo(Path.Combine(data, name)).LinkTarget is not null)
                    throw new InvalidOperationException($"{name} is still a link.");
            }
        }

        private static void Link(string name, string data, string outside) =>
            Replace(name, data, path => File.CreateSymbolicLink(path, Path.Combine(outside, Victim)));

        private static void Replace(string name, string data, Action<string> make)
        {
            var path = Path.Combine(data, name);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.Delete(path);
            make(path);
        }

        /// <summary>A batch of two of the files, as a kill leaves it, and one more name if given.</summary>
        private static Trap Unit(Dictionary<string, byte[]> originals, Random random, string? extra, string? escape)
        {
            var files = originals.OrderBy(_ => random.Next()).Take(2).ToList();
            if (extra is not null)
                files.Add(new(extra, Encoding.UTF8.GetBytes(Secret)));
            var unit = new JsonObject();
            foreach (var (name, content) in files)
                unit[name] = Convert.ToBase64String(content);
            var how = $".unit of {string.Join(", ", files.Select(file => $"\"{file.Key}\""))}";
            return new Trap(
                how,
                (data, outside) => File.WriteAllText(
                    Path.Combine(data, ".unit"), unit.ToJsonString().Replace("{outside}", outside)),
                escape,
                IsGamesOwn: extra is null);
        }
    }
}
