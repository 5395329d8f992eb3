namespace Mopples.Tests;

/// <summary>An application without scenes on a device set to some language.</summary>
public sealed class LocalisedDevice : HeadlessHost
{
    public void Start(string locale) => Start(() => locale);

    public void Start(Func<string> locale)
    {
        Host = Host with { Locale = locale };
        Start();
    }

    /// <summary>Starts with the game's texts loaded.</summary>
    public LocalizationManager StartWithTexts(string locale, ZuTextMeshSettings? settings = null)
    {
        Start(locale);
        return new SceneObject("Texts").Add(
            new LocalizationManager { textMeshSettings = settings ?? ZuTextMeshSettings.Shipped });
    }
}
