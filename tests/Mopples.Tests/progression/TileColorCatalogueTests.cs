/*
 * Checks that the catalogue of tile colours restores a stored choice after a restart and accepts
 * price lists of differing length.
 */
namespace Mopples.Tests;

public sealed class TileColorCatalogueTests : IDisposable
{
    private readonly HeadlessHost game = new();

    public TileColorCatalogueTests() => game.Start();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(2, "Denim", 2)]
    [InlineData(99, "Apricot", 0)]
    [InlineData(-1, "Apricot", 0)]
    public void TheChoiceSurvivesARestartUnlessItNamesNoColour(int chosen, string name, int stored)
    {
        TileColorCosmeticSO.CurrentSelected = chosen;
        // The restart reads the choice back. For 99 and -1 it falls back to colour 0 and corrects
        // the stored value too.
        game.Start();

        Assert.Equal(name, TileColorCosmeticSO.GetSelected().name);
        Assert.Equal(stored, ZuPlayerPrefs.GetInt("selectedTileColor"));
    }

    [Fact]
    public void APriceListOfAnyLengthIsTakenAsFarAsItGoes()
    {
        Catalogues.TileColors.UpdatePrices([.. Enumerable.Repeat(7, 100)]);
        // Only the first two prices are replaced; the rest keep their 7.
        Catalogues.TileColors.UpdatePrices([1, 2]);

        Assert.Equal([1, 2, 7], Catalogues.TileColors.GetAll().Select(theme => theme.price).Distinct());
    }
}
