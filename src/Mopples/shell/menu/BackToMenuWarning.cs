/*
 * Builds a hidden question over the match and wires its two buttons. Show fades it in and pauses
 * the game; from there Cancel hides it and resumes, while BackToMenu settles the current move and
 * then leaves. All three use the current GameManager instance, so a match must exist when they
 * run.
 */
namespace Mopples;

/// <summary>Pauses the match and asks whether to leave it.</summary>
public sealed class BackToMenuWarning : Component
{
    public required CanvasGroupTransition groupTransition { get; init; }

    public required Button buttonConfirm { get; init; }

    public required Button buttonCancel { get; init; }

    public required CanvasGroup canvasGroup { get; init; }

    public static BackToMenuWarning Build()
    {
        var canvas = Canvas.Create("Back to menu", Layers.Popups);
        var content = canvas.Child("Warning").Stretched();
        // Starts inactive and transparent; the component and its transition sit on the canvas
        // instead, so they can work while the content is off.
        content.Active = false;
        var group = content.Add(new CanvasGroup { Alpha = 0 });
        var (stay, leave) = content.Question(
            new Mascot(level: 4), TextsEnum.LEAVE_MATCH_TITLE, TextsEnum.LEAVE_MATCH_DESCRIPTION,
            TextsEnum.KEEP_PLAYING, TextsEnum.MAIN_MENU);
        return canvas.Add(new BackToMenuWarning
        {
            groupTransition = canvas.Add(new CanvasGroupTransition { screens = [group] }),
            buttonConfirm = leave,
            buttonCancel = stay,
            canvasGroup = group,
        });
    }

    public void Show()
    {
        // Screens are picked by object name, so the name comes from the group itself and not from
        // a repeated literal.
        groupTransition.ShowScreen(canvasGroup.Object.Name);
        GameManager.instance!.PauseGame();
    }

    /// <summary>A move still playing out is finished first, unseen, and stored whole.</summary>
    public void BackToMenu()
    {
        var game = GameManager.instance!;
        // Leaving and hiding wait in the callback, so the question stays up until the move is
        // settled.
        game.SettleMove(() =>
        {
            game.BackToMenu();
            groupTransition.HideAll();
        });
    }

    public void Cancel()
    {
        groupTransition.HideAll();
        GameManager.instance!.ResumeGame();
    }

    protected override void OnWake()
    {
        buttonConfirm.Clicked += BackToMenu;
        buttonCancel.Clicked += Cancel;
    }
}
