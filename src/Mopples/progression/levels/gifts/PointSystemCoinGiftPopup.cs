/*
 * Shows a coin gift whose amount the player may double once; doubling changes the displayed number
 * and Multiplier, while the reward itself keeps its single amount.
 */
namespace Mopples;

public sealed class PointSystemCoinGiftPopup : GiftPanel
{
    private bool doubled;

    public required AutoAdjustablePanel rewardAmountPanel { get; init; }

    public required AutoAdjustablePanel doubleButtonPanel { get; init; }

    public required Button doubleButton { get; init; }

    public required LayoutGroup[] layouts { get; init; }

    protected override int Multiplier => doubled ? 2 : 1;

    public void OnDoubleButtonClicked()
    {
        // Hiding the button keeps the display in step with Multiplier: 50 becomes 100, and a
        // second press would show 200 against a factor of 2.
        doubleButton.Object.Active = false;
        doubled = true;
        rewardAmountPanel.Value = Counts.Times(rewardAmountPanel.Value, 2);
        rewardAmountPanel.Object.PunchScale(Vector3.One, 0.5f, vibrato: 2);
        UpdateLayout();
    }

    public void UpdateLayout()
    {
        foreach (var layout in layouts)
            layout.Rebuild();
    }

    protected override void Present(GameScreen screen)
    {
        // The same panel serves gift after gift, so an earlier doubling must be forgotten.
        doubled = false;
        rewardAmountPanel.Value = rewards.rewardAmount;
        doubleButtonPanel.Value = 2;
        doubleButton.Object.Active = screen switch
        {
            GameScreen.Challenges or GameScreen.Achievements => true,
            GameScreen.GameOver => false,
            _ => doubleButton.Object.Active,
        };
    }

    protected override void OnRevealed()
    {
        // The inner panels go first, because the button row measures its children.
        rewardAmountPanel.UpdateLayout();
        doubleButtonPanel.UpdateLayout();
        UpdateLayout();
    }
}
