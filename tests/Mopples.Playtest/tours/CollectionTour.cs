/*
 * Photographs the collection, the skins and the tiles in two launches, the first with creature 0
 * unlocked and the second with all creatures and many coins. The steps depend on each other: each
 * click needs the screen the previous one left, and Escape closes a page before the next is
 * opened. Between the launches a short match shows the collection badge.
 */
namespace Mopples.Playtest;

/// <summary>The collection and the customise screen, first as a new player finds them and then much later.</summary>
public sealed class CollectionTour : Tour
{
    protected override void Take()
    {
        Player.Launch(() => Catalogues.Creatures.SetMonsterUnlocked(0));
        Player.Click("Collection");
        Player.Click("Hopkin");
        Shoot("collection-new");
        Player.Click("Sprig");
        Shoot("collection-new-details");
        Player.Escape();
        Player.Click("Customise tab");
        Shoot("skins-new");
        Player.Click("Tiles");
        Shoot("tiles-new");
        Player.Escape();
        ShootFromMatch();

        Player.Launch(() =>
        {
            Catalogues.Creatures.UnlockAllMonsters();
            UserDataManager.SetCoins(128450, updateSaveGames: false);
        });
        ShootFullCollection();
        Player.Click("Customise tab");
        Player.Click("Level 4");
        Player.Click("Bramble");
        Shoot("skins");
        Player.Click("Tiles");
        ScrollToEnd();
        Player.Click("Lagoon");
        Shoot("tiles");
    }

    private void ShootFromMatch()
    {
        Player.SetUp("###.0##. ##..###.", ["2", "##", "###"]);
        Player.Place(0, 4, 4);
        // Waits on the stored badge count instead of a fixed time, so the shot cannot come before
        // the creature is counted.
        Player.RunUntil(() => StoredSettings.GetInt(CollectionBadgeManager.BADGE_COUNTER_PREFS_KEY) > 0);
        Player.Run(0.4f);
        Shoot("collection-badge");
        Player.Run(2);
        Player.Click("Customise");
        Shoot("skins-in-match");
        Player.Escape();
    }

    private void ShootFullCollection()
    {
        Player.Click("Collection");
        Shoot("collection");
        ScrollToEnd();
        Shoot("collection-end");
        Player.Click("Sunny");
        Shoot("collection-details");
        Player.Escape();
    }

    private void ScrollToEnd()
    {
        // Negative notches scroll down from the middle of the screen; the run afterwards lets the
        // list come to rest.
        Player.Wheel(Screen.Size / 2, notches: -10);
        Player.Run(2);
    }
}
