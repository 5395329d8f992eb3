/*
 * Checks when the review popup is offered and what follows from each answer. A test launches the
 * headless player, usually with remote rating values, and then asks through Offer, which opens the
 * popup directly and lets it settle. Closings are counted in a field across a whole test, so one
 * popup that closes twice shows up in the total.
 */
namespace Mopples.Tests;

public sealed class RatingTests : IDisposable
{
    private readonly Player player = new();
    private int closings;

    public void Dispose() => player.Dispose();

    [Fact]
    public void ThePromptIsOffByDefault()
    {
        player.Launch(() => UserDataManager.SetTotalMatchPlayed(50, updateSaveGames: false));
        Assert.DoesNotContain(true, Enumerable.Range(0, 8).Select(_ => Offer()));
    }

    /// <summary>
    /// With a frequency of 4 the fourth and eighth offers open, provided six matches were played;
    /// five are too few. 0 opens none and -1 opens on each offer.
    /// </summary>
    [Theory]
    [InlineData(4, 6, "...x...x")]
    [InlineData(4, 5, "........")]
    [InlineData(0, 6, "....")]
    [InlineData(-1, 6, "xxx")]
    public void ThePromptComesAsOftenAsTheRemoteValuesSay(int frequency, int matchesPlayed, string shown)
    {
        player.LaunchWithRating(frequency, matchesPlayed);
        foreach (var mark in shown)
        {
            Assert.Equal(mark == 'x', Offer());
            if (mark != 'x')
                continue;
            // The second press follows the first on the same popup, and the total below still
            // allows one closing per mark.
            player.PressKey(Key.Back);
            player.PressKey(Key.Back);
            player.Run(1);
        }

        Assert.Equal(shown.Count('x'), closings);
        Assert.True(Player.CanClick("Play"));
    }

    [Theory]
    [InlineData("Star 4", "https://example.org/review", 4, false, "")]
    [InlineData("Star 4", null, -1, true, "[InAppRating]: Flow Operation Error: 1")]
    [InlineData("Maybe later", null, -1, true, "")]
    [InlineData("No thanks", null, -1, false, "")]
    public void OnlyAFinishedReviewOrARefusalEndsTheAsking(
        string answer, string? page, int rating, bool asksAgain, string error)
    {
        player.LaunchWithRating(frequency: -1, reviewPage: page);
        Log.Enabled = true;
        Offer();
        player.Click(answer, settle: 2);
        Assert.Equal(1, closings);
        Assert.Equal(page, player.OpenedLinks.SingleOrDefault()?.ToString());
        Assert.Equal(error, string.Join('\n', player.Lines(LogLevel.Error)));

        // The second launch reads what the first one stored, so the rating and the next offer show
        // whether the answer lasted.
        player.LaunchWithRating(frequency: -1);
        Assert.Equal((rating, asksAgain), (ReviewUsPopup.Rating, Offer()));
    }

    private bool Offer()
    {
        var opened = Player.Find<ReviewUsPopup>().Open(() => closings++);
        player.Run(opened ? Player.SettleTime : 0);
        return opened;
    }
}
