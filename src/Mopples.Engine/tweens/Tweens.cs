namespace Mopples.Engine;

/// <summary>Plays the running tweens, oldest first, so that of two on one property the newer shows.</summary>
internal static class Tweens
{
    private static readonly List<Tween> running = [];

    static Tweens() => Statics.OnReset(running.Clear);

    public static void Add(Tween tween) => running.Add(tween);

    public static void Remove(Tween tween) => running.RemoveAt(running.LastIndexOf(tween));

    /// <summary>A call after some game time that only the end of its owner's life can cancel.</summary>
    public static void Timer(Owner owner, float seconds, Action action) =>
        new Motion(owner, seconds, static _ => { }).OnComplete(action).IsNested = true;

    public static void Kill(Owner owner, bool complete)
    {
        for (int i = 0, count = running.Count; i < count; i++)
        {
            var tween = running[i];
            if (tween.Owner != owner || tween.IsNested)
                continue;
            if (complete)
                tween.Complete();
            tween.Kill();
        }
    }

    public static void Advance()
    {
        for (int i = 0, count = running.Count; i < count; i++)
        {
            try
            {
                running[i].Advance();
            }
            catch (Exception exception)
            {
                running[i].Kill();
                Log.Exception(exception);
            }
        }

        running.RemoveAll(static tween => !tween.IsActive);
    }
}
