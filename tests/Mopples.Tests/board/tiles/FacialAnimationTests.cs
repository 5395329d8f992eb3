/*
 * Steps the game frame by frame and records which clips a tile's face plays. Watch gathers the
 * names in a set, so a test can state what appears in a span and what must not, but not in which
 * order or how often. One test builds a face by hand from its own clips, to control which
 * expressions it has.
 */
namespace Mopples.Tests;

public sealed class FacialAnimationTests : TileTest
{
    [Fact]
    public void A_face_from_the_pool_looks_about_blinks_and_in_the_end_tires()
    {
        var cell = Spawn(0);
        // This leaves the first life with a sad face. Sad is missing from the names expected
        // below, so reuse has to clear it.
        cell.SetState(PieceState.Unplayable);
        Game.Step();
        cell.Destroy(Vector3.Zero, immediate: true);
        Assert.Same(cell, Spawn(0));

        var seen = Watch(cell, seconds: 600);
        Assert.Equal(["Blink", "Bored", "Idle", "Look", "Reset", "Sleepy"], seen.Order());
    }

    [Fact]
    public void The_timed_end_of_one_expression_never_cuts_the_next_one_short()
    {
        var cell = Spawn(0);
        var face = cell.facialAnimation!;
        foreach (var earlier in (Action[])[() => face.PlayHappy(1), face.PlayBored, face.PlaySleepy, face.PlayJitter])
        {
            earlier();
            Game.Run(0.1f);
            cell.SetState(PieceState.Unplayable);
            // Twenty seconds reach well past the one second given to PlayHappy, so an old timer
            // that still ran would bring in a second name.
            Assert.Equal(["Sad"], Watch(cell, seconds: 20));
        }
    }

    [Theory]
    [InlineData(0, "Happy")]
    [InlineData(0.5f, "Idle")]
    public void A_happy_face_lasts_unless_it_was_given_a_time(float resetAfter, string afterwards)
    {
        var cell = Spawn(0);
        cell.facialAnimation!.PlayHappy(resetAfter);
        Assert.Equal(["Happy"], Watch(cell, seconds: 0.4f));
        // The face is now 1.2 seconds old. A time of 0.5 has run out by then, while 0 means that
        // no end was set.
        Game.Run(0.8f);
        Assert.Equal(afterwards, Expression(cell));
    }

    [Theory]
    [InlineData(true, "Look_left")]
    [InlineData(false, null)]
    public void A_face_uses_only_the_expressions_that_it_has(bool looks, string? shown)
    {
        var head = new SceneObject("Head");
        var animator = head.Add(new Animator(
            new Clip("Look_left", 1, _ => { }) { Trigger = "Look" }, new Clip("Look_right", 2, _ => { }),
            new Clip("Blink", 1, _ => Assert.Fail("It has no blink."))));
        var face = head.Add(new FacialAnimation { hasLookAnimation = looks, hasBlinkAnimation = false });

        Game.Run(20);
        Assert.Equal(shown, animator.Current?.Name);
        // Lengths are asked for by trigger: Look finds Look_left with length 1, and Sad, which has
        // no clip, gives 0.
        Assert.Equal((1, 0), (face.GetAnimationLength("Look"), face.GetAnimationLength("Sad")));
    }

    private HashSet<string?> Watch(Cell cell, float seconds)
    {
        HashSet<string?> seen = [];
        // Each step counts as one frame time, so the span is game time and not waiting time.
        for (var time = 0f; time < seconds; time += HeadlessHost.FrameTime)
        {
            Game.Step();
            seen.Add(Expression(cell));
        }

        return seen;
    }
}
