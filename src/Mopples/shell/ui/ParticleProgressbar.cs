namespace Mopples;

/// <summary>Turns the moving tip of a bar so that its top trails behind it.</summary>
public sealed class ParticleProgressbar : Component
{
    private Vector2 lastPosition;

    public required Image image { get; init; }

    protected override void OnLateUpdate()
    {
        var position = image.Object.Position.XY();
        if (position != lastPosition)
            image.Object.Rotation = Maths.Rotation(Vector3.UnitZ * ((lastPosition - position).Angle() - 90));
        lastPosition = position;
    }
}
