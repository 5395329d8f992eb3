/*
 * Checks how points turn into rungs and gifts on the challenges page. OpenWith launches the game,
 * installs a small ladder, earns the points and opens the page, which starts the climb. Each rung
 * takes 100 points and brings up its gift, and the next gift waits until that one is claimed or
 * closed. Standing reads the stored outcome, while Bar reads what the page displays.
 */
namespace Mopples.Tests;

public sealed class LevelBarTests : IDisposable
{
    private const int StartingCoins = 200;

    private readonly Player player = new();

    private static PointSystemUI Bar => Player.Find<ChallengeScreenManager>().page.pointSystemUI;

    /// <summary>
    /// Coins are given relative to the starting purse, so the expected figure is what the gifts
    /// alone have paid.
    /// </summary>
    private static (int Level, int Points, int Coins) Standing =>
        (UserDataManager.CurrentLevel, UserDataManager.TotalPoints, UserDataManager.Coins - StartingCoins);

    public void Dispose() => player.Dispose();

    [Fact]
    public void ALargeGainClimbsOneRungForEachClaimedGift()
    {
        // The 340 points pay for three rungs and leave 40, passing through 240 and 140. The fourth
        // rung is never reached, so its single coin must not show up in the total.
        OpenWith(
            points: 340,
            (RewardType.TileColor, 4), (RewardType.Coins, 70), (RewardType.Mopples, 3), (RewardType.Coins, 1));

        // Another tab draws the bar too, but must not climb past the gift that is on its way.
        player.Click("Tab 2");
        player.AwaitGift();
        Assert.Equal((1, 240, 0), Standing);
        // A colour is already chosen while its panel is still open, whereas the coins of the next
        // gift are not yet in the purse when it is doubled.
        Assert.Equal(4, TileColorCosmeticSO.CurrentSelected);
        Assert.False(Player.CanClick("Home tab"));
        player.Click("Claim");

        player.AwaitGift().Click("Double");
        Assert.False(Player.CanClick("Double"));
        Assert.Equal((2, 140, 0), Standing);
        player.Click("Claim");

        player.AwaitGift();
        // Creature 3 is the second of level 2, hence choice 1 at level index 1.
        Assert.Equal(1, UserDataManager.GetSelectedMonster(1));
        player.Escape();
        player.Run(5);

        // The 70 coins were doubled to 140, and closing the last panel with Escape neither lost
        // its creature nor brought another gift.
        Assert.Equal((3, 40, 140), Standing);
        Assert.Equal(("3", "40/100", "4"), (Bar.currentLevelText.text, Bar.ratioText.text, Bar.nextLevelText.text));
        Assert.False(Player.CanClick("Claim"));
        Assert.Equal(GameScreen.Challenges, GameStats.Instance.currentOpenedScreen);
    }

    [Fact]
    public void A_colour_is_claimed_with_the_sound_of_a_new_colour_in_place_of_the_claim_sound()
    {
        OpenWith(points: 240, (RewardType.TileColor, 4), (RewardType.Coins, 70), (RewardType.Coins, 1));
        player.AwaitGift();
        List<string> played = [];
        // Listening starts once the panel is up, so the sounds of its arrival are left out.
        Audio.Played += clip => played.Add(clip.Name);
        player.Click("Claim");
        // The copy is needed because the same list is cleared and filled again for the second
        // gift.
        var colourClaim = played.ToList();
        player.AwaitGift();
        played.Clear();
        player.Click("Claim");

        Assert.Equal([SFXNames.PURCHASED_NEW_TILE_COLOR], Claims(colourClaim));
        Assert.Equal([SFXNames.MACRO_BAR_GIFT_CLAIMED], Claims(played));

        // Other sounds heard between the two claims are dropped, and only the two that could stand
        // for a claim are compared.
        static string[] Claims(List<string> sounds) => [.. sounds.Where(name =>
            name is SFXNames.PURCHASED_NEW_TILE_COLOR or SFXNames.MACRO_BAR_GIFT_CLAIMED)];
    }

    [Theory]
    [InlineData(RewardType.Coins, "page left")]
    [InlineData(RewardType.Coins, "quit")]
    [InlineData(RewardType.Coins, "quit after doubling")]
    [InlineData(RewardType.TileColor, "page left")]
    [InlineData(RewardType.TileColor, "quit")]
    public void AGiftThatIsNeverClaimedIsGrantedOnceUndoubled(RewardType type, string how)
    {
        // One rung is paid from 130 points, leaving 30. The gift is 7 coins or colour 7, depending
        // on the case.
        OpenWith(points: 130, (type, 7), (RewardType.Coins, 1));
        if (how == "quit after doubling")
            player.AwaitGift().Click("Double");
        if (how == "page left")
        {
            player.Escape();
            player.Run(5);
            Assert.False(Player.CanClick("Claim"));
        }

        // The relaunch stands for quitting; in the plain quit cases it comes straight after the
        // page was opened.
        player.Launch();
        player.Click("Goals tab", settle: 5);

        // Doubling counts only with a claim, so the purse gains 7 and not 14. No panel may return,
        // or the gift could be taken twice.
        Assert.Equal((1, 30, type == RewardType.Coins ? 7 : 0), Standing);
        Assert.Equal(type == RewardType.TileColor, UserDataManager.UnlockedTileColors.Contains(7));
        Assert.False(Player.CanClick("Claim"));
    }

    [Fact]
    public void ARungWithoutAPanelIsPassedAndTheTopRungRepeats()
    {
        // Three rungs are paid from 310 points. The background brings no panel, the second rung
        // pays 50, and the third climb pays the top rung's 50 again, for 100 coins in all.
        OpenWith(points: 310, (RewardType.Background, 0), (RewardType.Coins, 50));

        player.AwaitGift().Click("Claim");
        player.AwaitGift().Click("Claim", settle: 3);

        Assert.Equal((2, 10, 100), Standing);
        // On a ladder of two rungs the bar goes on showing the stretch from 1 to 2, even though
        // the stored level has also reached 2.
        Assert.Equal(("1", "10/100", "2"), (Bar.currentLevelText.text, Bar.ratioText.text, Bar.nextLevelText.text));
    }

    /// <summary>Opens the challenges with a gain waiting, on a ladder of 100 points a rung.</summary>
    private void OpenWith(int points, params (RewardType Type, int Amount)[] gifts)
    {
        player.Launch();
        // The ladder has to be replaced before the page opens, since the climb begins there.
        Catalogues.Ladder.UpdateLevels([.. gifts.Select((gift, index) => new LevelDetails
        {
            level = index + 1,
            pointRequired = 100,
            rewardType = gift.Type,
            rewardAmount = gift.Amount,
        })]);
        Player.Earn(points);
        player.Click("Goals tab");
    }
}
