namespace Mopples;

/// <summary>What the two end screens share: the coins of the match, the level bar and its gifts.</summary>
public abstract class EndScreen : AnimatedPopup
{
    private int coins;

    public required AutoAdjustablePanel bestScorePanel { get; init; }

    public required AutoAdjustablePanel coinTextPanel { get; init; }

    public required ZuTextMesh xCoinsText { get; init; }

    public required PointSystemUI pointSystemUI { get; init; }

    public required SceneObject particleParent { get; init; }

    /// <summary>From where to where the points of the match fly.</summary>
    public required SceneObject[] particlesPath { get; init; }

    /// <summary>Locked while a gift waits to be claimed.</summary>
    public required Button[] buttons { get; init; }

    /// <summary>Drops the screen in and closes the match for good, unless the player goes on to continue it.</summary>
    protected void Open(GameScreen screen, int bestScore, int coins)
    {
        GameStats.Instance.currentOpenedScreen = screen;
        Show();
        bestScorePanel.Value = bestScore;
        coinTextPanel.Value = this.coins = coins;
        xCoinsText.text = "2<size=80%>x</size>";
        GameBoardStateSaver.RemoveSaveGame(GameMode.Standard);
        GameManager.instance!.OnGameOver(LevelEndReason.GameOver);
    }

    protected void ShowPoints(float scoreTextMultiplier)
    {
        var flight = new ProgressbarParticleAnimationData
        {
            path = particlesPath,
            parent = particleParent,
            scoreTextMultiplier = scoreTextMultiplier,
        };
        LockButtons(
            pointSystemUI.UpdateUI(flight, OnRewardRecieved, PointSystemUI.FillDelay, false, GameScreen.GameOver));
    }

    private void OnRewardRecieved(LevelDetails? rewards, int multiplier)
    {
        if (rewards is null)
            return;
        if (rewards.rewardType == RewardType.Coins)
        {
            coinTextPanel.Value = coins = Counts.Add(coins, Counts.Times(rewards.rewardAmount, multiplier));
            coinTextPanel.Object.KillTweens(complete: true);
            coinTextPanel.Object.PunchScale(Vector3.One, 0.5f, vibrato: 2);
            Counts.Add(ref GameStats.Instance.coinsToAdd, rewards.rewardAmount);
            UserDataManager.AddCoins(rewards.rewardAmount, updateSaveGames: true);
        }

        LockButtons(false);
    }

    private void LockButtons(bool locked)
    {
        foreach (var button in buttons)
            button.Interactable = !locked;
        canvasGroup.BlocksPointer = !locked;
    }
}
