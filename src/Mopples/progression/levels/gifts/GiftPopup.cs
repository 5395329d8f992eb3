namespace Mopples;

/// <summary>The frame around the gift panels; it picks the one that suits a rung.</summary>
public sealed class GiftPopup : AnimatedPopup
{
    private GiftPanel? panel;
    private Action? onShow;
    private RewardHandler? onRewardRecieved;

    public required PointSystemCoinGiftPopup coinRewardPanel { get; init; }

    public required PointSystemTileColorGiftPopup tileColorRewardPanel { get; init; }

    public required PointSystemMoppleGiftPopup moppleRewardPanel { get; init; }

    /// <summary>Opens after the delay. A gift that has no panel counts as claimed straight away.</summary>
    public void Show(float delay, LevelDetails rewards, GameScreen screen, Action onShow, RewardHandler onRewardRecieved)
    {
        (this.onShow, this.onRewardRecieved) = (onShow, onRewardRecieved);
        panel = rewards.rewardType switch
        {
            RewardType.Coins => coinRewardPanel,
            RewardType.TileColor => tileColorRewardPanel,
            RewardType.Mopples => moppleRewardPanel,
            _ => null,
        };

        if (panel is null)
            After(0, () => OnClaim(rewards, 1));
        else
            panel.Show(rewards, screen, delay, OnShow, OnClaim);
    }

    public void OnShow()
    {
        Show();
        onShow?.Invoke();
    }

    public void OnClaim(LevelDetails? rewards, int multiplier)
    {
        Hide();
        onRewardRecieved?.Invoke(rewards, multiplier);
    }

    /// <summary>Closes, or never opens, without a claim. A colour or a skin is unlocked all the same.</summary>
    public void Withdraw()
    {
        KillTweens();
        panel?.Withdraw();
        Hide();
    }

    protected override void OnWake() => Hide();
}
