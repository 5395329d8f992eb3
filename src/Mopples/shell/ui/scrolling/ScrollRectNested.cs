/*
 * Decides at the start of each drag whether this view or rectParent gets it, and sends the rest of
 * that drag the same way.
 */
namespace Mopples;

/// <summary>A scroll view that hands drags across its own axis to the one around it.</summary>
public sealed class ScrollRectNested : ScrollView
{
    private bool routeToParent;

    public ScrollView? rectParent { get; init; }

    private ScrollView? Routed => routeToParent ? rectParent : null;

    public override void OnDragPrepare(Finger finger)
    {
        Routed?.OnDragPrepare(finger);
        base.OnDragPrepare(finger);
    }

    public override void OnDragStart(Finger finger)
    {
        var travel = Vector2.Abs(finger.Position - finger.StartPosition);
        // A sideways-only view that is dragged 3 across and 10 down passes the drag on. Equal
        // travel stays here, as does everything when rectParent is null.
        routeToParent = (!Horizontal && travel.X > travel.Y) || (!Vertical && travel.X < travel.Y);
        if (Routed is { } parent)
            parent.OnDragStart(finger);
        else
            base.OnDragStart(finger);
    }

    public override void OnDrag(Finger finger)
    {
        if (Routed is { } parent)
            parent.OnDrag(finger);
        else
            base.OnDrag(finger);
    }

    public override void OnDragEnd(Finger finger)
    {
        if (Routed is { } parent)
            parent.OnDragEnd(finger);
        else
            base.OnDragEnd(finger);
        // Cleared only after the end is delivered, or the parent would miss it.
        routeToParent = false;
    }
}
