namespace Mopples;

/// <summary>Lays out the unlock card and the creature info panel.</summary>
public static class UnlockLayout
{
    /// <summary>From the card's side where lines begin to the middle of the creature's seat.</summary>
    private const float SeatInset = 74;

    /// <summary>
    /// The room that the title keeps from the creature's picture and from the card's far end: what English leaves
    /// around "Meet Fizz!".
    /// </summary>
    private const float TitleFromPicture = 46, TitleFromEnd = 64;

    /// <summary>The room above and below the title, which two lines of a long one keep from the rims too.</summary>
    private const float TitleFromEdge = 30;

    /// <summary>The widest the card may grow with its title, between the two pairs of buttons of the top bar.</summary>
    private const float WidestCard = 496;

    /// <param name="covered">What the card takes the place of while it shows.</param>
    public static MonsterUnlockAnimation Card(SceneObject canvas, CanvasGroup covered, Action onClick)
    {
        // The creature's seat, then its name: from the right in a right-to-left language.
        var root = canvas.Child("Unlock Card").Placed(540, Theme.TopBarY);
        var card = root.Child("Meet").Sized(484, 136);
        var body = card.Child("Body").Stretched();
        var glow = body.Child("Glow").Stretched(-90, -70, -90, -70).Glow(Color.White);
        var face = body.Child("Plate").Stretched().Panel(radius: 56);
        const float Picture = 120;
        body.Child("Nest").Sized(Picture, Picture).PlacedFromStart(SeatInset - Picture / 2, 68).Box(Theme.Board);
        var title = body.Child("Title")
            .StretchedFromStart(SeatInset + Picture / 2 + TitleFromPicture, TitleFromEdge, TitleFromEnd, TitleFromEdge)
            .DynamicText(TextStyle.Body with { Size = 46, Color = Theme.Ink });
        Image[] stars = [Star(-236, -72, 40), Star(228, 62, 44), Star(170, -84, 30), Star(-96, 78, 26)];
        card.Pressable(onClick);
        var fit = card.Add(new CaptionPill { caption = title.Mesh, widest = WidestCard });
        var seat = root.Child("Seat");
        fit.Fitted += () => seat.At(SeatX(), -2);
        fit.Fit();

        return root.Add(new MonsterUnlockAnimation
        {
            canvasGroup = card.Group(),
            btnTransform = face,
            monsterTarget = seat,
            monsterNameLocalizedText = title,
            titleFit = fit,
            fadedBackground = glow,
            particles = stars,
            scorePanel = covered,
            animator = root.Add(new Animator(
                new Clip(MonsterUnlockAnimation.UnlockTrigger, 0.45f, t => Unfold(Ease.OutBack.At(t))),
                new Clip(MonsterUnlockAnimation.ReverseTrigger, 0.4f, t => Unfold(1 - Ease.InBack.At(t))))),
        });

        Image Star(float x, float y, float size) => body.Child("Star").At(x, y).Sized(size, size).Icon(Icons.Star);

        // The seat stands by the card's end where lines begin, wherever the title's width has put it.
        float SeatX() => Ui.Onward(SeatInset - card.Size.X / 2);

        void Unfold(float amount)
        {
            body.Scale = amount;
            body.At(SeatX() * (1 - amount), 0);
            foreach (var star in stars)
                star.Object.Angle = 160 * amount;
        }
    }

    public static MonsterUnlockPanel InfoPanel(SceneObject scorePanel)
    {
        var canvas = Canvas.Create("Creature Info", Layers.Popups);
        var screen = canvas.Child("Screen").Stretched();
        screen.Child("Veil").Veil();
        var plate = screen.Child("Plate").Placed(540, 1040).Sized(860, 1330);
        plate.Panel();
        plate.Child("Light").Placed(430, -10).Sized(720, 620).Glow(Theme.Muted.WithAlpha(0.35f));
        var holder = plate.Child("Creature").Placed(430, 0);
        holder.Scale = 4;

        // The word keeps the room from the pill's start and from the number that English leaves around "Level".
        var level = plate.Child("Level").Placed(430, 330).Sized(280, 68);
        level.Box(Theme.Well);
        var word = level.Child("Caption").StretchedFromStart(64, 0, 124, 0).Text(TextsEnum.LEVEL, TextStyle.Caption);
        level.Add(new CaptionPill { caption = word.Mesh, widest = 600 });
        plate.Child("Caption").Placed(430, 590).Sized(700, 50).Text(TextsEnum.DESTRUCTION, TextStyle.Caption);
        var board = plate.Child("Power").Placed(430, 866).Sized(468, 468);
        board.Box(Theme.Board, 30);

        var panel = canvas.Add(new MonsterUnlockPanel
        {
            canvasGroup = screen.Group(),
            inGameScorePanel = scorePanel,
            nameText = plate.Child("Name").Placed(430, 232).Sized(720, 110).Text(TextStyle.Title),
            levelText = level.Child("Number").Sized(60, 68).PlacedFromEnd(30, 34)
                .Text(TextStyle.Number with { Color = Theme.Gold }),
            descriptionText = plate.Child("Description").Placed(430, 462).Sized(740, 160).Text(TextStyle.Body),
            monsterHolder = holder,
            effectImage = board.Child("Picture").Stretched(18).Add(new Image()),
        });
        plate.Child("OK").Placed(430, 1210).Sized(420, 140).Button(TextsEnum.OK, Theme.Go, panel.Hide, Ui.WidestRow)
            .ClosesPageOnEscape();
        return panel;
    }
}
