/*
 * Plays the menu's coin animation and checks the numbers its counter passes through, starting from
 * 100 stored coins. Watch records them frame by frame, and the coins' parent must be empty
 * afterwards.
 */
namespace Mopples.Tests;

public sealed class RewardAnimationTests : IDisposable
{
    private readonly Player player = new Player().Launch(() => UserDataManager.SetCoins(100, updateSaveGames: false));

    private static MainMenuManager Menu => Player.Find<MainMenuManager>();

    public void Dispose() => player.Dispose();

    /// <summary>
    /// When the stored total already includes the coins, the counter first drops by them: 100 - 3 =
    /// 97, then up to 100. Otherwise it climbs from 100. An increment of 0 still counts up by ones,
    /// and 200 coins take ten steps, not 200.
    /// </summary>
    [Theory]
    [InlineData(3, 1, false, "100 102 103")]
    [InlineData(3, 1, true, "97 98 99 100")]
    [InlineData(2, 0, true, "98 99 100")]
    [InlineData(200, 1, false, "100 121 141 161 181 201 221 241 261 281 300")]
    public void TheCounterFollowsTheCoins(int coins, int increment, bool isIncluded, string counts)
    {
        Menu.rewardAnimation.PlayCoinAnimation(
            Menu.rewardConfig with { coinsToAdd = coins, increment = increment, decreaseCoinOnStart = isIncluded });
        Assert.Equal(counts, Watch());
        Assert.Empty(Menu.rewardConfig.parent.Children);
    }

    [Fact]
    public void ARewardCutShortLeavesNothingBehindForTheNext()
    {
        Menu.rewardAnimation.PlayCoinAnimation(Menu.rewardConfig with { coinsToAdd = 50, increment = 5 });
        player.Run(1.5f);
        // The second reward starts while the first is running. Its count must be its own, with
        // nothing of the 50 mixed in.
        Menu.rewardAnimation.PlayCoinAnimation(Menu.rewardConfig with { coinsToAdd = 2, increment = 1 });
        Assert.Equal("98 99 100", Watch());
        Assert.Empty(Menu.rewardConfig.parent.Children);
    }

    private string Watch()
    {
        var counter = Menu.coins.text;
        var counts = new List<string>();
        for (var frame = 0; frame < 300; frame++, player.Step())
        {
            // Only changes are recorded. The text is read before the frame's step, so the list
            // opens with the value right after the start.
            if (counts.LastOrDefault() != counter.text)
                counts.Add(counter.text);
        }

        return string.Join(' ', counts);
    }
}
