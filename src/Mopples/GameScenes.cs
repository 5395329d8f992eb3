namespace Mopples;

/// <summary>The scenes of the game. A host starts the first of a list.</summary>
public static class GameScenes
{
    public const string Main = "MainScene";
    public const string ConsentCheck = "Consent Check";
    public const string ConsentPopup = "Consent Screen Scene";
    public const string Consent = "Consent";

    public static IReadOnlyList<SceneRecipe> All { get; } =
    [
        new("Splash", SplashScene.Build),
        new(ConsentCheck, ConsentScenes.BuildCheck),
        new(ConsentPopup, ConsentScenes.BuildPopup),
        new(Main, MainScene.Build),
    ];

    /// <summary>For a build that asks for consent with two switches instead of the popup.</summary>
    public static IReadOnlyList<SceneRecipe> WithConsentScene { get; } =
    [
        new("Splash", SplashScene.BuildOffline),
        new(Consent, ConsentScenes.BuildSwitches),
        new(Main, MainScene.Build),
    ];
}
