namespace Pavona.Animations;

/// <summary>A turn to a world rotation given in degrees.</summary>
public sealed class RotationAnimation : BaseTweenAnimation
{
    public Vector3 rotation { get; init; }

    /// <summary>Carried with the preset; the turn always takes the default ease.</summary>
    public Ease ease { get; init; }

    public override void Start(SceneObject target) => Start(target, rotation);

    public void Start(SceneObject target, Vector3 degrees)
    {
        Kill();
        tween = target.TweenRotation(Maths.Rotation(degrees), time);
    }
}
