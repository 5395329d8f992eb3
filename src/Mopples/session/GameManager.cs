/*
 * Carries the static events and the collaborators of a match, and takes the manager from waking to
 * quitting. OnWake claims the instance and builds the grid, and OnEnable hooks up the bar, the
 * events and two sources that may already be ready or report later: remote config and cloud data.
 * OnStart then opens the tutorial or the menus. OnDisable takes the match handlers off again,
 * while OnDestroy removes those for the two late sources. Pausing and quitting both end in
 * SaveEverything, but only quitting settles the move under way first.
 */
namespace Mopples;

/// <summary>
/// Runs a match. Explosions, merges, the wipe and deliveries are routines that overlap with each other and with the
/// player's next moves; what keeps that sound is in <c>GameManager.Board.cs</c>.
/// </summary>
public sealed partial class GameManager : Component
{
    public const int TOTAL_MONSTERS_TO_CREATE_FOR_AUTO_DESTROY = 10;
    public const float INITIAL_WAIT_TIME_FOR_HINT = 5;
    public const string MenusScreen = "Menus";
    public const string InGameScreen = "In Game";

    private readonly MatchResult matchResult = new();
    /// <summary>
    /// Kept from OnEnable so that OnDestroy can unsubscribe from the very same object; null when
    /// the scene has no remote config.
    /// </summary>
    private RemoteConfigManager? remoteConfig;

    /// <summary>
    /// Static events outlive the objects that listen to them, so the reset drops the instance and
    /// the handlers together. A new static event has to be added to this list, or its old handlers
    /// stay on after a reset.
    /// </summary>
    static GameManager() => Statics.OnReset(() =>
    {
        instance = null;
        // A chained assignment needs one delegate type throughout, so the plain actions are
        // cleared here, those that take a Cell on the next line, and the rest in tuples.
        onStartGame = onNewGame = onStartTutorial = onFinishTutorial = onPiecePlaced = OnBackToMenu = null;
        onMonsterBarFilled = onMonsterUnlocked = onNewMonsterUnlocked = null;
        (onEndGame, onContinueGame, onMatch) = (null, null, null);
        (OnNewPieceSpawned, OnTutorialStageStarted) = (null, null);
    });

    /// <summary>The match is lost. The argument is always true.</summary>
    public static event Action<bool>? onEndGame;

    /// <summary>A new match has begun, or a stored one has been resumed.</summary>
    public static event Action? onStartGame;

    public static event Action? onNewGame;

    /// <summary>A lost match goes on.</summary>
    public static event Action? onContinueGame;

    public static event Action? onStartTutorial;

    public static event Action? onFinishTutorial;

    public static event Action? onPiecePlaced;

    /// <summary>The outcome of a placement, an explosion, a merge or the wipe. Scoring resets it.</summary>
    public static event Action<MatchResult>? onMatch;

    /// <summary>The bar's creature sets out for the tray.</summary>
    public static event Action<Cell>? onMonsterBarFilled;

    public static event Action? OnBackToMenu;

    /// <summary>A locked creature has been sighted on the board.</summary>
    public static event Action<Cell>? onMonsterUnlocked;

    /// <summary>Its unlock has been recorded.</summary>
    public static event Action<Cell>? onNewMonsterUnlocked;

    public static GameManager? instance { get; private set; }

    /// <summary>
    /// A delegate property, not an event: other code can invoke it, and assigning with = instead of
    /// += throws out the listeners already there.
    /// </summary>
    public static Action<PiecePreviewContainer>? OnNewPieceSpawned { get; set; }

    public static Action<int>? OnTutorialStageStarted { get; set; }

    public required GridCells grid { get; init; }

    public required PiecePreviewContainer previewContainer { get; init; }

    public required ScoreManager scoreManager { get; init; }

    public required SessionGoalManager sessionGoalManager { get; init; }

    public ScoreSettings scoreSettings { get; init; } = Catalogues.Score;

    public PointSystem pointSystem { get; init; } = Catalogues.Ladder;

    public MonstersFactory monstersFactory { get; init; } = Catalogues.Creatures;

    /// <summary>
    /// The three durations are passed on once, in OnWake, in the order light, medium, heavy.
    /// </summary>
    public long hapticLightDuration { get; init; } = 7;

    public long hapticMediumDuration { get; init; } = 12;

    public long hapticHeavyDuration { get; init; } = 18;

    private static GameStats Stats => GameStats.Instance;

