namespace Mopples.Engine;

/// <summary>One animation of an <see cref="Animator"/>.</summary>
/// <param name="Pose">Poses the objects for a progress from 0 to 1.</param>
public sealed record Clip(string Name, float Length, Action<float> Pose)
{
    public bool Loops { get; init; }

    /// <summary>The clip that follows; without one the last pose is held.</summary>
    public string? Then { get; init; }

    /// <summary>The trigger that plays this clip.</summary>
    public string Trigger { get; init; } = Name;

    /// <summary>Plays this clip whenever the named flag changes to the given value. Flags start false.</summary>
    public (string Name, bool Value)? Flag { get; init; }
}

/// <summary>Plays one clip at a time, chosen by name, by trigger or by flag.</summary>
public sealed class Animator(params IReadOnlyList<Clip> clips) : Component
{
    private readonly List<string> triggers = [];
    private readonly HashSet<string> flags = [];
    private float time;

    public IReadOnlyList<Clip> Clips => clips;

    public Clip? Current { get; private set; }

    /// <summary>The clip that plays each time the animator is enabled.</summary>
    public string? Initial { get; init; }

    /// <summary>Whether it goes on where it was after being disabled, instead of starting afresh.</summary>
    public bool KeepsState { get; set; }

    /// <summary>Starts a clip and shows its first pose at once. An unknown name changes nothing.</summary>
    public void Play(string name) => Play(Find(name, static (clip, name) => clip.Name == name));

    /// <summary>Asks for a clip to start in this frame's animation step. Of several the last one wins.</summary>
    public void SetTrigger(string trigger)
    {
        triggers.Remove(trigger);
        triggers.Add(trigger);
        Stage.Animations.Join(this);
    }

    public void ResetTrigger(string trigger) => triggers.Remove(trigger);

    public bool GetFlag(string name) => flags.Contains(name);

    public void SetFlag(string name, bool value)
    {
        if (value ? flags.Add(name) : flags.Remove(name))
            Play(Find((name, value), static (clip, flag) => clip.Flag == flag));
    }

    protected override void OnEnable()
    {
        if (Current is null && Initial is not null)
            Play(Initial);
        Stage.Animations.Join(this);
    }

    protected override void OnDisable()
    {
        if (KeepsState)
            return;
        Current = null;
        triggers.Clear();
        flags.Clear();
    }

    internal override bool Animate()
    {
        for (var i = 0; i < triggers.Count; i++)
            Play(Find(triggers[i], static (clip, trigger) => clip.Trigger == trigger));
        triggers.Clear();
        if (Current is not { } clip)
            return false;

        time += Clock.Delta;
        if (clip.Loops)
            time %= clip.Length;
        var isOver = time + Tween.Tolerance >= clip.Length && !clip.Loops;
        clip.Pose(isOver ? 1 : time / clip.Length);

        // The pose itself may have asked for another clip.
        if (Current != clip || triggers.Count > 0)
            return true;
        if (isOver && clip.Then is not null)
            Play(clip.Then);
        return !isOver || clip.Then is not null;
    }

    private void Play(Clip? clip)
    {
        if (clip is null)
            return;
        (Current, time) = (clip, 0);
        clip.Pose(0);
        Stage.Animations.Join(this);
    }

    private Clip? Find<TKey>(TKey key, Func<Clip, TKey, bool> matches)
    {
        for (var i = 0; i < clips.Count; i++)
        {
            if (matches(clips[i], key))
                return clips[i];
        }

        return null;
    }
}
