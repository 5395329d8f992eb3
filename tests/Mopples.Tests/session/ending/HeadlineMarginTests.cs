/*
 * Measures the big headlines in three languages and fails if one comes closer to a side of the
 * screen than the theme's margin. The test walks through the moments at which the headlines appear
 * and calls Look at each, which stores the drawn span of each visible label under its text. At the
 * end it first checks that the expected headlines were seen, then lists the spans that are too
 * near an edge.
 */
namespace Mopples.Tests;

public sealed class HeadlineMarginTests
{
    [Theory]
    [InlineData("ar_EG")]
    [InlineData("hi_IN")]
    [InlineData("ru_RU")]
    public void TheBannersTheCheersAndTheEndScreensKeepTheirTextsWithinTheMargins(string locale)
    {
        using var player = new Player(locale: locale).Launch();
        var spans = new Dictionary<string, (float Left, float Right)>();
        // Spans are keyed by text, so a text seen again replaces its earlier span.
        void Look()
        {
            foreach (var label in Scenes.FindAll<Label>().Where(label => label.Enabled && label.Text != ""))
                spans[label.Text] = DrawnSpan(label);
        }

        player.Click("Play", settle: 2);
        var combo = Player.Find<ComboText>();
        combo.Show(9, 99_999);
        player.Run(0.4f);
        Look();
        player.LoseMatch(finalScore: 12_480);
        player.Run(1.3f);
        Look();
        player.WaitForEndScreen();
        Look();
        player.Click("New game", settle: 2);
        // The lower score does not beat the 12,480 before it, so this loss brings the other end
        // screen.
        player.LoseMatch(finalScore: 3240);
        player.WaitForEndScreen();
        Look();
        for (var variant = 0; variant < Cheers.Length; variant++)
        {
            Player.Game.tutorialCheer.Show();
            player.Run(1);
            Look();
        }

        Player.Game.tutorialEndScreenGroupTransition.ShowScreen(TutorialLayout.EndScreen);
        player.Run(1);
        Look();

        TextsEnum[] titles =
            [TextsEnum.NO_MORE_MOVES, TextsEnum.NEW_BEST_SCORE, TextsEnum.GAME_OVER, TextsEnum.TUTORIAL_COMPLETED];
        string[] headlines = [combo.comboText.text, .. Cheers, .. titles.Select(key => LocalizationManager.Text(key))];
        // Without this check a headline that was never on screen would pass unmeasured. The first
        // argument is the larger set, the second the one that must lie within it.
        Assert.Subset(spans.Keys.ToHashSet(), headlines.ToHashSet());
        var crowded = spans.Where(span => MathF.Min(span.Value.Left, Screen.Width - span.Value.Right) < Theme.Margin);
        Assert.Equal([], crowded.Select(span => $"{span.Key} reaches {span.Value}"));
    }

    /// <summary>The words of praise between the tutorial's stages: the key's text and its numbered variants.</summary>
    private static string[] Cheers => [.. new[] { -1, 0, 1 }.Select(Cheer)];

    private static string Cheer(int variant) =>
        LocalizationManager.Instance!.GetLocalizedValue(TextsEnum.GREAT, variant);

    /// <summary>Where the letters and their outline reach across the screen, counted from its left edge.</summary>
    private static (float Left, float Right) DrawnSpan(Label label)
    {
        var rect = label.Object.WorldRect;
        var (min, max) = (HeadlessHost.PointOf(rect.Min.WithZ(0)), HeadlessHost.PointOf(rect.Max.WithZ(0)));
        // Screen units per unit of the label's own size, which turns the text's drawn width and
        // outline into screen lengths.
        var scale = (max.X - min.X) / label.Object.Size.X;
        var width = label.DrawnSize.X * scale;
        var spread = label.Effects.Select(effect => effect.Spread).DefaultIfEmpty(0).Max();
        var reach = spread * label.DrawnFontSize * scale;
        // The alignment's remainder by 3 is the column: 0 left, 1 centre, 2 right. In a box from
        // 100 to 500 a text 200 wide leaves 200 free, so column 1 starts it at 100 + 200 * 1 / 2 =
        // 200.
        var left = min.X + (max.X - min.X - width) * ((int)label.Alignment % 3) / 2;
        return (left - reach, left + width + reach);
    }
}
