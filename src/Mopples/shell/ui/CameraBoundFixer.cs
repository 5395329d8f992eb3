namespace Mopples;

/// <summary>An authoring aid: places a camera where, seen in perspective, the board would just fill its view.</summary>
public sealed class CameraBoundFixer : Component
{
    /// <summary>How much of the spare height the camera moves down by, which lifts the board on the screen.</summary>
    private const float Lift = 0.33f;

    public Camera? camera { get; set; }

    public HitBox? boardBound { get; set; }

    /// <summary>Vertical, in degrees. The engine's camera is orthographic and has none of its own.</summary>
    public float fieldOfView { get; init; } = 60;

    private float HeightPerDistance => 2 * float.TanPi(fieldOfView / 360);

    public void FixCameraSize()
    {
        if (camera is null || boardBound is null)
        {
            Log.Error(camera is null ? "Please assign camera object" : "Please assign board bound object");
            return;
        }

        var board = boardBound.Bounds;
        var distance = MathF.Max(board.Height, board.Width / camera.Aspect) / HeightPerDistance;
        var forward = Vector3.Transform(Vector3.UnitZ, camera.Object.Rotation);
        camera.Object.Position = boardBound.Object.Position - distance * forward;
        FixVerticalPlacement(distance);
    }

    public void FixVerticalPlacement(float distance)
    {
        if (camera is null || boardBound is null)
            return;
        var spareHeight = MathF.Max(0, HeightPerDistance * distance - boardBound.Bounds.Height);
        camera.Object.Position -= Vector3.UnitY * (Lift * spareHeight);
    }

    /// <summary>Takes the camera on its own object.</summary>
    public void Reset() => camera = Object.Get<Camera>();
}
