namespace Mopples.Tests;

/// <summary>The running game. In its pictures 0 and 1 are of level 1, 2 and 3 of level 2, and so on.</summary>
public abstract class MatchTest : IDisposable
{
    /// <summary>No two of its empty cells touch, and each row, column and block has two of them.</summary>
    protected const string Sieve = """
        .###.####
        ###.###.#
        #.####.##
        ##.#####.
        .####.###
        ###.###.#
        #.###.###
        ####.###.
        ##.###.##
        """;

    protected Player Player { get; } = new Player().Launch();

    protected static GameManager Game => Player.Game;

    protected static string StoredMatch
    {
        get => StoredSettings.GetString("board-stateStandard");
        set => StoredSettings.SetString("board-stateStandard", value);
    }

    protected static int TileCount => Game.GetAllCells(includeMonsters: true).Count;

    public void Dispose()
    {
        Player.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>The sieve with other signs on some of its cells.</summary>
    protected static string SieveWith(params (int X, int Y, char Sign)[] changes)
    {
        var rows = Sieve.Split('\n').Select(row => row.ToCharArray()).ToArray();
        foreach (var (x, y, sign) in changes)
            rows[8 - y][x] = sign;
        return string.Join(' ', rows.Select(row => new string(row)));
    }

    /// <summary>What the score grows by.</summary>
    protected static int Gain(Action move)
    {
        var before = Player.Score;
        move();
        return Player.Score - before;
    }
}
