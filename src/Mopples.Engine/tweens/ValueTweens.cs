/*
 * Builds motions from two delegates, one reading the current value and one writing the new one.
 * The target is fixed by the call, but the start value is read when the motion first plays, after
 * its delay, unless From has set it. Construction already registers a motion with the running
 * tweens, so nothing has to start it. The component shorthands go through the TweenValue overloads
 * and make the component itself the owner.
 */
namespace Mopples.Engine;

/// <summary>Tweens of any value, and of colours, opacity and fill. Each belongs to the owner it is called on.</summary>
public static class ValueTweens
{
    public static Sequence Sequence(this Owner owner) => new(owner);

    /// <summary>Hands the eased progress from 0 to 1 to <paramref name="show"/>.</summary>
    public static Motion TweenProgress(this Owner owner, float duration, Action<float> show) =>
        new(owner, duration, show);

    /// <summary>
    /// From 2 to 10, an eased progress of 0.25 writes 4; a curve that leaves 0 to 1 overshoots,
    /// since this interpolation does not clamp.
    /// </summary>
    public static Motion<float> TweenValue(
        this Owner owner, Func<float> read, Action<float> write, float to, float duration) =>
        new(owner, duration, read, write, (from, t) => float.Lerp(from, to, t));

    public static Motion<Vector3> TweenValue(
        this Owner owner, Func<Vector3> read, Action<Vector3> write, Vector3 to, float duration) =>
        new(owner, duration, read, write, (from, t) => Vector3.Lerp(from, to, t));

    public static Motion<Color> TweenValue(
        this Owner owner, Func<Color> read, Action<Color> write, Color to, float duration) =>
        new(owner, duration, read, write, (from, t) => Color.Lerp(from, to, t));

    /// <summary>
    /// The group clamps its alpha, so an overshooting curve stays within 0 to 1 here.
    /// </summary>
    public static Motion<float> TweenAlpha(this CanvasGroup group, float to, float duration) =>
        group.TweenValue(() => group.Alpha, alpha => group.Alpha = alpha, to, duration);

    public static Motion<float> TweenAlpha(this Graphic graphic, float to, float duration) =>
        graphic.TweenValue(() => graphic.Alpha, alpha => graphic.Alpha = alpha, to, duration);

    public static Motion<Color> TweenColor(this Graphic graphic, Color to, float duration) =>
        graphic.TweenValue(() => graphic.Color, color => graphic.Color = color, to, duration);

    public static Motion<float> TweenFill(this Image image, float to, float duration) =>
        image.TweenValue(() => image.Fill, fill => image.Fill = fill, to, duration);

    /// <summary>
    /// The material is looked up again on each read and write, so a replacement made midway
    /// receives the later values.
    /// </summary>
    public static Motion<float> TweenProperty(this MaterialView view, string name, float to, float duration) =>
        view.TweenValue(() => view.Material.GetFloat(name), value => view.Material.Set(name, value), to, duration);

    public static Motion<Color> TweenProperty(this MaterialView view, string name, Color to, float duration) =>
        view.TweenValue(() => view.Material.GetColor(name), value => view.Material.Set(name, value), to, duration);
}
