/*
 * Asks the store for a review in two steps and reports the end through static events. AskReview
 * stores the callbacks, creates the lasting instance if needed and runs Review on it, which waits
 * for each answer in turn. A failed request skips the launch and ends in the same branch as a
 * failed launch.
 */
namespace Mopples;

/// <summary>Runs the store's review flow, which tells that it finished but not whether the player rated.</summary>
public sealed class InAppRating : Component
{
    private static InAppRating? instance;

    static InAppRating() => Statics.OnReset(() => (instance, OnSuccess, OnFail) = (null, null, null));

    public static event Action? OnSuccess;

    public static event Action? OnFail;

    /// <summary>The two callbacks replace any earlier listeners.</summary>
    public static void AskReview(Action? onSuccess, Action? onFail)
    {
        (OnSuccess, OnFail) = (onSuccess, onFail);
        if (!instance.Exists())
        {
            instance = new SceneObject("InApp Rating").Add(new InAppRating());
            instance.Object.KeepAcrossScenes();
        }

        instance.Run(Review(App.Host.Services.Review));
    }

    private static IEnumerable<Wait> Review(IReviewFlow flow)
    {
        Log.Info("[InAppRating]: Flow Started!");
        string? info = null;
        ReviewError? outcome = null;
        flow.Request((answer, error) => (info, outcome) = (answer, error));
        yield return Wait.Until(() => outcome is not null);

        if (outcome == ReviewError.None)
        {
            Log.Info($"[InAppRating]: ReviewInfo : {info}");
            // Null means no answer yet. Without this reset the request's None would end the next
            // wait at once; it comes before Launch in case the answer arrives inside that call.
            outcome = null;
            flow.Launch(info!, error => outcome = error);
            yield return Wait.Until(() => outcome is not null);
        }

        if (outcome == ReviewError.None)
        {
            Log.Info("[InAppRating]: Flow Finished");
            OnSuccess?.Invoke();
        }
        else
        {
            Log.Error($"[InAppRating]: Flow Operation Error: {(int)outcome!}");
            OnFail?.Invoke();
        }
    }
}
