namespace Mopples;

public sealed class BestScorePopupScreen : EndScreen
{
    /// <summary>The two volleys of the celebration; each plays with the systems below it.</summary>
    public required ParticleSystem[] effects { get; init; }

    public void Show(int bestScore, int coins)
    {
        Open(GameScreen.BestScoreScreen, bestScore, coins);
        this.Sequence()
            .AppendPause(0.4f).AppendCall(effects[0].PlayWithChildren)
            .AppendPause(0.3f).AppendCall(effects[1].PlayWithChildren);
        SFX.FadeoutBackgroundMusic(resetAfter: 7, volume: 0.2f);
        SFX.Play(SFXNames.HIGH_SCORE_POPUP);
        ShowPoints(scoreTextMultiplier: 1);
    }
}
