namespace Mopples;

/// <summary>The device's language, for the modules that choose their texts by it.</summary>
public static class DeviceLocale
{
    /// <summary>An identifier such as "pt_BR"; empty when the device can't tell.</summary>
    public static string Id
    {
        get
        {
            try
            {
                return App.Host.Locale();
            }
            catch (Exception failure)
            {
                Log.Warning($"The device's language is unknown: {failure.Message}");
                return "";
            }
        }
    }

    /// <summary>The country code of the identifier, such as "BR"; empty when it has none.</summary>
    public static string Country => Id.Split('_', '-', '.').Skip(1).FirstOrDefault(part => part.Length == 2) ?? "";

    /// <summary>The lower-case language of an identifier: "pt" of "pt_BR", and "fil" of "fil_PH".</summary>
    public static string LanguageOf(string id) => id.Split('_', '-', '.')[0].ToLowerInvariant();
}
