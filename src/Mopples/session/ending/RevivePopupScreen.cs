namespace Mopples;

/// <summary>Offers to play on, with the score set against the best one.</summary>
public sealed class RevivePopupScreen : AnimatedPopup
{
    public required AutoAdjustablePanel bestScorePanel { get; init; }

    public required ZuTextMesh currentScoreText { get; init; }

    public void Show(int bestScore, int currentScore)
    {
        Show();
        SFX.FadeoutBackgroundMusic(resetAfter: 7, volume: 0.2f);
        SFX.Play(SFXNames.REVIVE_POPUP);
        bestScorePanel.Value = bestScore;
        currentScoreText.text = $"{currentScore}";
    }
}
