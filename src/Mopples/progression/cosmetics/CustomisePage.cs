/*
 * Assembles the customise screen: header, coin counter, a switch with two buttons, and one
 * sub-page each for skins and tiles. Build creates the objects from the backdrop forwards, hands
 * them to a CosmeticScreenManager, and connects the buttons last, because their handlers are
 * methods of that manager. The screen starts at zero opacity with both sub-pages inactive, so
 * nothing shows until they are opened. The sub-pages receive templates rather than finished cards.
 */
namespace Mopples;

/// <summary>Lays out the customise screen.</summary>
public static partial class CustomisePage
{
    /// <summary>
    /// The switch is 124 high and centred on 254, so it ends at 316, 28 above the top of the list.
    /// </summary>
    private const float SwitchY = 254;
    private const float ListTop = 344;

    public static CosmeticScreenManager Build()
    {
        var page = Canvas.Create("Customise screen", Layers.Pages);
        page.Child("Backdrop").Backdrop(coversAll: true);
        page.Child("Sheet").Sheet(ListTop);
        var back = page.PageHeader(TextsEnum.CUSTOMIZE).ClosesPageOnEscape();
        var track = page.Child("Page switch").Placed(Screen.Width / 2f, SwitchY).Sized(792, 124);
        track.Box(Theme.Board);
        var rim = track.Box(Color.White);
        rim.Outline = 3;
        // Skins come first in reading order.
        var first = Ui.Onward(-192);
        // Each button is 384 wide, so centres at -192 and 192 make them meet in the middle; 768 of
        // the track's 792 is used, leaving 12 at either end. Negating the first offset keeps the
        // order right in both reading directions.
        var (skins, tiles) = (SwitchButton(track, "Skins", first), SwitchButton(track, "Tiles", -first));

        var screen = page.Add(new CosmeticScreenManager
        {
            canvasGroup = page.Add(new CanvasGroup { Alpha = 0 }),
            skinsManager = BuildSkins(SubPage(page, "Skins page")),
            tilesManager = BuildTiles(SubPage(page, "Tiles page")),
            page1Color = Theme.Muted.Lighter(0.55f),
            page2Color = Theme.Board,
            panels = [rim],
            coinPanel = page.Child("Coins").PlacedFromEnd(Theme.Margin, Theme.TopBarY)
                .Counter(Icons.Coin, Color.White, height: 68),
            skinButton = skins,
            tileButton = tiles,
            skinText = Caption(skins, TextsEnum.SKINS),
            tileText = Caption(tiles, TextsEnum.TILES),
        });
        back.Clicked += screen.OnBackButtonClicked;
        skins.Object.Pressable(screen.OnSkinsClicked);
        tiles.Object.Pressable(screen.OnTilesClicked);
        screen.badges.Add(tiles.Object.Badge(size: 36, inset: 18));
        return screen;
    }

    private static Image SwitchButton(SceneObject track, string name, float x) =>
        track.Child(name).At(x, 0).Sized(384, 100).Box(Color.White);

    private static ZuTextMesh Caption(Image button, TextsEnum key) =>
        button.Object.CaptionRoom(8, 8).Text(key, TextStyle.Body with { Size = 46 }).Mesh;

    private static SceneObject SubPage(SceneObject page, string name)
    {
        var subPage = page.Child(name).Stretched();
        subPage.Active = false;
        // CosmeticsTilesManager looks this group up on its own object in OnWake.
        subPage.Group();
        subPage.Add(new FadeInOnEnable());
        return subPage;
    }

    private static CosmeticsSkinsManager BuildSkins(SceneObject page) => page.Add(new CosmeticsSkinsManager
    {
        monstersHolder = Row(page.Child("Cards").Placed(Screen.Width / 2f, 1225), spacing: 32),
        monsterItemTemplate = new("Skin", SkinCard),
        monsterTabHolder = Row(page.Child("Levels").Placed(Screen.Width / 2f, 494), spacing: 32),
        monsterTabItemTemplate = new("Level", LevelTab),
        levelAnimationTarget = page.Child("Heading").Placed(Screen.Width / 2f, 716),
    });

    private static CosmeticsTilesManager BuildTiles(SceneObject page)
    {
        // Three cards of 320 with two gaps of 26 take up 1012 across.
        var list = page.Child("Colours").Stretched(0, ListTop, 0, 0).ScrollList(columns: 3, spacing: 26);
        // Lets the last row scroll clear of the tab bar.
        list.Content.Require<LayoutGroup>().BottomPadding = Ui.RoomForTabBar;
        // The list's content belongs to the manager, which destroys all its children on each Show;
        // put nothing else in it.
        return page.Add(new CosmeticsTilesManager
        {
            tileColorsHolder = list.Content,
            tileColorTemplate = new("Colour", card => ColorCard(card, isPremium: false)),
            premiumTileColorTemplate = new("Premium colour", card => ColorCard(card, isPremium: true)),
            simpleTileTemplate = TileTemplates.Plain[0],
        });
    }

    /// <summary>
    /// Returns the object it was given, so that a row can be built inside an initializer.
    /// </summary>
    private static SceneObject Row(SceneObject row, float spacing)
    {
        row.Add(new LayoutGroup
        {
            Columns = LayoutGroup.OneRow,
            Spacing = new Vector2(spacing, 0),
            RightToLeft = ZuTextMesh.ReadsRightToLeft,
        });
        return row;
    }
}
