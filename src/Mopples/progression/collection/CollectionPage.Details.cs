/*
 * Builds the pager and the templates of its pages and dots. BuildDetails makes the hidden panel
 * with its veil, an empty row of pages, two arrows and a holder for dots, and returns the three
 * parts that Build hands to CollectionManager. DetailPage and Dot run later, once for each page or
 * dot created from their templates. Places measured with FromStart, and the rows' RightToLeft,
 * keep the layout in step with the reading direction.
 */
using Game.UI;
using Game.UI.ScrollDots;

namespace Mopples;

public static partial class CollectionPage
{
    private const float PagingY = 1752;

    private static (CanvasGroup Panel, ScrollRectSnap Pager, ScrollDotsManager Dots) BuildDetails()
    {
        var panel = Canvas.Create("Creature details", Layers.CreatureDetails).Child("Panel").Stretched();
        // Stays hidden until CollectionManager.ShowPanel switches it on.
        panel.Active = false;
        panel.Child("Veil").Veil().Alpha = 0.95f;

        var view = panel.Child("Pager").Stretched();
        view.Touchable();
        view.Add(new Mask());
        // The pages, their dots and their arrows run the way lines do: in Arabic the next page lies to the left.
        var pages = view.Child("Pages").Sized(0, Screen.Height);
        var rightToLeft = ZuTextMesh.ReadsRightToLeft;
        // The row starts at width 0 and grows with its pages, each of them Screen.Width wide.
        pages.Add(new LayoutGroup { Columns = LayoutGroup.OneRow, FitsWidth = true, RightToLeft = rightToLeft });
        var pager = view.Add(new ScrollRectSnap { Content = pages, Horizontal = true, snapTime = 0.2f });
        // 142 + 938 = 1080, so on a panel 1080 wide both arrows stand equally far from their
        // edges.
        var previous = Arrow(panel.Child("Previous"), panel.FromStart(142), Ui.BackArrow, pager.PreviousElement);
        var next = Arrow(panel.Child("Next"), panel.FromStart(938), Ui.OnwardArrow, pager.NextElement);
        // At either end of the row there is no page to turn to, so the arrow pointing that way is
        // hidden.
        pager.elementsToHideOnMin.Add(previous);
        pager.elementsToHideOnMax.Add(next);

        var dots = panel.Child("Dots").Placed(Screen.Width / 2f, PagingY);
        dots.Add(new LayoutGroup
        {
            Columns = LayoutGroup.OneRow,
            Spacing = new Vector2(26, 0),
            RightToLeft = rightToLeft,
        });
        // Needs the finished pager as its scrollRect. The dots themselves come only with
        // CreateDots, after the pages exist.
        var pagination = dots.Add(new ScrollDotsManager { scrollRect = pager, dotTemplate = new("Dot", Dot) });
        return (panel.Group(), pager, pagination);
    }

    private static SceneObject Arrow(SceneObject arrow, float x, Sprite icon, Action turn)
    {
        var face = arrow.Placed(x, PagingY).Sized(Theme.RoundButtonSize, Theme.RoundButtonSize).Box(Theme.Quiet);
        (face.Gloss, face.CatchesPointer) = (0.25f, true);
        arrow.Child("Icon").Stretched(20).Icon(icon);
        arrow.Add(new ArrowButton()).AddListener(turn);
        return arrow;
    }

    /// <summary>
    /// The front is stretched by -5, so it reaches 5 beyond the dot on each side: 24 + 10 = 34
    /// across.
    /// </summary>
    private static Dots Dot(SceneObject dot) => dot.Sized(24, 24).Add(new Dots
    {
        backgroundCircle = dot.Child("Back").Stretched().Box(Theme.Quiet).Object,
        frontCircle = dot.Child("Front").Stretched(-5).Box(Theme.Gold).Object,
    });

    private static CollectionDetailPage DetailPage(SceneObject page)
    {
        // Half the card's width of 900, so whatever is placed at Middle is centred across the
        // card.
        const float Middle = 450;
        var card = page.Sized(Screen.Width, Screen.Height).Child("Card").At(0, 50).Sized(2 * Middle, 1460);
        card.Panel();
        // Glow and rays both go into halos. CollectionDetailPage.Init replaces their white with
        // the creature's colour and keeps the alphas given here, 0.4 and 0.38.
        var glow = card.Child("Glow").Placed(Middle, 320).Sized(860, 640).Glow(Color.White.WithAlpha(0.4f));
        var rays = card.Child("Rays").Placed(Middle, 320).Sized(620, 620)
            .Icon(TileTemplates.Effect("rays"), Color.White.WithAlpha(0.38f));
        card.Child("Shadow").Placed(Middle, 490).Sized(440, 100).Glow(Theme.Shadow);
        var monsterHolder = card.Child("Creature").Placed(Middle, 355);
        monsterHolder.Scale = 4.4f;

        // The level where lines begin, the close button at the other end.
        var level = card.Child("Level").Placed(card.FromStart(112), 112).Sized(156, 156);
        level.Box(Theme.Well, Theme.CardRadius);
        level.Child("Caption").At(0, 40).Sized(140, 44).Text(TextsEnum.LEVEL, TextStyle.Caption with { Wraps = false });
        card.Child("Power caption").Placed(Middle, 915).Sized(700, 54)
            .Text(TextsEnum.DESTRUCTION, TextStyle.Caption with { Size = 38 });

        // The close button lies at FromStart(900 - 86) = 814, which leaves 86 to the far edge, the
        // same as its distance from the top.
        return page.Add(new CollectionDetailPage
        {
            nameText = card.Child("Name").Placed(Middle, 610).Sized(760, 110).Text(TextStyle.Title),
            levelText = level.Child("Number").At(0, -22).Sized(140, 90)
                .Text(TextStyle.Number with { Size = 76, Color = Theme.Gold }),
            descriptionLocaliedText = card.Child("Story").Placed(Middle, 765).Sized(760, 180)
                .DynamicText(TextStyle.Body),
            monsterHolder = monsterHolder,
            effectImage = card.Child("Power").Placed(Middle, 1180).Sized(440, 440).Add(new Image()),
            closeButton = card.Child("Close").Placed(card.FromStart(2 * Middle - 86), 86).IconButton(Icons.Close),
            halos = [glow, rays],
        });
    }
}
