namespace Mopples;

// The first sighting of a creature: its card, and its flight to the collection.
public sealed partial class GameManager
{
    private const float SightingDelay = 0.5f;
    private const float UnlockCardTime = 4.2f;

    /// <summary>The copy of the creature that sits on the card.</summary>
    private Cell? monsterUnlockedShowing;
    private Tween? autoDestroyUnlockedMonsterTween;
    private bool monsterUnlockAnimationPlaying;
    private bool monsterDetailPageOpened;

    /// <summary>Unlocked, but not yet counted on the badge of the collection.</summary>
    private Monsters? unannouncedMonster;

    public required MonsterUnlockAnimation monsterUnlockAnimation { get; init; }

    public required CanvasGroup newMonsterUnlockedCanvasGroup { get; init; }

    public required CollectionBadgeManager collectionBadgeManager { get; init; }

    public required SceneObject collectionButtonTransform { get; init; }

    /// <summary>Looks for a locked creature on the board a moment from now, and handles the first it finds.</summary>
    public void CheckForNewMonsterInGrid()
    {
        if (GameStats.IsTutorial)
            return;
        Work.After(SightingDelay, () =>
        {
            if (grid.GetMonsters().Find(cell => !monstersFactory.IsMonsterUnlocked(cell.monster)) is { } sighted)
                onMonsterUnlocked?.Invoke(sighted);
        });
    }

    /// <summary>Creatures are met on the board only; one in the tray unlocks nothing.</summary>
    public void CheckForNewMonsterInBottomPieces()
    {
    }

    /// <summary>Opens the details of the creature on the card, which waits until they are closed.</summary>
    public void DisplayMonsterDetails()
    {
        if (monsterUnlockedShowing?.monster is not { } monster
            || autoDestroyUnlockedMonsterTween is not { IsActive: true })
        {
            return;
        }
        monsterDetailPageOpened = true;
        autoDestroyUnlockedMonsterTween.Kill();
        SFX.Play(SFXNames.NEW_MONSTER);
        collectionManager.ShowDetails(
            monster, () => autoDestroyUnlockedMonsterTween = AutoDestroyUnlockedMonster(0.2f));
    }

    /// <summary>The unlock and what it earns are stored together, with the move under way if there is one.</summary>
    private void OnNewMonsterUnlocked(Cell cell)
    {
        if (Stats.gameState == GameState.Paused || monsterUnlockAnimationPlaying)
            return;

        using var store = Storage.Hold();

        // The tile may be gone by the time the card shows.
        var (monster, position) = (cell.monster!, cell.Object.Position);
        AwardPoints(pointSystem.UnlockMonster);
        monstersFactory.SetMonsterUnlocked(monster, initFactory: true);
        monsterBar.UpdateMonsterUnlockCanvasPosition();
        (monsterUnlockAnimationPlaying, unannouncedMonster) = (true, monster);

        cell.Object.Sequence()
            .Append(cell.Object.TweenScale(1.4f, 0.5f))
            .Append(cell.Object.TweenScale(1, 0.5f).Eased(Ease.OutQuint));
        cell.PlayShockWave();
        cell.PlaySparkle(true, Color.White, monster.scheme.color, 0.4f, 1, 1);
        Work.After(SightingDelay, () => ShowUnlockCard(monster, position));
        onNewMonsterUnlocked?.Invoke(cell);
        GameStats.Save();
    }

    private void ShowUnlockCard(Monsters monster, Vector3 from)
    {
        var copy = monsterUnlockedShowing = monster.scheme.modelTemplate.Create(grid.Object);
        copy.Init(monster, useDefaultColor: false);
        copy.DisableForDragging();
        (copy.Object.Position, copy.Object.Scale) = (from + Vector3.UnitZ * 0.2f, grid.cellsSize);
        monsterUnlockAnimation.Play(copy);
        autoDestroyUnlockedMonsterTween = AutoDestroyUnlockedMonster(UnlockCardTime);
        SFX.Play(SFXNames.MONSTER_UNLOCKED_TRAVELLING);
    }

    private Tween AutoDestroyUnlockedMonster(float delay) => Work.After(delay, () =>
    {
        if (monsterUnlockedShowing is not { } copy)
            return;

        const float FlightTime = 1;
        var (from, to) = (copy.Object.Position, collectionButtonTransform.Position);
        newMonsterUnlockedCanvasGroup.TweenAlpha(0, 0.2f);
        SFX.Play(SFXNames.TRAVELLING_TO_COLLECTION);
        copy.EnableTrailRenderer(copy.monster!.scheme.color, 0.3f, 1.5f, disableAfter: 0);
        copy.Object.DOBeizerMove(FlightTime, from, to, to - Vector3.UnitY * 0.8f, Ease.OutQuint);
        copy.Object.TweenScale(copy.Object.LocalScale * 0.7f, FlightTime).Eased(Ease.OutQuint);
        Work.After(FlightTime / 2, () =>
        {
            copy.DisableTrailRenderer();
            AnnounceToCollection();
            copy.Fadeout(0.3f, 0);
        });
        Work.After(FlightTime, CloseUnlockCard);
    });

    private void AnnounceToCollection()
    {
        if (unannouncedMonster is { } monster)
            collectionBadgeManager.MonsterUnlocked(monster, updateBadge: !monsterDetailPageOpened);
        unannouncedMonster = null;
    }

    private void CloseUnlockCard()
    {
        AnnounceToCollection();
        monsterUnlockAnimation.Close();
        monsterUnlockedShowing?.Object.Destroy();
        (monsterUnlockedShowing, monsterUnlockAnimationPlaying, monsterDetailPageOpened) = (null, false, false);
    }
}
