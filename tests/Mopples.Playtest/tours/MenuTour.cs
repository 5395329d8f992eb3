/*
 * Photographs the main menu with coins coming in, then its popups, the scores, the curtain into a
 * match and the way back. ShootPopups and ShootScores each end on the plain menu, which the steps
 * after them rely on.
 */
using ValmoranFramework.Localizaiton;

namespace Mopples.Playtest;

public sealed class MenuTour : Tour
{
    protected override void Take()
    {
        Player.Launch(() =>
        {
            UserDataManager.SetCoins(1460, updateSaveGames: false);
            GameStats.Instance.bestScore = 12480;
            GameStats.Instance.coinsToAdd = 120;
        });
        Player.Run(0.6f);
        Shoot("menu-coins");
        Player.Run(3);
        ShootPopups();
        ShootScores();

        // The three curtain shots fall at 0.3, 0.9 and 1.3 after the click.
        Player.Click("Play", settle: 0.3f);
        Shoot("curtain-falling");
        Player.Run(0.6f);
        Shoot("curtain");
        Player.Run(0.4f);
        Shoot("curtain-bursting");
        Player.Run(2);
        Player.Escape();
        Shoot("back-warning");
        Player.Click("Leave", settle: 2);
        Shoot("menu");
    }

    private void ShootPopups()
    {
        Player.Click("Settings");
        Player.Click("Haptic");
        Shoot("settings");
        Player.Escape();
        // The first Escape closes the settings. With nothing open, the second brings up the quit
        // box, and the one after the shot dismisses it.
        Player.Escape();
        Shoot("quit-box");
        Player.Escape();

        // The balloon and the notification below are shown directly, without playing up to the
        // events that call for them.
        PopUpBallon.Instance!.Show(TextsEnum.MORE_MOPPLES_COMING_SOON);
        Player.Run(Player.SettleTime);
        Shoot("balloon");
        Player.Escape();

        NotificationUI.Instance!.Show(new NotificationData(
            LocalizationManager.Text(TextsEnum.LINES_BEGINNER),
            LocalizationManager.Text(TextsEnum.COMPLETED_LINES_ACHIEVEMENT, 50),
            NotificationType.Achievement));
        Player.Run(1);
        Shoot("toast");
        Player.Run(4);
    }

    private void ShootScores()
    {
        Player.Click("Scores tab");
        Shoot("scores-empty");
        Player.Click("Home tab");
        // Ten days of rising scores, from 1248 to 12480, the best score set at launch. The step
        // between the report and the change of date lets the game run a frame on the day of the
        // score.
        for (var day = 1; day <= 10; day++)
        {
            App.Host.Services.Leaderboard.Report(ScoreManager.Leaderboard, 1248 * day);
            Player.Step();
            Player.Calendar.Now += TimeSpan.FromDays(1);
        }

        Player.Click("Scores tab");
        Shoot("scores");
        Player.Click("Home tab");
    }
}
