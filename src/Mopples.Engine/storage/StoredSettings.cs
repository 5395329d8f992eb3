using System.Globalization;
using System.Text.Json;

namespace Mopples.Engine;

/// <summary>
/// Numbers and strings under keys, kept in <c>settings.json</c> as one flat object. A change reaches the disk within
/// a second, or at once after <see cref="Save"/>. Reading a key as another type gives the fallback. Main thread only.
/// </summary>
public static class StoredSettings
{
    public const string FileName = "settings.json";

    private const float AutosaveDelay = 0.5f;

    private static OrderedDictionary<string, object> values = [];
    private static DataFolder? folder;
    private static float? unsavedFor;

    static StoredSettings() => Statics.OnReset(() => (values, folder, unsavedFor) = ([], null, null));

    /// <summary>Loads the settings of a folder. Until then they live in memory only.</summary>
    public static void Open(DataFolder data) =>
        (values, folder, unsavedFor) = (data.LoadText(FileName, Parse) ?? [], data, null);

    public static bool HasKey(string key) => values.ContainsKey(key);

    public static int GetInt(string key, int fallback = 0) => Find(key) as int? ?? fallback;

    // A file from an older build may hold a whole float as an integer.
    public static float GetFloat(string key, float fallback = 0) =>
        Find(key) as float? ?? Find(key) as int? ?? fallback;

    public static string GetString(string key, string fallback = "") => Find(key) as string ?? fallback;

    public static void SetInt(string key, int value) => Set(key, value);

    public static void SetFloat(string key, float value) =>
        Set(key, float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value)));

    public static void SetString(string key, string value) => Set(key, value);

    public static void DeleteKey(string key)
    {
        if (values.Remove(key))
            unsavedFor ??= 0;
    }

    public static void DeleteAll()
    {
        values.Clear();
        unsavedFor ??= 0;
    }

    /// <summary>Starts writing any changes, without waiting for the disk.</summary>
    public static void Save()
    {
        if (unsavedFor is null)
            return;
        unsavedFor = null;
        folder?.WriteSoon(FileName, Compose());
    }

    /// <summary>Saves and waits for the disk. True when the settings are on it.</summary>
    public static bool Flush()
    {
        Save();
        return folder?.Flush() ?? false;
    }

    internal static void Advance(float seconds)
    {
        unsavedFor += seconds;
        if (unsavedFor >= AutosaveDelay)
            Save();
    }

    private static object? Find(string key) => values.GetValueOrDefault(key);

    /// <summary>
    /// The file. One that the next start would not read, since it outgrew <see cref="DataFolder.MaxFileBytes"/>,
    /// leaves out its longest settings, which only a damaged file can have brought, and keeps all the others.
    /// </summary>
    private static byte[] Compose()
    {
        var content = Compose(values);
        while (content.Length > DataFolder.MaxFileBytes && values.Count > 0)
        {
            var excess = content.Length - DataFolder.MaxFileBytes;
            var longest = new List<string>();
            foreach (var (key, size) in values.Select(setting => (setting.Key, Compose([setting]).Length))
                .OrderByDescending(setting => setting.Length).ToList())
            {
                if (excess <= 0)
                    break;
                longest.Add(key);
                excess -= size;
            }

            Log.Report($"{FileName} would outgrow {DataFolder.MaxFileBytes / (1024 * 1024)} MB, so {longest.Count} "
                + $"of its settings are left out, the longest first: {string.Join(", ", longest)}");
            foreach (var key in longest)
                values.Remove(key);
            content = Compose(values);
        }

        return content;
    }

    private static byte[] Compose(IEnumerable<KeyValuePair<string, object>> settings) =>
        Json.Compose(writer => Write(writer, settings), indented: true);

    private static void Set(string key, object value)
    {
        if (value.Equals(Find(key)))
            return;
        values[key] = value;
        unsavedFor ??= 0;
    }

    private static OrderedDictionary<string, object> Parse(string text)
    {
        using var document = JsonDocument.Parse(text);
        var parsed = new OrderedDictionary<string, object>();
        foreach (var entry in document.RootElement.EnumerateObject())
        {
            parsed[entry.Name] = entry.Value switch
            {
                { ValueKind: JsonValueKind.String } json => json.GetString()!,
                { ValueKind: JsonValueKind.Number } json when IsWhole(json) && json.TryGetInt32(out var whole) => whole,
                { ValueKind: JsonValueKind.Number } json when float.IsFinite(json.GetSingle()) => json.GetSingle(),
                _ => throw new JsonException($"\"{entry.Name}\" is neither a number nor a string."),
            };
        }

        return parsed;
    }

    // A float is written with a point, so that it is read back as a float and never as an int.
    private static void WriteFloat(Utf8JsonWriter writer, string key, float number)
    {
        var text = number.ToString("R", CultureInfo.InvariantCulture);
        writer.WritePropertyName(key);
        writer.WriteRawValue(text.AsSpan().IndexOfAny('.', 'E') < 0 ? text + ".0" : text);
    }

    private static bool IsWhole(JsonElement number) => number.GetRawText().AsSpan().IndexOfAny(".eE") < 0;

    private static void Write(Utf8JsonWriter writer, IEnumerable<KeyValuePair<string, object>> settings)
    {
        writer.WriteStartObject();
        foreach (var (key, value) in settings)
        {
            if (value is int whole)
                writer.WriteNumber(key, whole);
            else if (value is float number)
                WriteFloat(writer, key, number);
            else
                writer.WriteString(key, (string)value);
        }

        writer.WriteEndObject();
    }
}
