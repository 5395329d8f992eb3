/*
 * Drives buttons, canvas groups, scrolling lists and sliders with simulated touches on a fresh
 * canvas. Clicks and input events add to a shared list of notes, which AssertNotes compares and
 * empties, so each assertion covers only what happened since the one before. Areas sit at the
 * middle of the screen unless moved, which is why most gestures start there.
 */
namespace Mopples.Engine.Tests;

public sealed class PointerTests : EngineTest
{
    private static readonly Vector2 middle = Screen.Size / 2;

    private readonly SceneObject canvas;

    public PointerTests() => canvas = Canvas.Create("Canvas", 1);

    [Fact]
    public void AClickNeedsADeliberateReleaseOverTheButtonThatWasPressed()
    {
        AddButton("a", canvas);

        // The button reaches 100 to each side of the middle, so 300 is well outside it. Leaving
        // before release, entering after the press and pausing during the press must each prevent
        // a click.
        Host.Drag(middle, middle + new Vector2(300, 0));
        Host.Drag(middle + new Vector2(300, 0), middle);
        Host.Press(middle);
        App.SetPaused(true);
        Host.Release();
        AssertNotes("");

        // A move of 90 ends within the button's half width of 100, so it still counts as a click.
        Host.Drag(middle, middle + new Vector2(90, 0));
        AssertNotes("a");
    }

    [Fact]
    public void GroupsSwitchButtonsOffOrLetThePointerThrough()
    {
        AddButton("back", canvas);
        var group = canvas.Child("group").Add(new CanvasGroup());
        var front = AddButton("front", group.Object);
        Host.Tap(middle);
        AssertNotes("front");

        // A disabled button, or one in a disabled group, still catches the tap, so the button
        // behind stays silent too.
        front.Interactable = false;
        Host.Tap(middle);
        (front.Interactable, group.Interactable) = (true, false);
        Host.Tap(middle);
        AssertNotes("");

        group.BlocksPointer = false;
        Host.Tap(middle);
        AssertNotes("back");
    }

    [Fact]
    public void EveryStageOfGesturesMadeBetweenTwoFramesIsSeen()
    {
        Input.FingerDown += finger => Notes.Add($"down {finger.Position.X}");
        Input.FingerUp += finger => Notes.Add($"up {finger.Position.X}");
        Input.Swipe += _ => Notes.Add("swipe");
        canvas.Add(new Script(() => Notes.Add($"at {Input.Finger?.Position.X}")));

        Input.Queue.Press(new Vector2(10, 0));
        Input.Queue.Move(new Vector2(100, 0));
        Input.Queue.Move(new Vector2(300, 0));
        Input.Queue.Release();
        Input.Queue.Press(new Vector2(20, 0));
        Input.Queue.Release();
        // Five frames serve the queue: press, both moves merged into the last position, release,
        // second press, second release. Presses and releases get a frame each, so the script sees
        // the finger even in a tap that was queued whole. An empty position means no finger is
        // down.
        Host.Step(5);

        AssertNotes("down 10, at 10, at 300, up 300, swipe, at , down 20, at 20, up 20, at ");
    }

    [Fact]
    public void DraggingAListScrollsItInsteadOfClickingAndItGlidesOn()
    {
        var list = AddList();
        // The content's top starts level with the viewport's, so 300 below it is the viewport's
        // centre, where the tap and the drag both land.
        var button = AddButton("row", list.Content).Object.AnchoredTo(Anchor.Top).At(0, -300);
        Host.Tap(button);
        AssertNotes("row");

        Host.Drag(middle, middle - new Vector2(0, 80));
        var released = list.Content.AnchoredPosition.Y;
        Host.Run(3);

        AssertNotes("");
        Assert.InRange(released, 50, 90);
        // The upper limit is the scroll range, 2000 - 600 = 1400.
        Assert.InRange(list.Content.AnchoredPosition.Y, released + 100, 1400);
        Assert.Equal((0, Vector2.Zero), (list.Content.AnchoredPosition.X, list.Velocity));
    }

    [Fact]
    public void AListSpringsBackAtBothEndsAndHiddenRowsCannotBeTapped()
    {
        var list = AddList();
        // At 900 below the top, the row lies beyond the 600 that the mask shows.
        Host.Tap(AddButton("hidden", list.Content).Object.AnchoredTo(Anchor.Top).At(0, -900));
        AssertNotes("");

        Host.Drag(middle, middle + new Vector2(0, 400));
        // Past its end the list gives way by less than the finger's 400, then returns to 0.
        Assert.InRange(list.Content.AnchoredPosition.Y, -250, -50);
        Host.Run(3);
        Assert.Equal(0, list.Content.AnchoredPosition.Y, 0.01f);

        Host.Wheel(middle, -10);
        Host.Run(3);
        Assert.Equal(1400, list.Content.AnchoredPosition.Y, 0.01f);
        // The normalized position is 0 at the bottom of the list.
        Assert.Equal(0, list.NormalizedPosition.Y, 0.001f);
    }

    [Fact]
    public void ASliderFollowsTheFingerWithinItsRange()
    {
        var slider = AddArea("slider", canvas).Add(new Slider { Max = 10 });

        Host.Press(middle + new Vector2(50, 0));
        // The finger is 150 along a width of 200, so the value is 0.75 * 10.
        Assert.Equal(7.5f, slider.Value, 0.01f);
        Host.MoveTo(middle - new Vector2(500, 300));
        Assert.Equal(0, slider.Value);
    }

    private static SceneObject AddArea(string name, SceneObject parent)
    {
        var area = parent.Child(name).Sized(200, 200);
        // The image makes the area a target for the pointer; the tests add the control to the same
        // object.
        area.Add(new Image { CatchesPointer = true });
        return area;
    }

    private Button AddButton(string name, SceneObject parent)
    {
        var button = AddArea(name, parent).Add(new Button());
        button.Clicked += Note(name);
        return button;
    }

    /// <summary>2000 pixels of content behind a viewport of 600, at its top.</summary>
    private ScrollView AddList()
    {
        var viewport = AddArea("viewport", canvas).Sized(600, 600);
        viewport.Add(new Mask());
        // With its pivot at the top, the content's y is 0 at the start of the list and grows as it
        // scrolls down.
        var content = viewport.Child("content").AnchoredTo(Anchor.Top, Anchor.Top).Sized(600, 2000);
        return viewport.Add(new ScrollView { Content = content, Vertical = true });
    }
}
