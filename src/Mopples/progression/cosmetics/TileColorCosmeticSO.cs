namespace Mopples;

/// <summary>The tile colours, known everywhere by their index, and the player's choice among them.</summary>
public sealed class TileColorCosmeticSO : ICheckable
{
    public const string SELECTED_TILE_COLOR_PREF_KEY = "selectedTileColor";

    /// <summary>The profile tells plain colours from premium ones by their index alone.</summary>
    private const int FirstPremiumIndex = 9;

    private static int? _currentSelected;

    public required List<TileColorCosmeticData> tileColors;

    static TileColorCosmeticSO() => Statics.OnReset(() => _currentSelected = null);

    public static TileColorCosmeticSO Instance => Catalogues.TileColors;

    public static int CurrentSelected
    {
        get => _currentSelected ??= ZuPlayerPrefs.GetInt(SELECTED_TILE_COLOR_PREF_KEY);
        set
        {
            _currentSelected = value;
            ZuPlayerPrefs.SetInt(SELECTED_TILE_COLOR_PREF_KEY, value);
        }
    }

    public int Count => tileColors.Count;

    public int CountNonPremiumTiles => Count - CountPremiumTiles;

    public int CountPremiumTiles => tileColors.Count(theme => theme.premium);

    /// <summary>A selection outside the catalogue goes back to the first colour, and that is stored.</summary>
    public static TileColorCosmeticData GetSelected()
    {
        if (!Exists(CurrentSelected))
            CurrentSelected = 0;
        return Get(CurrentSelected);
    }

    /// <summary>The first colour stands in for an index outside the catalogue.</summary>
    public static TileColorCosmeticData Get(int index) => Instance.tileColors[Exists(index) ? index : 0];

    public IReadOnlyList<TileColorCosmeticData> GetAll() => tileColors;

    /// <summary>Prices the colours in order, as far as both lists go.</summary>
    public void UpdatePrices(IReadOnlyList<int> newPrices)
    {
        for (var index = 0; index < Math.Min(Count, newPrices.Count); index++)
            tileColors[index] = tileColors[index] with { price = newPrices[index] };
    }

    public void Check(Checker check)
    {
        check.Each(tileColors);
        foreach (var (index, theme) in tileColors.Index())
        {
            check.That(
                theme, theme.premium == index >= FirstPremiumIndex,
                $"must be set from index {FirstPremiumIndex} on, and only there", $"tileColors[{index}].premium");
        }
    }

    private static bool Exists(int index) => index >= 0 && index < Instance.Count;
}
