namespace Mopples;

public static class Constant
{
    /// <summary>The frames a second that the game aims for.</summary>
    public static class GameSettings
    {
        public const int FrameRateGameplay = 60;
        public const int FrameRateMenu = 30;
        public const int GamePaused_FrameRate = 1;
    }
}
