/*
 * Asks for confirmation on the back key before the app quits. Build assembles the box and wires
 * its two buttons: one hides it, the other calls App.Quit. OnBackKey is the way in and toggles
 * between Show and Hide. Both work on one canvas group, whose alpha and active state together tell
 * whether the box is up.
 */
namespace Mopples;

/// <summary>The box that asks before the game quits.</summary>
public sealed class ExitGameConfirmationScreen : Component
{
    private const float DropHeight = 300;

    private Tween? previousTween;

    public required CanvasGroup canvasGroup { get; init; }

    public required Button negativeButton { get; init; }

    public bool IsShowing => canvasGroup.Object.Active && canvasGroup.Alpha > 0;

    public static ExitGameConfirmationScreen Build()
    {
        var canvas = Canvas.Create("Quit box", Layers.Popups);
        var content = canvas.Child("Content").Stretched();
        var (stay, leave) = content.Question(
            new Mascot(level: 2) { Mood = face => face.PlaySad() },
            TextsEnum.EXIT_GAME_TITLE, TextsEnum.EXIT_GAME_DESCRIPTION, TextsEnum.NO, TextsEnum.YES);
        content.Active = false;
        var box = canvas.Add(new ExitGameConfirmationScreen { canvasGroup = content.Group(), negativeButton = stay });
        stay.Clicked += box.NegativeButtonClicked;
        leave.Clicked += box.PositiveButtonClicked;
        return box;
    }

    /// <summary>Takes a press of the back key that nothing else on the main menu wanted.</summary>
    public void OnBackKey()
    {
        if (GameStats.Instance.currentOpenedScreen != GameScreen.MainMenu || PopUpBallon.Instance?.IsShowing == true)
            return;
        if (IsShowing)
            Hide();
        else
            Show(() => negativeButton.Interactable = true);
    }

    public void Show(Action? onShow)
    {
        // Finishes a drop still under way, so that the height read below is the resting one. Read
        // midway, say 120 off a rest of 0, it would become the new rest and the box would settle
        // in the wrong place.
        previousTween?.Complete();
        var content = canvasGroup.Object;
        var rest = content.LocalPosition.Y;
        previousTween = content.TweenLocalY(rest, 0.3f).From(rest + DropHeight).Eased(Ease.OutBack);
        canvasGroup.TweenAlpha(1, 0.1f).From(0).OnComplete(onShow);
        content.Active = true;
        canvasGroup.TakeInput(true);
    }

    public void Hide()
    {
        canvasGroup.KillTweens();
        canvasGroup.Alpha = 0;
        canvasGroup.TakeInput(false);
        // The button stays off until the next fade-in ends, when the callback from OnBackKey turns
        // it on.
        canvasGroup.Object.Active = negativeButton.Interactable = false;
    }

    public void PositiveButtonClicked() => App.Quit();

    public void NegativeButtonClicked() => Hide();

    protected override void OnWake() => Hide();
}
