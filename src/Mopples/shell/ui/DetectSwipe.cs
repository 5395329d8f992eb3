namespace Mopples;

/// <summary>Sorts swipes by direction. Each event is named for where the finger came from, not where it went.</summary>
public sealed class DetectSwipe : Component
{
    public event Action? OnSwipeUp;

    public event Action? OnSwipeDown;

    public event Action? OnSwipeLeft;

    public event Action? OnSwipeRight;

    /// <summary>How many degrees a swipe may stray from an axis.</summary>
    public float swipeAngleThreshold { get; init; } = 30;

    protected override void OnStart() => Input.Swipe += OnSwipe;

    protected override void OnDestroy() => Input.Swipe -= OnSwipe;

    private void OnSwipe(Finger finger)
    {
        if (!Object.IsActiveInTree)
            return;

        var swipe = (finger.StartPosition - finger.Position).Normalized();
        var leastCosine = float.CosPi(swipeAngleThreshold / 180);
        var listeners = swipe.Y >= leastCosine ? OnSwipeUp
            : -swipe.Y >= leastCosine ? OnSwipeDown
            : -swipe.X >= leastCosine ? OnSwipeLeft
            : swipe.X >= leastCosine ? OnSwipeRight
            : null;
        listeners?.Invoke();
    }
}
