namespace Mopples.Engine;

/// <summary>One touch, from landing to lifting. Positions are screen points.</summary>
public sealed class Finger
{
    internal Finger(Vector2 position) => StartPosition = Position = position;

    public Vector2 StartPosition { get; }

    public Vector2 Position { get; internal set; }

    /// <summary>The movement within this frame.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Real seconds since it landed.</summary>
    public float Age { get; internal set; }

    /// <summary>Its recent speed in pixels a second, smoothed so that a flick still shows when it lifts.</summary>
    public Vector2 Velocity { get; internal set; }

    public bool StartedOverUi { get; internal set; }

    public bool IsOverUi => Pointer.HitTest(Position) is not null;

    public Vector2 PositionIn(SceneObject space) => space.PointToLocal(Camera.Main.ScreenToWorld(Position)).XY();
}
