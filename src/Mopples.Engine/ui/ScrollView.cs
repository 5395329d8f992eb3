namespace Mopples.Engine;

/// <summary>
/// Moves a child, its content, by drag and wheel, with inertia and springy ends. Its own object is the viewport; give
/// that a <see cref="Mask"/> and a graphic that catches the pointer.
/// </summary>
public class ScrollView : Component, IDragHandler, IWheelHandler
{
    private const float Friction = 2.5f;
    private const float Spring = 12;
    private const float RestSpeed = 8;
    private const float OverscrollGive = 0.4f;

    /// <summary>The speed that one notch of the wheel adds.</summary>
    private const float WheelPush = 600;

    private bool isDragging;
    private Vector2 grabOffset;
    private Vector2 lastPosition;

    public required SceneObject Content { get; init; }

    public bool Horizontal { get; init; }

    public bool Vertical { get; init; }

    /// <summary>The content's speed in local units a second.</summary>
    public Vector2 Velocity
    {
        get;
        set
        {
            field = value * Axes;
            Stage.Animations.Join(this);
        }
    }

    /// <summary>Which part is in view: (0, 0) for the content's bottom left, (1, 1) for its top right.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            var (limits, at) = (Limits, Content.AnchoredPosition);
            return new Vector2(
                Maths.InverseLerp(limits.Max.X, limits.Min.X, at.X), Maths.InverseLerp(limits.Max.Y, limits.Min.Y, at.Y));
        }
        set => MoveTo(Vector2.Lerp(Limits.Max, Limits.Min, value));
    }

    private Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    /// <summary>The anchored positions that keep the viewport covered. Small content rests by its pivot.</summary>
    private Rect Limits
    {
        get
        {
            var view = Object.Rect;
            var size = Vector2.Max(Content.Size, view.Size);
            var anchor = Content.LocalPosition.XY() - Content.AnchoredPosition;
            var highest = view.Min + size * Content.Pivot - anchor;
            return new Rect(highest - (size - view.Size), highest);
        }
    }

    public virtual void OnDragPrepare(Finger finger) => Velocity = Vector2.Zero;

    public virtual void OnDragStart(Finger finger)
    {
        isDragging = true;
        lastPosition = Content.AnchoredPosition;
        grabOffset = lastPosition - finger.PositionIn(Object);
        Velocity = Vector2.Zero;
    }

    public virtual void OnDrag(Finger finger)
    {
        var wanted = grabOffset + finger.PositionIn(Object);
        MoveTo(Vector2.Lerp(Limits.Nearest(wanted), wanted, OverscrollGive));
    }

    public virtual void OnDragEnd(Finger finger) => isDragging = false;

    public virtual void OnWheel(float notches) => Velocity += new Vector2(notches, -notches) * WheelPush;

    protected override void OnDisable() => (isDragging, Velocity) = (false, Vector2.Zero);

    internal sealed override bool Animate()
    {
        var (delta, position) = (Clock.RealDelta, Content.AnchoredPosition);
        if (isDragging)
        {
            if (delta > 0)
                Velocity = Vector2.Lerp(Velocity, (position - lastPosition) / delta, Maths.Damping(Spring * 2, delta));
            lastPosition = position;
            return true;
        }

        var overshoot = (position - Limits.Nearest(position)) * Axes;
        var isOutside = overshoot.Length() > 0.5f;
        Velocity *= 1 - Maths.Damping(isOutside ? Spring * 3 : Friction, delta);
        if (!isOutside && Velocity.Length() < RestSpeed)
        {
            MoveTo(position - overshoot);
            Velocity = Vector2.Zero;
            return false;
        }

        MoveTo(position + Velocity * delta - overshoot * Maths.Damping(Spring, delta));
        return true;
    }

    private void MoveTo(Vector2 position) =>
        Content.AnchoredPosition = Vector2.Lerp(Content.AnchoredPosition, position, Axes);
}
