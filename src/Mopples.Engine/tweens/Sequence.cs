namespace Mopples.Engine;

/// <summary>Tweens, pauses and calls on one timeline. A tween must be fully set up before it is added.</summary>
public sealed class Sequence(Owner owner) : Tween(owner)
{
    private readonly List<(float Start, Tween Tween)> entries = [];
    private float lastStart;

    /// <summary>Adds a tween after everything so far.</summary>
    public Sequence Append(Tween tween) => Insert(lastStart = Duration, tween);

    /// <summary>Adds a tween that starts together with whatever was appended last.</summary>
    public Sequence Join(Tween tween) => Insert(lastStart, tween);

    public Sequence AppendCall(Action action) => Append(Owner.After(0, action));

    public Sequence AppendPause(float seconds)
    {
        lastStart = Duration;
        Duration += seconds;
        return this;
    }

    public Sequence Insert(float start, Tween tween)
    {
        Tweens.Remove(tween);
        tween.IsNested = true;
        entries.Insert(entries.FindLastIndex(entry => entry.Start <= start) + 1, (start, tween));
        Duration = Math.Max(Duration, start + tween.TotalDuration);
        return this;
    }

    private protected override void BeginLoop()
    {
        foreach (var entry in entries)
            entry.Tween.Rewind();
    }

    private protected override void Apply(float time)
    {
        for (var i = 0; i < entries.Count && IsActive; i++)
            entries[i].Tween.Seek(time - entries[i].Start);
    }
}
