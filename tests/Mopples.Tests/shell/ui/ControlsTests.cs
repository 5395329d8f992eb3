/*
 * Drives small UI components, such as tabs, faders, a timer, a swipe detector and camera framing,
 * on a headless host with no real screen. xUnit builds a new instance for each test case, so each
 * starts with its own host and canvas, and Dispose ends that host afterwards. A test wires a
 * component up in code, lets time pass through the host, then compares state, raised events or
 * logged errors. Time moves only when the host is told to run, step or play a gesture, so a check
 * straight after a call sees the state before any further frame.
 */
using Game.UI.TabSystem;
using Pavona.UI;

namespace Mopples.Tests;

public sealed class ControlsTests : IDisposable
{
    private readonly HeadlessHost host = new(new SceneRecipe("Main", () => { }));
    private readonly SceneObject canvas;

    public ControlsTests()
    {
        host.Start();
        canvas = Canvas.Create("Screen", 0);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void OneTabIsOpenAtATime()
    {
        foreach (var x in (float[])[-300, 0, 300])
        {
            var button = canvas.Child("Tab").At(x, 0).Sized(200, 100).Pressable().Object;
            button.Group();
            button.Add(new Tab { tabContent = canvas.Child("Page").Group() });
        }

        // Nothing here hands the tabs over: the system fills its list itself, so the tabs are
        // built before it is added.
        var system = canvas.Add(new TabSystem());
        AssertOpen(0);
        host.Tap(system.tabs[2].Object);
        AssertOpen(2);
        // Three tabs have indices 0 to 2, so 3 is one past the end: the open tab stays and one
        // error is logged.
        system.ShowTab(3);
        AssertOpen(2);
        Assert.Equal(["TabIndex(3) is out of range"], host.Lines(LogLevel.Error));

        void AssertOpen(int index)
        {
            // Gives the change time to finish, as the values compared are exact. A closed tab
            // keeps a half-transparent button, while its page is invisible and lets the pointer
            // through.
            host.Run(0.2f);
            Assert.All(system.tabs, tab => Assert.Equal(
                tab.TabIndex == index ? (1, 1, true) : (0.5f, 0f, false),
                (tab.tabCanvasGroup.Alpha, tab.tabContent.Alpha, tab.tabContent.BlocksPointer)));
        }
    }

    [Fact]
    public void AFadeInCutsAFadeOutShortAndOnlyTheGroupFaderStillReportsIt()
    {
        var reported = new List<string>();
        var group = canvas.Add(new CanvasGroupFader { group = canvas.Group() });
        var image = canvas.Add(new MaskedGraphicFader { graphic = canvas.Box(Color.White) });
        group.FadeOut(immediately: false, () => reported.Add("group"));
        image.FadeOut(immediately: false, () => reported.Add("image"));
        // Long enough to be inside the fade out: both have stopped catching the pointer before
        // they are gone.
        host.Run(0.1f);
        Assert.False(group.group!.BlocksPointer || image.graphic!.CatchesPointer);

        group.FadeIn(immediately: false);
        image.FadeIn(immediately: false);
        // Before another frame runs, the two faders already differ: the image counts as visible at
        // once, the group does not yet.
        Assert.Equal((false, true), (group.Visible, image.Visible));
        host.Run(1);

        Assert.Equal(["group"], reported);
        Assert.Equal((1, 1), (group.group.Alpha, image.graphic!.Alpha));
    }

    /// <summary>
    /// The follower stays while one dependency is active and goes with the second. Bringing a
    /// dependency back does not bring the follower back.
    /// </summary>
    [Fact]
    public void AFollowerGoesWithItsLastDependencyAndStaysAway()
    {
        var (first, second) = (canvas.Child("First").Group(), canvas.Child("Second").Group());
        var follower = canvas.Child("Follower").Add(new VisibilityDependancy { dependancies = [first, second] }).Object;

        first.Object.Active = false;
        Assert.True(follower.Active);
        second.Object.Active = false;
        Assert.False(follower.Active);
        first.Object.Active = true;
        Assert.False(follower.Active);
    }

    /// <summary>
    /// At 60 frames a second, 0.04 seconds gives shares of 0, 0.0167 / 0.04 = 0.42 and 0.0333 /
    /// 0.04 = 0.83, and the next frame overshoots and is held at 1. A zero time reports 1 alone,
    /// with no division by zero showing.
    /// </summary>
    [Theory]
    [InlineData(0, "1 done")]
    [InlineData(0.04f, "0 0.42 0.83 1 done")]
    public void ATimerTellsItsProgressAndThenItsEnd(float time, string expected)
    {
        var told = new List<string>();
        var timer = canvas.Add(new Timer { time = time });
        timer.onUpdatePercentage += share => told.Add(FormattableString.Invariant($"{share:0.##}"));
        timer.onFinish += () => told.Add("done");
        timer.StartTimer();
        host.Run(2 * time);

        Assert.Equal(expected, string.Join(' ', told));
    }

    /// <summary>
    /// The longer axis decides, so 40 across and 300 down is "up", and a tie names nothing. Names
    /// are appended, so a second event for one drag would fail too.
    /// </summary>
    [Theory]
    [InlineData(40, 300, "up")]
    [InlineData(0, -300, "down")]
    [InlineData(300, 0, "left")]
    [InlineData(-300, 100, "right")]
    [InlineData(300, 300, "")]
    public void ASwipeIsNamedForWhereItCameFrom(float right, float down, string expected)
    {
        var heard = "";
        var detector = canvas.Add(new DetectSwipe());
        detector.OnSwipeUp += () => heard += "up";
        detector.OnSwipeDown += () => heard += "down";
        detector.OnSwipeLeft += () => heard += "left";
        detector.OnSwipeRight += () => heard += "right";
        host.Drag(Screen.Size / 2, Screen.Size / 2 + new Vector2(right, down));

        Assert.Equal(expected, heard);
    }

    /// <summary>
    /// Size is half the height shown. On a 9:16 screen a width of 10 needs 5 / 0.5625 = 8.9, so
    /// half the height, 10, wins; a width of 18 needs 9 / 0.5625 = 16, which beats 10.
    /// </summary>
    [Theory]
    [InlineData(10, 20, 10)]
    [InlineData(18, 20, 16)]
    public void TheCameraFramesItsTargetByTheTighterSide(float width, float height, float expectedSize)
    {
        var camera = new SceneObject("Camera").Add(new Camera());
        var target = new SceneObject("Target").At(3, 4).Sized(width, height);
        camera.Object.Add(new CameraBounds { cam = camera, target = target });
        host.Step();

        Assert.Equal((expectedSize, new Vector3(3, 4, -11)), (camera.Size, camera.Object.Position));
    }

    [Fact]
    public void TheFixerBacksAwayUntilTheBoardFitsAndThenLiftsIt()
    {
        var fixer = new SceneObject("Camera").Add(new CameraBoundFixer { fieldOfView = 90 });
        fixer.FixCameraSize();
        fixer.camera = fixer.Object.Add(new Camera());
        fixer.FixCameraSize();
        Assert.Equal(["Please assign camera object", "Please assign board bound object"], host.Lines(LogLevel.Error));

        fixer.boardBound = new SceneObject("Board").Add(new HitBox { Size = new Vector3(9) });
        fixer.FixCameraSize();
        // At 90 degrees the view reaches as far up as it is distant, and 9/16 of that sideways, so
        // half the board's width, 4.5, fits from a distance of 8.
        Assert.Equal(0, Vector3.Distance(new Vector3(0, -0.33f * 7, -8), fixer.Object.Position), tolerance: 0.001f);
    }
}
