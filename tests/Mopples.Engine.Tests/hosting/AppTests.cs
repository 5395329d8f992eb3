/*
 * Runs whole frames through App and the headless host to check three promises: a failing callback
 * does not stop the frame, a run repeats exactly for the same seed and input, and a warmed-up
 * frame allocates no managed memory on its thread. The first test reads Notes and Host.Logged, the
 * second reduces a run to one string and compares strings, and the third compares allocation
 * counts before and after twenty frames.
 */
using SkiaSharp;

namespace Mopples.Engine.Tests;

public sealed class AppTests : EngineTest
{
    [Fact]
    public void EachFailureIsLoggedOnceAndTheFrameGoesOn()
    {
        var faulty = new SceneObject("faulty").Add(new Script(() => Fail("update")));
        faulty.Run(FailingRoutine());
        faulty.TweenProgress(1, _ => Fail("tween"));
        Dispatcher.Main.Post(() => Fail("posted"));
        Input.FingerDown += _ => Fail("input");
        Input.Queue.Press(Vector2.Zero);
        var sound = new SceneObject("sound").Add(new Script(Note("update")));
        sound.After(0, Note("call"));
        Log.Enabled = false;

        App.Step(0.01f);
        App.Step(0.01f);

        AssertNotes("update, call, update");
        // The order is that of the frame's phases, not of the lines above. Two steps ran, yet the
        // failing update is listed once.
        Assert.Equal(["posted", "input", "update", "routine", "tween"], Host.Logged.Select(e => e.Exception!.Message));
        Assert.Throws<InvalidOperationException>(Host.Quit);

        static void Fail(string where) => throw new ArithmeticException(where);

        static IEnumerable<Wait> FailingRoutine()
        {
            // Run carries the body up to its first yield at once; this wait is what puts the
            // failure inside a frame, after the update.
            yield return Wait.Frame;
            Fail("routine");
        }
    }

    [Fact]
    public void TheSameSeedAndInputGiveTheSameRunAfterAnUntidyQuit()
    {
        Host.Recipes = [new("Main", BuildToy)];
        var first = Play(seed: 5);

        Assert.Equal(first, Play(seed: 5));
        Assert.NotEqual(first, Play(seed: 6));

        string Play(int seed)
        {
            Host.Host = Host.Host with { Seed = seed };
            Host.Start();
            for (var i = 0; i < 5; i++)
                Host.Drag(new Vector2(100 * i, 500), new Vector2(900, 300 * i));
            Host.Run(0.2f);
            var state = string.Join(' ', Scenes.Roots.Select(root => $"{root} {root.Position}"));

            // A finger still down, a queued key, a changed camera and a halved clock scale are
            // left for the next Start to clear. The state above was taken before them, so a
            // leftover shows only in the following run.
            Host.Press(Vector2.Zero);
            Input.Queue.PressKey(Key.Back);
            Camera.Main.Size++;
            Clock.Scale /= 2;
            return $"{state} {Clock.Time} {Clock.Frame} {Dice.Value} {Dice.Decor.Next()}";
        }
    }

    [Fact]
    public void AFrameOfMovingThingsAndADragAllocatesNothing()
    {
        var canvas = Canvas.Create("Canvas", 1);
        var card = canvas.Child("card").Sized(900, 900);
        card.Add(new Image { CatchesPointer = true, CornerRadius = 40, Gloss = 0.2f, Color = Color.Hex(0x7A5FD6) });
        card.Add(new Mask());
        card.Add(new Slider());
        card.Add(new Label { Text = "Score 12" });
        card.Add(new SpriteView(Sprite.Glow) { Color = Color.Hex(0xFFD24A) });
        // A lifetime of 100 seconds, an endless tween and a looping clip keep particles, card and
        // pose going through both rounds of frames.
        card.Add(new ParticleSystem(new() { Sprite = Sprite.Glow, Burst = 20, Lifetime = 100, PlaysOnEnable = true }));
        card.Add(new Animator(new Clip("sway", 1, t => card.Angle = t) { Loops = true }) { Initial = "sway" });
        card.TweenLocalX(50, 0.1f).Yoyo(Tween.Forever);
        using var frame = new SKBitmap(54, 96);
        using var surface = new SKCanvas(frame);
        using var renderer = new FrameRenderer();
        // Made once here, since a delegate created inside the measured loop would itself count as
        // an allocation.
        var draw = () => renderer.Draw(surface, frame.Width, frame.Height);
        Host.Press(Screen.Size / 2);

        // A warm-up round whose count is dropped: it takes the allocations of first use, so that
        // the second can be held to zero.
        BytesOverSomeFrames();
        Assert.Equal(0, BytesOverSomeFrames());

        long BytesOverSomeFrames()
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            for (var i = 0; i < 20; i++)
            {
                Input.Queue.Move(new Vector2(30 * i));
                App.Step(HeadlessHost.FrameTime, draw);
            }

            return GC.GetAllocatedBytesForCurrentThread() - before;
        }
    }

    /// <summary>Each lifted finger throws a pooled ball somewhere.</summary>
    private static void BuildToy()
    {
        var balls = new Template<Script>("ball", root => root.Add(new Script()));
        Input.FingerUp += finger =>
        {
            var ball = balls.Spawn(position: Camera.Main.ScreenToWorld(finger.Position)).Object;
            ball.Jump(new Vector3(Dice.Value, Dice.Value, 0), 1, 2, 1);
            // With delays from 0.1 to 1 second, balls can go back to the pool during the run, so
            // the compared roots depend on the dice as well as on the drags.
            ball.Despawn(Dice.Range(0.1f, 1));
        };
    }
}
