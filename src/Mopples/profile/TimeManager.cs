namespace Mopples;

/// <summary>Adds to the profile's play time, a whole interval at a time. The next save carries it.</summary>
public sealed class TimeManager : Component
{
    private float saveIntervalInSeconds;

    /// <summary>In minutes.</summary>
    public float saveInterval { get; init; } = 2;

    protected override void OnStart()
    {
        saveIntervalInSeconds = saveInterval * 60;
        Run(CountPlayTime());
    }

    private IEnumerable<Wait> CountPlayTime()
    {
        while (true)
        {
            yield return Wait.Seconds(saveIntervalInSeconds);
            if (UserDataManager.IsLoaded)
                UserDataManager.SetPlayTime(UserDataManager.TotalPlayTime + saveInterval, updateSaveGames: false);
        }
    }
}
