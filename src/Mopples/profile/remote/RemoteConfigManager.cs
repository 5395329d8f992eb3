/*
 * Gives typed access to the tuning keys through static getters that share one RemoteReader, which
 * parses a text, applies its rule from RemoteRules and falls back to RemoteDefaults. The component
 * itself only drives the fetch: it starts when AnalyticsManager reports its dependency check,
 * activates new values on success, and then raises OnFirebaseInitialized. RemoteDataManager waits
 * for that event to push the values into the catalogues. A getter called earlier reads whatever
 * the service holds at that moment.
 */
namespace Mopples;

/// <summary>
/// Fetches the remote tuning once a run. Each getter reads its key when called, and answers with the built-in default
/// wherever the service has no usable value, even before this component exists.
/// </summary>
public sealed class RemoteConfigManager : Component
{
    public const float DEFAULT_VALUE_FOR_SCORE_TO_POINT_CONVERSION = 0.01f;

    private static readonly TimeSpan debugFetchInterval = TimeSpan.FromSeconds(5);

    private static RemoteReader? reader;

    static RemoteConfigManager() => Statics.OnReset(() => reader = null);

    /// <summary>Raised when the fetch has finished, whatever its outcome, with any new values in force.</summary>
    public event Action? OnFirebaseInitialized;

    public bool IsDebug { get; init; }

    public TileColorCosmeticSO tileColorsSO { get; init; } = Catalogues.TileColors;

    public bool Initialized { get; private set; }

    private static IRemoteValues Service => App.Host.Services.RemoteValues;

    /// <summary>
    /// Built on first use if a getter runs before OnWake, which then replaces it with a reader
    /// whose defaults are sized by tileColorsSO.
    /// </summary>
    private static RemoteReader Read => reader ??= RegisterDefaults(Catalogues.TileColors);

    private static RemoteJson Forms => RemoteJson.Default;

    /// <summary>
    /// A value outside 0 to 100 is rejected as a whole, not clamped: "120" leads to the default
    /// "15".
    /// </summary>
    public static int GetMonsterTileSpawnProbability() => Read.Int("MonsterTileSpawnProbability", RemoteRules.Percent);

    public static int GetMonsterbarFillPercentage() => Read.Int("MonsterbarFillPercentage", RemoteRules.Percent);

    public static int GetMonsterbarFillPercentageByMerging() =>
        Read.Int("MonsterbarFillPercentageByMerging", RemoteRules.Percent);

    /// <summary>
    /// No rule applies here, so only a text that is not a whole number within an int falls back to
    /// the default.
    /// </summary>
    public static int GetMaximumAdsForMonsterBar() => Read.Int("max_ad_for_monster_bar");

    public static int GetRateScreenFrequency() => Read.Int("review_request_frequency");

    public static int GetRateScreenFirstLevel() => Read.Int("rating_screen_first_level");

    public static int GetCoinRequiredForFurTile() => Read.Int("coins_required_for_fur_colors", RemoteRules.NotNegative);

    public static bool GetRateScreenEnabled() => Read.Bool("rating_screen_enabled");

    public static bool GetDoubleTapEnabled() => Read.Bool("double_tap_enabled");

    /// <summary>
    /// There are two fallbacks. A text that is no finite number gives 0.01, the constant passed
    /// here, while a number outside the rule's 0 to 100, such as "250", gives the built-in default
    /// of 0.05.
    /// </summary>
    public static float GetScoreToCoinMultiplier() =>
        Read.Float("score_to_coins_multiplier", DEFAULT_VALUE_FOR_SCORE_TO_POINT_CONVERSION, RemoteRules.Multiplier);

    /// <summary>
    /// The text is split at its commas, so one part that is no whole number rejects the entire
    /// list.
    /// </summary>
    public static int[] GetMonstersProbability() => Read.Ints("MonstersProbability", RemoteRules.LevelWeights);

    public static int[] GetMonsterbarProbability() => Read.Ints("MonsterbarProbability", RemoteRules.LevelWeights);

    public static int[] GetPricesForFurColors() => Read.Ints("fur_color_tiles_prices", RemoteRules.Prices);

    public static int[] GetPricesForMopplesSkins() => Read.Ints("mopples_skin_prices", RemoteRules.SkinPrices);

