/*
 * Fans each event out to a list of backends. The typed methods turn their arguments into a key and
 * values, and end in SendDesignEvent or SendProgression, which both go through ToEveryBackend.
 * Init adds two backends at once, and a third joins when the dependency check reports that its
 * service is available. Nothing is queued, so a backend misses whatever was sent before it joined.
 */
using System.Diagnostics.CodeAnalysis;
using Mopples;
using static ValmoranFramework.Tellum.GameEventsData;

namespace ValmoranFramework.Tellum;

/// <summary>Sends each analytics event to every backend. Events sent before <see cref="Init"/> reach none.</summary>
public static class Tellum
{
    public const string ModuleName = "Tellum";
    public const string Version = "1.0.0";

    public const string LevelStart = "level_start";
    public const string LevelComplete = "level_complete";
    public const string LevelFail = "level_fail";

    private const string RatingScreen = "rating_screen";
    private const string CrossPromoScreen = "cross_promo_screen";

    /// <summary>
    /// Backends are called in the order in which they joined. The list must not change while
    /// ToEveryBackend walks it, since a foreach over a changed list throws.
    /// </summary>
    private static readonly List<TellumBase> tellumServices = [];
    private static bool isInit;

    /// <summary>
    /// The list and the flag are cleared together: a flag left set would make the next Init return
    /// early with no backends.
    /// </summary>
    static Tellum() => Statics.OnReset(() =>
    {
        tellumServices.Clear();
        isInit = false;
    });

    /// <summary>
    /// Only the first call after a reset counts. A later one returns at once and its settings are
    /// ignored.
    /// </summary>
    public static void Init(TellumSettings settings)
    {
        if (isInit)
            return;

        var main = Dispatcher.Main;
        // The answer is posted so that the list is changed on the main thread, and not wherever
        // the check happens to answer.
        App.Host.Services.Dependencies.Check(status => main.Post(() => OnDependenciesChecked(status)));
        Append(new AdjustTellum());
        Append(new GameAnalyticsTellum());
        // A backend whose Init throws is logged and stays in the list, and the others are still
        // initialised.
        ToEveryBackend(backend => backend.Init(settings));
        isInit = true;
        Log.Info("[Tellum]: Initialised module.");
    }

    /// <summary>
    /// All backends receive the same set of values, so none of them may change it.
    /// </summary>
    public static void SendDesignEvent(string key, EventValues? data)
    {
        Log.Info($"[Tellum] : Send event - {key}");
        ToEveryBackend(backend => backend.SendDesignEvent(key, data));
    }

    public static void SendLevelStartEvent(ProgressionStartEventData data, EventValues? additionalData = null) =>
        SendProgression(LevelStart, data, additionalData);

    public static void SendLevelCompletedEvent(ProgressionCompleteEventData data, EventValues? additionalData = null) =>
        SendProgression(LevelComplete, data, additionalData);

    public static void SendLevelFailedEvent(ProgressionFailEventData data, EventValues? additionalData = null) =>
        SendProgression(LevelFail, data, additionalData);

    /// <summary>
    /// The flag goes as text because event values hold no booleans. The times stay date-times, and
    /// each backend writes them its own way.
    /// </summary>
    public static void SendPushNotificationClickedEvent(
        PushNotificationEventData data, EventValues? additionalData = null) =>
        Send("push_notification_clicked", additionalData, new()
        {
            ["id"] = data.Id,
            ["is_local"] = UtilityClass.ConvertToString(data.IsLocal),
            ["received_time"] = data.NotificationReceiveTime,
            ["clicked_time"] = data.NotificationClickTime,
        });

    /// <summary>
    /// Shares its key with the response event, and is_show tells the two apart.
    /// </summary>
    public static void SendRatingScreenShowEvent(int levelId, EventValues? additionalData = null) =>
        Send(RatingScreen, additionalData, new() { ["level_id"] = levelId, ["is_show"] = "true" });

