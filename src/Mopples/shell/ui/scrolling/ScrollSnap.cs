using Mopples;

namespace Pavona.UI;

/// <summary>Pulls an ordinary scroll view towards the nearest of its children whenever it is let go.</summary>
public sealed class ScrollSnap : Component, IDragHandler
{
    private bool dragging;
    private float _prevHNearest;
    private float _prevVNearest;

    /// <summary>The scroll view on its own object unless set.</summary>
    public ScrollView scrollRect { get => field ??= Object.Require<ScrollView>(); init; }

    public required float snapSpeed { get; init; }

    public string sfxOnChange { get; init; } = "scroll-snap";

    void IDragHandler.OnDragStart(Finger finger) => dragging = true;

    void IDragHandler.OnDragEnd(Finger finger) => dragging = false;

    protected override void OnUpdate()
    {
        if (dragging)
            return;

        var (at, pull) = (scrollRect.NormalizedPosition, snapSpeed * Clock.Delta);
        if (scrollRect.Horizontal)
            scrollRect.Velocity += Vector2.UnitX * ((at.X - Aim(at.X, ref _prevHNearest)) * pull);
        if (scrollRect.Vertical)
            scrollRect.NormalizedPosition = at with { Y = Maths.MoveTowards(at.Y, Aim(at.Y, ref _prevVNearest), pull) };
    }

    /// <summary>Finds the snap point for a position, and ticks when that is a new one.</summary>
    private float Aim(float position, ref float previous)
    {
        var nearest = Nearest(position);
        if (nearest != previous)
            SFX.Play(sfxOnChange);
        return previous = nearest;
    }

    private float Nearest(float position)
    {
        var count = scrollRect.Content.Children.Count;
        for (var i = 0; i < count && count > 1; i++)
        {
            var point = i / (count - 1f);
            if (MathF.Abs(point - position) <= 1f / count)
                return point;
        }

        return position;
    }
}
