namespace Mopples.Engine;

public enum Key
{
    Back,
    T,
}

/// <summary>The one finger and the keys, as the game sees them in the current frame.</summary>
public static class Input
{
    private const float SwipeDistance = 100;
    private const float SwipeTime = 0.4f;
    private const float VelocitySmoothing = 25;

    private static int keysDown;

    static Input() => Statics.OnReset(() =>
    {
        FingerDown = FingerUp = Swipe = null;
        (Finger, PointerPosition, keysDown) = (null, Vector2.Zero, 0);
        Queue.Clear();
    });

    public static event Action<Finger>? FingerDown;

    public static event Action<Finger>? FingerUp;

    /// <summary>A finger lifted after a quick, long movement.</summary>
    public static event Action<Finger>? Swipe;

    /// <summary>Where the host puts what happens between frames.</summary>
    public static InputQueue Queue { get; } = new();

    /// <summary>The finger that is down, if any.</summary>
    public static Finger? Finger { get; private set; }

    /// <summary>The screen point of the finger or the mouse.</summary>
    public static Vector2 PointerPosition { get; private set; }

    public static bool WentDown(Key key) => (keysDown & 1 << (int)key) != 0;

    /// <summary>
    /// Takes this frame's share of the queue. A press or a release never shares a frame with another one or with a
    /// movement, so that the game sees every stage of even the quickest gesture.
    /// </summary>
    internal static void Process()
    {
        keysDown = 0;
        Finger?.Delta = Vector2.Zero;
        while (Queue.Events.TryPeek(out var next))
        {
            if (next.Kind == InputQueue.Kind.Release && Finger is { } moving && moving.Delta != Vector2.Zero)
                break;
            Queue.Events.Dequeue();
            Apply(next);
            if (next.Kind is not (InputQueue.Kind.Move or InputQueue.Kind.Wheel))
                break;
        }

        if (Finger is { } finger && Clock.RealDelta > 0)
        {
            finger.Age += Clock.RealDelta;
            finger.Velocity = Vector2.Lerp(
                finger.Velocity, finger.Delta / Clock.RealDelta, Maths.Damping(VelocitySmoothing, Clock.RealDelta));
            if (finger.Delta != Vector2.Zero)
                Pointer.Move(finger);
        }
    }

    private static void Apply(InputQueue.Event input)
    {
        switch (input.Kind)
        {
            case InputQueue.Kind.Move:
                Finger?.Delta += input.Position - PointerPosition;
                Finger?.Position = input.Position;
                PointerPosition = input.Position;
                break;
            case InputQueue.Kind.Press when Finger is null:
                Finger = new Finger(PointerPosition);
                Pointer.Press(Finger);
                Raise(FingerDown, Finger);
                break;
            case InputQueue.Kind.Release or InputQueue.Kind.LetGo when Finger is { } lifted:
                Lift(lifted, isDeliberate: input.Kind == InputQueue.Kind.Release);
                break;
            case InputQueue.Kind.Wheel:
                Pointer.Wheel(PointerPosition, input.Notches);
                break;
            case InputQueue.Kind.Key:
                keysDown |= 1 << (int)input.Key;
                break;
        }
    }

    private static void Lift(Finger finger, bool isDeliberate)
    {
        Finger = null;
        Raise(FingerUp, finger);
        Pointer.Release(finger, isDeliberate);
        if (isDeliberate && finger.Age <= SwipeTime
            && Vector2.Distance(finger.StartPosition, finger.Position) >= SwipeDistance)
        {
            Raise(Swipe, finger);
        }
    }

    private static void Raise(Action<Finger>? listeners, Finger finger) =>
        Guard.Run((listeners, finger), static s => s.listeners?.Invoke(s.finger));
}
