namespace Mopples;

/// <summary>Keeps a rectangle wholly in a camera's view, as large as it fits.</summary>
public sealed class CameraBounds : Component
{
    private const float SmallestSize = 0.01f;

    public Camera? cam { get; set; }

    public SceneObject? target { get; set; }

    public float distance { get; init; } = 10;

    public Vector2 margin { get; init; }

    /// <summary>Takes the camera on its own object.</summary>
    public void Reset() => cam = Object.Get<Camera>();

    protected override void OnUpdate()
    {
        if (!cam.Exists() || !target.Exists())
            return;
        var size = margin + target.Size * target.Scale;
        cam.Size = MathF.Max(MathF.Max(size.Y, size.X / cam.Aspect) / 2, SmallestSize);
        cam.Object.Position = target.Position.XY().WithZ(-1 - distance);
    }
}
