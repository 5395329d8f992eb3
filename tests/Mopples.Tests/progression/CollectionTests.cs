/*
 * Checks the collection screen and its pager of detail pages: which creatures it holds, how one
 * moves between them, and what is left after closing. The constructor launches the game with
 * creatures 0, 4, 5 and 9 unlocked, then records each description reported as viewed and each idle
 * voice played. The tests drive the pager by clicks, drags and Escape, and ask PageInView which
 * page has come to rest in the middle.
 */
namespace Mopples.Tests;

public sealed class CollectionTests : IDisposable
{
    private static readonly Vector2 middle = Screen.Size / 2;

    private readonly Player player = new();
    private readonly List<int> read = [];
    private readonly List<string> voices = [];

    public CollectionTests()
    {
        player.Launch(() => Catalogues.Creatures.UpdateUnlockedMonsters("0459"));
        CollectionManager.OnDescriptionViewed += read.Add;
        // Keeps the last part of an idle voice's clip name, which is the creature's index plus
        // one: creature 4 speaks with voice 5.
        Audio.Played += clip => voices.AddRange(clip.Name.StartsWith("idle-voice") ? [clip.Name.Split('-')[^1]] : []);
    }

    private static CollectionManager Collection => Player.Find<CollectionManager>();

    /// <summary>
    /// The page in view is the one centred within one unit of the middle of the screen. The result
    /// is null when none is, and two centred pages would make SingleOrDefault throw.
    /// </summary>
    private static CollectionDetailPage? PageInView => Scenes.FindAll<CollectionDetailPage>().ToList()
        .SingleOrDefault(page => MathF.Abs(HeadlessHost.PointOf(page.Object).X - middle.X) < 1);

    public void Dispose() => player.Dispose();

    [Fact]
    public void ThePagerHoldsTheUnlockedCreaturesWhichSpeakAsTheyComeAndAreReadOnce()
    {
        player.Click("Collection");
        // Clover isn't unlocked, so clicking its card opens no page.
        player.Click("Clover");
        Assert.Null(PageInView);

        player.Click("Fizz");
        AssertInView("Fizz", TextsEnum.MOPPLES_H3_DESC);
        player.Drag(middle, middle - new Vector2(200, 0));
        player.Run(Player.SettleTime);
        AssertInView("Twirl", TextsEnum.MOPPLES_V3_DESC);
        player.Click("Next");
        AssertInView("Luna", TextsEnum.MOPPLES_V5_DESC);
        Assert.False(Player.CanClick("Next"));

        // A swipe past the last page comes back to it without a second greeting.
        player.Drag(middle, middle - new Vector2(200, 0));
        player.Run(Player.SettleTime);
        player.Click("Close");
        player.Click("Fizz");

        AssertInView("Fizz", TextsEnum.MOPPLES_H3_DESC);
        // Fizz is opened twice and greets twice, but its description is reported as read once.
        Assert.Equal([4, 5, 9], read);
        Assert.Equal(["5", "6", "10", "5"], voices);

        static void AssertInView(string name, TextsEnum story) => Assert.Equal(
            (name, LocalizationManager.Text(story)),
            (PageInView?.nameText.text, PageInView?.descriptionLocaliedText.Mesh.text));
    }

    [Fact]
    public void EscapeClosesThePagerAndThenTheScreenAndLeavesNothingBehind()
    {
        player.Click("Collection");
        player.Click("Twirl");

        player.Escape();
        // The first Escape closes the pager alone, and the second closes the screen behind it.
        Assert.Equal((true, null), (Collection.IsShowing, PageInView));
        player.Escape();

        Assert.Equal(GameScreen.MainMenu, GameStats.Instance.currentOpenedScreen);
        Assert.True(Player.CanClick("Play"));
        Assert.Empty(Collection.Object.GetAllInChildren<Cell>());
        Assert.Empty(Collection.detailsHolder.Children);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheLastCardsComeWithinReach(bool byWheel)
    {
        player.Click("Collection");
        Assert.False(Player.CanClick("Luna"));

        if (byWheel)
            player.Wheel(middle, notches: -8);
        else
            player.Drag(new Vector2(300, 1400), new Vector2(300, 400));
        player.Run(2);

        // Scrolling across the cards must not count as a click that opens one.
        Assert.Null(PageInView);
        player.Click("Luna");
        Assert.Equal("Luna", PageInView?.nameText.text);
    }

    [Fact]
    public void OpenedAloneThePagerReportsItsClosingOnceAndTakesInLaterUnlocks()
    {
        var closings = 0;
        // Creature 7 is unlocked after the pager was first opened, so the second round shows that
        // its pages aren't fixed by the first. Two closings after two rounds mean one callback for
        // each.
        foreach (var index in (int[])[2, 7])
        {
            Catalogues.Creatures.SetMonsterUnlocked(index);
            var monster = Catalogues.Creatures.GetMonster(index)!;
            Collection.ShowDetails(monster, () => closings++);
            player.Run(Player.SettleTime);
            Assert.Equal((false, monster), (Collection.IsShowing, PageInView?.monster));
            player.Escape();
        }

        Assert.Equal(2, closings);
        Assert.True(Player.CanClick("Play"));
    }
}
