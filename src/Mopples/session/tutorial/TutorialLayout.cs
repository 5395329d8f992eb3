/*
 * Builds the tutorial's scene objects, all within the constructor, and hands out the parts that
 * others drive. One canvas, tied to the board's screen, holds a lesson for each stage of the
 * catalogue, the cheer and Skip; the hand is an object of its own and the end screen has a
 * separate canvas. The lessons, Skip and the end screen start inactive, and the lessons' group,
 * the cheer's words and the end screen start transparent, so nothing of them shows until other
 * code asks for it.
 */
namespace Mopples;

/// <summary>Lays out the tutorial: what each stage shows, the hand, Skip and the closing screen.</summary>
public sealed class TutorialLayout
{
    public const string EndScreen = "End Tutorial";

    private const float Middle = Screen.Width / 2f;
    /// <summary>
    /// The height of the board's middle cell on the canvas, from which the targets are measured.
    /// </summary>
    private const float BoardY = 986;
    /// <summary>
    /// The step from one cell to the next; a target of 96 thus leaves a gap of 12 to its neighbour.
    /// </summary>
    private const float CellSize = 108;

    /// <summary>The widest Skip may grow with its caption, toward the middle of the top bar.</summary>
    private const float WidestSkip = 520;

    /// <param name="inGame">The screen of the board, with which the lessons fade in.</param>
    public TutorialLayout(SceneObject inGame)
    {
        var canvas = Canvas.Create("Tutorial", Layers.Tutorial, inGame);
        var switcher = canvas.Child("Stages").Stretched();
        Lessons = switcher.Child("Lesson").Stretched().Add(new CanvasGroup { Alpha = 0 });
        LessonSwitcher = switcher.Add(new CanvasGroupTransition { screens = [Lessons] });
        // The lessons are written into the shared catalogue, so building another layout makes the
        // stages point at the newer objects.
        foreach (var stage in Catalogues.Tutorial.stages)
            stage.objectsToActivate = [AddLesson(Lessons.Object.Child(stage.name).Stretched(), stage)];

        Cheer = AddCheer(canvas.Child("Cheer").Stretched());
        // 170 is half of the width of 340, so the button's outer edge keeps Theme.Margin from the
        // end of the bar.
        Skip = AddSkip(canvas.Child("Skip").Placed(canvas.FromStart(Screen.Width - Theme.Margin - 170), Theme.TopBarY)
            .Sized(340, 108));
        Hand = AddHand(new SceneObject("Hand"));
        EndSwitcher = AddEndScreen(Canvas.Create("Tutorial end", Layers.EndScreens));
    }

    public CanvasGroup Lessons { get; }

    public CanvasGroupTransition LessonSwitcher { get; }

    public TutorialCheer Cheer { get; }

    public SceneObject Skip { get; }

    public HandMovement Hand { get; }

    public CanvasGroupTransition EndSwitcher { get; }

    private static SceneObject AddLesson(SceneObject lesson, TutorialStage stage)
    {
        lesson.Active = false;

        // The creature bar takes the room above the board while the powers are taught.
        var card = lesson.Child("Card").Placed(Middle, stage.IsAboutTapping ? 1620 : 316).Sized(1000, 200);
        // The card lets the pointer through, so that it cannot take a touch meant for what lies
        // beneath it.
        card.Panel(Theme.Muted.Lighter(0.65f)).CatchesPointer = false;
        card.Child("Text").Stretched(48, 20, 48, 20).Text(stage.text, new TextStyle(56, Theme.Ink));

        // Over the board's plate, under the piece that is brought to them.
        var targets = lesson.Child("Targets").Stretched();
        targets.Add(new DrawLayer { Order = Layers.UnderWorld + 1 });
        foreach (var cell in stage.GetTargetCells())
        {
            // Offsets count from the middle cell, and the sign of Y turns because rows count
            // upward while the canvas counts downward: cell (5, 3) gives (108, -108), which lands
            // at Middle + 108 and 986 + 108 = 1094.
            var offset = (cell - TutorialStage.TapPosition).ToVector2() * CellSize;
            AddTarget(targets.Child("Target").Placed(Middle + offset.X, BoardY - offset.Y).Sized(96, 96));
        }

        return lesson;
    }

