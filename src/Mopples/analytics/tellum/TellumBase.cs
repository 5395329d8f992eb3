/*
 * The common base of the analytics backends. A backend must supply Init and SendDesignEvent, and
 * gets progression events through the latter unless it overrides SendProgressionEvent.
 */
using System.Globalization;
using static ValmoranFramework.Tellum.GameEventsData;

namespace ValmoranFramework.Tellum;

/// <summary>Translates the library's events into the calls of one analytics service.</summary>
public abstract class TellumBase : Component
{
    public abstract void Init(TellumSettings settings);

    public abstract void SendDesignEvent(string key, EventValues? data);

    /// <summary>For a service without progression events: sends the record's fields as a design event.</summary>
    public virtual void SendProgressionEvent(
        string key, ProgressionEventData? progressionEventData, EventValues? additionalData)
    {
        // The general case must follow the specific ones. Level "7" completed in 83.5 seconds with
        // a score of 320 gives level_id, level_time and score, while a start gives only level_id.
        EventValues? data = progressionEventData switch
        {
            ProgressionCompleteEventData end =>
                new() { ["level_id"] = end.LevelId, ["level_time"] = end.LevelTime, ["score"] = end.Score },
            ProgressionFailEventData fail => new() { ["level_id"] = fail.LevelId, ["level_time"] = fail.LevelTime },
            not null => new() { ["level_id"] = progressionEventData.LevelId },
            null => null,
        };
        Tellum.AddAdditionalData(ref data, additionalData);
        SendDesignEvent(key, data);
    }

    /// <summary>
    /// The invariant culture writes 1.5 with a point on every device, and FirebaseTellum relies on
    /// that when it parses the text back.
    /// </summary>
    protected static string TextOf(object value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    /// <summary>
    /// Tellum's static list holds the backends beyond any one scene, so their objects must outlive
    /// it too.
    /// </summary>
    protected override void OnWake() => Object.KeepAcrossScenes();
}
