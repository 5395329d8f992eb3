/*
 * Checks paging, snapping, nested scrolling and the carousel by playing drags, wheel notches and
 * waits through a headless host. Each test case gets its own started host and canvas from the
 * constructor. Pager and Strip build the shared fixture, a row of equal pages inside a touchable
 * view, and the tests then compare the page reached with where things stand on the screen.
 * Positions are read only after the host has run long enough for the movement to end.
 */
using Game.UI;
using Game.UI.PageSystem;
using Game.UI.ScrollDots;
using Pavona.UI;

namespace Mopples.Tests;

public sealed class ScrollingTests : IDisposable
{
    /// <summary>
    /// Drags are judged against this width: 120 is a fifth of a page, 400 is two thirds.
    /// </summary>
    private const float PageWidth = 600;

    private static readonly Vector2 middle = Screen.Size / 2;

    private readonly HeadlessHost host = new(new SceneRecipe("Main", () => SFX.Create()));
    private readonly SceneObject canvas;

    public ScrollingTests()
    {
        host.Start();
        canvas = Canvas.Create("Screen", 0);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// A slow drag of 120 falls back to its page and one of 400 reaches the next, while a flick of
    /// 120 turns one page. A flick of 400 still turns only one, and flicks past either end stay
    /// put. Right to left, the same drag turns the other way.
    /// </summary>
    [Theory]
    [InlineData(1, -120, true, 2)]
    [InlineData(1, -120, false, 1)]
    [InlineData(1, 120, true, 0)]
    [InlineData(1, -400, false, 2)]
    [InlineData(1, -400, true, 2)]
    [InlineData(3, -120, true, 3)]
    [InlineData(0, 120, true, 0)]
    [InlineData(1, 120, true, 2, true)]
    [InlineData(1, 120, false, 1, true)]
    [InlineData(1, -120, true, 0, true)]
    [InlineData(3, 120, true, 3, true)]
    public void APagerRestsOnTheNearestPageOrTheOneFlickedTo(
        int from, float drag, bool flick, int expected, bool rightToLeft = false)
    {
        var pager = Pager(pages: 4, rightToLeft);
        pager.currentElement = from;
        // Lets the pager reach its starting page, so that the drag is measured from rest.
        host.Run(0.3f);

        host.Press(middle);
        host.MoveTo(middle + new Vector2(drag, 0), frames: 10);
        // Holding still for half a second takes the speed out of the drag; releasing straight
        // after the last move keeps it, which makes it a flick.
        host.Run(flick ? 0 : 0.5f);
        host.Release();
        host.Run(1);

        Assert.Equal(expected, pager.currentElement);
        // The index alone could be right while the strip is still off, so the page must also stand
        // in the middle of the screen.
        Assert.Equal(middle.X, HeadlessHost.PointOf(pager.Content.Children[expected]).X, tolerance: 0.1f);
    }

    [Fact]
    public void ArrowsAndDotsFollowThePageAndBadPagesAreRefused()
    {
        var pager = Pager(pages: 3);
        var (previous, next) = (canvas.Child("Previous"), canvas.Child("Next"));
        pager.elementsToHideOnMin.Add(previous);
        pager.elementsToHideOnMax.Add(next);
        var dots = canvas.Child("Dots").Add(new ScrollDotsManager
        {
            scrollRect = pager,
            selfInitialize = true,
            dotTemplate = new("Dot", dot =>
                dot.Add(new Dots { backgroundCircle = dot, frontCircle = dot.Child("Lit") })),
        });
        host.Step();

        // Select is lazy: the wheel turns only as the assert below walks the sequence, so each
        // picture is taken right after its notch. The checks after it rely on that walk having
        // brought the pager back to page 0.
        var seen = ((float[])[-1, -1, -1, 1, 1, 1]).Select(notches =>
        {
            host.Wheel(middle, notches);
            var lit = string.Concat(dots.dots.Select(dot => dot.frontCircle.Active ? '*' : '.'));
            return $"{(previous.Active ? "<" : "")}{lit}{(next.Active ? ">" : "")}";
        });
        // From page 0, two notches reach the last page and the third changes nothing; the way back
        // does the same at the first. An arrow is missing at the end it would lead past.
        Assert.Equal(["<.*.>", "<..*", "<..*", "<.*.>", "*..>", "*..>"], seen);

        // The two ways in refuse differently: the setter logs an error, SnapToElement throws.
        // Neither moves the pager.
        pager.currentElement = -1;
        Assert.Equal(["element cannot be a negative number"], host.Lines(LogLevel.Error));
        Assert.Throws<ArgumentOutOfRangeException>(() => pager.SnapToElement(3));
        Assert.Equal(0, pager.currentElement);
    }

    /// <summary>
    /// Add returns the index of the page that took the item. With room for two, items three and
    /// five each open a page, and the pager starts empty, so the three pages counted are those the
    /// system made.
    /// </summary>
    [Fact]
    public void AFullPageOpensTheNext()
    {
        var pages = canvas.Add(new UIPageSystem
        {
            scrollRest = Pager(pages: 0),
            pageTemplate = new("Page", page => page.Add(new Page())),
        });
        pages.Init(pageCapacity: 2);

        Assert.Equal([0, 0, 1, 1, 2], Enumerable.Range(0, 5).Select(_ => pages.Add(canvas.Child("Item"))).ToArray());
        Assert.Equal(3, pages.scrollRest.ChildCount);
    }

    [Theory]
    [InlineData(-200, -30, true)]
    [InlineData(-30, -200, false)]
    public void ANestedRowKeepsSidewaysDragsAndHandsTheRestToItsPage(float x, float y, bool movesRow)
    {
        var page = canvas.Child("Page").Stretched().ScrollList();
        // The row's view is far taller than the screen, which gives the page something to scroll
        // up and down.
        var view = page.Content.Child("Row").Sized(PageWidth, 4000);
        view.Touchable();
        var row = view.Add(new ScrollRectNested { Content = Strip(view, 4), Horizontal = true, rectParent = page });
        host.Step();

        host.Drag(middle, middle + new Vector2(x, y));

        // The longer axis picks the receiver, and the other must not move at all, so a drag shared
        // between both would fail.
        Assert.Equal(movesRow, row.Content.AnchoredPosition != Vector2.Zero);
        Assert.Equal(!movesRow, page.Content.AnchoredPosition != Vector2.Zero);
    }

    /// <summary>
    /// Five items in a view one item tall leave four steps of 0.25, so 0.3 goes to 0.25 and 0.6 to
    /// 0.5. Eleven leave ten steps of 0.1, and 0.995 must reach 1: without the last point it would
    /// be pulled back to 0.9.
    /// </summary>
    [Theory]
    [InlineData(5, 0.3f, 0.25f)]
    [InlineData(5, 0.6f, 0.5f)]
    [InlineData(11, 0.995f, 1)]
    public void AListIsPulledToASnapPointTheLastIncluded(int items, float position, float expected)
    {
        var list = canvas.Child("List").Sized(400, 400).ScrollList();
        for (var i = 0; i < items; i++)
            list.Content.Child("Item").Sized(400, 400);
        host.Step();
        list.NormalizedPosition = new Vector2(0, position);
        // Added only once the list stands between two points, so the pull starts from there and
        // ticks once.
        list.Object.Add(new ScrollSnap { snapSpeed = 1 });
        var ticks = new List<string>();
        Audio.Played += clip => ticks.Add(clip.Name);
        host.Run(1);

        Assert.Equal(expected, list.NormalizedPosition.Y, tolerance: 0.001f);
        Assert.Equal(["scroll-snap"], ticks);
    }

    [Fact]
    public void TheCarouselBringsTheOtherPanelInAndIgnoresMovesMeanwhile()
    {
        var carousel = canvas.Add(new InfiniteScroller { childParent = canvas.Child("Panels") });
        var (first, second) = (canvas.Child("First"), canvas.Child("Second"));
        carousel.Init(first, second);

        carousel.MoveLeft();
        // Comes while the first move is under way. Were it obeyed, the first panel would be back
        // in the middle.
        carousel.MoveLeft();
        host.Run(0.6f);
        Assert.Equal((second, false), (carousel.CurrentChild, carousel.IsBusy));
        Assert.Equal((540, 890), (X(second), X(first)));

        carousel.MoveLeft();
        host.Run(0.6f);
        carousel.MoveRight();
        host.Run(0.6f);
        // The panel that leaves goes 350 to the side the move came from: right to 890 after a move
        // left, left to 190 after a move right.
        Assert.Equal((540, 190), (X(second), X(first)));

        static int X(SceneObject panel) => Maths.RoundToInt(HeadlessHost.PointOf(panel).X);
    }

    /// <param name="rightToLeft">Whether each page follows the one before to its left.</param>
    private static SceneObject Strip(SceneObject view, int pages, bool rightToLeft = false)
    {
        var strip = view.Child("Strip");
        for (var i = 0; i < pages; i++)
            strip.Child("Page").Sized(PageWidth, 400);
        // Rebuilt at once, so the pages have their places and the strip its full width before a
        // scroller takes it as content.
        strip.Add(new LayoutGroup { Columns = LayoutGroup.OneRow, FitsWidth = true, RightToLeft = rightToLeft })
            .Rebuild();
        return strip;
    }

    private ScrollRectSnap Pager(int pages, bool rightToLeft = false)
    {
        var view = canvas.Child("Pager").Sized(PageWidth, 400);
        // Makes the view itself catch the pointer, so that drags and wheel notches over it reach
        // the scroller.
        view.Touchable();
        return view.Add(new ScrollRectSnap { Content = Strip(view, pages, rightToLeft), Horizontal = true });
    }
}