    /// <summary>
    /// A rating of 4 at level 12 sends level_id 12, is_show "false" and rating 4, followed by the
    /// extra values.
    /// </summary>
    public static void SendRatingScreenResponseEvent(int rating, int levelId, EventValues? additionalData = null) =>
        Send(RatingScreen, additionalData, new()
        {
            ["level_id"] = levelId,
            ["is_show"] = "false",
            ["rating"] = rating,
        });

    public static void SendSettingsOpenEvent() => SendDesignEvent("settings_open", []);

    public static void SendLeaderboardsOpenEvent() => SendDesignEvent("leaderboards_open", []);

    public static void SendAchievementsOpenEvent() => SendDesignEvent("achievements_open", []);

    public static void SendMusicClickEvent(bool isEnabled) => SendSwitch("music_click", isEnabled);

    public static void SendEffectsClickEvent(bool isEnabled) => SendSwitch("effects_click", isEnabled);

    public static void SendHapticClickEvent(bool isEnabled) => SendSwitch("haptic_click", isEnabled);

    public static void SendCrossPromoShowEvent(string crossPromoId, int levelId, EventValues? additionalData = null) =>
        Send(CrossPromoScreen, additionalData, new()
        {
            ["is_show"] = "true",
            ["id"] = crossPromoId,
            ["level_id"] = levelId,
        });

    /// <summary>
    /// Uses the key of the show event with is_show "false", and adds whether the promotion was
    /// clicked.
    /// </summary>
    public static void SendCrossPromoResponseEvent(
        string crossPromoId, int levelId, bool isClicked, EventValues? additionalData = null) =>
        Send(CrossPromoScreen, additionalData, new()
        {
            ["is_show"] = "false",
            ["id"] = crossPromoId,
            ["level_id"] = levelId,
            ["is_clicked"] = UtilityClass.ConvertToString(isClicked),
        });

    /// <exception cref="ArgumentException"><paramref name="data"/> already holds one of the keys.</exception>
    public static void AddAdditionalData([NotNull] ref EventValues? data, EventValues? additionalData)
    {
        // The result is never null, even when both sets are, so callers can go on adding to it.
        data ??= [];
        // Add throws on a repeated name where the indexer would silently replace the first value.
        foreach (var (key, value) in additionalData ?? [])
            data.Add(key, value);
    }

    private static void OnDependenciesChecked(DependencyStatus status)
    {
        if (status == DependencyStatus.Available)
            Append(new FirebaseTellum());
        else
            Log.Error("[Tellum]: Firebase dependencies missing");
    }

    /// <summary>
    /// Each backend gets a scene object of its own, named after its type. TellumBase keeps that
    /// object across scenes when it wakes.
    /// </summary>
    private static void Append(TellumBase backend) =>
        tellumServices.Add(new SceneObject(backend.GetType().Name).Add(backend));

    private static void SendSwitch(string key, bool isEnabled) =>
        SendDesignEvent(key, new() { ["is_enabled"] = UtilityClass.ConvertToString(isEnabled) });

    /// <summary>
    /// The values are merged before the backends are called, so a repeated name throws to the
    /// caller and nothing is sent.
    /// </summary>
    private static void Send(string key, EventValues? additionalData, EventValues? data)
    {
        AddAdditionalData(ref data, additionalData);
        SendDesignEvent(key, data);
    }

    /// <summary>
    /// The record goes to the backends whole, as each one shapes it differently. They also merge
    /// the extra values themselves, so a repeated name fails inside a backend and is only logged.
    /// </summary>
    private static void SendProgression(string key, ProgressionEventData data, EventValues? additionalData)
    {
        ToEveryBackend(backend => backend.SendProgressionEvent(key, data, additionalData));
        Log.Info($"[Tellum] : Send event with progression - {key}");
    }

    /// <summary>A backend's failure reaches neither the other backends nor the game.</summary>
    private static void ToEveryBackend(Action<TellumBase> call)
    {
        foreach (var backend in tellumServices)
        {
            // The try stands inside the loop, so a failure skips one backend and the loop goes on.
            try
            {
                call(backend);
            }
            catch (Exception failure)
            {
                Log.Exception(failure);
            }
        }
    }
}
