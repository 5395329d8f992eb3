/*
 * Builds the objects of a match in its constructor and joins them into one GameManager, then
 * exposes the results as properties. The order follows what each part needs: screens and canvases
 * first, then the top buttons, then score, unlock card and bar, and last the manager, which
 * receives nearly everything through its initialiser. Handlers that use the manager directly are
 * attached once it exists, whereas the unlock card, built earlier, looks it up when pressed.
 */
using Pavona.UI;

namespace Mopples;

/// <summary>Lays out the screen on which a match is played, and puts together the components that run it.</summary>
public sealed class MatchScreen
{
    /// <summary>In front of every creature on the board.</summary>
    private const float HeldPieceDepth = -1.5f;

    public MatchScreen(CollectionManager collection, CosmeticScreenManager customise)
    {
        var screens = new SceneObject("Screens");
        Menus = screens.Child(GameManager.MenusScreen);
        InGame = screens.Child(GameManager.InGameScreen);
        var switcher = screens.Add(new CanvasGroupTransition { screens = [Menus.Group(), InGame.Group()] });
        // Starts fully transparent, so that the match does not show behind the menus, which
        // GameManager.OnStart opens unless it starts the tutorial.
        InGame.Require<CanvasGroup>().Alpha = 0;
        Board = new BoardLayout(InGame);

        // The panels lie behind the world, so that creatures and sparks fly over them.
        var panels = InGame.Child("Panels");
        Panels = Canvas.Create("Top", Layers.UnderWorld, panels);
        Overlay = Canvas.Create("Overlay", Layers.InGame, panels);
        TopButtons = Panels.Child("Buttons").Stretched();
        // The distances are symmetrical about 540, the x at which BarLayout places the bar: 100
        // and 980 are each 440 away, 228 and 852 each 312. Moving one button means moving its
        // counterpart too.
        BackButton = TopButton("Back", 100, Ui.BackArrow);
        CustomiseButton = TopButton("Customise", 228, Icons.Drop);
        CollectionButton = TopButton("Collection", 852, Icons.Book);
        SettingsButton = TopButton("Settings", 980, Icons.Settings);

        // Has no parent among the screens, so switching between them leaves the components on it
        // alone.
        var owner = new SceneObject("Match");
        // Comes before the card and the bar because both take its best score. Scoring needs the
        // bar's controller in return, so it is added only later, through AddScoring.
        var score = new ScoreLayout(Panels, Overlay);
        // Game is not assigned yet at this point, so the handler reads the static instance at the
        // moment of the click, and does nothing if there is none.
        var card = UnlockLayout.Card(Overlay, score.Best, () => GameManager.instance?.DisplayMonsterDetails());
        var bar = new BarLayout(Panels, owner, score.Best.Object, card.Object);
        var tutorial = new TutorialLayout(InGame);
        owner.Add(new InputManager { dragHandler = owner.Child("Drag Handle").Add(new DragHandler()) });
        owner.Add(new FramerateManager());
        // An object initialiser finishes before Add receives the component, so the grid, the tray
        // and the bar are set by the time the owner knows the manager. Values built in place
        // follow the same rule: the DifficultyManager joins the owner ahead of the manager.
        Game = owner.Add(new GameManager
        {
            grid = Board.Grid,
            shadowGrid = Board.Shadows,
            previewContainer = Board.Tray,
            pieceTemplate = BoardLayout.PieceTemplate,
            pieceHoverOffset = Vector3.UnitZ * HeldPieceDepth,
            pieceHoverXLimit = BoardLayout.HoverXLimit,
            pieceHoverYLimit = BoardLayout.HoverYLimit,
            difficultyManager = owner.Add(new DifficultyManager()),
            scoreManager = score.AddScoring(owner, bar.Controller),
            sessionGoalManager = score.AddGoal(owner),
            monsterBar = bar.Controller,
            barFillButton = bar.FillButton,
            monsterBarFillEffect = BarLayout.AddSparks(Board.World),
            explosionTrailTemplate = TileTemplates.ExplosionTrail,
            level5ExplosionEffect = TileTemplates.Level5Blast,
            placeholderTileTemplate = TileTemplates.Placeholder,
            mergeAnimation = TileTemplates.MergeEffect.Create(Board.World),
            monsterUnlockAnimation = card,
            newMonsterUnlockedCanvasGroup = card.canvasGroup,
            collectionManager = collection,
            cosmeticsManager = customise,
            collectionBadgeManager = CollectionButton.AddCollectionBadge(),
            collectionButtonTransform = CollectionButton.Object,
            mainCanvasGroup = switcher,
            inGameUI = panels.Add(new CanvasGroupFader { group = panels.Group() }),
            gameWorldUI = Board.World,
            monsterBarUI = bar.Root,
            scorePanel = score.Panel,
            backButton = BackButton,
            hideOnTutorial = [TopButtons],
            skipTutorialButton = tutorial.Skip,
            tutorialCanvasGroup = tutorial.Lessons,
            tutorialGroupTransition = tutorial.LessonSwitcher,
            tutorialEndScreenGroupTransition = tutorial.EndSwitcher,
            tutorialCheer = tutorial.Cheer,
            handMovement = tutorial.Hand,
        });
        bar.FillButton.btn.Clicked += Game.FillMonsterBar;
        CollectionButton.Clicked += Game.ShowCollectionScreen;
        CustomiseButton.Clicked += Game.ShowCosmeticScreen;
        customise.badges.Add(CustomiseButton.Object.Badge());

        var info = UnlockLayout.InfoPanel(score.Panel.Object);
        // The piece is read at each click, not captured here, so the panel follows whichever
        // creature is waiting then; with no piece, GetMonsterIndex is given null.
        bar.InfoButton.Clicked += () => info.Show(Game.GetMonsterIndex(Game.monsterBarPiece?.Monster));
    }

    public GameManager Game { get; }

    /// <summary>The parent for the canvases of the menus, shown whenever the board is not.</summary>
    public SceneObject Menus { get; }

    public SceneObject InGame { get; }

    public BoardLayout Board { get; }

    /// <summary>The canvas of the buttons, the score and the bar.</summary>
    public SceneObject Panels { get; }

    /// <summary>A canvas in front of the board.</summary>
    public SceneObject Overlay { get; }

    /// <summary>The parent of the four buttons along the top, which run from where lines begin.</summary>
    public SceneObject TopButtons { get; }

    public Button BackButton { get; }

    public Button CustomiseButton { get; }

    public Button CollectionButton { get; }

    public Button SettingsButton { get; }

    /// <summary>
    /// Reads TopButtons, so the constructor must assign that before its first call. The height is
    /// the same for each button; only the distance along the line varies.
    /// </summary>
    private Button TopButton(string name, float x, Sprite icon) =>
        TopButtons.Child(name).Placed(TopButtons.FromStart(x), Theme.TopBarY).IconButton(icon);
}
