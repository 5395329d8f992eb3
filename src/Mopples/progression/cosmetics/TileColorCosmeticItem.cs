/*
 * Shows one tile colour on a sample tile and passes taps to the handler given to Init, which must
 * run before the card can report its colour.
 */
namespace Mopples;

/// <summary>The card of one tile colour.</summary>
public sealed class TileColorCosmeticItem(CosmeticCardParts parts) : CosmeticItem(parts)
{
    private Action<TileColorCosmeticItem>? onClick;

    /// <summary>The mark of a premium colour.</summary>
    public required SceneObject uiColorPanel { get; init; }

    public required Image uiColorImage { get; init; }

    public Image? outline { get; init; }

    public required Image topFurParticle { get; init; }

    public TileColorCosmeticData colorData { get; private set; }

    public void Init(
        Template<Cell> tileTemplate, TileColorCosmeticData data, int index, Action<TileColorCosmeticItem> onClick)
    {
        (colorData, this.onClick) = (data, onClick);
        // Exhibited without a creature, as a plain block, which then takes the theme's colours.
        var tile = tileHolder.Exhibit(tileTemplate, monster: null, size: 100);
        tile.SetColor(data);
        Init(tile, index, data.price);
        uiColorPanel.Active = data.premium;
        uiColorImage.Color = topFurParticle.Color = data.UIColor;
    }

    public override void UpdateState(CosmeticItemState state)
    {
        base.UpdateState(state);
        // Only cards built as premium have an outline; on those, outline and glint vanish together
        // while the card is selected.
        if (outline is not null)
            outline.Object.Active = topFurParticle.Object.Active = state != CosmeticItemState.Selected;
    }

    public override void OnClick() => onClick?.Invoke(this);
}
