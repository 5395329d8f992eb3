/*
 * Builds a looping pulse once, on waking, with a random delay and speed. Each enabling pops the
 * star in and lets the pulse play only afterwards, since both drive the same scale.
 */
namespace Mopples;

/// <summary>Pops a star in, then pulses it at a pace of its own.</summary>
public sealed class StarAnimation : Component
{
    private Sequence pulse = null!;
    private Tween? pop;

    protected override void OnWake() => pulse = this.Sequence()
        .Append(Object.TweenScale(1.2f, 0.5f).From(1))
        .Append(Object.TweenScale(1, 0.5f))
        .Delayed(Dice.Decor.Range(0, 2))
        .AtSpeed(Dice.Decor.Range(0.5f, 1))
        .Repeated();

    protected override void OnEnable()
    {
        pulse.Pause();
        pop = Object.TweenScale(1, 0.3f).From(0).OnComplete(pulse.Play);
    }

    protected override void OnDisable()
    {
        pop?.Kill();
        pulse.Pause();
        // Hidden at once, so the next pop starts from nothing.
        Object.Scale = 0;
    }
}
