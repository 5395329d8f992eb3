/*
 * Plays a reward as a routine: the counter shows its starting number, a "+n" label rises, coins
 * fly along a curve at intervals, and the counter climbs with them. Finish writes the exact total
 * and frees the label. A new reward, a call to Stop or disabling the component ends a running one
 * early, so the routine field tells whether there is anything to clean up.
 */
using System.Globalization;

namespace Mopples;

/// <summary>Flies coins into a counter, one reward at a time.</summary>
public sealed class RewardAnimationManager : Component
{
    /// <summary>Above this, a reward flies as about ten coins whatever its increment.</summary>
    private const int LargeReward = 100;
    private const float FlightTime = 1;
    /// <summary>
    /// Used both as the label's head start on the first coin and as the moment in a coin's flight
    /// when it fades and the target bounces.
    /// </summary>
    private const float ArrivalTime = 0.5f;
    private const float CoinInterval = 0.2f;

    private Routine? routine;
    /// <summary>
    /// Kept for ShowCount, which also runs from delayed callbacks and from Stop, outside the
    /// routine.
    /// </summary>
    private RewardAnimationConfig config;
    private CanvasGroup? label;
    private Tween? delayCoinUpdate;

    public Template<Image> coinTemplate { get; init; } = new("Coin", root => root.Sized(56, 56).Icon(Icons.Coin));

    public Template<CanvasGroup> rewardLabelTemplate { get; init; } = new("Reward", root =>
    {
        root.Sized(0, 80).Text(TextStyle.Heading with { Wraps = false });
        return root.Group();
    });

    public void PlayCoinAnimation(RewardAnimationConfig config)
    {
        // Has to come before the new config is stored, because stopping writes the final number
        // into the old reward's counter.
        Stop();
        this.config = config;
        routine = Run(Reward(config));
    }

    /// <summary>Cuts a running reward short and leaves the profile's coins in its counter.</summary>
    public void Stop()
    {
        if (routine is null)
            return;

        // The coins in the air each have an update pending, not only the last of them.
        delayCoinUpdate?.Kill();
        KillTweens();
        routine.Stop();
        Finish(UserDataManager.Coins);
    }

    protected override void OnDisable() => Stop();

    private IEnumerable<Wait> Reward(RewardAnimationConfig reward)
    {
        // Throws on anything but a plain integer, such as a number with group separators.
        var shown = int.Parse(reward.textToUpdate.text, CultureInfo.InvariantCulture);
        // If the counter shows 150 with a reward of 50 already in it, counting starts at 100;
        // otherwise it starts at the number shown.
        var from = reward.decreaseCoinOnStart ? Counts.Add(shown, -reward.coinsToAdd, floor: int.MinValue) : shown;
        ShowCount(from);
        yield return Wait.Seconds(reward.initialDelay);

        RaiseLabel(reward);
        // A reward of 250 steps by 25 and flies 10 coins, one of 105 steps by 10 and flies 11. The
        // minimum of 1 keeps a zero increment from looping forever.
        var increment = reward.coinsToAdd > LargeReward ? reward.coinsToAdd / 10 : Math.Max(reward.increment, 1);
        yield return Wait.Seconds(ArrivalTime);

        // A long, so that the last step can't overflow near the largest int and keep the loop
        // going. With nothing to add, no coin flies.
        for (long counted = 1; counted <= reward.coinsToAdd; counted += increment)
        {
            FlyCoin(reward);
            var count = Counts.Add(from, (int)counted, floor: int.MinValue);
            // When counting up from the number shown, the first coin leaves the counter as it is.
            // Each callback holds its own count, so delayed updates don't all show the last one.
            if (reward.decreaseCoinOnStart || counted >= 2)
                delayCoinUpdate = After(0.4f, () => ShowCount(count));
            yield return Wait.Seconds(CoinInterval);
        }

        yield return Wait.Seconds(0.3f);
        // The steps stop short of the total, at 226 for a reward of 250, so the exact sum is
        // written here. The last coin's update, due after 0.4 s, has run by now, 0.5 s after its
        // launch.
        Finish(Counts.Add(from, reward.coinsToAdd, floor: int.MinValue));
    }

    private void RaiseLabel(RewardAnimationConfig reward)
    {
        var counter = reward.textToUpdate.Object.Position;
        label = rewardLabelTemplate.Spawn(reward.parent, counter);
        var text = label.Object.Require<ZuTextMesh>();
        (text.text, text.color) = ($"+{reward.coinsToAdd}", Color.White);
        label.TweenAlpha(0, FlightTime).From(1).Eased(Ease.InCubic);
        label.Object.TweenScale(1, FlightTime).From(1.4f).Eased(Ease.InCubic);
        label.Object.TweenY(counter.Y - 0.1f, FlightTime).From(counter.Y - 0.8f).Eased(Ease.InCubic)
            .OnComplete(() => Bounce(reward.coinPanel, 0.2f, 0.4f));
    }

    private void FlyCoin(RewardAnimationConfig reward)
    {
        SFX.Play(SFXNames.COIN_MULTIPLIER);
        Haptics.Vibrate(HapticType.LightImpact);
        var start = reward.start.Position;
        var coin = coinTemplate.Spawn(reward.parent, start);
        coin.Alpha = 1;
        // The coin fades halfway through its flight because the ease has by then carried it about
        // 97% of the way; the rest of the move is unseen.
        coin.TweenAlpha(0, 0.1f).Delayed(ArrivalTime);
        coin.Object.TweenScale(1, FlightTime).From(3).Eased(Ease.OutQuint);
        coin.Object.DOBeizerMove(FlightTime, start, reward.end.Position, reward.pivot.Position, Ease.OutQuint)
            .OnComplete(() => coin.Object.Despawn());
        coin.After(ArrivalTime, () => Bounce(reward.end, 0.5f, 0.18f));
    }

    private static void Bounce(SceneObject target, float amount, float duration)
    {
        // Bounces can overlap when coins follow closely. Dropping the old one and resetting the
        // scale keeps them from adding up.
        target.KillTweens();
        target.Scale = 1;
        target.PunchScale(new Vector3(amount), duration, vibrato: 1);
    }

    private void ShowCount(int count)
    {
        config.textToUpdate.text = count.ToString(CultureInfo.InvariantCulture);
        // The panel is laid out again because the number's width changes with its digits; a panel
        // without this component is left alone.
        config.coinPanel.Get<AutoAdjustablePanel>()?.UpdateLayout();
    }

    private void Finish(int total)
    {
        ShowCount(total);
        label?.Object.Despawn();
        (label, routine) = (null, null);
    }
}
