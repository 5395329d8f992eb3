/*
 * Passes design events on unchanged, and overrides the base class's translation of progression
 * events to call the service's own progression method. The type of the record picks the status,
 * and the key serves only the log.
 */
using static ValmoranFramework.Tellum.GameEventsData;

namespace ValmoranFramework.Tellum;

/// <summary>The backend whose service knows progression: a status, not the key, tells those events apart.</summary>
public sealed class GameAnalyticsTellum : TellumBase
{
    private static IPlayAnalytics Service => App.Host.Services.PlayAnalytics;

    public override void Init(TellumSettings settings) => Service.Initialize();

    public override void SendDesignEvent(string key, EventValues? data) => Service.Design(key, data);

    public override void SendProgressionEvent(
        string key, ProgressionEventData? progressionEventData, EventValues? additionalData)
    {
        // The extra values are copied into a new set because level_time is added below. The
        // caller's set is shared by all backends, and one that merged it later would throw on a
        // second level_time.
        EventValues? fields = null;
        Tellum.AddAdditionalData(ref fields, additionalData);
        switch (progressionEventData)
        {
            case ProgressionStartEventData start:
                Service.Progression(ProgressionStatus.Start, start.LevelId, null, fields);
                break;
            case ProgressionCompleteEventData end:
                fields.Add("level_time", end.LevelTime);
                // The score has an argument of its own here, so it isn't among the fields.
                Service.Progression(ProgressionStatus.Complete, end.LevelId, end.Score, fields);
                break;
            case ProgressionFailEventData fail:
                fields.Add("level_time", fail.LevelTime);
                Service.Progression(ProgressionStatus.Fail, fail.LevelId, null, fields);
                break;
        }

        Log.Info($"[Tellum] : GameAnalytics send event - {key}");
    }
}
