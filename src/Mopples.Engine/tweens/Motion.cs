namespace Mopples.Engine;

/// <summary>A tween that turns time into eased progress from 0 to 1. The ease is OutQuad unless set.</summary>
public class Motion : Tween
{
    private readonly Action<float>? show;

    public Motion(Owner owner, float duration, Action<float> show) : this(owner, duration) => this.show = show;

    private protected Motion(Owner owner, float duration) : base(owner) => Duration = Math.Max(duration, 0);

    internal Func<float, float> Curve { get; set; } = static t => Ease.OutQuad.At(t);

    internal bool IsYoyo { get; set; }

    private protected virtual void Show(float progress) => show!(progress);

    private protected sealed override void Apply(float time)
    {
        var t = Duration > 0 ? Maths.Clamp01(time / Duration) : 1;
        Show(Curve(IsYoyo && Loop % 2 == 1 ? 1 - t : t));
    }
}

/// <summary>A motion of one value, from wherever it stands when the motion begins.</summary>
/// <param name="along">The value for a start value and a progress.</param>
public sealed class Motion<T>(Owner owner, float duration, Func<T> read, Action<T> write, Func<T, float, T> along)
    : Motion(owner, duration) where T : struct
{
    private T? start;

    /// <summary>Starts from this value instead, and shows it at once.</summary>
    public Motion<T> From(T value)
    {
        start = value;
        write(value);
        return this;
    }

    private protected override void Begin() => start ??= read();

    private protected override void Show(float progress) => write(along(start!.Value, progress));
}
