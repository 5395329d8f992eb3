namespace Mopples;

/// <summary>Everything is owned in this game, so a card is only ever bought or selected.</summary>
public enum CosmeticItemState
{
    Locked,
    Unlocked,
    Bought,
    AvailableToBuy,
    Selected,
    Disabled,
}

/// <summary>The pieces that the cards of skins and of tile colours have in common.</summary>
/// <param name="dynamicElements">The images that take the colour of the card's state.</param>
public sealed record CosmeticCardParts(
    SceneObject tileHolder,
    SceneObject selectedPanel,
    SceneObject coinReqiredPanel,
    SceneObject lockedPanel,
    ZuTextMesh coinText,
    ZuTextMesh lockedCoinText,
    IReadOnlyList<Image> dynamicElements);

/// <summary>A card of the customise screen: a live tile on a button that chooses it.</summary>
public abstract class CosmeticItem(CosmeticCardParts parts) : Component
{
    public Color selectedColor { get; init; } = Theme.Quiet;

    public Color unlockedColor { get; init; } = Theme.Card;

    public Color lockedColor { get; init; } = Theme.Board;

    public int index { get; private set; }

    public CosmeticItemState state { get; private set; }

    public Cell? tileInstance { get; private set; }

    public Button btn => field ??= Object.Require<Button>();

    protected SceneObject tileHolder => parts.tileHolder;

    public virtual void UpdateState(CosmeticItemState state)
    {
        this.state = state;
        btn.Interactable = state == CosmeticItemState.Bought;
        parts.selectedPanel.Active = state == CosmeticItemState.Selected;
        parts.coinReqiredPanel.Active = parts.lockedPanel.Active = false;
        UpdateColor(state switch
        {
            CosmeticItemState.Selected => selectedColor,
            CosmeticItemState.Locked or CosmeticItemState.Disabled => lockedColor,
            _ => unlockedColor,
        });
    }

    public void UpdateColor(Color color)
    {
        foreach (var image in parts.dynamicElements)
            image.Color = color;
    }

    public abstract void OnClick();

    public void FadeOutTile(float duration) => tileInstance?.Fadeout(duration);

    /// <summary>The tile's answer to being chosen.</summary>
    public void Cheer()
    {
        tileHolder.KillTweens(complete: true);
        tileHolder.PunchScale(tileHolder.LocalScale * 0.16f, duration: 0.5f, vibrato: 6, elasticity: 0.5f);
        tileInstance?.facialAnimation?.PlayHappy(resetAfter: 1.2f);
    }

    protected void Init(Cell tile, int index, int price)
    {
        (tileInstance, this.index) = (tile, index);
        parts.coinText.text = parts.lockedCoinText.text = $"{price}";
        btn.Clicked += OnClick;
    }
}
