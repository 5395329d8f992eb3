/*
 * Builds the collection screen and returns the CollectionManager that runs it. Build lays out the
 * hidden page, then the pager through BuildDetails, and passes the pieces to the manager.
 * UnlockedCard and LockedCard are templates that run later, once for each card that Show creates,
 * and CollectionItem.Init fills the card afterwards. Both rely on AddItem for the shared pieces; a
 * locked card differs in having no halo and in answering a tap with a hint instead of the pager.
 */
namespace Mopples;

/// <summary>Lays out the collection screen.</summary>
public static partial class CollectionPage
{
    private const float HeaderHeight = 190;
    private const float HintTime = 3;
    private const float HintFadeTime = 0.2f;

    public static CollectionManager Build()
    {
        var page = Canvas.Create("Collection screen", Layers.Pages);
        // Hidden until CollectionManager.Show switches it on.
        page.Active = false;
        page.Group();
        page.Child("Backdrop").Backdrop(coversAll: true);
        var sheet = page.Child("Sheet").Sheet(HeaderHeight);
        var safeArea = page.Child("Safe area").Stretched();
        var list = safeArea.Child("Cards").Stretched(0, HeaderHeight, 0, 0).ScrollList(columns: 2, spacing: 28);
        list.Object.Group();
        list.Object.Add(new FadeInOnEnable());
        var back = page.PageHeader(TextsEnum.MOPPLES).ClosesPageOnEscape();
        // Comes before the manager, which takes these parts as it is made and subscribes to the
        // pager's snaps when detailsScroll is set.
        var (details, pager, dots) = BuildDetails();

        var manager = page.Add(new CollectionManager
        {
            collectionItemActiveTemplate = new("Creature", UnlockedCard),
            collectionItemDisabledTemplate = new("Locked creature", LockedCard),
            collectionHolder = list.Content,
            safeArea = safeArea,
            collectionMaskSprite = sheet,
            collectionDetailTemplate = new("Details", DetailPage),
            detailsScroll = pager,
            paginationHolder = dots,
            detailsGroup = details,
        });
        back.Clicked += manager.OnBackButtonClicked;
        return manager;
    }

    private static CollectionItem UnlockedCard(SceneObject card)
    {
        card.Sized(492, 470).Card();
        var halo = card.Child("Halo").At(0, 56).Sized(480, 400).Glow(Color.White.WithAlpha(0.36f));
        var item = AddItem(card, halo, TextStyle.Heading, dotColor: Theme.Gold);
        var more = card.Child("More").PlacedFromEndCorner(52, 52).Sized(60, 60);
        more.Box(Theme.Well);
        more.Child("Icon").Stretched(13).Icon(Ui.OnwardArrow, Theme.Muted);
        // The whole card is the button, and the arrow is only a sign. The click reaches the
        // callback that Init stores later; before that it does nothing.
        card.Pressable(item.OnMoreClicked);
        return item;
    }

    private static CollectionItem LockedCard(SceneObject card)
    {
        card.Sized(492, 470).Card(Theme.Board);
        // The missing halo has two effects: AddItem picks Theme.Sheet for the unlit stars, and
        // CollectionItem.Init shows the creature greyed.
        var item = AddItem(card, halo: null, TextStyle.Heading with { Color = Theme.Muted }, dotColor: Theme.Quiet);
        card.Child("Lock").PlacedFromEndCorner(56, 56).Sized(60, 60).Icon(Icons.Lock, Theme.Muted);
        AddHint(card, item);
        return item;
    }

    /// <summary>A tap on a locked card tells for a moment how its creature is found.</summary>
    private static void AddHint(SceneObject card, CollectionItem item)
    {
        // Covers the whole card from the start but at alpha 0, so a tap only has to fade it in.
        var hint = card.Child("Hint").Stretched().Add(new CanvasGroup { Alpha = 0 });
        hint.Object.Box(Theme.Board, Theme.CardRadius);
        hint.Object.Child("Words").Stretched(44, 96, 44, 96).Text(TextsEnum.UNLOCK_MOPPLE, TextStyle.Body);
        var way = hint.Object.Child("Way").At(0, -176).Sized(440, 70)
            .Text(TextStyle.Caption with { Color = Theme.Gold });
        // The creature is looked up at the tap, because item.monster is still null while the
        // template runs.
        card.Pressable(() =>
        {
            // Only the chosen skin of a level turns up in play.
            way.Object.Active = Catalogues.Creatures.GetMonsterByLevel(item.monster.scheme.level - 1) != item.monster;
            // Put together at each tap, so the words follow the language in use at that moment.
            way.text = $"{LocalizationManager.Text(TextsEnum.CUSTOMIZE)} › {LocalizationManager.Text(TextsEnum.SKINS)}";
            hint.KillTweens();
            hint.TweenAlpha(1, HintFadeTime);
            // The wait counts from the tap, not from the end of the fade. With 0.2 s of fading in,
            // the words stand at full strength for about 2.8 s.
            hint.After(HintTime, () => hint.TweenAlpha(0, HintFadeTime));
        });
    }

    private static CollectionItem AddItem(SceneObject card, Image? halo, TextStyle nameStyle, Color dotColor)
    {
        card.Child("Shadow").At(0, -66).Sized(300, 76).Glow(Theme.Shadow);
        var monsterHolder = card.Child("Creature").At(0, 30);
        monsterHolder.Scale = 1.75f;
        // The stars of the levels reached light up from where lines begin.
        var levels = card.Child("Levels").At(0, -194);
        // The stars must be added in level order, because Init lights children by index: a
        // creature of level 3 lights 0, 1 and 2. They stand 46 apart around index 2, so index 0 is
        // at -92 and index 4 at 92 before Ui.Onward applies the reading direction.
        for (var level = 0; level < MonstersFactory.MAX_LEVEL; level++)
            levels.Child("Dot").At(Ui.Onward(46 * (level - 2)), 0).Sized(42, 42).Icon(Icons.Star);

        return card.Add(new CollectionItem
        {
            defaultColor = halo is null ? Theme.Sheet : Theme.Well,
            effectColor = dotColor,
            nameText = card.Child("Name").At(0, -132).Sized(440, 76).Text(nameStyle),
            monsterHolder = monsterHolder,
            levelsHolder = levels,
            halo = halo,
        });
    }
}
