/*
 * Copies the remote tables into the catalogue objects in a single pass, Push. OnStart looks up the
 * RemoteConfigManager and pushes at once if its fetch is over, or else subscribes to its event.
 * Push then reads the static getters group by group, and a table that is absent leaves the
 * authored ladder, action points and achievement points as they are.
 */
namespace Mopples;

/// <summary>
/// Writes the remote values into the catalogues once the fetch has finished, so that play reads only its catalogues.
/// Sits on the object of the <see cref="RemoteConfigManager"/>.
/// </summary>
public sealed class RemoteDataManager : Component
{
    private RemoteConfigManager? config;

    public MonstersFactory monstersFactory { get; init; } = Catalogues.Creatures;

    public ScoreSettings scoreSettings { get; init; } = Catalogues.Score;

    public DifficultyProbability difficultySettings { get; init; } = Catalogues.Difficulty;

    public TileSpawnSystem tileSpawnSystem { get; init; } = Catalogues.TileSpawn;

    public MonsterSpawnSystem monsterSpawnSystem { get; init; } = Catalogues.CreatureSpawn;

    public PointSystem pointSystem { get; init; } = Catalogues.Ladder;

    public Achievements achievementsSO { get; init; } = Catalogues.Achievements;

    public Challenges dailyChallengesSO { get; init; } = Catalogues.DailyChallenges;

    public Challenges weeklyChallengesSO { get; init; } = Catalogues.WeeklyChallenges;

    public TileColorCosmeticSO tileColorsSO { get; init; } = Catalogues.TileColors;

    public bool useRemote { get; init; } = true;

    protected override void OnStart()
    {
        config = Object.Get<RemoteConfigManager>();
        if (config is null)
        {
            Log.Warning("There is no RemoteConfigManager found!");
            return;
        }

        // Double tap is on until Push has run, and stays on when useRemote is off, because Push
        // then returns before its last line.
        GameStats.DoubleTapEnabled = true;
        // The fetch may have finished before this start, and a late subscriber would miss the
        // event.
        if (config.Initialized)
            Push();
        else
            config.OnFirebaseInitialized += Push;
    }

    /// <summary>
    /// The field is null when OnStart found no manager, and removing a handler that was never added
    /// does nothing.
    /// </summary>
    protected override void OnDestroy() => config?.OnFirebaseInitialized -= Push;

    private void Push()
    {
        if (!useRemote)
            return;

        PushCreatures();
        PushDealing();
        PushLadder();
        tileColorsSO.UpdatePrices(RemoteConfigManager.GetPricesForFurColors());
        monstersFactory.UpdatePrices(RemoteConfigManager.GetPricesForMopplesSkins());
        PushRewards();
        GameStats.DoubleTapEnabled = RemoteConfigManager.GetDoubleTapEnabled();
    }

    private void PushCreatures()
    {
        monstersFactory.SetMonsterTileSpawnProbability(RemoteConfigManager.GetMonsterTileSpawnProbability());
        monstersFactory.SetMonsterbarFillPercentage(RemoteConfigManager.GetMonsterbarFillPercentage());
        // This share belongs to the score settings, unlike the fill percentage above, which goes
        // to the factory.
        scoreSettings.MonsterMergeBar = RemoteConfigManager.GetMonsterbarFillPercentageByMerging();
        monstersFactory.UpdateMonstersProbability(RemoteConfigManager.GetMonstersProbability());
        monstersFactory.UpdateMonsterbarProbability(RemoteConfigManager.GetMonsterbarProbability());
    }

    private void PushDealing()
    {
        // These three keys have built-in defaults, but an empty remote text still reads as null,
        // which is passed on as it is.
        difficultySettings.UpdateSettings(RemoteConfigManager.GetDifficultySystem());
        tileSpawnSystem.UpdateSettings(RemoteConfigManager.GetTileSpawnSystem());
        monsterSpawnSystem.UpdateSettings(RemoteConfigManager.GetMonsterSpawnSystem());
    }

    private void PushLadder()
    {
        // The pattern asks for at least one rung, so a missing table, a null list and an empty
        // list all leave the ladder untouched.
        if (RemoteConfigManager.GetLevelsForPointSystem()?.levels is [_, ..] levels)
            pointSystem.UpdateLevels(levels);
        if (RemoteConfigManager.GetPointsForActions() is { } points)
            pointSystem.pointsForActions = points;
    }

    private void PushRewards()
    {
        // The reward keys have no built-in default. A missing table becomes an empty list, over
        // which Achievements.UpdatePoints loops without changing a reward.
        achievementsSO.UpdatePoints(RemoteConfigManager.GetAchievementsPoint()?.data ?? []);
        dailyChallengesSO.UpdatePoints(RemoteConfigManager.GetDailyChallengesPoint()?.data ?? []);
        weeklyChallengesSO.UpdatePoints(RemoteConfigManager.GetWeeklyChallengesPoint()?.data ?? []);
    }
}
