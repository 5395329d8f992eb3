/*
 * Shows the end of a match without a new best score: Open closes the match and fills the shared
 * counters before ShowPoints sends the points to the level bar.
 */
namespace Mopples;

public sealed class GameOverScreen : EndScreen
{
    public required ZuTextMesh scoreText { get; init; }

    public void Show(int currentScore, int bestScore, int coins)
    {
        Log.Info("This is initilization of game-over screen.");
        Open(GameScreen.GameOver, bestScore, coins);
        scoreText.text = $"{currentScore}";
        SFX.FadeoutBackgroundMusic(resetAfter: 0, volume: 0);
        SFX.Play(SFXNames.GAMEOVER_POPUP);
        ShowPoints(scoreTextMultiplier: 0.5f);
        Log.Info("Initilization complete of game-over screen.");
    }
}
