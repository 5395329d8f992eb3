namespace Mopples;

/// <summary>
/// The invisible handle that follows the finger's movement during a drag, and that the piece follows.
/// </summary>
public sealed class DragHandler : Component
{
    private const string SensitivityKey = "drag_sensitivity";

    private Vector3 remainingTranslation;

    /// <summary>Which fingers move the handle.</summary>
    public Func<Finger, bool> Use { get; init; } = finger => !finger.StartedOverUi;

    public float sensitivity { get; init; } = 1;

    /// <summary>How quickly the handle catches up; negative for at once.</summary>
    public float Dampening { get; init; } = -1;

    /// <summary>This frame's movement, in screen pixels.</summary>
    public Vector2 DeltaMovement { get; private set; }

    public float Sensitivity =>
        ZuPlayerPrefs.HasKey(SensitivityKey) ? ZuPlayerPrefs.GetFloat(SensitivityKey) : sensitivity;

    public void Drag()
    {
        var old = Object.LocalPosition;
        DeltaMovement = Input.Finger is { } finger && Use(finger) ? finger.Delta * Sensitivity : Vector2.Zero;
        if (DeltaMovement != Vector2.Zero)
            Translate(DeltaMovement);

        remainingTranslation += Object.LocalPosition - old;
        var step = remainingTranslation * (Dampening < 0 ? 1 : Maths.Damping(Dampening, Clock.Delta));
        Object.LocalPosition = old + step;
        remainingTranslation -= step;
    }

    public void Translate(Vector2 screenDelta) => Object.Position =
        Camera.Main.ScreenToWorld(Camera.Main.WorldToScreen(Object.Position) + screenDelta, Object.Position.Z);
}
