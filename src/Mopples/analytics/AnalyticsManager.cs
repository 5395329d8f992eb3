/*
 * Turns what happens in the game into analytics events. The static Log methods shape counters and
 * choices into named values and pass them to Tellum, which hands them to its backends. They don't
 * use the component, but what they send before its OnStart has run Tellum.Init reaches no backend.
 * The first component to wake becomes the instance and outlives scene changes, and a later one
 * destroys itself. OnStart also asks for the dependency check, whose good answer raises
 * OnFirebaseDependencyChecked.
 */
using ValmoranFramework.Tellum;
using static ValmoranFramework.Tellum.GameEventsData;

namespace Mopples;

/// <summary>The game's one entry for analytics. Until its component has started, events go nowhere.</summary>
public sealed class AnalyticsManager : Component
{
    /// <summary>
    /// Static state outlives the scene objects it refers to, so a reset drops both the instance and
    /// the subscribers. With the old instance still set, the next component to wake would destroy
    /// itself.
    /// </summary>
    static AnalyticsManager() => Statics.OnReset(() =>
    {
        instance = null;
        OnFirebaseDependencyChecked = null;
    });

    /// <summary>Raised on the main thread, and only when the remote services are available.</summary>
    public static event Action? OnFirebaseDependencyChecked;

    public static AnalyticsManager? instance { get; private set; }

    /// <summary>
    /// Level start and level complete are named here so that the attribution backend gets them even
    /// when the keys hold no token for them. Any other event needs a token in the keys to get
    /// there.
    /// </summary>
    public TellumSettings tellumSettings { get; init; } =
        TellumSettings.From(App.Host.Services.AttributionKeys, Tellum.LevelStart, Tellum.LevelComplete);

    private static int MatchesPlayed => UserDataManager.TotalMatchPlayed;

    /// <summary>
    /// The id is one less than the total at the time of the call, so a total of 5 sends "4".
    /// </summary>
    public static void LogLevelStart() =>
        Tellum.SendLevelStartEvent(new ProgressionStartEventData($"{MatchesPlayed - 1}"));

    /// <summary>
    /// The duration is the difference of two clock readings: a start at 12 and an end at 95.5 send
    /// 83.5. The extra names must differ from level_id, level_time and score, because the backends
    /// merge both sets and a repeated name throws.
    /// </summary>
    public static void LogLevelComplete(LevelEndAnalyticData data) => Tellum.SendLevelCompletedEvent(
        new ProgressionCompleteEventData(
            $"{MatchesPlayed}", data.levelScore, data.timeToFinishLevel - data.levelStartTime),
        new()
        {
            ["monsters_gained"] = data.monsterGained,
            ["monsters_used"] = data.monsterUsed,
            ["chain_reactions"] = data.chainReactions,
            ["combinations"] = data.monsterCombinations,
            ["pieces_placed"] = data.piecesPlaced,
            ["monster_pieces_placed"] = data.monsterPiecesPlaced,
            ["reason"] = data.levelEndReason.ToString(),
            ["levels_played"] = MatchesPlayed,
            ["progress_level"] = UserDataManager.CurrentLevel,
        });

    public static void LogDeviceLanguage(string code) =>
        Tellum.SendDesignEvent("game_language", new() { ["code"] = code });

    public static void LogGameClose(GameScreen screen) =>
        Tellum.SendDesignEvent("Game_Close", new() { ["screen"] = screen.ToString() });

    public static void LogHomeClick() => Tellum.SendDesignEvent("home_click", null);

    public static void LogOpenSettings() => Tellum.SendSettingsOpenEvent();

    public static void LogLeaderboardOpen() => Tellum.SendLeaderboardsOpenEvent();

    /// <summary>
    /// A sound type other than these two sends nothing.
    /// </summary>
    public static void LogSoundClicked(SoundType type, bool enabled)
    {
        if (type == SoundType.SFX)
            Tellum.SendEffectsClickEvent(enabled);
        else if (type == SoundType.Music)
            Tellum.SendMusicClickEvent(enabled);
    }

    public static void LogHapticClicked(bool enabled) => Tellum.SendHapticClickEvent(enabled);

    public static void LogRatingShow() => Tellum.SendRatingScreenShowEvent(MatchesPlayed);

    public static void LogRatingClicked(bool accepted, bool neverShowAgain, int rating) =>
        Tellum.SendRatingScreenResponseEvent(rating, MatchesPlayed, new()
        {
            ["accepted"] = UtilityClass.ConvertToString(accepted),
            ["neverShowAgain"] = UtilityClass.ConvertToString(neverShowAgain),
        });

    public static void LogConsentScreenAccepted(bool accepted) =>
        Tellum.SendDesignEvent("Privacy_Accepted", new() { ["accepted"] = UtilityClass.ConvertToString(accepted) });

    /// <summary>The title is not sent.</summary>
    public static void LogPushNotificationClicked(DateTime date, string id, string title) =>
        Tellum.SendPushNotificationClickedEvent(new PushNotificationEventData(id, IsLocal: true, date, date));

    /// <summary>
    /// The cast drops the fraction, so 59.9 seconds are sent as 59.
    /// </summary>
    public static void LogSessionTime() =>
        Tellum.SendDesignEvent("session_time", new() { ["time"] = (int)Scenes.TimeSinceLoad });

    public static void Log(string message) => DebugLog.Analytics.Log(message);

    protected override void OnWake()
    {
        if (instance is not null)
        {
            Object.Destroy();
            return;
        }

        instance = this;
        Object.KeepAcrossScenes();
    }

    protected override void OnStart()
    {
        // A duplicate must stop here if its start still runs, or it would ask for a second check
        // and raise the event twice.
        if (instance != this)
            return;

        Tellum.Init(tellumSettings);
        var main = Dispatcher.Main;
        // Posting brings the answer to the main thread, whichever thread the check answers on, as
        // the event promises.
        App.Host.Services.Dependencies.Check(status => main.Post(() => OnDependenciesChecked(status)));
        Log("FINISHED");
    }

    /// <summary>
    /// Only going into the pause sends the time, so a run that is paused three times sends three
    /// readings.
    /// </summary>
    protected override void OnPause(bool paused)
    {
        if (paused)
            LogSessionTime();
    }

    /// <summary>
    /// Subscribers hear nothing of a failed check, which is only logged.
    /// </summary>
    private static void OnDependenciesChecked(DependencyStatus status)
    {
        if (status == DependencyStatus.Available)
            OnFirebaseDependencyChecked?.Invoke();
        else
            Log($"Could not resolve all Firebase dependencies: {status}");
    }
}
