/*
 * Drives UI components through a headless host with simulated taps, key presses and passing time.
 * Each test hangs its objects under one canvas, which the constructor makes after starting the
 * host. Run advances by seconds and Step by frames, and the checks then read positions, click
 * counts or the active flag. The timings matter: several checks look at a state halfway through a
 * change.
 */
namespace Mopples.Tests;

public sealed class UiPiecesTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly SceneObject canvas;

    public UiPiecesTests()
    {
        host.Start();
        canvas = Canvas.Create("Canvas", 1);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void ASwitchTappedAgainMidSlideTurnsBackFromWhereItIs()
    {
        var root = canvas.Child("Switch").Sized(200, 100);
        var toggle = root.Add(new ToggleButton
        {
            button = root.Add(new Button()),
            onImage = root.Child("On").Stretched().Add(new Image { CatchesPointer = true }),
            offImage = root.Child("Off").Stretched().Add(new Image()),
            knobRt = root.Child("Knob"),
        });
        (float, float, float) Look() => (toggle.onImage.Alpha, toggle.offImage.Alpha, toggle.knobRt.AnchoredPosition.X);
        List<bool> heard = [];
        toggle.ToggleButtonStateChangeEvent += heard.Add;

        // Init raises the event as well, which is why the list at the end opens with true before
        // any tap.
        toggle.Init(true);
        Assert.Equal((1, 0, 50), Look());
        host.Tap(root);
        host.Run(0.12f);
        host.Tap(root);
        var turnedAt = toggle.knobRt.AnchoredPosition.X;
        host.Run(0.1f);

        // The second tap falls 0.12 seconds into the slide from 50 to -50, so the knob must be
        // between the ends. After another 0.1 seconds it has to be further right but not yet home,
        // which rules out a jump to either end before turning back.
        Assert.InRange(turnedAt, -20, 30);
        Assert.InRange(toggle.knobRt.AnchoredPosition.X, turnedAt + 1, 45);
        host.Run(0.3f);
        Assert.Equal((1, 0, 50), Look());

        host.Tap(root);
        // Blocking input right after a tap leaves the running slide to finish at -50, while the
        // next tap is ignored and adds nothing to the list.
        toggle.SetInteractable(false);
        host.Tap(root);
        host.Run(0.4f);
        Assert.Equal((0, 1, -50), Look());
        Assert.Equal([true, false, true, false], heard);
    }

    [Fact]
    public void TheBackKeyClicksOneButtonByOrderThenByAge()
    {
        List<string> clicked = [];
        Button Offer(string name, int order, SceneObject parent)
        {
            var button = parent.Child(name).Add(new Button());
            button.Object.Add(new ClickOnBackPress { order = order });
            button.Clicked += () => clicked.Add(name);
            return button;
        }

        var panel = canvas.Child("Panel").Add(new CanvasGroup());
        Offer("low", 1, canvas);
        // This button and "second" share order 5, so the one made earlier goes first. "low" is
        // older than both but has order 1, so it comes last.
        Offer("first", 5, panel.Object.Child("Inner"));
        var second = Offer("second", 5, canvas);
        host.Step();

        host.PressKey(Key.Back);
        // Switching off the group takes "first" out of the running although it sits a level
        // deeper, under Inner.
        panel.Interactable = false;
        host.PressKey(Key.Back);
        second.Interactable = false;
        host.PressKey(Key.Back);
        // The extra frames give a late or repeated click time to appear; three presses must give
        // exactly three names.
        host.Step(3);

        Assert.Equal(["first", "second", "low"], clicked);
    }

    [Fact]
    public void ATriggerAnswersTheBackKeyWhileItsButtonIsInteractable()
    {
        var clicks = 0;
        var button = canvas.Add(new Button());
        button.Clicked += () => clicks++;
        canvas.Add(new BackButtonTrigger { btn = button });

        host.PressKey(Key.Back);
        host.Step(3);
        button.Interactable = false;
        host.PressKey(Key.Back);

        Assert.Equal(1, clicks);
    }

    [Fact]
    public void EnablingAgainRestartsTheCountToDeactivation()
    {
        canvas.Add(new DeactivateAfterSeconds());
        host.Run(0.8f);
        canvas.Active = false;
        canvas.Active = true;

        // By now 1.75 seconds have passed since the first enabling, but only 0.95 since the
        // second. The object is still active here and gone at 1.05, so the count began anew and
        // lasts about one second.
        host.Run(0.95f);
        Assert.True(canvas.Active);
        host.Run(0.1f);
        Assert.False(canvas.Active);
    }
}
