/*
 * Drives the customise screen through a simulated player and checks which skin and tile colour are
 * chosen, announced, shown and stored. The constructor launches the game and hooks three cosmetics
 * events, whose handlers write to the shared announced list in the order they fire. Tests then
 * click tabs and cards and compare that list, the stored user data and Selected. Since Selected
 * reads the cards in the scene, the wanted tab and level must be open before it is asked.
 */
namespace Mopples.Tests;

public sealed class CustomiseTests : IDisposable
{
    private readonly Player player = new();
    private readonly List<string> announced = [];

    public CustomiseTests()
    {
        player.Launch(() => Catalogues.Creatures.UpdateUnlockedMonsters("024"));
        CosmeticsSkinsManager.onSkinChanged += monster => announced.Add(monster.scheme.name);
        // The prefix keeps a purchase apart from the choice of the same colour, which the next
        // handler records by its bare name.
        CosmeticsTilesManager.onTileColorBought += theme => announced.Add($"bought {theme.name}");
        CosmeticsTilesManager.onTileColorChanged += theme => announced.Add(theme.name);
    }

    /// <summary>
    /// Single throws unless exactly one card is selected, so each read also proves that the old
    /// choice was given up.
    /// </summary>
    private static string Selected =>
        Scenes.FindAll<CosmeticItem>().Single(card => card.state == CosmeticItemState.Selected).Object.Name;

    public void Dispose() => player.Dispose();

    [Fact]
    public void AChosenSkinAndColourAreAnnouncedOnceAndOutlastARestart()
    {
        player.Click("Customise tab");
        player.Click("Level 3");
        player.Click("Twirl");
        Assert.False(Player.CanClick("Twirl"));
        Assert.Contains(Scenes.FindAll<MonsterTabItem>(), tab => tab.tileInstance?.monster?.scheme.name == "Twirl");
        player.Click("Tiles");
        Assert.Equal("Apricot", Selected);
        player.Click("Cocoa");
        // A repeated announcement would add a third entry, so equality proves one for each choice.
        Assert.Equal(["Twirl", "Cocoa"], announced);

        player.Launch();
        // The 1 stands in third place because Twirl was chosen under level 3; the other levels
        // keep 0.
        Assert.Equal(("00100", 5), (UserDataManager.SelectedMonsters, UserDataManager.CurrentSelectedTileColor));
        player.Click("Customise tab");
        player.Click("Tiles");
        Assert.Equal("Cocoa", Selected);
        player.Click("Skins");
        player.Click("Level 3");
        Assert.Equal("Twirl", Selected);
    }

    [Fact]
    public void ALockedTabOnlyShakesAndATabPressedTooSoonIsIgnored()
    {
        player.Click("Customise tab");
        var tabs = Scenes.FindAll<MonsterTabItem>().Select(tab => tab.Object).ToArray();
        var rest = tabs[3].Position;
        // The short settle stops the clock in the middle of the shake. The second click settles in
        // full, after which the tab must be back at its resting place with Sprig's level still
        // open.
        player.Click("Level 4", settle: 0.15f);
        Assert.NotEqual(rest, tabs[3].Position);
        player.Click("Level 4");
        Assert.Equal(("Sprig", rest), (Selected, tabs[3].Position));

        // No time is run between the two taps, so the second falls while the first tab is still
        // opening. Bobbin, of level 2, shows that the first tap won.
        player.Tap(tabs[1]);
        player.Tap(tabs[2]);
        player.Run(Player.SettleTime);
        Assert.Equal("Bobbin", Selected);
    }

    [Fact]
    public void GiftsAreOwnedAndChosenAtOnce()
    {
        CosmeticsTilesManager.TileColorUnlockedFromPointSystem(6);
        CosmeticsSkinsManager.SkinUnlockedFromPointSystem(Catalogues.Creatures.GetMonster(1)!);

        // The colour raises both a purchase and a change, the skin only a change, which makes
        // three entries.
        Assert.Equal(["bought Pebble", "Pebble", "Clover"], announced);
        Assert.Contains(6, UserDataManager.UnlockedTileColors);
        Assert.True(UserDataManager.IsMonsterSkinBought(0, 1));
        player.Click("Customise tab");
        Assert.Equal("Clover", Selected);
        player.Click("Tiles");
        Assert.Equal("Pebble", Selected);
    }

    [Fact]
    public void TheBadgesStayUntilTheColoursHaveBeenSeen()
    {
        player.Launch(() => StoredSettings.SetInt("BADGE_COUNTER_COSMETICS_ITEM", 1));
        var badges = Player.Find<CosmeticScreenManager>().badges;
        player.Click("Customise tab");
        Assert.All(badges, badge => Assert.True(badge.Object.Active));

        // Opening the screen left the badges on; it takes the visit to the colours to hide them
        // and bring the stored count to 0.
        player.Click("Tiles");
        Assert.All(badges, badge => Assert.False(badge.Object.Active));
        Assert.Equal(0, StoredSettings.GetInt("BADGE_COUNTER_COSMETICS_ITEM"));
    }

    [Fact]
    public void AScreenClosedBeforeItsTabsAreBuiltOpensWholeTheNextTime()
    {
        // With no settling time, Escape closes the screen before its tabs are built.
        player.Click("Customise tab", settle: 0);
        player.Escape();
        Assert.True(Player.CanClick("Play"));

        player.Click("Customise tab");
        // The exact count catches tabs left out by the interrupted build as well as tabs built
        // twice.
        Assert.Equal((5, "Sprig"), (Scenes.FindAll<MonsterTabItem>().Count(), Selected));
    }
}
