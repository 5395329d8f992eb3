using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Mopples;

/// <summary>
/// Reads remote values by type. One that cannot be read, or that breaks its rule, is reported once and its key's
/// default is read in its place.
/// </summary>
internal sealed class RemoteReader(IRemoteValues service, Dictionary<string, string> defaults)
{
    private readonly HashSet<(string Key, string Text)> reported = [];

    /// <summary>A whole number beyond an int's range is rejected, never cut to its low bits.</summary>
    public int Int(string key, Action<Checker, int>? rule = null) =>
        Read(key, text => int.Parse(text, CultureInfo.InvariantCulture), rule);

    public bool Bool(string key) => Read(key, text => text.Trim().ToLowerInvariant() switch
    {
        "true" or "1" or "yes" or "on" => true,
        "false" or "0" or "no" or "off" => false,
        _ => throw new FormatException(),
    });

    /// <param name="unreadable">Stands for a text that is no number; the default does not.</param>
    public float Float(string key, float unreadable, Action<Checker, float> rule) => Read(key, text =>
    {
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var x) && float.IsFinite(x))
            return x;
        Reject(key, text, $"{key}: is not a number");
        return unreadable;
    }, rule);

    public int[] Ints(string key, Action<Checker, int[]> rule) => Read(
        key, text => Array.ConvertAll(text.Split(','), part => int.Parse(part, CultureInfo.InvariantCulture)), rule);

    /// <summary>Null for an empty text, and for a key with neither a good value nor a default.</summary>
    public T? Record<T>(string key, JsonTypeInfo<T> form, Action<Checker, T>? rule = null) where T : class =>
        Read<T>(key, text => text.Length == 0 ? null! : Json.Read(text, form), rule);

    private T Read<T>(string key, Func<string, T> parse, Action<Checker, T>? rule = null)
    {
        if (service.Find(key) is { } text)
        {
            try
            {
                var value = parse(text);
                if (value is not null)
                    rule?.Invoke(new Checker(key), value);
                return value;
            }
            catch (CatalogueException broken)
            {
                Reject(key, text, broken.Message);
            }
            catch (Exception failure) when (failure is FormatException or OverflowException or JsonException)
            {
                Reject(key, text, $"{key}: cannot be read as its type");
            }
        }

        return parse(defaults.GetValueOrDefault(key, ""));
    }

    private void Reject(string key, string text, string reason)
    {
        if (reported.Add((key, text)))
            Log.Report($"A remote value is rejected. {reason}");
    }
}
