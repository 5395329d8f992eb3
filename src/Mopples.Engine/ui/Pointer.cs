/*
 * Routes one finger's press, moves and release to handlers on interface objects. Press hit-tests
 * once and stores the nearest press, click and drag targets, which Move and Release then use, so
 * Press must come first. The targets are static and shared, so the code follows one gesture at a
 * time. Wheel input and direct clicks leave them untouched.
 */
namespace Mopples.Engine;

/// <summary>Turns the finger's movements into presses, clicks and drags on the interface.</summary>
public static class Pointer
{
    /// <summary>How far the finger travels, in screen pixels, before a press becomes a drag.</summary>
    private const float DragThreshold = 20;

    private static DrawList list = new();
    private static SceneObject? pressTarget;
    private static SceneObject? clickTarget;
    private static SceneObject? dragTarget;
    private static bool isDragging;

    static Pointer() => Statics.OnReset(() =>
        (list, pressTarget, clickTarget, dragTarget, isDragging) = (new DrawList(), null, null, null, false));

    /// <summary>The object of the frontmost graphic that catches the pointer at a screen point.</summary>
    public static SceneObject? HitTest(Vector2 screenPoint)
    {
        var point = Camera.Main.ScreenToWorld(screenPoint).XY();
        var entries = list.Gather(forPointer: true);
        // Goes backwards because later entries are drawn in front. An entry without a clip passes
        // the clip test, as null differs from false.
        for (var i = entries.Count - 1; i >= 0; i--)
        {
            var graphic = entries[i].Graphic;
            if (graphic.FillsWindow || (Screen.Bounds.Contains(screenPoint)
                && entries[i].Clip?.Contains(point) != false && graphic.Object.WorldRect.Contains(point)))
            {
                return graphic.Object;
            }
        }

        return null;
    }

    /// <summary>Sends an object a click, just as if it had been tapped.</summary>
    public static void Click(SceneObject target) =>
        Send<IClickHandler>(target, new Finger(Camera.Main.WorldToScreen(target.Position)), static (h, f) => h.OnClick(f));

    internal static void Press(Finger finger)
    {
        var hit = HitTest(finger.Position);
        finger.StartedOverUi = hit is not null;
        // The three targets may be different objects: a button inside a draggable list can take
        // the click while the list takes the drag.
        pressTarget = Nearest<IPressHandler>(hit);
        clickTarget = Nearest<IClickHandler>(hit);
        dragTarget = Nearest<IDragHandler>(hit);
        isDragging = false;
        Send<IPressHandler>(pressTarget, finger, static (h, f) => h.OnPress(f));
        Send<IDragHandler>(dragTarget, finger, static (h, f) => h.OnDragPrepare(f));
    }

    internal static void Move(Finger finger)
    {
        if (dragTarget is null)
            return;
        if (!isDragging)
        {
            // Measured from the start position, so small movements back and forth do not add up to
            // a drag.
            if (Vector2.Distance(finger.StartPosition, finger.Position) < DragThreshold)
                return;
            isDragging = true;
            // Forgetting the click target keeps the release from also counting as a click.
            clickTarget = null;
            // An object that handles both press and drag stays pressed until the finger lifts.
            if (pressTarget != dragTarget)
                EndPress(finger);
            Send<IDragHandler>(dragTarget, finger, static (h, f) => h.OnDragStart(f));
        }

        Send<IDragHandler>(dragTarget, finger, static (h, f) => h.OnDrag(f));
    }

    internal static void Release(Finger finger, bool mayClick)
    {
        EndPress(finger);
        // The hit test runs again, so a finger lifted over another click target clicks nothing.
        if (mayClick && clickTarget is not null && Nearest<IClickHandler>(HitTest(finger.Position)) == clickTarget)
            Send<IClickHandler>(clickTarget, finger, static (h, f) => h.OnClick(f));
        // A press that never became a drag gets no OnDragEnd, although OnDragPrepare was sent.
        if (isDragging)
            Send<IDragHandler>(dragTarget, finger, static (h, f) => h.OnDragEnd(f));
        (clickTarget, dragTarget, isDragging) = (null, null, false);
    }

    internal static void Wheel(Vector2 screenPoint, float notches) =>
        Guard.Run(Nearest<IWheelHandler>(HitTest(screenPoint)), target => target?.Get<IWheelHandler>()!.OnWheel(notches));

    private static void EndPress(Finger finger)
    {
        Send<IPressHandler>(pressTarget, finger, static (h, f) => h.OnRelease(f));
        // Clearing the target keeps Release from sending a second OnRelease after a drag has ended
        // the press.
        pressTarget = null;
    }

    /// <summary>
    /// Returns the object rather than the handler, so Send can reach each running handler of that
    /// type on it.
    /// </summary>
    private static SceneObject? Nearest<T>(SceneObject? from) where T : class =>
        (from?.GetInParents<T>() as Component)?.Object;

    private static void Send<T>(SceneObject? target, Finger finger, Action<T, Finger> send)
    {
        for (var i = 0; target is not null && i < target.Components.Count; i++)
        {
            if (target.Components[i] is { IsRunning: true } and T handler)
                Guard.Run((handler, finger, send), static s => s.send(s.handler, s.finger));
        }
    }
}
