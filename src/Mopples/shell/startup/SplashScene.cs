namespace Mopples;

/// <summary>The first scene: everything that lives as long as the application, and the start-up road.</summary>
public static class SplashScene
{
    public static void Build()
    {
        Catalogues.Load();
        ServiceObjects.Build();
        new SceneObject("Localisation").Add(new LocalizationManager());
        new SceneObject("Platform Services").Add(new PlatformServicesManager());
        SFX.Create().Object.KeepAcrossScenes();
        ToastLayout.Build();

        Canvas.Create("Splash", Layers.Splash).Backdrop();
        new SceneObject("Initializer").Add(new Initializer());
    }
}
