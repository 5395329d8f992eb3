using Game.UI.ScrollDots;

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

    [Theory]
    [InlineData("en_US", false)]
    [InlineData("ar_EG", true)]
    public void BackButtonsStandAndPointWhereLinesBeginAndLeaveTheCoinsTheOtherEnd(string locale, bool rightToLeft)
    {
        using var player = new Player(locale: locale).Launch();
        var (start, end) = rightToLeft ? ("right", "left") : ("left", "right");
        var seen = new List<string>();
        foreach (var opener in (string[])["Goals tab", "Awards tab", "Customise tab", "Scores tab", "Collection"])
        {
            player.Click(opener, settle: 1.2f);
            var back = Reachable("Back");
            var coins = back.Parent!.Children.FirstOrDefault(child => child.Name == "Coins");
            seen.Add($"{opener}: {Side(back)}, {Pointing(back)}, coins {(coins is null ? "none" : Side(coins))}");
            Assert.True(coins is null || coins.WorldRect.Intersect(back.WorldRect).IsEmpty, $"{opener}: coins on back");
            player.Escape();
        }

        player.Click("Play", settle: 2);
        var match = Reachable("Back");
        seen.Add($"Match: {Side(match)}, {Pointing(match)}");
        var topBar = match.Parent!.Children.OrderBy(X).Select(Named);

        Assert.Equal(FromTheLeft(rightToLeft, "Back", "Customise", "Collection", "Settings"), topBar);
        Assert.Equal(
        [
            $"Goals tab: {start}, {start}, coins {end}",
            $"Awards tab: {start}, {start}, coins {end}",
            $"Customise tab: {start}, {start}, coins {end}",
            $"Scores tab: {start}, {start}, coins none",
            $"Collection: {start}, {start}, coins none",
            $"Match: {start}, {start}",
        ], seen);
    }

    /// <summary>
    /// The menu's top bar runs as the match's does, with its coins where lines begin growing toward the buttons, and
    /// the match's score comes before its goal.
    /// </summary>
    [Theory]
    [InlineData("en_US", false)]
    [InlineData("ar_EG", true)]
    public void TheMenuAndTheMatchReadTheirTopsFromWhereLinesBegin(string locale, bool rightToLeft)
    {
        using var player = new Player(locale: locale)
            .Launch(() => UserDataManager.SetCoins(1284500, updateSaveGames: false));
        var menu = Reachable("Settings").Parent!.Children
            .Where(child => child.Name is "Coins" or "Collection" or "Settings").OrderBy(X).ToList();
        var coins = menu.Single(child => child.Name == "Coins").WorldRect;
        var (left, right) = (HeadlessHost.PointOf(coins.Min.WithZ(0)).X, HeadlessHost.PointOf(coins.Max.WithZ(0)).X);
        var buttons = menu.Where(child => child.Name != "Coins").Select(X).ToList();

        player.Click("Play", settle: 2);
        var match = Reachable("Settings").Parent!.Children;
        var scores = Player.Find<ScoreManager>().scoreTextTarget.Parent!.Children
            .Where(child => child.Name is "Score" or "Goal").OrderBy(X).Select(Named);

        Assert.Equal(FromTheLeft(rightToLeft, "Coins", "Collection", "Settings"), menu.Select(Named));
        Assert.Equal(buttons, match.Where(child => child.Name is "Collection" or "Settings").OrderBy(X).Select(X));
        Assert.Equal(Theme.Margin, rightToLeft ? Screen.Width - right : left, tolerance: 0.5);
        var room = rightToLeft ? left - buttons.Max() : buttons.Min() - right;
        Assert.True(room > Theme.RoundButtonSize / 2, $"{coins}");
        Assert.Equal(FromTheLeft(rightToLeft, "Score", "Goal"), scores);
    }

    /// <summary>
    /// A level stands in the top corner where lines begin, a close button, a tick or a mark at the other; the stars of
    /// a card light from where lines begin and its arrow points onward. Cards and details are built as they open, and
    /// keep the loaded texts' way when the device changes language, until the next start.
    /// </summary>
    [Theory]
    [InlineData("en_US", false, "ar_EG")]
    [InlineData("ar_EG", true, "en_US")]
    public void MarksKeepToTheCornersWhereLinesBeginAndEnd(string locale, bool rightToLeft, string later)
    {
        string[] expected =
        [
            "Collection Badge top end, Awards tab Badge top end",
            "Settings: Close top end",
            "Sprig card: More top end, pointing onward",
            "Twirl card: Lock top end, stars ***..",
            "Sprig details: Level top start, Close top end",
            "Sprig skin: Level top start, Tick top end",
            "Premium tile: Premium top start, Glint top end",
        ];
        using (var newcomer = new Player(locale: locale).LaunchFirstRun())
        {
            newcomer.RunUntil(() => Player.CanClick("Skip"));
            var skip = Reachable("Skip");
            Assert.Equal("top end", Corner(skip, skip.Parent!, rightToLeft));
        }

        var device = locale;
        using var player = new Player();
        player.Host = player.Host with { Locale = () => device };
        player.Launch(() => Catalogues.Creatures.SetMonsterUnlocked(0));
        Assert.Equal(expected, Marks(player, rightToLeft));

        device = later;
        Assert.Equal(expected, Marks(player, rightToLeft));

        player.Launch();
        Assert.Equal(expected, Marks(player, !rightToLeft));
    }

    /// <summary>
    /// The pages are built afresh each time the collection opens. When the device changes language during play they
    /// keep the way of the loaded texts, which change only at the next start.
    /// </summary>
    [Theory]
    [InlineData("en_US", false, "ar_EG")]
    [InlineData("ar_EG", true, "en_US")]
    public void TheCollectionPagesOnTheWayLinesRunByArrowAndBySwipe(string locale, bool rightToLeft, string later)
    {
        var device = locale;
        using var player = new Player();
        player.Host = player.Host with { Locale = () => device };
        player.Launch(() => Catalogues.Creatures.UpdateUnlockedMonsters("0459"));
        PageThrough(player, rightToLeft);

        device = later;
        PageThrough(player, rightToLeft);

        player.Launch();
        PageThrough(player, !rightToLeft);
    }

    [Theory]
    [InlineData("en_US", false)]
    [InlineData("ar_EG", true)]
    public void EndScreenAndGiftButtonsRunFromWhereLinesBegin(string locale, bool rightToLeft)
    {
        using var player = new Player(locale: locale).Launch();
        player.Click("Play", settle: 2);
        player.LoseMatch(finalScore: 3240);
        player.WaitForEndScreen();
        var rows = new List<string[]> { Row("Continue", "Double coins"), Row("Home", "New game") };

        player.Launch(() => GameStats.Instance.bestScore = 12480);
        player.Click("Play", settle: 2);
        player.LoseMatch(finalScore: 3240);
        player.WaitForEndScreen();
        var pills = Assert.IsType<GameOverScreen>(Scenes.Find<EndScreen>());
        rows.Add([.. new[] { pills.bestScorePanel.Object, pills.coinTextPanel.Object }.OrderBy(X).Select(Named)]);

        player.Launch(() => Player.Earn(points: 640));
        player.Click("Goals tab");
        player.AwaitGift().Click("Claim");
        player.AwaitGift();
        rows.Add(Row("Double", "Claim"));

        string[][] expected =
            [["Continue", "Double coins"], ["Home", "New game"], ["Best", "Coins"], ["Double", "Claim"]];
        Assert.Equal(expected.Select(row => FromTheLeft(rightToLeft, row)), rows);

        static string[] Row(params string[] names) => [.. names.Select(Reachable).OrderBy(X).Select(Named)];
    }

    /// <summary>
    /// An on switch holds its knob where lines end and an off one where they begin, in the settings and on the consent
    /// screen, before and after a tap.
    /// </summary>
    [Theory]
    [InlineData("en_US", false)]
    [InlineData("ar_EG", true)]
    public void SwitchesHoldTheirKnobsWhereLinesEndWhenOnAndWhereTheyBeginWhenOff(string locale, bool rightToLeft)
    {
        var seen = new List<string>();
        void Look(string row, bool isOn, SceneObject @switch)
        {
            var right = X(Part(@switch, "Knob")) > X(@switch);
            seen.Add($"{row} {(isOn ? "on" : "off")}: knob at the {(right != rightToLeft ? "end" : "start")}");
        }

        using (var newcomer = new Player(locale: locale) { Recipes = GameScenes.WithConsentScene })
        {
            newcomer.Start();
            newcomer.RunUntil(() => Player.CanClick("Ads"));
            var ads = Player.Find<ConsentController>().toggleButtonAds;
            Look("Ads", ads.IsOn, ads.Object);
            newcomer.Click("Ads");
            Look("Ads", ads.IsOn, ads.Object);
        }

        using var player = new Player(locale: locale).Launch();
        player.Click("Settings");
        string[] rows = ["Sounds", "Music", "Haptic", "Notifications"];
        var toggles = rows.Select(row => Reachable(row).Require<Toggle>()).ToList();
        foreach (var (row, toggle) in rows.Zip(toggles))
            Look(row, toggle.IsOn, Part(toggle.Object, "Switch"));
        foreach (var row in rows)
            player.Click(row);
        foreach (var (row, toggle) in rows.Zip(toggles))
            Look(row, toggle.IsOn, Part(toggle.Object, "Switch"));

        Assert.Equal(
        [
            "Ads on: knob at the end", "Ads off: knob at the start",
            "Sounds on: knob at the end", "Music on: knob at the end", "Haptic on: knob at the end",
            "Notifications on: knob at the end",
            "Sounds off: knob at the start", "Music off: knob at the start", "Haptic off: knob at the start",
            "Notifications off: knob at the start",
        ], seen);
    }

    /// <summary>The arrow that sweeps the row of squares on the line learner's medal points where lines end.</summary>
    [Theory]
    [InlineData("en_US", false)]
    [InlineData("ar_EG", true)]
    public void TheLineLearnersArrowPointsWhereLinesEnd(string locale, bool rightToLeft)
    {
        using var player = new Player(locale: locale).Launch();
        player.Click("Awards tab");
        var medal = Scenes.FindAll<AchievementUI>().First(row => row.achievementDetails.type == AchievementType.Lines);
        var icon = Part(medal.emblem.Object, "Icon");

        // Above the arrow's shaft, only its head is drawn: from its tip back toward its upper barb.
        string Barb(float across) => player.ColorAt(Within(icon, across, 0.625f)).R > 0.9f ? "barb" : "";
        Assert.Equal(FromTheLeft(rightToLeft, "", "barb"), new[] { Barb(0.21f), Barb(0.79f) });
    }

    /// <summary>
    /// The gain that rises from the menu's coin counter keeps clear of its coin and of the coins that fly into it, from
    /// where it shows to where it fades.
    /// </summary>
    [Theory]
    [InlineData("en_US")]
    [InlineData("ar_EG")]
    public void TheGainStandsClearOfTheCoinsFlyingIntoTheCounter(string locale)
    {
        using var player = new Player(locale: locale).Launch(() =>
        {
            UserDataManager.SetCoins(1460, updateSaveGames: false);
            GameStats.Instance.coinsToAdd = 120;
        });
        var menu = Player.Find<MainMenuManager>();
        var (flying, counterCoin) = (menu.rewardConfig.parent, menu.coins.icon!.Object);
        var (framesSeen, overlaps) = (0, new List<string>());
        for (var frame = 0; frame < 240; frame++, player.Step())
        {
            var gain = flying.Children.FirstOrDefault(child => Named(child) == "Reward" && child.Active);
            if (gain is null || gain.Require<CanvasGroup>().Alpha < 0.1f)
                continue;
            framesSeen++;
            var middle = HeadlessHost.PointOf(gain);
            var half = gain.Require<ZuTextMesh>().PreferredSize * gain.Scale / 2;
            var coins = flying.Children.Where(child => child.Name == "Coin" && child.Active).Append(counterCoin);
            overlaps.AddRange(coins.Where(coin =>
            {
                // A coin is round: its middle keeps more than its radius from the gain's box.
                var centre = HeadlessHost.PointOf(coin);
                var radius = coin.WorldRect.Size.X * Canvas.PixelsPerUnit / 2;
                return Vector2.Distance(centre, Vector2.Clamp(centre, middle - half, middle + half)) < radius;
            }).Select(coin => $"frame {frame}: {coin.Name} at {HeadlessHost.PointOf(coin)}, the gain at {middle}"));
        }

        Assert.InRange(framesSeen, 10, 240);
        Assert.Equal([], overlaps);
    }

    /// <summary>From the second of four pages to the last and back, with the arrows and with swipes.</summary>
    private static void PageThrough(Player player, bool rightToLeft)
    {
        var (start, end) = rightToLeft ? ("right", "left") : ("left", "right");
        player.Click("Collection");
        player.Click("Fizz");
        var (previous, next) = (Reachable("Previous"), Reachable("Next"));
        Assert.Equal((start, start, end, end), (Side(previous), Pointing(previous), Side(next), Pointing(next)));
        Assert.All(Scenes.FindAll<CollectionDetailPage>(), page =>
            Assert.Equal(rightToLeft, page.descriptionLocaliedText.Mesh.RTLTextComponent is { Enabled: true }));

        // The finger moves toward where lines begin to bring in the page that follows.
        var onward = new Vector2(rightToLeft ? 200 : -200, 0);
        var seen = new List<string> { Shown() };
        player.Click("Next");
        seen.Add(Shown());
        player.Drag(Screen.Size / 2, Screen.Size / 2 + onward);
        player.Run(Player.SettleTime);
        seen.Add(Shown());
        player.Drag(Screen.Size / 2, Screen.Size / 2 - onward);
        player.Run(Player.SettleTime);
        seen.Add(Shown());
        player.Click("Previous");
        seen.Add(Shown());

        // Each page as its name and the place of its lit dot, counted from the left.
        string Page(string name, int index) => $"{name} {(rightToLeft ? 4 - index : index + 1)}";
        Assert.Equal([Page("Fizz", 1), Page("Twirl", 2), Page("Luna", 3), Page("Twirl", 2), Page("Fizz", 1)], seen);
        player.Escape();
        player.Escape();
    }

    /// <summary>
    /// Where the marks of the menu, the settings, the collection and the customise screen stand, each within its
    /// button or card, with the sides told as where lines begin and end.
    /// </summary>
    private static List<string> Marks(Player player, bool rightToLeft)
    {
        string Of(SceneObject owner, string name) => $"{name} {Corner(Part(owner, name), owner, rightToLeft)}";

        var (collection, awards) = (Reachable("Collection"), Reachable("Awards tab"));
        var seen = new List<string> { $"Collection {Of(collection, "Badge")}, Awards tab {Of(awards, "Badge")}" };
        player.Click("Settings");
        var close = Reachable("Close");
        seen.Add($"Settings: Close {Corner(close, close.Parent!, rightToLeft)}");
        player.Escape();

        player.Click("Collection");
        var (sprig, twirl) = (Reachable("Sprig"), Reachable("Twirl"));
        var more = Part(sprig, "More");
        var onward = Pointing(more) == (rightToLeft ? "left" : "right") ? "onward" : "back";
        seen.Add($"Sprig card: {Of(sprig, "More")}, pointing {onward}");
        var item = twirl.Require<CollectionItem>();
        var stars = Part(twirl, "Levels").Children.OrderBy(X).Select(star =>
            star.Require<Image>().Color == item.effectColor ? '*' : '.');
        seen.Add($"Twirl card: {Of(twirl, "Lock")}, stars {string.Concat(rightToLeft ? stars.Reverse() : stars)}");
        player.Click("Sprig");
        var details = Reachable("Close").Parent!;
        seen.Add($"Sprig details: {Of(details, "Level")}, {Of(details, "Close")}");
        player.Escape();
        player.Escape();

        player.Click("Customise tab");
        var skin = Scenes.FindAll<MonsterCosmeticItem>().Single(card => card.Object.Name == "Sprig").Object;
        seen.Add($"Sprig skin: {Of(skin, "Level")}, {Of(skin, "Tick")}");
        player.Click("Tiles");
        var premium = Scenes.FindAll<TileColorCosmeticItem>().Select(card => card.Object)
            .First(card => Part(card, "Glint").Active);
        seen.Add($"Premium tile: {Of(premium, "Premium")}, {Of(premium, "Glint")}");
        player.Click("Home tab");
        return seen;
    }

    /// <summary>The corner of a card or a screen that a mark stands in, its sides told by the way lines run.</summary>
    private static string Corner(SceneObject mark, SceneObject within, bool rightToLeft)
    {
        var (point, middle) = (HeadlessHost.PointOf(mark), HeadlessHost.PointOf(within));
        var fromTheLeft = point.X < middle.X;
        return $"{(point.Y < middle.Y ? "top" : "bottom")} {(fromTheLeft != rightToLeft ? "start" : "end")}";
    }

    /// <summary>The part of that name within a card, shown or not.</summary>
    private static SceneObject Part(SceneObject card, string name) => card.Tree().First(part => part.Name == name);

    /// <summary>The creature of the page in the middle of the pager, and the place of the lit dot from the left.</summary>
    private static string Shown()
    {
        var page = Scenes.FindAll<CollectionDetailPage>().ToList()
            .Single(page => MathF.Abs(X(page.Object) - Screen.Width / 2f) < 1);
        var dots = Scenes.FindAll<Dots>().OrderBy(dot => X(dot.Object)).ToList();
        return $"{page.nameText.text} {dots.FindIndex(dot => dot.frontCircle.Active) + 1}";
    }

    private static string[] FromTheLeft(bool rightToLeft, params string[] inReadingOrder) =>
        rightToLeft ? [.. inReadingOrder.Reverse()] : inReadingOrder;

    private static SceneObject Reachable(string name) =>
        Player.ReachableControls().Single(control => control.Object.Name == name).Object;

    private static string Side(SceneObject target) => X(target) < Screen.Width / 2f ? "left" : "right";

    /// <summary>Which way the arrow on a button points.</summary>
    private static string Pointing(SceneObject button) =>
        button.Children.Single(child => child.Name == "Icon").Require<Image>().Sprite switch
        {
            var sprite when sprite == Icons.Back => "left",
            var sprite when sprite == Icons.Forward => "right",
            _ => "nowhere",
        };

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

    /// <summary>A point of an object, at fractions of its width from its left and of its height from its top.</summary>
    private static Vector2 Within(SceneObject target, float across, float down)
    {
        var rect = target.WorldRect;
        return HeadlessHost.PointOf(new Vector3(
            float.Lerp(rect.Min.X, rect.Max.X, across), float.Lerp(rect.Max.Y, rect.Min.Y, down), 0));
    }

    /// <summary>The bar's warm fill against the dark well it lies in.</summary>
    private static string Shade(Color seen) => seen.R - seen.B > 0.3f ? "lit" : "dark";
}
