namespace Mopples;

/// <summary>Tints the board's background with the chosen tile colour.</summary>
public sealed class GridManager : Component
{
    /// <summary>The parent of the images that take the tint.</summary>
    public required SceneObject gridTiles { get; init; }

    protected override void OnEnable()
    {
        CosmeticsTilesManager.onTileColorChanged += Tint;
        Tint(TileColorCosmeticSO.GetSelected());
    }

    protected override void OnDisable() => CosmeticsTilesManager.onTileColorChanged -= Tint;

    private void Tint(TileColorCosmeticData theme)
    {
        foreach (var image in gridTiles.GetAllInChildren<Image>().Where(image => image.Object.IsActiveInTree))
            image.Color = theme.UIColor.WithAlpha(theme.alpha);
    }
}
