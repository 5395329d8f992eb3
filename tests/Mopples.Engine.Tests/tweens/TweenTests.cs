namespace Mopples.Engine.Tests;

public sealed class TweenTests : EngineTest
{
    private readonly SceneObject thing;

    public TweenTests() => thing = new SceneObject("thing");

    [Fact]
    public void EveryEaseRunsFromZeroToOneWithoutAJump()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            var steps = Enumerable.Range(0, 1000).Select(i => ease.At((i + 1) / 1000f) - ease.At(i / 1000f));
            Assert.True(steps.All(step => MathF.Abs(step) < 0.02f), $"{ease} jumps.");
        }

        Assert.True(Ease.InBack.At(0.2f) < 0 && Ease.OutBack.At(0.8f) > 1);
    }

    [Fact]
    public void ATweenReadsItsStartAfterItsDelayAndCompletesOnce()
    {
        var tween = thing.TweenLocalX(20, 1).Delayed(0.5f).OnComplete(Note("complete"));
        Host.Run(0.25f);
        thing.LocalPosition = new Vector3(4, 0, 0);

        Host.Run(0.75f);
        Assert.Equal(16, thing.Position.X, 0.01f);
        Host.Run(0.5f);
        Assert.Equal((20, false), (thing.Position.X, tween.IsActive));

        tween.Complete();
        Host.Run(1);
        AssertNotes("complete");
    }

    [Fact]
    public void AYoyoEndsWhereItBeganEvenWhenLoopsAreShorterThanAFrame()
    {
        thing.TweenLocalX(10, 0.004f).Yoyo(4).OnLoop(() => Notes.Add($"{thing.Position.X}"));

        Host.Step();

        AssertNotes("10, 0, 10");
        Assert.Equal(0, thing.Position.X);
    }

    [Theory]
    [InlineData(false, 5, "")]
    [InlineData(true, 10, "complete")]
    public void KillingStopsOrCompletesButSparesATimedDestruction(bool complete, float x, string notes)
    {
        thing.TweenLocalX(10, 1).Eased(Ease.Linear).Repeated().OnComplete(Note("complete"));
        thing.Destroy(2);
        Host.Run(1.5f);

        thing.KillTweens(complete);
        Assert.True(thing.Exists() && !thing.IsDoomed);
        Host.Run(0.5f);

        Assert.Equal(x, thing.Position.X, 0.01f);
        Assert.False(thing.Exists());
        AssertNotes(notes);
    }

    [Fact]
    public void StoppedTimeHoldsTweensButNotDelayedCalls()
    {
        Clock.Scale = 0;
        thing.TweenLocalX(10, 0.5f);
        thing.TweenLocalY(10, 0.5f).InRealTime();
        thing.After(0.5f, Note("call"));

        Host.Run(0.5f);

        AssertNear(new Vector3(0, 10, 0), thing.Position);
        AssertNotes("call");
    }

    [Fact]
    public void ASequencePlaysItsTimelineAndRepeatsFromTheSameValues()
    {
        thing.Sequence()
            .Append(thing.TweenLocalX(10, 1).Eased(Ease.Linear))
            .Join(thing.TweenLocalY(4, 0.5f))
            .AppendPause(0.5f)
            .AppendCall(() => Notes.Add($"call at {Clock.Time:0.0}"))
            .Append(thing.TweenLocalX(30, 0.5f).Eased(Ease.Linear))
            .Repeated(2)
            .OnComplete(() => Notes.Add($"over at {Clock.Time:0.0}"));

        foreach (var (seconds, x) in ((float, float)[])[(0.5f, 5), (0.75f, 10), (0.5f, 20), (0.75f, 5), (2, 30)])
        {
            Host.Run(seconds);
            AssertNear(new Vector3(x, 4, 0), thing.Position);
        }

        AssertNotes("call at 1.5, call at 3.5, over at 4.0");
    }

    [Fact]
    public void ASequenceStopsWhenACallInItKillsItAndOneMadeInACallbackPlays()
    {
        var sequence = thing.Sequence();
        sequence.AppendCall(sequence.Kill).AppendCall(Note("too late"));
        thing.After(0, () => thing.Sequence().AppendPause(0.1f).AppendCall(Note("inner")));
        thing.After(0, Note("neighbour"));

        Host.Run(1);

        AssertNotes("neighbour, inner");
    }

    [Fact]
    public void PunchesAndShakesComeToRestWhereTheyBegan()
    {
        (thing.Position, thing.Scale) = (Vector3.One, 2);
        thing.PunchScale(Vector3.One, 0.5f);
        thing.ShakePosition(Vector3.UnitX, 0.5f);

        Host.Run(0.05f);
        Assert.Equal((3, 2), (Maths.RoundToInt(thing.Scale), Maths.RoundToInt(thing.Position.X)));
        Host.Run(0.45f);
        Assert.Equal((2, Vector3.One), (thing.Scale, thing.Position));
    }

    [Theory]
    [InlineData("jump", 2, 3)]
    [InlineData("path", 1, 5)]
    [InlineData("curve", 2, 6)]
    public void TravelPassesItsMiddleAndArrives(string kind, float x, float y)
    {
        var goal = new Vector3(4, 0, 0);
        var travel = kind switch
        {
            "jump" => thing.Jump(goal, height: 3, jumps: 1, duration: 1),
            "path" => thing.FollowPath([new Vector3(1, 5, 0), goal], 1),
            _ => thing.FollowCurve([goal, new Vector3(0, 8, 0), new Vector3(4, 8, 0)], 1),
        };
        travel.Eased(Ease.Linear);

        Host.Run(0.5f);
        AssertNear(new Vector3(x, y, 0), thing.Position);
        Host.Run(0.5f);
        Assert.Equal(goal, thing.Position);
    }
}
