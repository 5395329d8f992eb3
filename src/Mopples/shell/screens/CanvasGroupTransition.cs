/*
 * Switches between screens by fading their canvas groups. ShowScreen finds the target by name,
 * hides every screen and then shows the target, while the optional ICanvasShow and ICanvasHide on
 * a screen's object are told of each step. An empty initial name shows nothing on waking.
 */
namespace Mopples;

public interface ICanvasShow
{
    void OnShow();
}

public interface ICanvasHide
{
    void OnHide();
}

/// <summary>Shows one of several screens at a time. A screen goes by the name of its object.</summary>
public sealed class CanvasGroupTransition : Component
{
    public string initialScreen { get; set; } = "";

    public float transitionTime { get; init; } = 0.25f;

    public bool deactivateOnSwitch { get; init; } = true;

    public CanvasGroup[] screens { get; set; } = [];

    public void ShowScreen(string name)
    {
        // An unknown name returns before HideAll, so the current screen stays up.
        if (Array.Find(screens, screen => screen.Object.Name == name) is not { } target)
        {
            Log.Error($"Screen not found: {name}", Object);
            return;
        }

        // The target is hidden too, so it gets OnHide before OnShow.
        HideAll();
        Show(target);
    }

    public void HideAll(bool immediate = false)
    {
        foreach (var screen in screens)
            Hide(screen, immediate ? 0 : transitionTime);
    }

    /// <summary>Takes its direct children as the screens, the first of them as the initial one.</summary>
    public void Reset()
    {
        screens = [.. Object.Children.Select(child => child.Get<CanvasGroup>()).OfType<CanvasGroup>()];
        initialScreen = screens.FirstOrDefault()?.Object.Name ?? "";
    }

    protected override void OnWake()
    {
        if (initialScreen != "")
            ShowScreen(initialScreen);
    }

    private void Hide(CanvasGroup screen, float time)
    {
        screen.KillTweens();
        // With deactivateOnSwitch off, the object keeps whatever state it had.
        screen.TweenAlpha(0, time).OnComplete(() => screen.Object.Active &= !deactivateOnSwitch);
        screen.TakeInput(false);
        screen.Object.Get<ICanvasHide>()?.OnHide();
    }

    private void Show(CanvasGroup screen)
    {
        screen.Object.Active = true;
        // Drops the fade that HideAll has just started on the target, whose completion would
        // switch it off again.
        screen.KillTweens();
        screen.TweenAlpha(1, transitionTime);
        screen.TakeInput(true);
        screen.Object.Get<ICanvasShow>()?.OnShow();
    }
}
