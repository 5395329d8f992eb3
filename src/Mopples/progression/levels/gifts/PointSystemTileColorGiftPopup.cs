namespace Mopples;

public sealed class PointSystemTileColorGiftPopup : GiftPanel
{
    public required ZuTextMesh nameText { get; init; }

    public required Cell cell { get; init; }

    protected override void Present(GameScreen screen)
    {
        var colors = TileColorCosmeticSO.Get(rewards.rewardAmount);
        nameText.text = colors.name;
        cell.Init(null);
        cell.SetColor(colors);
    }

    protected override void OnRevealed() => CosmeticsTilesManager.TileColorUnlockedFromPointSystem(rewards.rewardAmount);
}
