namespace Mopples;

/// <summary>The base of a component that scatters collectable icons over the tiles of freshly dealt pieces.</summary>
public abstract class PieceIconSpawnerBase : Component
{
    /// <summary>How many icons it believes to be in play.</summary>
    protected int spawnedCount;

    /// <summary>An icon may come with the set that holds every piece of this count.</summary>
    protected abstract int SpawnFrequency { get; }

    protected abstract int MaxCount { get; }

    protected abstract int CollectedCount { get; }

    /// <summary>A spawner calls this when it starts.</summary>
    protected virtual void Init()
    {
        GameManager.onStartGame += ResetCounter;
        GameManager.OnNewPieceSpawned += CheckIfNeedToSpawnIcon;
    }

    protected abstract void SpawnIconOnCell(Cell cell);

    protected abstract bool CorrectGameMode();

    protected abstract bool HasCellIcon(Cell cell);

    protected void ResetCounter() => spawnedCount = CollectedCount;

    protected void CheckIfNeedToSpawnIcon(PiecePreviewContainer previewContainer)
    {
        RecountIconSpawned(previewContainer);
        if (!CorrectGameMode() || MaxCount - CollectedCount - spawnedCount <= 0 || !IsDue(previewContainer))
            return;
        SpawnIconOnCell(Dice.Pick(Dice.Pick([.. previewContainer.Present]).cells));
        spawnedCount++;
    }

    protected void RecountIconSpawned(PiecePreviewContainer previewContainer)
    {
        if (IsDue(previewContainer) && GameManager.instance is { } game)
            spawnedCount = game.GetAllCells(includeMonsters: true).Count(HasCellIcon);
    }

    protected override void OnDestroy()
    {
        GameManager.onStartGame -= ResetCounter;
        GameManager.OnNewPieceSpawned -= CheckIfNeedToSpawnIcon;
    }

    private bool IsDue(PiecePreviewContainer tray) =>
        GameStats.Instance.numberOfPieceSpawned % SpawnFrequency < tray.maxPieces;
}
