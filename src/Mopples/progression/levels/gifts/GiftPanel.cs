namespace Mopples;

public interface IPointSystemGiftPopup
{
    /// <summary>Gets the gift ready and calls <paramref name="onShow"/> after the delay, in real time.</summary>
    void Show(LevelDetails rewards, GameScreen screen, float delay, Action onShow, RewardHandler onRewardRecieved);
}

/// <summary>Presents one kind of gift and waits for its claim.</summary>
public abstract class GiftPanel : Component, IPointSystemGiftPopup
{
    private RewardHandler? onRewardRecieved;
    private Tween? opening;

    protected LevelDetails rewards { get; private set; } = null!;

    protected virtual int Multiplier => 1;

    /// <summary>The sound of the claim, which is the panel's last.</summary>
    protected virtual string ClaimSound => SFXNames.MACRO_BAR_GIFT_CLAIMED;

    public void Show(LevelDetails rewards, GameScreen screen, float delay, Action onShow, RewardHandler onRewardRecieved)
    {
        Object.Active = true;
        (this.rewards, this.onRewardRecieved) = (rewards, onRewardRecieved);
        Present(screen);
        opening = After(delay, () =>
        {
            onShow();
            OnRevealed();
        });
    }

    public void OnClaimButtonClicked()
    {
        SFX.Play(ClaimSound);

        // The claim may bring the next gift, on this very panel.
        Close();
        onRewardRecieved?.Invoke(rewards, Multiplier);
    }

    public void Withdraw()
    {
        if (opening is { IsActive: true })
        {
            opening.Kill();
            OnRevealed();
        }

        Close();
    }

    protected override void OnWake() => Object.Active = false;

    protected abstract void Present(GameScreen screen);

    /// <summary>Runs once for each gift, before any claim.</summary>
    protected abstract void OnRevealed();

    protected virtual void Close() => Object.Active = false;
}
