/*
 * Follows the match events of GameManager and writes the matching rate to Clock.TargetFrameRate.
 * Use records the rate in currentFramerate, whereas pausing bypasses that field, so resuming
 * restores whichever rate applied before.
 */
namespace Mopples;

/// <summary>
/// Keeps the frame rate high during play, lower in the menus and lowest while the application is paused.
/// </summary>
public sealed class FramerateManager : Component
{
    /// <summary>
    /// Starts at the gameplay rate, which OnStart applies and which holds until the first event.
    /// </summary>
    private int currentFramerate = Constant.GameSettings.FrameRateGameplay;

    public void OnGameplayStarted() => Use(Constant.GameSettings.FrameRateGameplay, "Started Game");

    /// <summary>
    /// Won or lost, the menu rate applies as soon as the match ends.
    /// </summary>
    public void OnGameplayEnded(bool won) => OnBackToMenu();

    public void OnBackToMenu() => Use(Constant.GameSettings.FrameRateMenu, "Ended Game");

    public void SetNormalFramerate() => Clock.TargetFrameRate = currentFramerate;

    public void SetGamePausedFramerate() => Clock.TargetFrameRate = Constant.GameSettings.GamePaused_FrameRate;

    protected override void OnStart()
    {
        SetNormalFramerate();
        GameManager.onStartGame += OnGameplayStarted;
        GameManager.onContinueGame += OnGameplayStarted;
        GameManager.onEndGame += OnGameplayEnded;
        GameManager.OnBackToMenu += OnBackToMenu;
    }

    /// <summary>
    /// Mirrors OnStart; a handler left behind would keep this component referenced and called after
    /// its destruction.
    /// </summary>
    protected override void OnDestroy()
    {
        GameManager.onStartGame -= OnGameplayStarted;
        GameManager.onContinueGame -= OnGameplayStarted;
        GameManager.onEndGame -= OnGameplayEnded;
        GameManager.OnBackToMenu -= OnBackToMenu;
    }

    protected override void OnPause(bool paused)
    {
        if (paused)
            SetGamePausedFramerate();
        else
            SetNormalFramerate();
    }

    private void Use(int rate, string occasion)
    {
        // Must be set first, since SetNormalFramerate reads it.
        currentFramerate = rate;
        SetNormalFramerate();
        Log.Info($"{occasion} :: Set Framerate to = {rate}");
    }
}
