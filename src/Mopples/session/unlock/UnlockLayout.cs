namespace Mopples;

/// <summary>Lays out the unlock card and the creature info panel.</summary>
public static class UnlockLayout
{
    /// <param name="covered">What the card takes the place of while it shows.</param>
    public static MonsterUnlockAnimation Card(SceneObject canvas, CanvasGroup covered, Action onClick)
    {
        // The creature's seat, then its name: from the right in a right-to-left language.
        var seatX = Ui.Onward(-168);
        var root = canvas.Child("Unlock Card").Placed(540, Theme.TopBarY);
        var card = root.Child("Meet").Sized(484, 136);
        var body = card.Child("Body").Stretched();
        var glow = body.Child("Glow").Stretched(-90, -70, -90, -70).Glow(Color.White);
        var face = body.Child("Plate").Stretched().Panel(radius: 56);
        body.Child("Nest").At(seatX, 0).Sized(120, 120).Box(Theme.Board);
        var title = body.Child("Title").StretchedFromStart(140, 12, 24, 12)
            .DynamicText(TextStyle.Body with { Size = 46, Color = Theme.Ink });
        Image[] stars = [Star(-236, -72, 40), Star(228, 62, 44), Star(170, -84, 30), Star(-96, 78, 26)];
        card.Pressable(onClick);

        return root.Add(new MonsterUnlockAnimation
        {
            canvasGroup = card.Group(),
            btnTransform = face,
            monsterTarget = root.Child("Seat").At(seatX, -2),
            monsterNameLocalizedText = title,
            fadedBackground = glow,
            particles = stars,
            scorePanel = covered,
            animator = root.Add(new Animator(
                new Clip(MonsterUnlockAnimation.UnlockTrigger, 0.45f, t => Unfold(Ease.OutBack.At(t))),
                new Clip(MonsterUnlockAnimation.ReverseTrigger, 0.4f, t => Unfold(1 - Ease.InBack.At(t))))),
        });

        Image Star(float x, float y, float size) => body.Child("Star").At(x, y).Sized(size, size).Icon(Icons.Star);

        void Unfold(float amount)
        {
            body.Scale = amount;
            body.At(seatX * (1 - amount), 0);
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

        var level = plate.Child("Level").Placed(430, 330).Sized(280, 68);
        level.Box(Theme.Well);
        level.Child("Caption").StretchedFromStart(24, 0, 84, 0).Text(TextsEnum.LEVEL, TextStyle.Caption);
        plate.Child("Caption").Placed(430, 590).Sized(700, 50).Text(TextsEnum.DESTRUCTION, TextStyle.Caption);
        var board = plate.Child("Power").Placed(430, 866).Sized(468, 468);
        board.Box(Theme.Board, 30);

        var panel = canvas.Add(new MonsterUnlockPanel
        {
            canvasGroup = screen.Group(),
            inGameScorePanel = scorePanel,
            nameText = plate.Child("Name").Placed(430, 232).Sized(720, 110).Text(TextStyle.Title),
            levelText = level.Child("Number").StretchedFromStart(190, 0, 30, 0)
                .Text(TextStyle.Number with { Color = Theme.Gold }),
            descriptionText = plate.Child("Description").Placed(430, 462).Sized(740, 160).Text(TextStyle.Body),
            monsterHolder = holder,
            effectImage = board.Child("Picture").Stretched(18).Add(new Image()),
        });
        plate.Child("OK").Placed(430, 1210).Sized(420, 140).Button(TextsEnum.OK, Theme.Go, panel.Hide)
            .ClosesPageOnEscape();
        return panel;
    }
}
