/*
 * Runs an endless loop while enabled that picks a look or a blink at random, waits a random delay
 * and fires the matching animator trigger. OnDisable stops the loop, so enabling again doesn't
 * leave two running.
 */
namespace Mopples;

/// <summary>Makes the logo's eyes look about and blink, through the animator on its object.</summary>
public sealed class LogoAnimation : Component
{
    public const string LOOK = "Look";
    public const string BLINK = "Blink";
    private const float Pause = 2;

    private Animator animator = null!;
    private Routine? idleRoutine;

    public RandomValue lookConfig { get; init; } = new(0.5f, 1.5f);

    public RandomValue blinkConfig { get; init; } = new(0.5f, 1);

    protected override void OnWake() => animator = Object.Require<Animator>();

    protected override void OnEnable() => idleRoutine = Run(Idle());

    protected override void OnDisable() => idleRoutine?.Stop();

    private IEnumerable<Wait> Idle()
    {
        while (true)
        {
            // Both outcomes share the loop below; only a blink can come more than once in a row.
            var (trigger, delay, hold, times) = Dice.Decor.NextSingle() > 0.5f
                ? (LOOK, lookConfig, 0.1f, 1)
                : (BLINK, blinkConfig, 0.2f, Dice.Decor.Next(1, 3));
            yield return Wait.Seconds(delay.Value);
            while (times-- > 0)
            {
                animator.SetTrigger(trigger);
                yield return Wait.Seconds(hold);
                // Clears a trigger that the animator hasn't used within the hold, so it can't fire
                // late.
                animator.ResetTrigger(trigger);
                yield return Wait.Seconds(Pause);
            }
        }
    }
}
