using System.Reflection;

namespace Mopples;

/// <summary>
/// The authored data under <c>data/catalogues/</c>. Each catalogue is read and checked once per run; remote values
/// and unlocks then change it in memory only. Safe on any thread, so that a worker may read them ahead.
/// </summary>
public static class Catalogues
{
    /// <summary>Each catalogue has a gate of its own, so that workers read several at once.</summary>
    private static readonly Dictionary<string, Entry> loaded = [];
    private static readonly Lock creaturesGate = new();
    private static MonstersFactory? creatures;
    private static Task? readingAhead;

    static Catalogues() => Statics.OnReset(() =>
    {
        // A worker still reading would refill the catalogues of this run after they were cleared.
        readingAhead?.Wait();
        lock (loaded)
        {
            loaded.Clear();
            readingAhead = null;
        }

        lock (creaturesGate)
            creatures = null;
    });

    public static Pieces EasyShapes => Get<Pieces>("shapes/easy");

    public static Pieces MediumShapes => Get<Pieces>("shapes/medium");

    public static Pieces HardShapes => Get<Pieces>("shapes/hard");

    public static Pieces ExtremeShapes => Get<Pieces>("shapes/extreme");

    public static Pieces TestingShapes => Get<Pieces>("shapes/testing");

    public static Pieces SingleCellShape => Get<SingleCellPieces>("shapes/single-cell");

    public static DifficultyProbability Difficulty => Get<DifficultyProbability>("difficulty");

    public static TileSpawnSystem TileSpawn => Get<TileSpawnSystem>("tile-spawn");

    public static MonsterSpawnSystem CreatureSpawn => Get<MonsterSpawnSystem>("creature-spawn");

    public static MonstersUnlockMechanism CreatureUnlocks => Get<MonstersUnlockMechanism>("creature-unlocks");

    public static ScoreSettings Score => Get<ScoreSettings>("score");

    public static MonstersFactory Creatures
    {
        get
        {
            lock (creaturesGate)
            {
                return creatures ??= new MonstersFactory(
                    Get<CreatureRoster>("creatures").creatures, CreatureSpawn, CreatureUnlocks, Score);
            }
        }
    }

    public static TileColorCosmeticSO TileColors => Get<TileColorCosmeticSO>("tile-colours");

    public static PointSystem Ladder => Get<PointSystem>("ladder");

    public static Achievements Achievements => Get<Achievements>("achievements");

    public static Challenges DailyChallenges => Get<Challenges>("challenges/daily");

    public static Challenges WeeklyChallenges => Get<Challenges>("challenges/weekly");

    public static SFXList Sounds => Get<SFXList>("sounds");

    public static TutorialScript Tutorial => Get<TutorialScript>("tutorial");

    /// <summary>Reads every catalogue now, so that a broken one stops the start and not a match.</summary>
    /// <exception cref="CatalogueException">A file is missing, malformed or breaks a rule.</exception>
    public static void Load()
    {
        foreach (var catalogue in typeof(Catalogues).GetProperties())
            Read(catalogue);
    }

    /// <summary>
    /// Starts reading every catalogue on workers, each on its own, so that a catalogue is seldom waited for when first
    /// asked for. Whatever fails is left for <see cref="Load"/> to read again and report on its own thread.
    /// </summary>
    public static void ReadAhead()
    {
        lock (loaded)
        {
            readingAhead ??= Task.WhenAll(typeof(Catalogues).GetProperties().Select(catalogue => Task.Run(() =>
            {
                try
                {
                    Read(catalogue);
                }
                catch (Exception)
                {
                }
            })));
        }
    }

    private static void Read(PropertyInfo catalogue) =>
        catalogue.GetValue(null, BindingFlags.DoNotWrapExceptions, null, null, null);

    /// <summary>Reads a catalogue once; a reader that finds another thread reading it waits for that read.</summary>
    private static T Get<T>(string name) where T : class, ICheckable
    {
        Entry? entry;
        lock (loaded)
        {
            if (!loaded.TryGetValue(name, out entry))
                loaded[name] = entry = new Entry();
        }

        lock (entry.Gate)
            return (T)(entry.Catalogue ??= CatalogueReader.Read<T>($"catalogues/{name}.json"));
    }

    /// <summary>A catalogue, null until it has been read whole and found sound.</summary>
    private sealed class Entry
    {
        public Lock Gate { get; } = new();

        public object? Catalogue { get; set; }
    }
}
