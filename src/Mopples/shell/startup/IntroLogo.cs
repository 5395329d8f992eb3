namespace Mopples;

/// <summary>Keeps the splash's logo on screen until the next scene is there, then fades it into that scene.</summary>
public sealed class IntroLogo : Component
{
    public float duration { get; init; } = 0.5f;

    public required CanvasGroup group { get; init; }

    public void Init()
    {
        Object.KeepAcrossScenes();
        Scenes.Loaded += OnSceneLoaded;
    }

    public void FadeOut() => group.TweenAlpha(0, duration).Eased(Ease.InQuad);

    protected override void OnDestroy() => Scenes.Loaded -= OnSceneLoaded;

    private void OnSceneLoaded(Scene scene) => FadeOut();
}
