namespace Mopples;

/// <summary>The menu's tab bar.</summary>
public sealed class ScreenController : Component
{
    public required CanvasGroup canvasGroup { get; init; }

    /// <summary>The highlight of each tab, by <see cref="GameScreen"/>; null for a screen that has no tab.</summary>
    public required IReadOnlyList<SceneObject?> selectedObjects { get; init; }

    public Vector3 normalScale { get; init; } = Vector3.One;

    public Vector3 selectedScale { get; init; } = new(1.08f);

    public void FadeIn() => SetVisible(true);

    public void FadeOut() => SetVisible(false);

    public void Shown(GameScreen screen)
    {
        foreach (var (index, highlight) in selectedObjects.Index())
        {
            highlight?.Active = index == (int)screen;
            highlight?.LocalScale = index == (int)screen ? selectedScale : normalScale;
        }
    }

    private void SetVisible(bool visible)
    {
        canvasGroup.Alpha = visible ? 1 : 0;
        canvasGroup.TakeInput(visible);
    }
}
