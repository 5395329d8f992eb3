namespace Mopples;

/// <summary>
/// A sideways pager: it comes to rest with one child of its content in the middle. The children may run either way,
/// from the left or, in a language written right to left, from the right.
/// </summary>
public sealed class ScrollRectSnap : ScrollView
{
    private int _currentElement;

    /// <summary>The content has come to rest.</summary>
    public event Action? onSnap;

    /// <summary>A snap to that element has begun, even if it was the current one already.</summary>
    public event Action<int>? onValueChange;

    public float snapTime { get; init; } = 0.15f;

    /// <summary>The speed, in pixels a second, from which a release turns the page.</summary>
    public float snapVelocityThreshold { get; init; } = 50;

    public List<SceneObject> elementsToHideOnMin { get; } = [];

    public List<SceneObject> elementsToHideOnMax { get; } = [];

    public int ChildCount => Content.Children.Count;

    public int currentElement { get => _currentElement; set => SnapToElement(value); }

    /// <summary>While its object is hidden the content jumps to the element.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The index lies past the last element.</exception>
    public void SnapToElement(int index)
    {
        if (index < 0)
        {
            Log.Error("element cannot be a negative number");
            return;
        }

        if (index >= ChildCount)
            throw new ArgumentOutOfRangeException(nameof(index), "index outside of the bounds");

        _currentElement = index;
        onValueChange?.Invoke(index);
        UpdateElementsVisibility();
        StopRoutines();

        // Kept in local terms, as the pager may itself be moving while it snaps.
        var target = Content.LocalPosition - Offset(Content.Children[index]).WithZ(0);
        if (Object.IsActiveInTree)
            Run(Snap(target));
        else
            Rest(target);
    }

    public void NextElement()
    {
        if (currentElement + 1 < ChildCount)
            currentElement++;
    }

    public void PreviousElement()
    {
        if (currentElement > 0)
            currentElement--;
    }

    public void UpdateElementsVisibility()
    {
        elementsToHideOnMin.ForEach(element => element.Active = currentElement != 0);
        elementsToHideOnMax.ForEach(element => element.Active = currentElement != ChildCount - 1);
    }

    public override void OnDragStart(Finger finger)
    {
        StopRoutines();
        base.OnDragStart(finger);
    }

    public override void OnDragEnd(Finger finger)
    {
        // No coasting: from here only the snap moves the content.
        base.OnDragEnd(finger);
        Velocity = Vector2.Zero;
        if (Content.Children.MinBy(child => Offset(child).Length()) is not { } nearest)
            return;

        // A fling brings in the neighbour on the side opposite to the finger's way, whichever way the children run.
        var speed = finger.Velocity.X;
        var isLeavingIt = Offset(nearest).X < 0 != speed > 0 && MathF.Abs(speed) >= snapVelocityThreshold;
        var step = isLeavingIt ? -MathF.Sign(speed) * Rightward : 0;
        SnapToElement(Math.Clamp(nearest.SiblingIndex + step, 0, ChildCount - 1));
    }

    /// <summary>The wheel turns whole pages.</summary>
    public override void OnWheel(float notches)
    {
        if (notches < 0)
            NextElement();
        else if (notches > 0)
            PreviousElement();
    }

    protected override void OnEnable() => UpdateElementsVisibility();

    /// <summary>1 when the children follow one another to the right, -1 when to the left.</summary>
    private int Rightward =>
        ChildCount > 1 && Offset(Content.Children[1]).X < Offset(Content.Children[0]).X ? -1 : 1;

    private Vector2 Offset(SceneObject element) => Object.PointToLocal(element.Position).XY();

    private IEnumerable<Wait> Snap(Vector3 target)
    {
        var start = Content.LocalPosition;
        for (var counter = Clock.Delta; counter <= snapTime; counter += Clock.Delta)
        {
            Content.LocalPosition = Vector3.Lerp(start, target, counter / snapTime);
            yield return Wait.Frame;
        }

        Rest(target);
    }

    private void Rest(Vector3 target)
    {
        Content.LocalPosition = target;
        onSnap?.Invoke();
    }
}
