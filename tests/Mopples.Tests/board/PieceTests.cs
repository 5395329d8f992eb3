namespace Mopples.Tests;

public sealed class PieceTests : MatchTest
{
    /// <summary>The tile that a creature from the bar would take, from a piece in the tray.</summary>
    [Theory]
    [InlineData("0", "creature")]
    [InlineData("#", "plain")]
    [InlineData("0#0", "plain")]
    [InlineData("00", "none")]
    public void A_plain_tile_is_chosen_and_a_lone_tile_whatever_it_carries(string shape, string chosen)
    {
        Player.SetUp("", [shape]);
        var tile = Player.Tray[0]!.GetCellWithoutMonster();
        Assert.Equal(chosen, tile is null ? "none" : tile.IsMonsterTile ? "creature" : "plain");
    }
}
