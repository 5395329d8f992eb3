/*
 * Checks when routines advance and what ends them. Steps is the shared probe: it notes begun, goes
 * through the given waits and notes done, so Notes shows how far a routine came. Tests that use
 * Watch look for done alone, because the spy adds notes of its own.
 */
namespace Mopples.Engine.Tests;

public sealed class RoutineTests : EngineTest
{
    /// <summary>
    /// Half a second is 30 frames at 60 a second. At half scale game time needs 60 frames, and at
    /// scale 0 only a wait in real time can end.
    /// </summary>
    [Theory]
    [InlineData(1, false, 30)]
    [InlineData(0.5f, false, 60)]
    [InlineData(0, true, 30)]
    public void HalfASecondIsCountedInGameTimeOrInRealTime(float scale, bool inRealTime, int frames)
    {
        Clock.Scale = scale;
        Watch("a").Run(Steps(inRealTime ? Wait.RealSeconds(0.5f) : Wait.Seconds(0.5f)));

        Host.RunUntil(() => Notes.Contains("done"));

        Assert.Equal(frames, Clock.Frame);
    }

    [Fact]
    public void OneRoutineCanWaitForAConditionAndAnotherForIt()
    {
        var script = new SceneObject("a").Add(new Script());
        var isOpen = false;
        // The inner Run is evaluated first, so the outer routine waits on one that has already
        // begun. Opening the condition must finish both in a single step.
        script.Run(Steps(Wait.For(script.Run(Steps(Wait.Until(() => isOpen))))));
        Host.Run(1);
        AssertNotes("begun, begun");

        isOpen = true;
        Host.Step();
        AssertNotes("done, done");
    }

    [Fact]
    public void DeactivationEndsRoutinesForGoodButNotTweensOrCalls()
    {
        var script = new SceneObject("a").Add(new Script());
        var routine = script.Run(Steps(Wait.Seconds(0.2f)));
        script.After(0.1f, Note("call"));
        script.Object.TweenScale(2, 0.1f);

        script.Object.Active = false;
        // Run on an inactive object does not even begin the routine, so begun is noted only once.
        script.Run(Steps(Wait.Frame));
        Host.Run(0.15f);
        script.Object.Active = true;
        Host.Run(1);

        AssertNotes("begun, call");
        Assert.Equal((false, 2), (routine.IsRunning, script.Object.Scale));
    }

    [Fact]
    public void ADisabledComponentKeepsItsRoutinesAndARemovedOneDoesNot()
    {
        var holder = new SceneObject("a");
        var (disabled, removed) = (holder.Add(new Script()), holder.Add(new Script()));
        disabled.Run(Steps(Wait.Seconds(0.1f)));
        removed.Run(Steps(Wait.Seconds(0.1f)));
        // Stopped after it began: it accounts for the third begun and has no done.
        disabled.Run(Steps(Wait.Seconds(0.1f))).Stop();

        disabled.Enabled = false;
        removed.Remove();
        Host.Run(1);

        AssertNotes("begun, begun, begun, done");
    }

    [Fact]
    public void AStallCountsAsOneLongFrame()
    {
        Watch("a").Run(Steps([.. Enumerable.Repeat(Wait.FixedStep, 6)]));
        Notes.Clear();

        // The hour is cut to LongestFrame, which holds fewer than six fixed steps. The next
        // frame's 2.1 steps cover the rest, with the 0.1 as slack for rounding.
        App.Step(3600);
        Assert.Equal(Clock.LongestFrame, Clock.Time);
        Assert.DoesNotContain("done", Notes);
        App.Step(2.1f * Clock.FixedStep);
        Assert.Contains("done", Notes);
    }

    /// <summary>
    /// As an iterator it runs nothing until Run advances it, so begun marks the real start and done
    /// the end of the last wait.
    /// </summary>
    private IEnumerable<Wait> Steps(params Wait[] waits)
    {
        Notes.Add("begun");
        foreach (var wait in waits)
            yield return wait;
        Notes.Add("done");
    }
}
