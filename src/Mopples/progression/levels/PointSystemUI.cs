namespace Mopples;

/// <summary>Hears how a draw of the level bar ended.</summary>
/// <param name="rewards">The rung whose gift was claimed; none when the gain reached no level.</param>
/// <param name="multiplier">2 for a coin gift that was doubled, else 1. Paying the coins is up to the listener.</param>
public delegate void RewardHandler(LevelDetails? rewards, int multiplier);

/// <summary>The level bar: the one place where a full rung turns into a new level and its gift.</summary>
public sealed partial class PointSystemUI : Component
{
    /// <summary>The time that screens leave the flying points to arrive before the bar moves.</summary>
    public const float FillDelay = 1.2f;

    private const float FillTime = 2;
    private const float HighlightAfter = 1.8f;
    private const float GiftAfter = 2.5f;

    private LevelDetails levelDetails = null!;

    /// <summary>The rung whose gift waits for its claim.</summary>
    private LevelDetails? giftDetails;
    private Color defaultColor;
    private int lastPointsAdded;
    private ProgressbarParticleAnimationData? lastAnimationData;
    private RewardHandler? lastOnRewardRecieved;
    private GameScreen lastScreen;

    public event Action? OnGiftShow;

    public event Action? OnGiftClaimed;

    public required ZuTextMesh currentLevelText { get; init; }

    public required ZuTextMesh nextLevelText { get; init; }

    public required ZuTextMesh ratioText { get; init; }

    public required Image progressBar { get; init; }

    public required GiftPopup giftPopup { get; init; }

    public PointSystem pointSystem { get; init; } = Catalogues.Ladder;

    public required SceneObject multiplyButton { get; init; }

    public required ZuTextMesh multiplyText { get; init; }

    public SceneObject GetCenter => progressBar.Object;

    /// <summary>A level has been reached and its gift is still to be claimed.</summary>
    public bool IsGiftPending { get; private set; }

    /// <summary>
    /// Draws the bar and plays the gain that is waiting, if any. While a gift is pending the gain goes on waiting, for
    /// the draw that follows the claim. A gift that was due and never claimed, as when the game was killed before its
    /// claim, is offered first.
    /// </summary>
    /// <returns>Whether a gift is on its way.</returns>
    public bool UpdateUI(
        ProgressbarParticleAnimationData? animationData, RewardHandler? onRewardRecieved, float delay, bool instant,
        GameScreen screen)
    {
        if (IsGiftPending)
            return true;

        var stats = GameStats.Instance;
        var points = UserDataManager.TotalPoints;
        var initial = Math.Max(0, points - stats.pointsToAdd);
        DrawStill(initial);
        if (stats.levelGiftDue > 0)
        {
            (lastOnRewardRecieved, lastScreen) = (onRewardRecieved, screen);
            OfferGift(pointSystem.GetDetails(stats.levelGiftDue) ?? pointSystem.GetLastLevel(), delay);
            return true;
        }

        if (stats.pointsToAdd <= 0)
            return false;

        (lastAnimationData, lastOnRewardRecieved, lastScreen) = (animationData, onRewardRecieved, screen);
        lastPointsAdded = screen == GameScreen.GameOver ? stats.pointsInSession : stats.pointsToAdd;
        multiplyText.text = $"+{lastPointsAdded}";
        ParticleAnimation(animationData, lastPointsAdded);

        var target = Math.Clamp(points, 0, levelDetails.pointRequired);
        if (instant)
            ShowProgress(target);
        else
            PlayFill(initial, target, delay);

        var surplus = points - levelDetails.pointRequired;
        using (Storage.Hold())
        {
            stats.pointsToAdd = Math.Max(0, surplus);
            if (surplus >= 0)
                ReachLevel(surplus);
            GameStats.Save();
        }

        if (surplus < 0)
            onRewardRecieved?.Invoke(null, 1);
        else
            OfferGift(levelDetails, delay);
        return surplus >= 0;
    }

    /// <summary>Hands over a pending gift without its popup, undoubled. Any surplus waits for the next draw.</summary>
    public void GrantPendingGift()
    {
        if (!IsGiftPending)
            return;
        giftPopup.Withdraw();
        Receive(giftDetails, 1);
    }

    public void OnMultiplyButtonClicked() => MultiplyPoints();

    /// <summary>Grants the gain last shown a second time.</summary>
    public void MultiplyPoints()
    {
        using var store = Storage.Hold();
        multiplyButton.Active = false;
        Counts.Add(ref GameStats.Instance.pointsToAdd, lastPointsAdded);
        pointSystem.UpdatePoints(lastPointsAdded, save: true);
        UpdateUI(lastAnimationData, lastOnRewardRecieved, FillDelay, instant: false, lastScreen);
    }

    protected override void OnWake() => (defaultColor, restingScale) = (giftBackground.Color, Object.LocalScale.X);

    protected override void OnDisable()
    {
        GrantPendingGift();
        ComeToRest();
    }

    protected override void OnQuit() => GrantPendingGift();

    private void DrawStill(int points)
    {
        ComeToRest();
        multiplyButton.Active = false;
        levelDetails = pointSystem.GetDetails(UserDataManager.CurrentLevel + 1) ?? pointSystem.GetLastLevel();
        currentLevelText.text = $"{levelDetails.level - 1}";
        nextLevelText.text = $"{levelDetails.level}";
        ShowProgress(points);
    }

    private void ShowProgress(float points)
    {
        progressBar.Fill = points / levelDetails.pointRequired;
        ratioText.text = $"{Maths.RoundToInt(points)}/{levelDetails.pointRequired}";
    }

    /// <summary>The new level and its gift, due until it is claimed, are stored together.</summary>
    private void ReachLevel(int surplus)
    {
        UserDataManager.SetCurrentLevel(levelDetails.level, updateSaveGames: false);
        UserDataManager.SetTotalPoints(surplus, updateSaveGames: true);
        GameStats.Instance.levelGiftDue = levelDetails.level;
    }

    private void OfferGift(LevelDetails rung, float delay)
    {
        (IsGiftPending, giftDetails) = (true, rung);
        After(delay + HighlightAfter, HighlightGiftIcon);
        giftPopup.Show(delay + GiftAfter, rung, lastScreen, () => OnGiftShow?.Invoke(), OnClaim);
    }

    private void OnClaim(LevelDetails? rewards, int multiplier)
    {
        Receive(rewards, multiplier);
        UpdateUI(null, lastOnRewardRecieved, delay: 0, instant: false, lastScreen);
    }

    /// <summary>
    /// The gift, a colour or a skin that its popup unlocked included, is on the disk with the end of its claim by the
    /// time the popup has closed.
    /// </summary>
    private void Receive(LevelDetails? rewards, int multiplier)
    {
        IsGiftPending = false;
        using (Storage.Hold())
        {
            lastOnRewardRecieved?.Invoke(rewards, multiplier);
            GameStats.Instance.levelGiftDue = 0;
            GameStats.Save();
            UserDataManager.SaveService?.SaveUserData();
        }

        StoredSettings.Flush();
        OnGiftClaimed?.Invoke();
    }
}
