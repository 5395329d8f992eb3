/*
 * Enabling reads the clip lengths and starts the Idle routine, which fires looks and blinks and
 * sets a timer for boredom or sleep. An expression first stops idling, then fires its own trigger;
 * if it is timed, ResetAny later sends the reset trigger and idling starts afresh. A non-null
 * idleRoutine means that the face is idling, so StopIdleAnimation has to clear it before
 * PlayIdleAnimation can start again.
 */
namespace Mopples;

/// <summary>
/// Chooses a creature's expression, through the triggers of the animator on its object. Left alone, the face looks
/// about and blinks, and in the end grows bored or dozes off.
/// </summary>
public sealed class FacialAnimation : Component
{
    /// <summary>
    /// These names serve both as animator triggers and as the clip name prefixes under which
    /// lengths are stored, so the two must agree.
    /// </summary>
    public const string LOOK = "Look";
    public const string BLINK = "Blink";
    public const string JITTER = "Jitter";
    public const string BORED = "Bored";
    public const string HAPPY = "Happy";
    public const string SAD = "Sad";
    public const string IDLE = "Idle";
    public const string RESET = "Reset";
    public const string SLEEPY = "Sleepy";

    /// <summary>
    /// Its keys also decide which triggers ResetTriggers clears; one without a clip is left alone.
    /// </summary>
    private readonly Dictionary<string, float> animationLengths = [];
    private Routine? idleRoutine;
    private Tween? boredOrSleepyTween;
    private Tween? expressionEnd;

    public RandomValue lookConfig { get; init; } = new(1.5f, 4);

    public RandomValue blinkConfig { get; init; } = new(1, 3);

    /// <summary>
    /// RandomValue adds one to the upper bound, so the default wait lies between 25 and 61 seconds.
    /// </summary>
    public RandomValue sleepyOrBoredConfig { get; init; } = new(25, 60);

    public RandomValue resetSleepyOrBoredConfig { get; init; } = new(4, 7);

    public bool hasLookAnimation { get; init; } = true;

    public bool hasBlinkAnimation { get; init; } = true;

    public bool hasBoredAnimation { get; init; } = true;

    public bool hasSleepyAnimation { get; init; } = true;

    public Animator? animator => field ??= Object.Get<Animator>();

    private static bool CoinToss => Dice.Decor.NextSingle() > 0.5f;

    public void PlayIdleAnimation()
    {
        // The handle stays set even when Idle has no looks or blinks to play and ends early, as
        // its boredom timer is still running.
        if (Object.IsActiveInTree && idleRoutine is null)
            idleRoutine = Run(Idle());
    }

    /// <summary>Also calls off the timed end of an expression, which would otherwise cut the next one short.</summary>
    public void StopIdleAnimation()
    {
        boredOrSleepyTween?.Kill();
        expressionEnd?.Kill();
        idleRoutine?.Stop();
        (boredOrSleepyTween, idleRoutine) = (null, null);
    }

    public void ResetTriggers()
    {
        foreach (var name in animationLengths.Keys)
        {
            if (name != IDLE)
                animator?.ResetTrigger(name);
        }
    }

    /// <summary>0 for an expression without a clip.</summary>
    public float GetAnimationLength(string animationName) => animationLengths.GetValueOrDefault(animationName);

    /// <summary>A clip counts for the expression named before its first underscore; the first such clip wins.</summary>
    public void UpdateAnimationClipsTime()
    {
        // TryAdd keeps an existing entry, so without this a second reading would hold on to old
        // lengths.
        animationLengths.Clear();
        foreach (var clip in animator?.Clips ?? [])
            animationLengths.TryAdd(clip.Name.Split('_')[0], clip.Length);
    }

    public void PlayJitter()
    {
        StopIdleAnimation();
        animator?.SetTrigger(JITTER);
        // Goes straight back to idling, without the reset trigger. Without a jitter clip the delay
        // is 0.
        expressionEnd = After(GetAnimationLength(JITTER), PlayIdleAnimation);
    }

    public void PlaySad() => Express(SAD);

    /// <param name="resetAfter">Seconds until the face idles again; 0 for never.</param>
    public void PlayHappy(float resetAfter = 0) => Express(HAPPY, resetAfter);

    public void PlayBored() => Express(BORED, resetSleepyOrBoredConfig.Value);

    public void PlaySleepy() => Express(SLEEPY, resetSleepyOrBoredConfig.Value);

    public void PlayBoredOrSleepy()
    {
        StopIdleAnimation();
        // The coin is tossed only when the face has both animations.
        if (hasBoredAnimation && (!hasSleepyAnimation || CoinToss))
            PlayBored();
        else if (hasSleepyAnimation)
            PlaySleepy();
    }

    public void ResetAny()
    {
        // An early reset must cancel the timed one, or that would fire again later.
        expressionEnd?.Kill();
        animator?.SetTrigger(RESET);
        PlayIdleAnimation();
    }

    public void ResetSad() => ResetAny();

    public void ResetHappy() => ResetAny();

    public void ResetBored() => ResetAny();

    public void ResetSleepy() => ResetAny();

    protected override void OnEnable()
    {
        if (animator is null)
            return;
        UpdateAnimationClipsTime();
        PlayIdleAnimation();
    }

    protected override void OnDisable() => StopIdleAnimation();

    private void Express(string trigger, float resetAfter = 0)
    {
        StopIdleAnimation();
        // Clears triggers still waiting in the animator, which could otherwise fire after this
        // expression. It has to come before the new trigger is set, since that may be among those
        // cleared.
        ResetTriggers();
        animator?.SetTrigger(trigger);
        if (resetAfter != 0)
            expressionEnd = After(resetAfter, ResetAny);
    }

    private IEnumerable<Wait> Idle()
    {
        // Set once for each spell of idling, so any interruption starts the wait over.
        boredOrSleepyTween = After(sleepyOrBoredConfig.Value, PlayBoredOrSleepy);
        while (hasLookAnimation || hasBlinkAnimation)
        {
            var looks = hasLookAnimation && (!hasBlinkAnimation || CoinToss);
            // A look plays once; a blink plays once or twice, as the upper bound of Next is
            // exclusive. With a blink clip of 0.3 s, each blink takes 0.2 + 0.3 + 0.5 = 1 s.
            var (trigger, times, hold, pause) = looks ? (LOOK, 1, 0.1f, 0) : (BLINK, Dice.Decor.Next(1, 3), 0.2f, 0.5f);
            yield return Wait.Seconds((looks ? lookConfig : blinkConfig).Value);
            for (var i = 0; i < times; i++)
            {
                animator?.SetTrigger(trigger);
                yield return Wait.Seconds(hold);
                // Withdraws a trigger that the animator has not used, so that it cannot fire late.
                animator?.ResetTrigger(trigger);
                yield return Wait.Seconds(GetAnimationLength(trigger) + pause);
            }
        }
    }
}
