/*
 * Checks tweens on scene objects, interface parts, materials and sound: their curves, overshoot,
 * delays, aborts and completion. A test starts a tween with one of the Gliss methods, lets the
 * host run, and reads the property that it drives. Tweens advance with the frames of the host,
 * apart from the places where a test calls UpdateTween or OnTweenComplete itself. The host must be
 * started before the target is made, which is why the constructor does both.
 */
using static Mopples.Glissen;

namespace Mopples.Tests;

public sealed class GlissenTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly SceneObject target;

    public GlissenTests()
    {
        host.Start();
        target = new SceneObject("Target");
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// EaseIn is the square, so 0.25 gives 0.0625, and EaseOut mirrors it: 1 - 0.75 * 0.75 =
    /// 0.4375. The Back curves leave the range from 0 to 1, and the in and out forms mirror each
    /// other: 0.18259 and 0.81741 add up to 1.
    /// </summary>
    [Theory]
    [InlineData(EaseType.Linear, 0.25f, 0.75f)]
    [InlineData(EaseType.EaseIn, 0.0625f, 0.5625f)]
    [InlineData(EaseType.EaseOut, 0.4375f, 0.9375f)]
    [InlineData(EaseType.EaseInOut, 0.125f, 0.875f)]
    [InlineData(EaseType.BackEaseIn, -0.06414f, 0.18259f)]
    [InlineData(EaseType.BackEaseOut, 0.81741f, 1.06414f)]
    [InlineData(EaseType.BackEaseInOut, -0.09968f, 1.09968f)]
    public void EachEaseFollowsItsCurve(EaseType ease, float atAQuarter, float atThreeQuarters)
    {
        Assert.Equal(atAQuarter, GlissenUtils.GetValue(0.25f, ease), 1e-4f);
        Assert.Equal(atThreeQuarters, GlissenUtils.GetValue(0.75f, ease), 1e-4f);
    }

    [Fact]
    public void PlacesAndSizesOvershootWhileColoursAndAmountsStopAtTheirTarget()
    {
        // This curve passes 1 before it ends, which separates values that may overshoot from those
        // that are held at their target.
        const EaseType Back = EaseType.BackEaseOut;
        SceneObject rect = new("Rect"), other = new("Other");
        var image = rect.Add(new Image { Fill = 0 });
        var sprite = rect.Add(new SpriteView { Size = Vector2.Zero });
        var label = rect.Add(new Label { FontSize = 20 });
        other.Add(new Label());
        var rich = other.Add(new ZuTextMesh());
        var group = rect.Add(new CanvasGroup());
        var source = rect.Add(new AudioSource { Volume = 1 });
        var view = rect.Add(new MaterialView(new Material("any").Set("glow", 0)));
        (rect.Scale, target.Scale) = (0, 0);
        (BaseTween Tween, Func<float> Read)[] overshooting =
        [
            (rect.GlissRtMove(new(100, 0), 1, Back), () => rect.AnchoredPosition.X),
            (rect.GlissRtSize(new(0, 100), 1, Back), () => rect.Size.Y),
            (rect.GlissRtScale(new(100, 0), 1, Back), () => rect.LocalScale.X),
            (rect.GlissRtRotate(Maths.Rotation(new(0, 0, 100)), 1, Back), () => rect.Angle),
            (target.GlissMove(new(0, 0, 100), 1, Back), () => target.LocalPosition.Z),
            (target.GlissScale(new(100), 1, Back), () => target.Scale),
            (target.GlissRotate(Maths.Rotation(new(0, 0, 100)), 1, Back), () => target.Angle),
            (sprite.GlissSize(new(100, 0), 1, Back), () => sprite.Size.X),
            (view.GlissMaterialLerp(new Material("any").Set("glow", 100), 1, Back),
                () => view.Material.GetFloat("glow")),
        ];
        (BaseTween Tween, Func<float> Read)[] stopping =
        [
            (image.GlissColorAlpha(0.5f, 1, Back), () => image.Alpha * 200),
            (image.GlissFill(0.5f, 1, Back), () => image.Fill * 200),
            (sprite.GlissColorAlpha(0.5f, 1, Back), () => sprite.Alpha * 200),
            (label.GlissColorAlpha(0.5f, 1, Back), () => label.Alpha * 200),
            (label.GlissFontSize(100, isResizeEnabled: false, 1, Back), () => label.FontSize),
            (rich.GlissColorAlpha(0.5f, 1, Back), () => rich.alpha * 200),
            (rich.GlissChangeNumber(0, 100, 1, Back), () => int.Parse(rich.text)),
            (group.GlissAlpha(0.5f, 1, Back), () => group.Alpha * 200),
            (source.GlissVolume(0.5f, 1, Back), () => source.Volume * 200),
        ];

        // At 0.6 of its way the curve stands at about 1.099, so a free value that goes from 0 to
        // 100 reads about 110.
        host.Run(0.6f);
        Assert.All(overshooting, each => Assert.InRange(each.Read(), 105, 111));
        // Amounts that go to 0.5 are read times 200, so all of them can be compared with 100.
        Assert.All(stopping, each => Assert.Equal(100, each.Read(), 0.01f));

        host.Run(0.5f);
        Assert.All(overshooting.Concat(stopping), each => Assert.Equal(100, each.Read(), 0.01f));
        Assert.All(overshooting.Concat(stopping), each => Assert.True(each.Tween.isTweenComplete));
    }

    [Fact]
    public void ADelayedTweenWaitsInGameTimeThenStartsFromTheValueAtTheCall()
    {
        target.GlissRtMove(new Vector2(100, 0), 1, EaseType.Linear, startDelay: 0.5f);
        // The target is moved after the call. It must stay there during the delay, but the tween
        // still starts from the place it had when it was called.
        target.At(-7, 0);
        Clock.Scale = 0;
        // With the clock stopped these two seconds must not use up the delay of 0.5.
        host.Run(2);
        Clock.Scale = 1;

        host.Run(0.4f);
        Assert.Equal(-7, target.AnchoredPosition.X);
        host.Run(0.6f);
        // One second of game time has passed, half of it delay, so the tween is half way from 0 to
        // 100. Starting from -7 would give 46.5.
        Assert.Equal(50, target.AnchoredPosition.X, 0.1f);
    }

    [Theory]
    [InlineData(3, "2")]
    [InlineData(5, "2")]
    public void ANumberShowsItsStartAtOnceAndRoundsHalvesToEven(int to, string halfway)
    {
        var label = target.Add(new Label());

        var tween = label.GlissChangeNumber(0, to, 1, EaseType.Linear, startDelay: 1);
        Assert.Equal("0", label.Text);
        // The tween is pushed on by hand, without waiting for its delay. Half of 3 is 1.5 and half
        // of 5 is 2.5, and both are shown as 2.
        tween.UpdateTween(0.5f);

        Assert.Equal(halfway, label.Text);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnAbortedTweenOrOneWithoutItsTargetNeverCompletes(bool abort)
    {
        var completed = false;
        // The duration is just longer than the run of 0.5 below, so the tween is stopped shortly
        // before its end, when completion would be due.
        var tween = target.GlissRtMove(new Vector2(100, 0), 0.51f, EaseType.Linear, onComplete: () => completed = true);
        host.Run(0.5f);
        var reached = target.AnchoredPosition;

        if (abort)
            tween.AbortTween();
        else
            target.DestroyNow();
        host.Run(1);

        // The position must be the one reached at the stop, so neither an abort nor the loss of
        // the target jumps to the end.
        Assert.Equal((false, reached), (completed, target.AnchoredPosition));
    }

    [Fact]
    public void SpareAbortsDoNotCancelALaterStart()
    {
        var tween = target.GlissRtMove(new Vector2(100, 0), 1, EaseType.Linear);
        tween.AbortTween();
        tween.AbortTween();
        host.Step(2);
        // This abort finds nothing left to stop. If it were remembered, it would cancel the start
        // that follows.
        tween.AbortTween();

        tween.StartTween(0, EaseType.Linear);
        host.Step(2);

        // With a duration of 0 the restarted tween reaches its goal within the two frames.
        Assert.Equal(100, target.AnchoredPosition.X);
    }

    [Fact]
    public void ATweenStartedByACompletionRunsInTheNextFrameAndNoneCompletesTwice()
    {
        List<int> frames = [];
        var first = target.GlissRtMove(Vector2.One, 0, EaseType.Linear, onComplete: () =>
        {
            frames.Add(Clock.Frame);
            target.GlissRtMove(Vector2.Zero, 0, EaseType.Linear, onComplete: () => frames.Add(Clock.Frame));
        });

        host.Step(5);
        // The tween has completed already, so calling this by hand must log an error and not run
        // the callback again; a second run would add another frame number.
        first.OnTweenComplete();

        // The first tween completes in frame 1. The one started inside its callback has no
        // duration either, yet waits for frame 2.
        Assert.Equal([1, 2], frames);
        Assert.Equal(["BaseTween - OnComplete called on Completed tween"], host.Lines(LogLevel.Error));
    }
}
