/*
 * Fills a scrolling list with one card per tile colour and turns a tap on a card into the stored
 * selection. Show rebuilds the cards from the catalogue, and UpdateItemsState marks them by
 * comparing each card's index with TileColorCosmeticSO.CurrentSelected, which is the shared state.
 * Taps come back through OnTileColorItemClicked. The static unlock methods need no open page: they
 * store the colour and raise the same events, to which listeners such as GridManager subscribe.
 */
namespace Mopples;

/// <summary>The tile-colour page, and the one place from which a change of colour is announced.</summary>
public sealed class CosmeticsTilesManager : Component
{
    private const int DefaultPrice = 2000;

    private readonly List<TileColorCosmeticItem> tileColorItems = [];

    /// <summary>
    /// Static events keep their subscribers alive, so a reset drops them and puts the price back to
    /// 2000 until the next OnWake reads the configured one.
    /// </summary>
    static CosmeticsTilesManager() => Statics.OnReset(() =>
    {
        onTileColorChanged = onTileColorBought = null;
        COINS_NEEDED_TO_BUY_TILE_COLOR_ITEM = DefaultPrice;
    });

    public static event Action<TileColorCosmeticData>? onTileColorChanged;

    /// <summary>A colour has been unlocked; <see cref="onTileColorChanged"/> follows.</summary>
    public static event Action<TileColorCosmeticData>? onTileColorBought;

    public static int COINS_NEEDED_TO_BUY_TILE_COLOR_ITEM { get; private set; } = DefaultPrice;

    public TileColorCosmeticSO tileColorSettings { get; init; } = Catalogues.TileColors;

    public required Template<TileColorCosmeticItem> tileColorTemplate { get; init; }

    public required Template<TileColorCosmeticItem> premiumTileColorTemplate { get; init; }

    /// <summary>The content of a scrolling list.</summary>
    public required SceneObject tileColorsHolder { get; init; }

    public required Template<Cell> simpleTileTemplate { get; init; }

    public CanvasGroup? cosmeticsGroup { get; private set; }

    /// <summary>Unlocks a colour and selects it, stored in one piece with what the unlock counts towards.</summary>
    public static void TileColorUnlocked(int skinIndex)
    {
        using var store = Storage.Hold();
        TileColorCosmeticSO.CurrentSelected = skinIndex;
        // Only the last of the two writes asks for the save games to be updated, so that update
        // already covers both the unlock and the selection.
        UserDataManager.SetUnlockedTileColors(skinIndex, updateSaveGames: false);
        UserDataManager.SetCurrentSelectedTileColor(skinIndex, updateSaveGames: true);
        var data = TileColorCosmeticSO.Get(skinIndex);
        onTileColorBought?.Invoke(data);
        onTileColorChanged?.Invoke(data);
    }

    public static void TileColorUnlockedFromPointSystem(int skinIndex) => TileColorUnlocked(skinIndex);

    /// <param name="onClose">Not called: the screen around the page reports the closing.</param>
    public void Show(Action? onClose = null)
    {
        Object.Active = true;
        // Without this, a second Show would append another full set of cards to the old one.
        ClearTileColorItems();
        tileColorsHolder.AnchoredPosition = Vector2.Zero;
        foreach (var (index, theme) in tileColorSettings.GetAll().Index())
        {
            var card = (theme.premium ? premiumTileColorTemplate : tileColorTemplate).Create(tileColorsHolder);
            card.Object.Name = theme.name;
            // The position in the catalogue becomes the card's index, the same number that is
            // stored as the selection.
            card.Init(simpleTileTemplate, theme, index, OnTileColorItemClicked);
            tileColorItems.Add(card);
        }

        UpdateItemsState();
    }

    public void OnBackButtonClicked()
    {
        ClearTileColorItems();
        Object.Active = false;
    }

    /// <summary>
    /// With 4 selected, card 4 becomes Selected and the others Bought; no card is put in a locked
    /// state here.
    /// </summary>
    public void UpdateItemsState()
    {
        var selected = TileColorCosmeticSO.CurrentSelected;
        foreach (var card in tileColorItems)
            card.UpdateState(card.index == selected ? CosmeticItemState.Selected : CosmeticItemState.Bought);
    }

    public void OnTileColorItemClicked(TileColorCosmeticItem clickedItem)
    {
        if (clickedItem.state != CosmeticItemState.Bought)
            return;

        using var store = Storage.Hold();
        TileColorCosmeticSO.CurrentSelected = clickedItem.index;
        UserDataManager.SetCurrentSelectedTileColor(clickedItem.index, updateSaveGames: true);
        // Must follow the change of CurrentSelected, which it reads to move the mark.
        UpdateItemsState();
        clickedItem.Cheer();
        SFX.Play(SFXNames.SELECTED_NEW_TILE_COLOR);
        onTileColorChanged?.Invoke(clickedItem.colorData);
    }

    /// <summary>
    /// The children and the list go together, or UpdateItemsState would walk over destroyed cards.
    /// </summary>
    public void ClearTileColorItems()
    {
        tileColorsHolder.DestroyChildren();
        tileColorItems.Clear();
    }

    protected override void OnWake()
    {
        cosmeticsGroup = Object.Get<CanvasGroup>();
        COINS_NEEDED_TO_BUY_TILE_COLOR_ITEM = RemoteConfigManager.GetCoinRequiredForFurTile();
    }

    /// <summary>
    /// Disabling the page by another route empties it too; after the back button there is nothing
    /// left to clear.
    /// </summary>
    protected override void OnDisable() => OnBackButtonClicked();
}
