/*
 * Passes static show and hide requests to the first instance to wake, which asks its transition to
 * show the screen named after the container's object.
 */
namespace Mopples;

/// <summary>Lets any code cover the screen with a scene's loading picture.</summary>
public sealed class LoadingScreen : Component
{
    private static LoadingScreen? instance;

    static LoadingScreen() => Statics.OnReset(() => instance = null);

    public required CanvasGroupTransition groupTransition { get; init; }

    public required CanvasGroup groupContainer { get; init; }

    public static void SetVisible(bool visible)
    {
        if (!instance.Exists())
            Log.Error("There is no instances of LoadingScreen in the scene");
        else if (visible)
            instance.Show();
        else
            instance.Hide();
    }

    public void Show() => groupTransition.ShowScreen(groupContainer.Object.Name);

    public void Hide() => groupTransition.HideAll();

    protected override void OnWake()
    {
        // A later instance leaves a living holder in place; once that one is gone, the next to
        // wake takes over.
        if (!instance.Exists())
            instance = this;
    }
}
