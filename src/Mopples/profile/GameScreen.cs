/*
 * MainMenu is first, hence the screen a new GameStats holds.
 */
namespace Mopples;

public enum GameScreen
{
    MainMenu,
    Leaderboard,
    Settings,
    CollectionScreen,
    Cosmetics,
    Gameplay,
    GameOver,
    BestScoreScreen,
    Challenges,
    Achievements,
}
