namespace Mopples.Engine;

// y points upward and the camera looks along +z, so a lower z is nearer.
public sealed partial class SceneObject
{
    private Vector3 offset;
    private Matrix4x4 toWorld;
    private bool hasMoved;

    public Vector3 LocalPosition
    {
        get => offset + AnchorPoint.WithZ(0);
        set => Set(ref offset, value - AnchorPoint.WithZ(0));
    }

    public Quaternion LocalRotation { get; set => Set(ref field, value); } = Quaternion.Identity;

    public Vector3 LocalScale { get; set => Set(ref field, value); } = Vector3.One;

    /// <summary>The local rotation in degrees around x, y and z.</summary>
    public Vector3 LocalAngles
    {
        get => Maths.Angles(LocalRotation);
        set => LocalRotation = Maths.Rotation(value);
    }

    /// <summary>The local rotation in the plane of the screen, in degrees anticlockwise.</summary>
    public float Angle
    {
        get => LocalAngles.Z;
        set => LocalAngles = new Vector3(0, 0, value);
    }

    /// <summary>The local scale as one number: reads x, writes all three axes.</summary>
    public float Scale
    {
        get => LocalScale.X;
        set => LocalScale = new Vector3(value);
    }

    public Vector3 Position
    {
        get => ToWorld.Translation;
        set
        {
            // Under a parent scaled to nothing every local position is the same place.
            if (Parent is null)
                LocalPosition = value;
            else if (Matrix4x4.Invert(Parent.ToWorld, out var toLocal))
                LocalPosition = Vector3.Transform(value, toLocal);
        }
    }

    public Quaternion Rotation
    {
        get => Parent is null ? LocalRotation : Parent.Rotation * LocalRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    /// <summary>The product of the scales down to this object; exact unless a stretched parent is turned.</summary>
    public Vector3 WorldScale => Parent is null ? LocalScale : Parent.WorldScale * LocalScale;

    public Matrix4x4 ToWorld
    {
        get
        {
            if (hasMoved)
            {
                var local = Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation);
                local.Translation = LocalPosition;
                toWorld = Parent is null ? local : local * Parent.ToWorld;
                hasMoved = false;
            }

            return toWorld;
        }
    }

    /// <summary>The object's own plane as the camera sees it, in world units.</summary>
    public Matrix3x2 Projection
    {
        get
        {
            var m = ToWorld;
            return new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
        }
    }

    public Vector3 PointToWorld(Vector3 local) => Vector3.Transform(local, ToWorld);

    public Vector3 PointToLocal(Vector3 world) =>
        Matrix4x4.Invert(ToWorld, out var toLocal) ? Vector3.Transform(world, toLocal) : Vector3.Zero;

    private void PlaceInWorld(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        Position = position;
        Rotation = rotation;
        var above = Parent?.WorldScale ?? Vector3.One;
        LocalScale = Vector3.ConditionalSelect(Vector3.Equals(above, Vector3.Zero), LocalScale, scale / above);
    }

    private bool Set<T>(ref T slot, T value) where T : IEquatable<T>
    {
        if (slot.Equals(value))
            return false;
        slot = value;
        Moved();
        return true;
    }

    private void Moved()
    {
        // A stale object has only stale descendants, since reading one refreshes all above it.
        if (hasMoved)
            return;
        hasMoved = true;
        foreach (var child in children)
            child.Moved();
    }
}
