/*
 * Holds the moving side of the level bar: the fill, the gift highlight, the sparks and the gain
 * label. UpdateUI first has DrawStill call ComeToRest, then starts the sparks and the fill, and a
 * reached level schedules HighlightGiftIcon. The effects start from restingScale and defaultColor,
 * which OnWake records, and ComeToRest returns the bar to them.
 */
namespace Mopples;

public sealed partial class PointSystemUI
{
    private const int SparkCount = 5;
    private const float SparkFlightTime = 1.8f;
    private const float PulseFactor = 1.05f;

    /// <summary>How far the sparks swerve to either side, in world units.</summary>
    private const float Swerve = 1 / 6f;

    private float restingScale;

    public required Color giftIconColor { get; init; }

    public required Image giftBackground { get; init; }

    public required Image giftGlow { get; init; }

    public required Image progressbarGlow { get; init; }

    public required Template<ParticleProgressbar> particleTemplate { get; init; }

    public required Template<PointSystemScoreAnimation> scoreAnimationTemplate { get; init; }

    /// <summary>The way from start to end, turned a quarter turn in the plane of the screen.</summary>
    public static Vector3 FindPivot(Vector3 start, Vector3 end) => new(start.Y - end.Y, end.X - start.X, 0);

    /// <summary>Four points on a gentle S-curve.</summary>
    private static Vector3[] GetParticlesPath(Vector3 start, Vector3 end)
    {
        // The unit direction keeps the swerve the same at any distance. From (0, 0) up to (0, 2)
        // the push is (-1/6, 0), so the path bends through (-1/6, 0.7) and (1/6, 1.5).
        var push = FindPivot(Vector3.Zero, (end - start).Normalized()) * Swerve;
        return [start, Vector3.Lerp(start, end, 0.35f) + push, Vector3.Lerp(start, end, 0.75f) - push, end];
    }

    private void ComeToRest()
    {
        // Must come before the resets, or a running tween would write over them. It also ends a
        // fill that would otherwise go on drawing against the next rung.
        KillTweens();
        Object.Scale = restingScale;
        progressbarGlow.Alpha = 0;
        giftGlow.Object.Active = false;
        giftBackground.Color = nextLevelText.color = defaultColor;
    }

    private void PlayFill(int from, int to, float delay)
    {
        // Progress stays fractional so the bar moves smoothly while the label rounds: from 30 to
        // 80 of 100, t = 0.5 shows 0.55 and 55/100. The swell settles once the fill is over.
        this.Sequence()
            .Insert(0, this.TweenProgress(FillTime, t => ShowProgress(float.Lerp(from, to, t))))
            .Insert(0, Object.TweenScale(restingScale * PulseFactor, 0.4f))
            .Insert(0, progressbarGlow.TweenAlpha(1, 0.4f))
            .Insert(FillTime, Object.TweenScale(restingScale, 0.4f))
            .Insert(FillTime, progressbarGlow.TweenAlpha(0, 1))
            .Delayed(delay);
        Haptics.Progression(delay);
        SFX.Play(lastScreen == GameScreen.Challenges
            ? SFXNames.CHALLENGE_BAR_INCREASING
            : SFXNames.MACRO_BAR_INCREASING);
    }

    /// <summary>
    /// Scheduled 1.8 seconds after the fill's delay and lasting 0.5, it begins just before the fill
    /// ends at 2 and is done before the popup is due at 2.5.
    /// </summary>
    private void HighlightGiftIcon()
    {
        (giftGlow.Object.Active, giftGlow.Alpha) = (true, 0);
        this.TweenProgress(0.5f, t =>
        {
            giftGlow.Alpha = t;
            giftBackground.Color = nextLevelText.color = Color.Lerp(defaultColor, giftIconColor, t);
        });
        SFX.Play(SFXNames.MACRO_BAR_GIFT_UNLOCKED);
    }

    private void ParticleAnimation(ProgressbarParticleAnimationData? data, int gain)
    {
        // The draw that follows a claim passes no data, so its bar fills without sparks or label.
        if (data is null)
            return;

        // Leaving at 0.3 and flying for 0.8, the label arrives at 1.1, just ahead of a fill
        // delayed by FillDelay. The first spark leaves at 0.4 and the fifth between 1.6 and 2.
        After(0.3f, () => PlayScoreTextAnimation(data, gain));
        var start = 0.4f;
        for (var i = 0; i < SparkCount; i++, start += Dice.Decor.Range(0.3f, 0.5f))
            After(start, () => FlySpark(data));
    }

    private void PlayScoreTextAnimation(ProgressbarParticleAnimationData data, int gain)
    {
        var label = scoreAnimationTemplate.Create(data.scoreTextStartPoint ?? data.parent);
        label.Value = gain;
        label.Object.LocalScale *= data.scoreTextMultiplier;
        var bar = GetCenter.Position;
        label.Fly(data.scoreTextStartPoint?.Position ?? bar - Vector3.UnitY * 0.5f, bar);
    }

    private void FlySpark(ProgressbarParticleAnimationData data)
    {
        // Positions are read at launch, so a spark follows objects that moved since it was
        // scheduled. The path needs at least two entries. The image has faded by 1.4 seconds,
        // before the flight ends at 1.8.
        var path = GetParticlesPath(data.path[0].Position, data.path[1].Position);
        var spark = particleTemplate.Spawn(data.parent, path[0]);
        spark.Object.Scale = Dice.Decor.Range(0.4f, 1.4f);
        spark.image.Alpha = 0;
        spark.Sequence()
            .Insert(0, spark.Object.FollowSpline(path, SparkFlightTime))
            .Insert(0, spark.image.TweenAlpha(1, 0.1f))
            .Insert(1, spark.image.TweenAlpha(0, 0.4f))
            .OnComplete(() => spark.Object.Despawn());
    }
}
