namespace Mopples;

/// <summary>Drives the framework's own tweens in game time, from an object that outlives scene loads.</summary>
public sealed class Glissen : Component
{
    public const float UltraShortAnimTime = GlissenUtils.UltraShortAnimTime;
    public const float ShortAnimTime = GlissenUtils.ShortAnimTime;
    public const float MidAnimTime = GlissenUtils.MidAnimTime;
    public const float LongAnimTime = GlissenUtils.LongAnimTime;

    private static readonly List<BaseTween> baseTweens = [];
    private static readonly List<BaseTween> removeTweens = [];
    private static Glissen? instance;

    static Glissen() => Statics.OnReset(() =>
    {
        instance = null;
        baseTweens.Clear();
        removeTweens.Clear();
    });

    public enum EaseType
    {
        Linear,
        EaseInOut,
        EaseIn,
        EaseOut,
        BackEaseInOut,
        BackEaseIn,
        BackEaseOut,
    }

    public static void Init()
    {
        if (instance.Exists())
            return;
        instance = new SceneObject(nameof(Glissen)).Add(new Glissen());
        instance.Object.KeepAcrossScenes();
    }

    public static void Add(BaseTween tween)
    {
        Init();
        baseTweens.Add(tween);
    }

    /// <summary>Has a running tween dropped before its next update, without completing it.</summary>
    public static void Remove(BaseTween tween)
    {
        if (baseTweens.Contains(tween))
            removeTweens.Add(tween);
    }

    protected override void OnUpdate()
    {
        // Walking backwards leaves a tween started by a completion for the next frame.
        for (var i = baseTweens.Count - 1; i >= 0; i--)
        {
            var tween = baseTweens[i];
            var elapsed = Clock.Time - tween.startTime;
            if (removeTweens.Remove(tween) || !tween.HasTarget)
            {
                Drop(i);
            }
            else if (elapsed >= tween.animTime)
            {
                Drop(i);
                tween.OnTweenComplete();
            }
            else if (elapsed >= 0)
            {
                tween.UpdateTween(GlissenUtils.GetValue(elapsed / tween.animTime, tween.easeType));
            }
        }
    }

    private static void Drop(int index)
    {
        var tween = baseTweens[index];
        baseTweens.RemoveAt(index);

        // A tween aborted twice is queued twice.
        while (!baseTweens.Contains(tween) && removeTweens.Contains(tween))
            removeTweens.Remove(tween);
    }
}
