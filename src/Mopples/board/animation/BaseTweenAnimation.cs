namespace Pavona.Animations;

/// <summary>The settings of a tween, ready to be started on any object.</summary>
public abstract class BaseTweenAnimation
{
    public float time { get; init; }

    public Tween? tween { get; protected set; }

    public bool Running => tween is { IsActive: true };

    public abstract void Start(SceneObject target);

    public void Kill(bool complete = false)
    {
        if (complete)
            tween?.Complete();
        tween?.Kill();
    }
}
