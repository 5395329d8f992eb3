/*
 * Follows creature skins, tile colours and the collection's badge through a match, the menu and a
 * restart. Each test starts from a launched Player with creatures 0 to 3 unlocked, sets up a board
 * and tray from short texts, and then clicks through the screens. In those texts a digit is a
 * creature's index, # a plain tile and a dot an empty cell, so choosing Hopkin shows as 2 turning
 * into 3.
 */
namespace Mopples.Tests;

/// <summary>The collection and the customise screen as they meet a match.</summary>
public sealed class CollectionInPlayTests : IDisposable
{
    private readonly Player player = new Player().Launch(() => Catalogues.Creatures.UpdateUnlockedMonsters("0123"));

    /// <summary>
    /// A hidden badge gives null and not its number, so "no badge" can't be mistaken for a count.
    /// </summary>
    private static int?[] Badges =>
    [
        .. Scenes.FindAll<BadgeCounter>(includeInactive: true)
            .Where(badge => badge.Object.Parent!.Name == "Collection")
            .Select(badge => badge.Group.Alpha > 0 ? badge.Value : (int?)null),
    ];

    public void Dispose() => player.Dispose();

    [Fact]
    public void ASkinAndAColourChosenInAMatchAreOnTheBoardOnReturnAndAfterARestart()
    {
        player.SetUp("0#2", ["2#", "##"]);
        player.Click("Customise");
        player.Click("Level 2");
        player.Click("Hopkin");
        player.Click("Tiles");
        player.Click("Denim");
        player.Escape();

        Assert.Equal(GameScreen.Gameplay, GameStats.Instance.currentOpenedScreen);
        // Checked both on returning from the screen and after a restart, because the match is
        // restored from storage in the second case.
        AssertDressed();
        player.Launch().Click("Continue", settle: 3);
        AssertDressed();
        player.Place(0, 4, 4);
        // The placed piece was set up as "2#", so a 3 here shows that pieces in the tray changed
        // skin along with the board.
        Assert.StartsWith("....3#", Player.Board);

        static void AssertDressed()
        {
            var denim = TileColorCosmeticSO.Get(2);
            Assert.Equal("0#3", Player.Board);
            Assert.All(
                Scenes.FindAll<Cell>().Where(cell => !cell.IsMonsterTile),
                tile => Assert.Equal(denim.color2, tile.edgeMaterial!.GetColor(FurProperty.Colors[1])));
            Assert.All(
                Player.Find<GridManager>().gridTiles.GetAllInChildren<Image>(),
                image => Assert.Equal(denim.UIColor.WithAlpha(denim.alpha), image.Color));
        }
    }

    [Fact]
    public void ASkinChosenInTheMenuDressesTheMenuAndTheStoredMatch()
    {
        player.SetUp("0#2", ["2#", "0#"], barCreature: 2);
        player.Launch().Click("Customise tab");
        player.Click("Level 2");
        player.Click("Hopkin");
        player.Click("Home tab");
        var onMenu = Scenes.FindAll<Cell>().Select(cell => cell.monster?.scheme.name).ToList();
        Assert.Equal((true, false), (onMenu.Contains("Hopkin"), onMenu.Contains("Bobbin")));

        player.Click("Continue", settle: 3);
        Assert.Equal("0#3", Player.Board);
        // The first piece and the bar piece held creature 2 and now hold 3, while the second piece
        // keeps its creature 0.
        Assert.Equal([3, 0, 3], Catalogues.Creatures.GetMonstersIndex(
            [Player.Tray[0]!.Monster, Player.Tray[1]!.Monster, Player.Game.monsterBarPiece!.Monster]));
    }

    [Fact]
    public void TheBadgeCountsCreaturesNotLookedAtUntilTheCollectionIsOpened()
    {
        player.SetUp(".", ["4", "6", "8"]);
        player.Place(0, 0, 0);
        player.Run(8);
        player.Place(1, 4, 4);
        // Meeting creature 6 from its notice counts as looking at it, so of the two unlocked so
        // far one is left on the badges.
        player.Click("Meet");
        Assert.True(Player.CanClick("Close"));
        player.Escape();
        player.Run(8);
        Assert.Equal([1, 1], Badges);

        player.Place(2, 8, 8);
        player.Run(8);
        player.Launch();
        // Creature 8 raises the count to two, and the count survives the restart.
        Assert.Equal([2, 2], Badges);
        player.Click("Collection");
        Assert.Equal([null, null], Badges);
    }

    [Theory]
    [InlineData("Collection")]
    [InlineData("Customise")]
    public void APageOverAMatchThatIsLostMakesWay(string button)
    {
        player.StartMatch().Click(button);
        Player.Game.OnEndGame();

        // One check serves both rows: whichever page was opened, neither may still be showing once
        // the match has ended.
        Assert.False(Player.Find<CollectionManager>().IsShowing || Player.Find<CosmeticScreenManager>().Object.Active);
    }
}
