using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Mopples;

/// <summary>
/// The state of this installation: the match in progress, the challenge sets, rewards waiting to be shown, and
/// mirrors of the profile values that are read every frame. The public fields, in this order, are what is stored.
/// </summary>
public sealed class GameStats : IJsonRecord<GameStats>, IJsonOnDeserialized
{
    public const string PREFS_GAME_STATS = "game-stats";

    private static GameStats? instance;

    public int bestScore;
    public GameMode gameMode;
    public int currentScore;

    /// <summary>True until the tutorial has been finished.</summary>
    public bool isFirstPlay = true;

    public bool sfxOn = true;
    public bool hapticsOn = true;
    public bool notificationsOn = true;
    public bool musicOn = true;

    /// <summary>How often the bar-fill button has been used in this match.</summary>
    public int totalAdWatchedToFillMonsterBar;

    public int sessionGoal;
    public int numberOfPieceSpawned;
    public List<ChallengeDetails>? dailyChallenges;

    /// <summary>The day index on which the daily set was made.</summary>
    public int lastCreatedDailyChallenges;

    public List<ChallengeDetails>? weeklyChallenges;
    public int lastCreatedWeeklyChallenges;

    /// <summary>Coins already paid into the profile that the main menu has yet to show.</summary>
    public int coinsToAdd;

    /// <summary>Points already added that the level bar has yet to show.</summary>
    public int pointsToAdd;

    public int pointsInSession;

    /// <summary>The level whose gift has yet to be claimed, or 0.</summary>
    public int levelGiftDue;

    private GameState _gameState = GameState.Paused;
    private GameScreen _currentScreen;

    static GameStats() =>
        Statics.OnReset(() => (instance, OnValuesChangedSignal, DoubleTapEnabled) = (null, null, false));

    public static event Action? OnValuesChangedSignal;

    public static JsonTypeInfo<GameStats> JsonForm => ProfileJson.Default.GameStats;

    public static GameStats Instance => instance ??=
        SaveGameHelper.Load<GameStats>(SaveGameFormat.JSON, SaveGameContainer.StoredSettings, PREFS_GAME_STATS)
        ?? new GameStats();

    public static bool IsTutorial => Instance.gameState == GameState.Tutorial;

    public static bool DoubleTapEnabled { get; set; }

    [JsonIgnore]
    public GameState gameState
    {
        get => _gameState;
        set
        {
            Log.Info($"setting game state to = {value}");
            _gameState = value;
        }
    }

    [JsonIgnore]
    public GameScreen currentOpenedScreen { get => _currentScreen; set => _currentScreen = value; }

    public static void ValuesChanged() => OnValuesChangedSignal?.Invoke();

    /// <summary>Puts the live record into the stored settings, which the engine saves a moment later.</summary>
    public static void Save()
    {
        if (instance is null)
            DebugLog.SaveSystem.Error("GameStats not initiated");
        else
            StoredSettings.SetString(PREFS_GAME_STATS, Json.Write(instance));
    }

    /// <summary>Takes over the profile's settings. Never lowers the best score or brings the tutorial back.</summary>
    public void UpdateData()
    {
        bestScore = Math.Max(bestScore, UserDataManager.BestScore);
        sfxOn = UserDataManager.SfxOn;
        notificationsOn = UserDataManager.NotificationOn;
        hapticsOn = UserDataManager.HapticOn;
        musicOn = UserDataManager.MusicOn;
        isFirstPlay &= !UserDataManager.TutorialCompleted;
        ValuesChanged();
    }

    public void ToggleNotification(bool value)
    {
        notificationsOn = value;
        if (!value && LocalNotificationsManager.instance is not null)
            LocalNotificationsManager.CancelAllNotifications();
    }

    // What a stored text holds beyond its range is mended, and a challenge set is cut to what a set is drawn with.
    void IJsonOnDeserialized.OnDeserialized()
    {
        const string count = "counts of the stats below zero";
        bestScore = InRange.AtLeast(bestScore, 0, count);
        currentScore = InRange.AtLeast(currentScore, 0, count);
        totalAdWatchedToFillMonsterBar = InRange.AtLeast(totalAdWatchedToFillMonsterBar, 0, count);
        sessionGoal = InRange.AtLeast(sessionGoal, 0, count);
        numberOfPieceSpawned = InRange.AtLeast(numberOfPieceSpawned, 0, count);
        coinsToAdd = InRange.AtLeast(coinsToAdd, 0, count);
        pointsToAdd = InRange.AtLeast(pointsToAdd, 0, count);
        pointsInSession = InRange.AtLeast(pointsInSession, 0, count);
        levelGiftDue = InRange.AtLeast(levelGiftDue, 0, count);
        if (!Enum.IsDefined(gameMode))
        {
            gameMode = GameMode.Standard;
            InRange.Mended("match modes of the stats");
        }

        dailyChallenges = ChallengeManager.KeepInRange(dailyChallenges);
        weeklyChallenges = ChallengeManager.KeepInRange(weeklyChallenges);
    }
}
