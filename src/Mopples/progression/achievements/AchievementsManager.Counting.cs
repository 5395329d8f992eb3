/*
 * Counts play towards the achievements while it happens. Subscribe attaches handlers to the static
 * events of the game, the shops and the collection, and each handler names a type and an amount.
 * UpdateScore applies that amount to every row that organizedAchievements holds for the type, and
 * stores and badges a goal once it is completed. Where an event cannot tell the amount, CatchUp
 * takes it from the profile.
 */
namespace Mopples;

public sealed partial class AchievementsManager
{
    public void UpdateMonsterBarFilledChallenge() => UpdateScore(AchievementType.GetMonstersFromBar, 1);

    public void UpdateMonsterMergeChallenge() => UpdateScore(AchievementType.MergeMonsters, 1);

    private void Subscribe()
    {
        GameManager.onMatch += OnMatch;
        GameManager.onMonsterBarFilled += OnMonsterBarFilled;
        GameManager.onNewMonsterUnlocked += OnNewMonsterUnlocked;
        GameManager.onEndGame += OnEndGame;
        CosmeticsTilesManager.onTileColorBought += OnTileColorBought;
        CollectionManager.OnDescriptionViewed += OnDescriptionViewed;
        CosmeticsSkinsManager.onSkinBought += OnSkinBought;
        CosmeticsSkinsManager.onSkinChanged += OnSkinChanged;
    }

    /// <summary>
    /// Must mirror Subscribe line by line: a static event keeps its handlers, so one left behind
    /// would still be called after this screen is gone.
    /// </summary>
    private void Unsubscribe()
    {
        GameManager.onMatch -= OnMatch;
        GameManager.onMonsterBarFilled -= OnMonsterBarFilled;
        GameManager.onNewMonsterUnlocked -= OnNewMonsterUnlocked;
        GameManager.onEndGame -= OnEndGame;
        CosmeticsTilesManager.onTileColorBought -= OnTileColorBought;
        CollectionManager.OnDescriptionViewed -= OnDescriptionViewed;
        CosmeticsSkinsManager.onSkinBought -= OnSkinBought;
        CosmeticsSkinsManager.onSkinChanged -= OnSkinChanged;
    }

    private void OnMatch(MatchResult move)
    {
        if (GameStats.IsTutorial)
            return;
        // Rows and columns count alike: two horizontal lines and one vertical add 3.
        UpdateScore(AchievementType.Lines, move.HorizontaLines + move.VerticalLines);
        UpdateScore(AchievementType.Square, move.Squares);
        UpdateScore(AchievementType.ExplodeMonsters, move.MonstersExploded.Count);
        // A move adds one merge at most, so three merges in a single move still count as 1.
        if (move.MonstersMerges > 0)
            UpdateMonsterMergeChallenge();
    }

    private void OnMonsterBarFilled(Cell? tile)
    {
        // A null tile, or one without a creature, adds nothing.
        if (!GameStats.IsTutorial && tile?.monster is not null)
            UpdateMonsterBarFilledChallenge();
    }

    private void OnNewMonsterUnlocked(Cell tile) => UpdateScore(AchievementType.UnlockAllMonsters, 1);

    private void OnEndGame(bool ended) => UpdateScore(AchievementType.PlayedSession, 1);

    private void OnDescriptionViewed(int index) => UpdateScore(AchievementType.ViewDescriptionOfAllMonsters, 1);

    // A gift may be a colour that the player owns already, so the profile tells how many are new.
    private void OnTileColorBought(TileColorCosmeticData colour)
    {
        CatchUp(colour.premium ? AchievementType.UnlockAllPremiumTileColors : AchievementType.UnlockAllTileColors);
        CatchUp(AchievementType.UnlockOneTileColor);
    }

    private void OnSkinBought(Monsters creature)
    {
        // The profile needs this flag as well, because progress is rebuilt from it at the next
        // start.
        UserDataManager.SetUnlockedOneMoppleFromStore(true, updateSaveGames: false);
        UpdateScore(AchievementType.UnlockOneMoppleFromStore, 1);
    }

    // A level's second skin brings both of its creatures into the profile without a sighting.
    private void OnSkinChanged(Monsters creature) => CatchUp(AchievementType.UnlockAllMonsters);

    private void CatchUp(AchievementType type)
    {
        // Adds only what the score lacks: 7 in the profile against a score of 5 gives 2. If the
        // colour was owned already the gap is 0, which UpdateScore drops.
        if (achievementsSO.GetAchievement(type) is { } achievement)
            UpdateScore(type, achievement.CountInProfile() - achievement.currentScore);
    }

    private void UpdateScore(AchievementType type, int count)
    {
        // Handlers may pass zero freely, as OnMatch does for a move without lines, and a negative
        // gap never lowers a score.
        if (count <= 0 || !organizedAchievements.TryGetValue(type, out var rows))
            return;

        foreach (var row in rows)
        {
            // Read before Count changes the row, so that a goal completed earlier is not stored
            // and badged again.
            var wasCompleted = row.Details.IsCompleted;
            Count(row, count);
            if (page.IsOpen)
                row.PlayFillAnimation();
            if (wasCompleted || !row.Details.AwaitsClaim)
                continue;
            UnclaimedAchievements.Store(achievementsSO.achievements);
            UpdateBadgeCounter(!page.IsOpen);
        }
    }
}
