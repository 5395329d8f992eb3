namespace Mopples.Engine;

public enum ForceMode
{
    /// <summary>Acts on a unit mass for one fixed step.</summary>
    Force,
    VelocityChange,
}

/// <summary>Lets an object be thrown: it flies, falls and tumbles, and collides with nothing.</summary>
public sealed class Body : Component
{
    /// <summary>In world units a second, squared.</summary>
    public float Gravity { get; init; } = 9.81f;

    public bool UsesGravity { get; set; }

    /// <summary>While set, only code moves the object.</summary>
    public bool IsKinematic
    {
        get;
        set
        {
            field = value;
            if (!value)
                Stage.Animations.Join(this);
        }
    } = true;

    public Vector3 Velocity { get; set; }

    /// <summary>Radians a second around each world axis.</summary>
    public Vector3 AngularVelocity { get; set; }

    public void Sleep() => Velocity = AngularVelocity = Vector3.Zero;

    /// <summary>Pushes it away from a centre, less so the further off it is and not at all beyond the radius.</summary>
    /// <param name="lift">Makes the push seem to come from this far below the centre.</param>
    public void AddExplosion(float force, Vector3 center, float radius, float lift, ForceMode mode)
    {
        var strength = force * Maths.Clamp01(1 - Vector3.Distance(Object.Position, center) / radius);
        var direction = (Object.Position - center + Vector3.UnitY * lift).Normalized();
        Velocity += direction * strength * (mode == ForceMode.Force ? Clock.FixedStep : 1);
    }

    /// <summary>Applies a torque to a unit inertia for one fixed step.</summary>
    public void AddTorque(Vector3 torque) => AngularVelocity += torque * Clock.FixedStep;

    protected override void OnEnable() => Stage.Animations.Join(this);

    internal override bool Animate()
    {
        if (IsKinematic)
            return false;

        if (UsesGravity)
            Velocity -= Vector3.UnitY * Gravity * Clock.Delta;
        Object.Position += Velocity * Clock.Delta;
        if (AngularVelocity != Vector3.Zero)
        {
            var turn = Quaternion.CreateFromAxisAngle(
                Vector3.Normalize(AngularVelocity), AngularVelocity.Length() * Clock.Delta);
            Object.Rotation = Quaternion.Normalize(turn * Object.Rotation);
        }

        return true;
    }
}
