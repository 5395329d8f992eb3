namespace Pavona.Animations;

/// <summary>A shake that begins to the left or the right by chance.</summary>
public sealed class PunchRotation : BaseTweenAnimation
{
    public Vector3 rotation { get; init; }

    public int vibrato { get; init; } = 10;

    public float elastic { get; init; } = 1;

    public override void Start(SceneObject target) => Start(target, 1);

    public void Start(SceneObject target, int loops)
    {
        var punch = Vector3.Transform(rotation, target.Rotation) * (Dice.Decor.NextSingle() >= 0.5f ? 1 : -1);
        tween = target.PunchRotation(punch, time, vibrato, elastic).Repeated(loops);
    }
}
