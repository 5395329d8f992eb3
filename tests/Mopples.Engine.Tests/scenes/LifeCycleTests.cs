/*
 * Checks the order of life-cycle calls on scene objects, from wake to destroy, and how scenes
 * replace or join one another. Spies made with Watch add their calls to Notes, and the tests add
 * notes from callbacks of their own. AssertNotes compares the list and starts it afresh, so a
 * check covers what came since the previous one or since Notes.Clear. Host.Start builds the first
 * recipe, Host.Step runs frames, and App.Step takes a callback that runs in the draw phase.
 */
namespace Mopples.Engine.Tests;

public sealed class LifeCycleTests : EngineTest
{
    [Fact]
    public void AWholeSceneWakesBeforeAnyOfItIsEnabledAndQuitsInOrder()
    {
        // The inner Watch is evaluated first, so a is the parent and comes before b in each pass.
        Host.Recipes = [new("Main", () => Watch("b", Watch("a").Object))];

        Host.Start();
        AssertNotes("a wake, b wake, a enable, b enable");
        Host.Step(2);
        AssertNotes("a start, b start");
        Host.Quit();
        AssertNotes("a pause, b pause, a quit, b quit, a disable, b disable, a destroy, b destroy");
    }

    [Fact]
    public void AFrameRunsItsStepsInOrder()
    {
        var spy = Watch("a");
        // Gets the start call out of the way, so that the notes below hold one ordinary frame.
        Host.Step();
        Notes.Clear();
        spy.NotesFrames = true;
        // Work is registered in another order than the expected one, so the result must come from
        // the frame's phases.
        spy.Run(After(Wait.EndOfFrame, "end of frame"));
        spy.After(0, Note("tween"));
        spy.Run(After(Wait.Frame, "routine"));
        spy.Run(After(Wait.FixedStep, "fixed"));
        // The clip is shorter than the frame, so its first and last poses both fall within it.
        spy.Object.Add(new Animator(new Clip("clip", 0.01f, t => Notes.Add($"pose {t}")))).SetTrigger("clip");
        // Destroy only marks the object: it still goes through the whole frame, and its disable
        // and destroy come last.
        spy.Object.Destroy();
        Input.FingerDown += _ => Notes.Add("input");
        Input.Queue.Press(Vector2.Zero);
        Dispatcher.Main.Post(Note("posted"));

        App.Step(Clock.FixedStep, Note("draw"));

        AssertNotes("posted, input, fixed, a update, routine, tween, pose 0, pose 1, a late, "
            + "draw, end of frame, a disable, a destroy");

        IEnumerable<Wait> After(Wait wait, string note)
        {
            yield return wait;
            Notes.Add(note);
        }
    }

    [Fact]
    public void WhatIsUnderAnInactiveObjectWaitsAndStartsOnlyOnce()
    {
        var parent = new SceneObject("parent") { Active = false };
        var spy = Watch("a", parent);
        // An object that never woke is destroyed without a note, not even one for destroy.
        Watch("never", new SceneObject("asleep") { Active = false }).Object.Destroy();
        Host.Step();
        AssertNotes("");

        parent.Active = true;
        Host.Step();
        AssertNotes("a wake, a enable, a start");

        spy.NotesFrames = true;
        spy.Enabled = false;
        Host.Step();
        spy.Enabled = true;
        parent.Active = false;
        // Leaving the inactive parent enables the spy again. Having started once, it gets update
        // and late but no second start.
        spy.Object.SetParent(null);
        Host.Step();
        AssertNotes("a disable, a enable, a disable, a enable, a update, a late");
    }

    [Fact]
    public void ADoomedObjectIsPresentUntilTheFrameEnds()
    {
        var parent = new SceneObject("parent");
        var spy = Watch("child", parent);
        parent.Destroy();
        // The repeated call adds nothing: disable and destroy are each noted once.
        parent.Destroy();

        App.Step(0.01f, () => Notes.Add($"present {spy.Exists() && Scenes.Find<Spy>() == spy}"));

        AssertNotes("child wake, child enable, child start, present True, child disable, child destroy");
        Assert.False(spy.Exists() || spy.Object.Exists());
        Assert.Empty(Scenes.Roots);
    }

