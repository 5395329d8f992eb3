namespace Mopples;

/// <summary>How many pieces of a deal are left to chance, by how full the board is.</summary>
public sealed class TileSpawnSystem : ICheckable
{
    public required List<TileSpawnSystemData> tileSpawnData;

    /// <summary>The first band that holds the percentage, else the first band; none from an empty table.</summary>
    public TileSpawnSystemData? GetSpawnSystemGridAware(int gridFillPercentage)
    {
        if (tileSpawnData is [var first, ..])
            return tileSpawnData.Find(band => band.gridFilled.Contains(gridFillPercentage)) ?? first;

        DebugLog.TileSpawnSystem.Warning("There is no tileSpawnSystem data avilable!");
        return null;
    }

    public void UpdateSettings(TileSpawnSystemRemote? newSettings)
    {
        if (newSettings?.tileSpawnSystems is [_, ..] bands)
            tileSpawnData = bands;
    }

    public void Check(Checker check) => check.Each(tileSpawnData);
}

public sealed class TileSpawnSystemData : ICheckable
{
    public IntMinMax gridFilled;

    /// <summary>How many pieces of a new set are drawn without having to fit.</summary>
    public int randomTiles;

    public void Check(Checker check)
    {
        check.Record(gridFilled);
        check.Between(randomTiles, 0, 3);
    }
}

public sealed class TileSpawnSystemRemote
{
    public List<TileSpawnSystemData>? tileSpawnSystems;
}
