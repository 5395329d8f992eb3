namespace Mopples;

/// <summary>The scenes of the game. A host starts the first.</summary>
public static class GameScenes
{
    public const string Main = "MainScene";

    public static IReadOnlyList<SceneRecipe> All { get; } =
    [
        new("Splash", SplashScene.Build),
        new(Main, MainScene.Build),
    ];
}