    [Fact]
    public void ReparentingKeepsThePlaceInTheWorldAndChildrenFollowTheirParent()
    {
        var parent = new SceneObject("parent") { Position = new Vector3(1, 2, 0), Scale = 2, Angle = 90 };
        var child = new SceneObject("child") { Position = new Vector3(1, 4, 0) };

        // The child is (0, 2) away from the parent. Undoing the 90° turn gives (2, 0), and
        // dividing by the scale of 2 gives a local position of (1, 0).
        child.SetParent(parent);
        AssertNear(Vector3.UnitX, child.LocalPosition);
        AssertNear(Vector3.One, child.WorldScale);
        AssertNear(new Vector3(2, 4, 0), child.PointToWorld(Vector3.UnitX));

        // Local (1, 0), doubled and turned by 180°, is (-2, 0), which from the parent's (1, 2)
        // lands on (-1, 2).
        parent.Angle = 180;
        AssertNear(new Vector3(-1, 2, 0), child.Position);
    }

    [Fact]
    public void AHeldLoadWaitsThenReplacesAllButWhatIsKept()
    {
        Host.Recipes = [new("Splash", () => Watch("old")), new("Main", () => Watch("new"))];
        Host.Start();
        Watch("kept").Object.KeepAcrossScenes();
        Scenes.Loaded += scene => Notes.Add($"{scene.Name} loaded");
        var load = Scenes.Load("Main");
        // Must be set before a frame runs, since the switch would otherwise happen at the end of
        // the next one.
        load.AllowActivation = false;
        Host.Run(1);
        Assert.Equal((SceneLoad.Ready, "Splash"), (load.Progress, Scenes.Active.Name));
        Notes.Clear();

        load.AllowActivation = true;
        Host.Step();

        AssertNotes("old disable, old destroy, new wake, new enable, Main loaded");
        // The switch falls after the frame's draw, so no time has been counted since the load.
        Assert.Equal((true, 0f), (load.IsDone, Scenes.TimeSinceLoad));
        Assert.Equal(["new", "kept"], Scenes.Roots.Select(root => root.Name));
    }

    [Fact]
    public void ASceneThatSendsOnAsItIsBuiltHandsOverInTheSameFrameAndScenesThatLoopStillLetFramesPass()
    {
        Host.Recipes =
        [
            new("Splash", () => { }),
            new("Router", () => Scenes.Load("Main")),
            new("Main", () => Watch("main")),
            new("Ping", () => Scenes.Load("Pong")),
            new("Pong", () => Scenes.Load("Ping")),
        ];
        Host.Start();
        Scenes.Loaded += scene => Notes.Add($"{scene.Name} loaded");
        Scenes.Load("Router");

        App.Step(Clock.FixedStep, () => Notes.Add($"draw {Scenes.Active.Name}"));

        AssertNotes("draw Splash, Router loaded, main wake, main enable, Main loaded");
        Assert.Equal("Main", Scenes.Active.Name);

        // Ping and Pong call for each other without end. Host.Step must still return, and the
        // following frame must draw before it goes on loading.
        Scenes.Load("Ping");
        Host.Step();
        Notes.Clear();
        App.Step(Clock.FixedStep, () => Notes.Add("draw"));
        Assert.Equal("draw", Notes[0]);
    }

    [Fact]
    public void AnAdditiveSceneStandsBesideTheFirstUntilThatIsUnloaded()
    {
        Host.Recipes = [new("First", () => Watch("first")), new("Second", () => Watch("second"))];
        Host.Start();

        Scenes.Load("Second", additive: true);
        Host.Step();
        Assert.Equal(["first", "second"], Scenes.Open.Select(scene => Assert.Single(scene.Roots).Name));

        // Scenes.Active is still First here, because an additive load does not take over that
        // role.
        Scenes.Unload(Scenes.Active);
        Host.Step();
        Assert.Equal("second", Assert.Single(Scenes.Roots).Name);
        // A name without a recipe fails at the call itself, not in a later frame.
        Assert.Throws<ArgumentException>(() => Scenes.Load("Third"));
    }
}
