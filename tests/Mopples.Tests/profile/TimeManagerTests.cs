/*
 * Checks that play time counts from the load of the profile: 125 beforehand add nothing, 100 after
 * it still give 0, and 240 give 4.
 */
namespace Mopples.Tests;

public sealed class TimeManagerTests
{
    [Fact]
    public void Play_time_grows_by_whole_intervals_once_a_profile_is_loaded()
    {
        var scene = new SceneRecipe("Main", () => new SceneObject("Time").Add(new TimeManager()));
        using var game = new HeadlessHost(scene);
        game.Start();
        game.Run(125);
        UserDataManager.Init();

        game.Run(100);
        Assert.Equal(0, UserDataManager.TotalPlayTime);
        game.Run(140);
        Assert.Equal(4, UserDataManager.TotalPlayTime);
    }
}
