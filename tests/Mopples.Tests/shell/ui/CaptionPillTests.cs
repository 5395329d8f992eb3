namespace Mopples.Tests;

public sealed class CaptionPillTests
{
    /// <summary>
    /// The unlock card's title keeps at least the room from the creature's picture and from the card's far end that
    /// "Meet Fizz!" has in English, in the languages where it runs longest and in the one that reads from the right;
    /// the card grows for it no further than the room between the top bar's buttons.
    /// </summary>
    [Theory]
    [InlineData("ar_EG")]
    [InlineData("id_ID")]
    [InlineData("vi_VN")]
    [InlineData("ru_RU")]
    [InlineData("th_TH")]
    public void TheUnlockCardKeepsItsEnglishMarginsAroundItsTitle(string locale)
    {
        var english = CardMargins("en_US");
        var (fromPicture, fromEnd, gaps) = CardMargins(locale);

        // Within a pixel: English "Meet Fizz!" leaves less than that to spare in its room.
        Assert.InRange(fromPicture, english.FromPicture - 1, Screen.Width);
        Assert.InRange(fromEnd, english.FromEnd - 1, Screen.Width);
        Assert.InRange(gaps.Min(), 8, english.Gaps.Min());
    }

    /// <summary>
    /// A caption keeps clear of its pill's round ends, half its height, in the languages where its words run longest:
    /// consent's Accept, the tutorial's Skip, the creature panel's level and OK, the end screens' buttons and Play.
    /// </summary>
    [Theory]
    [InlineData("en_US")]
    [InlineData("ar_EG")]
    [InlineData("it_IT")]
    [InlineData("fr_FR")]
    [InlineData("ru_RU")]
    [InlineData("tr_TR")]
    [InlineData("vi_VN")]
    public void CaptionsKeepClearOfTheEndsOfTheirButtons(string locale)
    {
        var seen = new Dictionary<string, (float Start, float End, float Least)>();
        void Look()
        {
            foreach (var pill in Scenes.FindAll<CaptionPill>().Where(pill => pill.caption.text != ""))
            {
                var (left, right) = Span(pill.Object);
                var (start, end) = DrawnSpan(pill.caption.GetMaskableGraphic);
                seen[$"{pill.Object.Name}: {pill.caption.text}"] = (start - left, right - end, pill.Object.Size.Y / 2);
            }
        }

        using (var newcomer = new Player(locale: locale).LaunchFirstRun())
            Look();

        using var player = new Player(locale: locale).Launch();
        player.SetUp("", ["#"], barCreature: 4);
        player.Click("Waiting Creature");
        Look();
        player.Escape();
        player.LoseMatch(finalScore: 3240);
        player.Run(1.3f);
        Look();
        player.WaitForEndScreen();
        Look();
        player.Click("Home", settle: 2);
        Look();

        // The unlock card has its own margins, those of English.
        seen = seen.Where(look => !look.Key.StartsWith("Meet:", StringComparison.Ordinal)).ToDictionary();
        string[] buttons = ["Accept", "Skip", "OK", "Level", "Continue", "New game", "Play"];
        Assert.Equal(buttons.Order(), seen.Keys.Select(key => key.Split(':')[0]).Distinct().Order());
        var crowded = seen.Where(look => MathF.Min(look.Value.Start, look.Value.End) < look.Value.Least - 0.5f);
        Assert.Equal([], crowded.Select(look => $"{look.Key} keeps {look.Value}"));
    }

    /// <summary>The card's title from the picture and from the far end, and the card's gaps to the buttons beside it.</summary>
    private static (float FromPicture, float FromEnd, float[] Gaps) CardMargins(string locale)
    {
        using var player = new Player(locale: locale).Launch();
        player.SetUp("4", ["#"]).Run(2.2f);
        var card = Player.Game.monsterUnlockAnimation;
        var meet = card.canvasGroup.Object;
        Assert.Equal((1f, 1f), (card.canvasGroup.Alpha, meet.Tree().Single(part => part.Name == "Body").Scale));

        var rightToLeft = ZuTextMesh.ReadsRightToLeft;
        var (left, right) = Span(card.btnTransform.Object);
        var picture = Span(meet.Tree().Single(part => part.Name == "Nest"));
        var (start, end) = DrawnSpan(card.monsterNameLocalizedText.Mesh.GetMaskableGraphic);
        var (customise, collection) = (Span(Button("Customise")), Span(Button("Collection")));
        var (before, after) = rightToLeft ? (collection, customise) : (customise, collection);
        return rightToLeft
            ? (picture.Left - end, start - left, [left - before.Right, after.Left - right])
            : (start - picture.Right, right - end, [left - before.Right, after.Left - right]);
    }

    private static SceneObject Button(string name) =>
        Player.ReachableControls().Single(control => control.Object.Name == name).Object;

    /// <summary>Where an object reaches across the screen, counted from its left edge.</summary>
    private static (float Left, float Right) Span(SceneObject target)
    {
        var rect = target.WorldRect;
        return (HeadlessHost.PointOf(rect.Min.WithZ(0)).X, HeadlessHost.PointOf(rect.Max.WithZ(0)).X);
    }

    /// <summary>Where the letters of a label reach across the screen, counted from its left edge.</summary>
    private static (float Left, float Right) DrawnSpan(Label label)
    {
        var (min, max) = Span(label.Object);
        var width = label.DrawnSize.X * (max - min) / label.Object.Size.X;
        var left = min + (max - min - width) * ((int)label.Alignment % 3) / 2;
        return (left, left + width);
    }
}
