namespace Mopples.Tests;

public sealed class ReadingOrderTests
{
    private static readonly string[] tabs = ["Goals tab", "Awards tab", "Home tab", "Customise tab", "Scores tab"];

    [Theory]
    [InlineData("en_US", false)]
    [InlineData("ar_EG", true)]
    public void TabsScoresColoursAndBarsRunFromWhereTheLanguageBeginsALine(string locale, bool rightToLeft)
    {
        using var player = new Player(locale: locale).Launch();
        string[] LeftToRight(params string[] names) => rightToLeft ? [.. names.Reverse()] : names;

        var bar = Player.Find<ScreenController>().Object;
        Assert.Equal(LeftToRight(tabs), bar.Children.OrderBy(X).Select(Named).Intersect(tabs));

        App.Host.Services.Leaderboard.Report(ScoreManager.Leaderboard, 4321);
        player.Click("Scores tab");
        var first = Player.Find<LeaderboardPage>().rows.Children.Single();
        Assert.Equal(LeftToRight("Medal", "Score", "Day"), first.Children.OrderBy(X).Select(Named));

        player.Click("Customise tab");
        player.Click("Tiles");
        var colours = Player.Find<CosmeticsTilesManager>().tileColorsHolder.Children.Take(3).ToList();
        Assert.Single(colours.Select(colour => Y(colour)).Distinct());
        Assert.Equal(rightToLeft ? colours.OrderByDescending(X) : colours.OrderBy(X), colours);

        // A quarter of the score goal's bar, as drawn: lit at the end where reading begins, dark at the other.
        player.Click("Home tab");
        player.Click("Play", settle: 2);
        var fill = Player.Find<SessionGoalManager>().slider;
        fill.Fill = 0.25f;
        var (left, right) = (Edge(fill.Object, 0.1f), Edge(fill.Object, 0.9f));
        Assert.Equal(LeftToRight("lit", "dark"), new[] { Shade(player.ColorAt(left)), Shade(player.ColorAt(right)) });
    }

    /// <summary>A label's object keeps its name with a mark when a right-to-left twin takes over.</summary>
    private static string Named(SceneObject target) => target.Name.TrimStart('_');

    private static float X(SceneObject target) => HeadlessHost.PointOf(target).X;

    private static float Y(SceneObject target) => HeadlessHost.PointOf(target).Y;

    /// <summary>A point on the middle line of an object, the given fraction of its width from its left edge.</summary>
    private static Vector2 Edge(SceneObject target, float across)
    {
        var rect = target.WorldRect;
        return HeadlessHost.PointOf(Vector3.Lerp(rect.Min.WithZ(0), rect.Max.WithZ(0), 0.5f) with
        {
            X = float.Lerp(rect.Min.X, rect.Max.X, across),
        });
    }

    /// <summary>The bar's warm fill against the dark well it lies in.</summary>
    private static string Shade(Color seen) => seen.R - seen.B > 0.3f ? "lit" : "dark";
}
