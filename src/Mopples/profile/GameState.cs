namespace Mopples;

public enum GameState
{
    /// <summary>A match is being played and takes input.</summary>
    Active,

    /// <summary>In the menus, at the end of a match, or paused.</summary>
    Paused,
    Tutorial,
}