    /// <summary>
    /// Called straight from OnEnable if the config is ready, otherwise by its event. While the flag
    /// is off, SimulateAutoDestroy finds no rescue and a lost board is not set off as a farewell.
    /// </summary>
    public void OnFirebaseInitialized()
    {
        GameStats.DoubleTapEnabled = RemoteConfigManager.GetDoubleTapEnabled();
        UpdateDoubleTapTutorialConfiguration();
    }

    /// <summary>
    /// OnWake has already applied the unlocked creatures from the profile; they are applied again
    /// here because cloud data may arrive after that.
    /// </summary>
    public void OnCloudSaveLoaded()
    {
        monstersFactory.UpdateUnlockedMonsters(UserDataManager.UnlockedMonsters);
        TileColorCosmeticSO.CurrentSelected = UserDataManager.CurrentSelectedTileColor;
    }

    public void SaveGame() => GameStats.Save();

    protected override void OnWake()
    {
        Log.Info($"dataPath: {App.Host.DataPath}");
        // A second manager switches itself off and returns before it touches the grid or the
        // creatures, so the first one stays the instance.
        if (instance.Exists())
        {
            Log.Error("Multiple game managers in the scene");
            Enabled = false;
            return;
        }

        instance = this;
        Vibration.SetImpactDurations(hapticLightDuration, hapticMediumDuration, hapticHeavyDuration);
        grid.Init();
        monstersFactory.Init();
        monstersFactory.UpdateUnlockedMonsters(UserDataManager.UnlockedMonsters);
        grid.CreateCells();
        Fill3X3BlockGridTemplate();
    }

    protected override void OnEnable()
    {
        monsterBar.OnBarFilled += OnMonsterBarFilled;
        onMonsterUnlocked += OnNewMonsterUnlocked;
        onStartGame += PlayMonsterIdleSounds;
        onEndGame += StopMonsterIdleSounds;
        CosmeticsTilesManager.onTileColorChanged += OnTileColorChanged;
        CosmeticsSkinsManager.onSkinChanged += OnSkinChanged;

        remoteConfig = Scenes.Find<RemoteConfigManager>();
        // The pattern also fails for null, so the else branch covers both a config that is still
        // loading and a scene without one, where the ?. makes the subscription a no-op.
        if (remoteConfig is { Initialized: true })
            OnFirebaseInitialized();
        else
            remoteConfig?.OnFirebaseInitialized += OnFirebaseInitialized;

        if (CloudSaveManager.DataLoaded)
            OnCloudSaveLoaded();
        else
            CloudSaveManager.OnCloudSaveLoaded += OnCloudSaveLoaded;
    }

    protected override void OnStart()
    {
        Stats.gameMode = GameMode.Standard;
        if (tutorialEnabled && Stats.isFirstPlay)
            StartTutorial(FirstRunDelay);
        else
            mainCanvasGroup.ShowScreen(MenusScreen);
    }

    /// <summary>
    /// The remote config and cloud handlers stay subscribed here, so data that arrives while the
    /// manager is disabled is still applied.
    /// </summary>
    protected override void OnDisable()
    {
        monsterBar.OnBarFilled -= OnMonsterBarFilled;
        onMonsterUnlocked -= OnNewMonsterUnlocked;
        onStartGame -= PlayMonsterIdleSounds;
        onEndGame -= StopMonsterIdleSounds;
        CosmeticsTilesManager.onTileColorChanged -= OnTileColorChanged;
        CosmeticsSkinsManager.onSkinChanged -= OnSkinChanged;
    }

    /// <summary>
    /// Removing a handler that was never added does nothing in C#, so it does not matter which
    /// branch OnEnable took.
    /// </summary>
    protected override void OnDestroy()
    {
        remoteConfig?.OnFirebaseInitialized -= OnFirebaseInitialized;
        CloudSaveManager.OnCloudSaveLoaded -= OnCloudSaveLoaded;
    }

    protected override void OnPause(bool paused)
    {
        // Runs on resuming as well as on pausing; only the save below is limited to pausing.
        DropPickedUpPiece();
        if (paused)
            SaveEverything();
    }

    /// <summary>A move under way is played out first, so that quitting stores it whole.</summary>
    protected override void OnQuit()
    {
        AnalyticsManager.LogGameClose(Stats.currentOpenedScreen);
        SettleMove(SaveEverything);
    }

    private void SaveEverything()
    {
        // The hold lasts until the method returns, so the writes below go out together. The
        // pending score is recorded first, so that it is in before the stats and the profile are
        // saved.
        using var store = Storage.Hold();
        scoreManager.RecordPendingScore();
        GameStats.Save();
        UserDataManager.SaveService?.SaveUserData();
    }
}
