/*
 * Plays seeded games through Roam and reads from each outcome what broke and how often it lost,
 * restarted and rested. The theory drives a Roamer by hand instead: one check sees a known
 * profile, a single change follows, and a second check must throw or stay quiet.
 */
namespace Mopples.Tests;

public sealed class RoamTests
{
    [Fact]
    public void Players_who_do_anything_break_nothing_and_always_find_the_menu()
    {
        var roamed = Enumerable.Range(1, 3).Select(seed => Roam.Play(seed, matches: 2)).ToList();
        Assert.All(roamed, outcome => Assert.Null(outcome.Broken));
        // One single play must have had a loss, a restart and a rest, so that three uneventful
        // plays can't pass.
        Assert.Contains(roamed, outcome => outcome is { Lost: > 0, Restarts: > 0, Rests: > 0 });
    }

    [Fact]
    public void The_same_seed_roams_the_same_way() =>
        Assert.Equal(Roam.Play(seed: 5, matches: 1), Roam.Play(seed: 5, matches: 1));

    [Theory]
    [InlineData("a coin spent on nothing", "coins fell from 500 to 499 without a purchase")]
    [InlineData("a lower best score", "the best score fell from 900 to 899")]
    [InlineData("a fresh profile", "unlocked creatures fell")]
    [InlineData("a purchase", null)]
    public void The_profile_may_lose_nothing_but_the_price_of_a_purchase(string change, string? broken)
    {
        using var roamer = new Roamer(seed: 1);
        roamer.Roam(matches: 0, maxSteps: 0);
        UserDataManager.SetCoins(500, updateSaveGames: true);
        UserDataManager.SetBestScore(900, updateSaveGames: true);
        UserDataManager.SetUnlockedMonsters("5", updateSaveGames: true);
        // Has to come before the change: the next check measures falls from the values seen here,
        // such as 500 coins.
        roamer.Check();

        switch (change)
        {
            case "a coin spent on nothing":
                UserDataManager.RemoveCoins(1, updateSaveGames: true);
                break;
            case "a lower best score":
                UserDataManager.SetBestScore(899, updateSaveGames: true);
                break;
            case "a fresh profile":
                UserDataManager.ResetUserData();
                break;
            default:
                UserDataManager.RemoveCoins(100, updateSaveGames: true);
                // One above the highest colour owned is a new one, so the fall from 500 to 400
                // coins comes with a purchase.
                UserDataManager.SetUnlockedTileColors(UserDataManager.UnlockedTileColors.Max() + 1, true);
                break;
        }

        var thrown = Record.Exception(roamer.Check);
        if (broken is null)
            Assert.Null(thrown);
        else
            Assert.Contains(broken, Assert.IsType<InvalidOperationException>(thrown).Message);
    }
}
