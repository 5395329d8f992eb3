namespace Mopples.Playtest;

public sealed partial class Player
{
    /// <summary>Two single gaps in every row, column and block.</summary>
    private const string HopelessBoard = """
        .###.####
        ###.###.#
        #.####.##
        #.###.###
        ####.###.
        ##.####.#
        ##.###.##
        .####.###
        ###.####.
        """;

    /// <summary>Plays a last single tile, worth 10, after which nothing fits. The end screen is yet to come.</summary>
    public void LoseMatch(int finalScore)
    {
        SetUp(HopelessBoard, ["#", "###", "## ##"], finalScore - Catalogues.Score.PiecePlacement);
        Place(0, 3, 0);
    }

    /// <summary>Gives the match points that its level bar has yet to show.</summary>
    public static void EarnPoints(int points)
    {
        Catalogues.Ladder.UpdatePoints(points, save: true);
        Counts.Add(ref GameStats.Instance.pointsToAdd, points);
    }

    public void WaitForEndScreen()
    {
        RunUntil(() => Scenes.Find<EndScreen>() is { IsShowing: true });
        Run(SettleTime);
    }
}
