/*
 * Plays a new profile through the tutorial, one lost match, its continuation and the way home,
 * using the buttons a player would see. PlayCarelesslyToTheEnd is run once before "Continue" and
 * once after it, and the two scores it returns are then compared with the stored best score and
 * coins.
 */
namespace Mopples.Tests;

public sealed class FirstRunTests
{
    [Fact]
    public void ANewcomerLearnsTheGameLosesAMatchPlaysOnAndGoesHome()
    {
        using var player = new Player(seed: 7).LaunchFirstRun();
        while (!Player.IsTutorialOver)
            player.PassStage();
        player.Click("Let's play");
        var coins = UserDataManager.Coins;

        var firstScore = PlayCarelesslyToTheEnd(player);
        Assert.Equal(GameScreen.BestScoreScreen, GameStats.Instance.currentOpenedScreen);
        player.Click("Continue");
        var finalScore = PlayCarelesslyToTheEnd(player);
        player.Click("Home");

        Assert.True(finalScore > firstScore);
        Assert.Equal(finalScore, UserDataManager.BestScore);
        // Each end screen pays one coin per 20 points, rounded down, so 130 points give 6. The sum
        // is only a lower bound, as other gifts may add coins.
        Assert.True(UserDataManager.Coins >= coins + firstScore / 20 + finalScore / 20);
        Assert.True(Player.CanClick("Play"));
        Assert.False(Player.CanClick("Continue"));
    }

    /// <returns>The score, once the end screen's gifts have been claimed.</returns>
    private static int PlayCarelesslyToTheEnd(Player player)
    {
        var game = Player.Game;
        // The cap of 500 turns keeps a stuck match from looping forever.
        for (var turn = 0; turn < 500 && !Player.CanClick("New game"); turn++)
        {
            if (Player.CanClick("Claim"))
                player.Click("Claim");
            else if (game.IsMatchRunning)
                Move();
            player.Run(0.5f);
        }

        player.Run(Player.SettleTime);
        return Player.Score;

        void Move()
        {
            foreach (var (slot, piece) in Player.Tray.Index())
            {
                if (piece.Exists() && GameManager.DoPieceFitAnywhere(game.grid, piece.scheme, out var place))
                {
                    if (piece.ShouldDrag)
                        player.Place(slot, place.x, place.y);
                    // One piece per turn: the tray is looked at afresh after the board has had
                    // time to run.
                    return;
                }
            }

            // Reached only when no piece in the tray fits, so a creature is set off to make room.
            if (game.grid.GetMonsters() is [var creature, ..])
                player.DoubleTap(creature.gridPosition.x, creature.gridPosition.y);
        }
    }
}
