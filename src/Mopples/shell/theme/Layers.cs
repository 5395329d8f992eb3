namespace Mopples;

/// <summary>The order of the canvases, back to front. The board and the tray lie at <see cref="World"/>.</summary>
public static class Layers
{
    public const int Backdrop = -20;
    public const int UnderWorld = -10;
    public const int World = 0;
    public const int InGame = 10;

    /// <summary>World things that fly over the in-game panels.</summary>
    public const int OverInGame = 20;
    public const int Tutorial = 30;
    public const int Menu = 40;

    /// <summary>The collection, the goals and the other full-screen pages.</summary>
    public const int Pages = 50;
    public const int TabBar = 60;
    public const int EndScreens = 70;
    public const int Popups = 80;
    public const int CreatureDetails = 85;
    public const int Toast = 90;
    public const int Curtain = 100;
    public const int Splash = 110;
}