    public static DifficultySystemRemote? GetDifficultySystem() =>
        Read.Record("DifficultySettings", Forms.DifficultySystemRemote, RemoteRules.Difficulty);

    public static TileSpawnSystemRemote? GetTileSpawnSystem() =>
        Read.Record("TileSpawnSystem", Forms.TileSpawnSystemRemote, RemoteRules.TileSpawn);

    public static MonsterSpawnSystemRemote? GetMonsterSpawnSystem() =>
        Read.Record("MonsterSpawnSystem", Forms.MonsterSpawnSystemRemote, RemoteRules.CreatureSpawn);

    public static PointsForActions? GetPointsForActions() =>
        Read.Record("points_for_actions", Forms.PointsForActions, RemoteRules.Record);

    /// <summary>
    /// This key has no built-in default, so a missing or rejected ladder comes back as null and the
    /// caller must keep what it has.
    /// </summary>
    public static LevelDetailsRoot? GetLevelsForPointSystem() =>
        Read.Record("levels", Forms.LevelDetailsRoot, RemoteRules.Ladder);

    public static PointsRemote? GetAchievementsPoint() => Points("points_for_achievements");

    public static PointsRemote? GetDailyChallengesPoint() => Points("points_for_daily_challenges");

    public static PointsRemote? GetWeeklyChallengesPoint() => Points("points_for_weekly_challenges");

    /// <summary>
    /// With no rule and no built-in default, the result is null unless the service holds a text
    /// that parses as this form.
    /// </summary>
    public static ScoreSettingsRemote? GetScoreSettings() => Read.Record("ScoreSettings", Forms.ScoreSettingsRemote);

    public static MonsterBarSettings? GetMonsterBarSettings() =>
        Read.Record("MonsterBarSettings", Forms.MonsterBarSettings);

    protected override void OnWake()
    {
        Object.KeepAcrossScenes();
        if (IsDebug)
            Service.Configure(TimeSpan.Zero, debugFetchInterval);
        reader = RegisterDefaults(tileColorsSO);
    }

    protected override void OnStart() => AnalyticsManager.OnFirebaseDependencyChecked += Fetch;

    protected override void OnDestroy() => AnalyticsManager.OnFirebaseDependencyChecked -= Fetch;

    private static PointsRemote? Points(string key) => Read.Record(key, Forms.PointsRemote, RemoteRules.Points);

    /// <summary>
    /// The number of colours decides how many prices the default of fur_color_tiles_prices holds.
    /// The two log lines index their keys directly, so removing either key from RemoteDefaults
    /// would throw here.
    /// </summary>
    private static RemoteReader RegisterDefaults(TileColorCosmeticSO tileColors)
    {
        var defaults = RemoteDefaults.Build(tileColors.Count);
        DebugLog.RemoteConfig.Log($"TileSpawnSystem : {defaults["TileSpawnSystem"]}");
        DebugLog.RemoteConfig.Log($"MonsterSpawnSystem : {defaults["MonsterSpawnSystem"]}");
        return new RemoteReader(Service, defaults);
    }

    private void Fetch() => Service.Fetch(OnFetched);

    private void OnFetched(FetchInfo info)
    {
        Log.Info(info.Cancelled ? "Fetch canceled"
            : info.Status == FetchStatus.Failure ? "Fetch encountered an error."
            : "Fetch completed successfully!");

        switch (info.Status, info.Reason)
        {
            case (FetchStatus.Pending, _):
                Log.Info("Latest Fetch call still pending.");
                break;
            case (FetchStatus.Failure, FetchFailureReason.Throttled):
                Log.Info($"Fetch throttled until {info.ThrottledUntil}");
                break;
            case (FetchStatus.Failure, FetchFailureReason.Error):
                Log.Info("Fetch failed for unknown reason");
                break;
            case (FetchStatus.Success, _):
                // Fetched values take effect only through this call, so it must come before the
                // event below, whose handlers read the getters.
                Service.Activate();
                Log.Info($"Remote data loaded and ready (last fetch time {info.FetchTime}).");
                break;
        }

        // Set before the event and after every outcome, a failure included. A component that
        // starts later checks this flag instead of waiting for an event that has already passed.
        Initialized = true;
        OnFirebaseInitialized?.Invoke();
    }
}
