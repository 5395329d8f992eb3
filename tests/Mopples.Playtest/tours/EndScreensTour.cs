/*
 * Loses three matches in one launch to photograph the end screens, then opens the revive popup
 * directly. The order matters: 12480 comes first and sets the best score, so 3240 and 5120 stay
 * below it and lead to the plain game over screen, the last time with a gift.
 */
namespace Mopples.Playtest;

public sealed class EndScreensTour : Tour
{
    protected override void Take()
    {
        Player.Launch();
        Player.LoseMatch(finalScore: 12480);
        Player.EarnPoints(60);
        Player.Run(1.3f);
        Shoot("out-of-moves");
        Player.WaitForEndScreen();
        Player.Run(0.5f);
        Shoot("best-score");
        Player.Run(3);
        Shoot("best-score-later");

        Player.Click("New game");
        Player.LoseMatch(finalScore: 3240);
        Player.EarnPoints(20);
        Player.Run(6);
        Shoot("game-over");

        Player.Click("New game");
        Player.LoseMatch(finalScore: 5120);
        Player.EarnPoints(40);
        Player.Run(3.2f);
        Shoot("game-over-gift-coming");
        Player.Run(3);
        Shoot("game-over-gift");
        Player.Click("Claim");

        Player.Click("Continue", settle: 2);
        Player.Find<RevivePopupScreen>().Show(bestScore: 12480, currentScore: 5120);
        Player.Run(Player.SettleTime);
        Shoot("revive");
    }
}
