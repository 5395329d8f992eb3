namespace Mopples;

public sealed class PointSystemTileColorGiftPopup : GiftPanel
{
    public required ZuTextMesh nameText { get; init; }

    public required Cell cell { get; init; }

    /// <summary>The colour is the player's now; its own sound takes the place of the claim's, over nothing else.</summary>
    protected override string ClaimSound => SFXNames.PURCHASED_NEW_TILE_COLOR;

    protected override void Present(GameScreen screen)
    {
        var colors = TileColorCosmeticSO.Get(rewards.rewardAmount);
        nameText.text = colors.name;
        cell.Init(null);
        cell.SetColor(colors);
    }

    protected override void OnRevealed() => CosmeticsTilesManager.TileColorUnlockedFromPointSystem(rewards.rewardAmount);
}
