/*
 * Plays clips on one animator, built afresh for each test, and checks which clip posed last and
 * how far along it was. The recording clips write their name and progress into the shared pose
 * field; AssertPoseAfter runs the host for some seconds and then reads it. Times therefore add up
 * from one assertion to the next within a test.
 */
namespace Mopples.Engine.Tests;

public sealed class AnimatorTests : EngineTest
{
    private readonly Animator animator;
    private (string Clip, float Progress) pose;

    public AnimatorTests() => animator = new SceneObject("face").Add(new Animator(
        Clip("idle", 1) with { Loops = true, Flag = ("asleep", false) },
        Clip("blink", 0.5f) with { Then = "idle" },
        Clip("cheer", 0.5f) with { Trigger = "happy" },
        Clip("doze", 0.5f) with { Flag = ("asleep", true) },
        new Clip("yawn", 0.5f, t => animator!.SetFlag("asleep", t == 1)))
    { Initial = "idle" });

    [Fact]
    public void ClipsLoopHandOverOrHoldTheirLastPose()
    {
        AssertPoseAfter(1.25f, "idle", 0.25f);
        animator.Play("blink");
        // The unknown name is ignored, so blink takes 0.5 of the next 0.75 seconds and idle the
        // remaining 0.25.
        animator.Play("unknown");
        AssertPoseAfter(0.75f, "idle", 0.25f);
        animator.Play("cheer");
        AssertPoseAfter(2, "cheer", 1);
    }

    [Fact]
    public void TheLastTriggerWinsUnlessItIsReset()
    {
        // blink sets no Trigger, so its name serves as one; cheer answers to happy instead.
        animator.SetTrigger("blink");
        animator.SetTrigger("happy");
        AssertPoseAfter(0.25f, "cheer", 0.5f);

        animator.SetTrigger("blink");
        animator.ResetTrigger("blink");
        AssertPoseAfter(0.25f, "cheer", 1);
    }

    [Fact]
    public void AFlagPlaysOnlyWhenItChangesAndIsForgottenWhenDisabled()
    {
        animator.SetFlag("asleep", true);
        Host.Run(0.25f);
        // Setting the same value again must not restart doze: 0.25 + 0.25 fills its 0.5 seconds,
        // while a restart would show 0.5.
        animator.SetFlag("asleep", true);
        AssertPoseAfter(0.25f, "doze", 1);

        animator.Object.Active = false;
        animator.Object.Active = true;
        AssertPoseAfter(0.5f, "idle", 0.5f);
        Assert.False(animator.GetFlag("asleep"));
    }

    [Fact]
    public void AClipStartedByTheLastPoseOfAnotherPlays()
    {
        // yawn raises the flag as it ends at 0.5 seconds, which leaves doze 0.25 of its own 0.5.
        animator.Play("yawn");
        AssertPoseAfter(0.75f, "doze", 0.5f);
    }

    private Clip Clip(string name, float length) => new(name, length, t => pose = (name, t));

    private void AssertPoseAfter(float seconds, string clip, float progress)
    {
        Host.Run(seconds);
        Assert.Equal(clip, pose.Clip);
        Assert.Equal(progress, pose.Progress, 0.01f);
    }
}
