namespace Mopples;

/// <summary>What the pages of achievements and challenges share: two tabs, the coins and the level bar.</summary>
public sealed class GoalPage : Component
{
    private const float TabSlideTime = 0.2f;

    private Action? onClose;

    public required GameScreen screen { get; init; }

    public required CanvasGroup canvasGroup { get; init; }

    public required PointSystemUI pointSystemUI { get; init; }

    public required SceneObject[] particlesPath { get; init; }

    public required SceneObject particlesParent { get; init; }

    public required SceneObject scoreTextAnimationStartPoint { get; init; }

    public required Color page1Color { get; init; }

    public required Color page2Color { get; init; }

    /// <summary>These take the colour of the open tab.</summary>
    public required Image[] panels { get; init; }

    public required AutoAdjustablePanel coinPanel { get; init; }

    public required Button backButton { get; init; }

    public required GoalTab[] tabs { get; init; }

    /// <summary>Slides under the button of the open tab.</summary>
    public required SceneObject tabMarker { get; init; }

    public bool IsOpen => Object.Active;

    /// <summary>False when it is open already.</summary>
    public bool Open(Action? onClose)
    {
        if (IsOpen)
            return false;
        GameStats.Instance.currentOpenedScreen = screen;
        this.onClose = onClose;
        Object.Active = true;
        coinPanel.Value = UserDataManager.Coins;
        canvasGroup.Alpha = 1;
        return true;
    }

    public void Close()
    {
        // First, so that the menu finds the coins of a gift that was never claimed.
        pointSystemUI.GrantPendingGift();
        onClose?.Invoke();
        canvasGroup.Alpha = 0;
        Object.Active = false;
    }

    public void ShowTab(int index)
    {
        var (button, body, list) = tabs[index];
        foreach (var panel in panels)
            panel.Color = index == 0 ? page1Color : page2Color;
        tabMarker.KillTweens();
        tabMarker.TweenLocalX(button.Object.LocalPosition.X, TabSlideTime);
        tabs[1 - index].Body.Active = false;
        body.Active = true;

        // Pulled one world unit past its top, the list springs back into place.
        list.Content.At(0, -Canvas.PixelsPerUnit);
        list.Velocity = Vector2.Zero;
    }

    /// <param name="from">The row whose reward flies into the bar; none for points earned elsewhere.</param>
    /// <returns>Whether a gift is on its way.</returns>
    public bool DrawLevelBar(GoalUI? from = null) => pointSystemUI.UpdateUI(
        new ProgressbarParticleAnimationData
        {
            path = from is null ? particlesPath : [from.GetCenter, pointSystemUI.GetCenter],
            parent = particlesParent,
            scoreTextStartPoint = scoreTextAnimationStartPoint,
        },
        OnRewardRecieved, PointSystemUI.FillDelay, instant: false, screen);

    protected override void OnStart() => Object.Active = false;

    protected override void OnEnable()
    {
        pointSystemUI.OnGiftShow += HideLists;
        pointSystemUI.OnGiftClaimed += ShowLists;
        ShowLists();
    }

    protected override void OnDisable()
    {
        pointSystemUI.OnGiftShow -= HideLists;
        pointSystemUI.OnGiftClaimed -= ShowLists;
    }

    private void OnRewardRecieved(LevelDetails? rewards, int multiplier)
    {
        if (rewards is not { rewardType: RewardType.Coins })
            return;
        var coins = Counts.Times(rewards.rewardAmount, multiplier);
        Counts.Add(ref GameStats.Instance.coinsToAdd, coins);
        UserDataManager.AddCoins(coins, updateSaveGames: true);
        coinPanel.Value = UserDataManager.Coins;
    }

    private void HideLists() => Array.ForEach(tabs, tab => tab.List.Object.Active = false);

    private void ShowLists() => Array.ForEach(tabs, tab => tab.List.Object.Active = true);
}

/// <param name="Body">Active while the tab is open.</param>
/// <param name="List">Lies in the body, and is hidden while a gift shows.</param>
public sealed record GoalTab(Button Button, SceneObject Body, ScrollView List);
