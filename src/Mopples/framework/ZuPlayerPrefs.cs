/*
 * Forwards to StoredSettings under the same key, keeps booleans as integers, and calls Save
 * straight after a single-key write or delete, so callers need no saving step of their own.
 */
namespace Mopples;

/// <summary>Typed access to the stored settings that saves after every write.</summary>
public static class ZuPlayerPrefs
{
    public static void SetInt(string key, int value)
    {
        StoredSettings.SetInt(key, value);
        StoredSettings.Save();
    }

    public static void SetFloat(string key, float value)
    {
        StoredSettings.SetFloat(key, value);
        StoredSettings.Save();
    }

    public static void SetString(string key, string value)
    {
        StoredSettings.SetString(key, value);
        StoredSettings.Save();
    }

    /// <summary>
    /// Saved by SetInt, so the key holds a plain 1 or 0 that GetInt can read too.
    /// </summary>
    public static void SetBool(string key, bool value) => SetInt(key, value ? 1 : 0);

    public static int GetInt(string key) => StoredSettings.GetInt(key);

    public static float GetFloat(string key) => StoredSettings.GetFloat(key);

    public static string GetString(string key) => StoredSettings.GetString(key);

    /// <summary>
    /// Every integer but 0 counts as true, so a key set to 2 through SetInt reads as true.
    /// </summary>
    public static bool GetBool(string key) => GetInt(key) != 0;

    public static bool HasKey(string key) => StoredSettings.HasKey(key);

    public static void DeleteKey(string key)
    {
        StoredSettings.DeleteKey(key);
        StoredSettings.Save();
    }

    /// <summary>Unlike the other writes, this leaves the saving to the engine.</summary>
    public static void DeleteAll() => StoredSettings.DeleteAll();
}