    private static void AddTarget(SceneObject target)
    {
        var light = target.Box(Theme.Gold, 20);
        target.Box(Theme.Gold, 20).Outline = 5;
        // Alpha swings from 0.07 at t = 0 to 0.27 at t = 0.5 and back to 0.07 at t = 1, so the
        // loop joins without a jump. Only the filling pulses; the outline stays steady.
        target.Loop(1.6f, t => light.Alpha = 0.17f - 0.1f * float.CosPi(2 * t));
    }

    private static TutorialCheer AddCheer(SceneObject cheer)
    {
        var stars = cheer.Child("Stars").Placed(Middle, 316).Starburst();
        var words = cheer.Child("Words").Placed(Middle, 316).Sized(960, 200);
        // No words are given here, since the LocalizedText added to the same object supplies them.
        words.Text(TextStyle.Banner with { Color = Theme.Gold });
        return cheer.Add(new TutorialCheer
        {
            group = words.Add(new CanvasGroup { Alpha = 0 }),
            words = words.Add(new LocalizedText { Key = TextsEnum.GREAT, DisplayMode = DisplayModesEnum.SHUFFLE }),
            stars = stars,
        });
    }

    private static SceneObject AddSkip(SceneObject skip)
    {
        skip.Active = false;
        // The manager is looked up at the click, so it need not exist yet while the layout is
        // built.
        var onClick = () => GameManager.instance!.SkipTutorialButtonClicked();
        skip.Button(TextsEnum.SKIP, Theme.Quiet, onClick, WidestSkip, growsTowardStart: true)
            .TakesBackKey(Layers.Tutorial);
        return skip;
    }

    private static HandMovement AddHand(SceneObject root)
    {
        root.Add(new DrawLayer { Order = Layers.Tutorial + 1 });
        // The fingertip is what gets moved, and wrist and glove hang from it. The tilt sits on the
        // wrist, so the glove leans while the fingertip's own angle stays free.
        var fingertip = root.Child("Fingertip");
        var wrist = fingertip.Child("Wrist");
        wrist.Angle = 22;
        return root.Add(new HandMovement
        {
            handRenderer = wrist.Child("Glove").At(0.09f, -0.41f).Add(new SpriteView(Sprite.Load("tutorial/hand"))),
            handTransform = fingertip,
            rippleEffectTemplate = TileTemplates.Ripple,
        });
    }

    private static CanvasGroupTransition AddEndScreen(SceneObject canvas)
    {
        var screen = canvas.Child(EndScreen).Stretched();
        screen.Active = false;
        screen.Backdrop(coversAll: true);
        screen.Child("Sunburst").Placed(Middle, 780).Sized(1050, 1050).Sunburst();
        var confetti = screen.Cannons();
        screen.Child("Title").Placed(Middle, 370).Sized(980, 170)
            .Text(TextsEnum.TUTORIAL_COMPLETED, TextStyle.Banner with { Color = Theme.Gold });
        screen.Child("Onlookers").Placed(Middle, 950).Cheering();
        screen.Child("Message").Placed(Middle, 1130).Sized(860, 190)
            .Text(TextsEnum.COMPLETED_BASIC_TUTORIAL, TextStyle.Body with { Size = 52 });

        var switcher = canvas.Add(new CanvasGroupTransition { screens = [screen.Add(new CanvasGroup { Alpha = 0 })] });
        var play = screen.Child("Let's play").Placed(Middle, 1400).Sized(680, 180);
        var home = screen.Child("Home").Placed(Middle, 1590).Sized(640, 110);
        // The order matters from here: the button brings the caption that the end screen looks up
        // among its children, and the click can be tied only once that end screen exists.
        var playButton = play.Button(TextsEnum.LETS_PLAY, Theme.Go, widest: Ui.WidestButton);
        var ending = screen.Add(new TutorialEndScreen
        {
            switcher = switcher,
            playCaption = play.GetInChildren<LocalizedText>()!,
            confetti = confetti,
        });
        playButton.Clicked += ending.Play;
        home.TextButton(TextsEnum.TAKE_ME_HOME, ending.GoHome).TakesBackKey(Layers.EndScreens);
        return switcher;
    }
}
