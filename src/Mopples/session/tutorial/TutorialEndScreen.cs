/*
 * Showing the screen looks up the stored standard match once, and that answer sets both the
 * caption of the play button and what its click does, so OnShow has to run before Play. Both
 * buttons hide the screen through the switcher first and then hand over to the GameManager.
 */
namespace Mopples;

/// <summary>The screen after the last stage. It offers a stored match rather than overwriting it.</summary>
public sealed class TutorialEndScreen : Component, ICanvasShow
{
    private bool hasStoredMatch;

    public required CanvasGroupTransition switcher { get; init; }

    public required LocalizedText playCaption { get; init; }

    public required ParticleSystem confetti { get; init; }

    public void OnShow()
    {
        // The match is loaded here only to learn whether there is one.
        hasStoredMatch = GameBoardStateSaver.Load(GameMode.Standard) is not null;
        playCaption.UpdateKey(hasStoredMatch ? TextsEnum.CONTINUE : TextsEnum.LETS_PLAY);
        confetti.PlayWithChildren();
        SFX.Play(SFXNames.GAME_FINISHED);
    }

    public void Play()
    {
        switcher.HideAll();
        if (hasStoredMatch)
        {
            GameManager.instance!.LoadPreviousStandardMatch();
            SFX.PlayBackgroundMusic(SFXNames.INGAME_BACKGROUND);
        }
        else
        {
            GameManager.instance!.StartGame(false);
        }
    }

    public void GoHome()
    {
        switcher.HideAll();
        GameManager.instance!.BackToMenu();
    }
}
