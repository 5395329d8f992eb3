/*
 * Decides whether the rating prompt is due, shows it and records the answer. Open checks the
 * stored answer and the remote values, then blends the background and sets the animator's flag.
 * The answers all leave through Hide, which blends back and runs the close callback after the
 * exit. Whether the player has answered is kept in the stored settings, while the count of matches
 * lives only in this component.
 */
namespace Mopples;

/// <summary>Asks for a rating as often as the remote values allow, until the player rates or refuses.</summary>
public sealed class ReviewUsPopup : Component
{
    public const string RATING_GIVEN = "zu_rating_given";
    public const string GAME_RATED = "IS_RATED";
    public const string ENABLED_KEY = "zu_rating_screen";
    public const string ShowFlag = "Show";
    private const string TOP_COLOR = "_TopColor1";
    private const string MIDDLE_COLOR = "_MiddleColor1";
    private const string BOTTOM_COLOR = "_BottomColor1";
    private const string ALPHA = "_Alpha";
    private const int EveryMatch = -1;
    private const float BlendTime = 0.25f;
    /// <summary>
    /// Equals the length of the Leave clip in RatingLayout, so the callback comes once the dialog
    /// has gone. Change the two together.
    /// </summary>
    private const float CloseTime = 0.6f;

    private int matchesPlayedInSession;
    private Action? onClose;

    public event Action<int>? OnRatingSelected;

    public static int Rating
    {
        // Reads -1 until a rating has been stored.
        get => StoredSettings.GetInt(RATING_GIVEN, -1);
        set => StoredSettings.SetInt(RATING_GIVEN, value);
    }

    public static bool IsRated
    {
        get => StoredSettings.GetInt(GAME_RATED) == 1;
        set => StoredSettings.SetInt(GAME_RATED, value ? 1 : 0);
    }

    public required Animator animator { get; init; }

    public required CanvasGroup canvasGroup { get; init; }

    public required SceneObject maybeBtn { get; init; }

    public required SceneObject noThanksBtn { get; init; }

    /// <summary>Top, middle and bottom.</summary>
    public required Color[] gameColors { get; init; }

    public required Color[] backgroundColors { get; init; }

    public required MaterialView background { get; init; }

    /// <returns>Whether the prompt opened; only then does <paramref name="onClose"/> follow.</returns>
    public bool Open(Action? onClose)
    {
        if (IsRated || !RemoteConfigManager.GetRateScreenEnabled())
            return false;

        // Counts each call that gets this far, even if the prompt then stays shut. With a
        // frequency of 3, a third call that comes before the first level is reached opens nothing,
        // and the next chance is the sixth.
        matchesPlayedInSession++;
        var frequency = RemoteConfigManager.GetRateScreenFrequency();
        // Zero means never, and testing it first also keeps the remainder from dividing by zero.
        var isDue = frequency == EveryMatch || (frequency != 0 && matchesPlayedInSession % frequency == 0);
        if (!isDue || UserDataManager.TotalMatchPlayed < RemoteConfigManager.GetRateScreenFirstLevel())
            return false;

        this.onClose = onClose;
        Blend(gameColors, backgroundColors, alphaAt: t => t + 0.5f);
        Show(maybeBtnEnabled: true, noThanksBtnEnabled: true);
        return true;
    }

    public void Show(bool maybeBtnEnabled, bool noThanksBtnEnabled)
    {
        canvasGroup.Interactable = true;
        animator.SetFlag(ShowFlag, true);
        (maybeBtn.Active, noThanksBtn.Active) = (maybeBtnEnabled, noThanksBtnEnabled);
        AnalyticsManager.LogRatingShow();
    }

    public void Hide()
    {
        // A second answer while it leaves would close it, and start the next match, twice.
        canvasGroup.Interactable = false;
        animator.SetFlag(ShowFlag, false);
        Blend(backgroundColors, gameColors, alphaAt: t => 1 - t);
        After(CloseTime, () => onClose?.Invoke());
    }

    public void GiveRating(int rating)
    {
        // Hide follows only after half a second, so input goes off here already; otherwise a
        // second star could be tapped while the first rating is still lighting up.
        canvasGroup.Interactable = false;
        After(0.5f, () =>
        {
            Hide();
            // The rating is stored only when the review call runs its first callback. If it fails,
            // IsRated stays as it was and the prompt can come up again.
            InAppRating.AskReview(() => OnReviewed(rating), onFail: null);
        });
    }

    /// <summary>
    /// Leaves IsRated alone, so Open asks again the next time the count is due.
    /// </summary>
    public void MaybeLaterClicked()
    {
        Hide();
        AnalyticsManager.LogRatingClicked(accepted: false, neverShowAgain: false, rating: 0);
    }

    public void NoThanksClicked()
    {
        Hide();
        // A refusal shares the flag with a given rating, which is what stops Open for good. Rating
        // is not touched.
        IsRated = true;
        AnalyticsManager.LogRatingClicked(accepted: false, neverShowAgain: true, rating: 0);
    }

    private void OnReviewed(int rating)
    {
        // Both values are stored before the event goes out, so its handlers already read the new
        // state.
        Rating = rating;
        IsRated = true;
        OnRatingSelected?.Invoke(rating);
        AnalyticsManager.LogRatingClicked(accepted: true, neverShowAgain: true, rating);
    }

    private void Blend(Color[] from, Color[] to, Func<float, float> alphaAt)
    {
        // Hide may come before the opening blend is over, and two tweens would then paint the same
        // material. Paint(0) sets the starting colours at once instead of at the tween's first
        // step.
        background.KillTweens();
        Paint(0);
        background.TweenProgress(BlendTime, Paint).Eased(Ease.Linear);

        void Paint(float t) => background.Material
            .Set(TOP_COLOR, Color.Lerp(from[0], to[0], t))
            .Set(MIDDLE_COLOR, Color.Lerp(from[1], to[1], t))
            .Set(BOTTOM_COLOR, Color.Lerp(from[2], to[2], t))
            .Set(ALPHA, alphaAt(t));
    }
}
