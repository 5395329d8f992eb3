namespace Mopples.Tests;

public sealed class CarefulBotTests : MatchTest
{
    /// <summary>
    /// The bar fits the square's room and the slot on the left; the square fits its room only. Holes that touch nothing
    /// keep every line open.
    /// </summary>
    private const string TwoRooms = """
        #.#####.#
        .########
        ####.####
        ###.#####
        ...######
        ########.
        ######.##
        #####.#..
        ##.####..
        """;

    [Fact]
    public void The_careful_bot_places_a_whole_tray_that_fits_one_way_only()
    {
        Player.SetUp(TwoRooms, ["##", "## ##"]);
        var placed = 0;
        GameManager.onPiecePlaced += () => placed++;
        var bot = new Bot(Player, Strategy.Careful, seed: 1);
        bot.Act();
        bot.Act();
        Assert.Equal(2, placed);
    }
}
