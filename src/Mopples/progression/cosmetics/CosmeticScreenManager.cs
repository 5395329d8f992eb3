/*
 * Switches the customise screen between its skins page and its tile-colour page and keeps the
 * badges that point to it. Show opens on the skins; ShowSkins and ShowTiles each recolour the
 * buttons through TurnTo, hide the other page and show their own. The badge flag lives in the
 * player prefs, is lowered by opening the tiles page, and reaches the badges only through
 * UpdateBadgeCount.
 */
namespace Mopples;

public enum CosmeticScreen
{
    Skins,
    Tiles,
}

/// <summary>The customise screen, which switches between the skins page and the tile-colour page.</summary>
public sealed class CosmeticScreenManager : Component
{
    public const string BADGE_COUNTER_PREFS_KEY = "BADGE_COUNTER_COSMETICS_ITEM";

    private Action? onClose;

    public required CanvasGroup canvasGroup { get; init; }

    public required CosmeticsSkinsManager skinsManager { get; init; }

    public required CosmeticsTilesManager tilesManager { get; init; }

    /// <summary>The button of the open page, and the words on the other.</summary>
    public required Color page1Color { get; init; }

    public required Color page2Color { get; init; }

    public required IReadOnlyList<Image> panels { get; init; }

    public required AutoAdjustablePanel coinPanel { get; init; }

    /// <summary>Each button that leads here may add its own.</summary>
    public List<BadgeCounter> badges { get; } = [];

    public required Image skinButton { get; init; }

    public required Image tileButton { get; init; }

    public required ZuTextMesh skinText { get; init; }

    public required ZuTextMesh tileText { get; init; }

    public CosmeticScreen currentShowingScreen { get; private set; }

    public bool AnyUnclaimedItem
    {
        // Only a stored 1 counts as true.
        get => ZuPlayerPrefs.GetInt(BADGE_COUNTER_PREFS_KEY) == 1;
        set => ZuPlayerPrefs.SetBool(BADGE_COUNTER_PREFS_KEY, value);
    }

    public void Show(Action? onClose = null)
    {
        // A screen that is already open keeps its page and the callback of its first opener.
        if (Object.Active)
            return;

        UserDataManager.UpdateTileColorsToNewSaveSystem();
        GameStats.Instance.currentOpenedScreen = GameScreen.Cosmetics;
        this.onClose = onClose;
        Object.Active = true;
        coinPanel.Value = UserDataManager.Coins;
        // Called directly and not through OnSkinsClicked, whose check would skip it:
        // currentShowingScreen is Skins from the start, and also after a closing on that page.
        ShowSkins();
        canvasGroup.Alpha = 1;
    }

    public void OnSkinsClicked()
    {
        if (currentShowingScreen != CosmeticScreen.Skins)
            ShowSkins();
    }

    public void OnTilesClicked()
    {
        if (currentShowingScreen != CosmeticScreen.Tiles)
            ShowTiles();
    }

    public void OnBackButtonClicked()
    {
        // Runs while the screen is still active, so a Show called from within the callback returns
        // at once.
        onClose?.Invoke();
        canvasGroup.Alpha = 0;
        Object.Active = false;
    }

    public void UpdateBadgeCount() => badges.ForEach(badge => badge.Object.Active = AnyUnclaimedItem);

    protected override void OnStart()
    {
        UpdateBadgeCount();
        // Hides the screen once the badges have their first state; from then on Show opens it.
        Object.Active = false;
    }

    private void ShowSkins()
    {
        TurnTo(CosmeticScreen.Skins, skinColor: page1Color, tileColor: page2Color);
        tilesManager.Object.Active = false;
        skinsManager.Show();
    }

    private void ShowTiles()
    {
        TurnTo(CosmeticScreen.Tiles, skinColor: page2Color, tileColor: page1Color);
        // Switching the skins page off runs its OnDisable, which clears its tabs and cards, so
        // ShowSkins has them built anew each time.
        skinsManager.Object.Active = false;
        tilesManager.Show();
        // Seeing the tiles page settles the flag. The badges do not watch it, so they are
        // refreshed right after.
        AnyUnclaimedItem = false;
        UpdateBadgeCount();
    }

    private void TurnTo(CosmeticScreen page, Color skinColor, Color tileColor)
    {
        currentShowingScreen = page;
        // Each caption takes the colour of the other button, so it stands out from its own. On the
        // skins page the skins button has page1Color and its words page2Color.
        skinButton.Color = tileText.color = skinColor;
        tileButton.Color = skinText.color = tileColor;
        foreach (var panel in panels)
            panel.Color = page1Color;
    }
}
