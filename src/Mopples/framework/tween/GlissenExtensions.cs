/*
 * Starts tweens from a single call on the object to be animated, such as an audio source, an
 * image, a label or a scene object. A method builds the tween with its target set and hands it to
 * Started, which registers it with Glissen for its updates frame by frame. The running tween is
 * returned, so the caller can stop it with AbortTween. The onComplete callback runs after the end
 * value has been applied, and not at all if the tween is aborted or loses its target first.
 */
using static Mopples.Glissen;
using static Mopples.ImageTween;
using static Mopples.RectTransformTween;
using static Mopples.RichTextTween;
using static Mopples.SpriteRendererTween;
using static Mopples.TextTween;
using static Mopples.TransformTween;

namespace Mopples;

/// <summary>Each starts a tween from the property's present value, even when a delay comes first.</summary>
public static class GlissenExtensions
{
    public static AudioTween GlissVolume(
        this AudioSource source, float targetVolume,
        float animTime, EaseType easeType, float startDelay = 0, Action? onComplete = null) =>
        new AudioTween(source) { targetVolume = targetVolume }
            .Started(animTime, easeType, startDelay, onComplete);

    public static CanvasGroupTween GlissAlpha(
        this CanvasGroup group, float targetAlpha,
        float animTime, EaseType easeType, float startDelay = 0, Action? onComplete = null) =>
        new CanvasGroupTween(group) { targetAlpha = targetAlpha }
            .Started(animTime, easeType, startDelay, onComplete);

    /// <summary>
    /// Works on the view's material as a whole: RendererTween copies it as the start and then
    /// blends towards targetMat, which is only read from.
    /// </summary>
    public static RendererTween GlissMaterialLerp(
        this MaterialView view, Material targetMat,
        float animTime, EaseType easeType, float startDelay = 0, Action? onComplete = null) =>
        new RendererTween(view) { targetMaterial = targetMat }
            .Started(animTime, easeType, startDelay, onComplete);

    public static ImageTween GlissColor(
        this Image image, Color targetColor,
        float animTime, EaseType easeType, float startDelay = 0, Action? onComplete = null) =>
        new ImageTween(image, ImageTweenType.Color) { targetColor = targetColor }
            .Started(animTime, easeType, startDelay, onComplete);

    /// <summary>
    /// Keeps the red, green and blue that the image has now and changes alpha alone. The tween
    /// still writes the whole colour, so while it runs beside another colour tween on the same
    /// image, one overwrites the other. Glissen walks its list backwards, so the tween started
    /// first writes last and is the one seen.
    /// </summary>
    public static ImageTween GlissColorAlpha(
        this Image image, float targetAlpha,
        float animTime, EaseType easeType, float startDelay = 0, Action? onComplete = null) =>
        image.GlissColor(image.Color.WithAlpha(targetAlpha), animTime, easeType, startDelay, onComplete);

    /// <summary>
    /// Progress is clamped for the fill, so a back ease waits at an end value where it would
    /// otherwise pass it.
    /// </summary>
    public static ImageTween GlissFill(
        this Image image, float targetFill,
        float animTime, EaseType easeType, float startDelay = 0, Action? onComplete = null) =>
        new ImageTween(image, ImageTweenType.Fill) { targetFill = targetFill }
            .Started(animTime, easeType, startDelay, onComplete);

    public static SpriteRendererTween GlissColor(
        this SpriteView sprite, Color targetColor,
        float animTime, EaseType easeType, float startDelay = 0, Action? onComplete = null) =>
        new SpriteRendererTween(sprite, SpriteRendererTweenType.Color) { targetColor = targetColor }
            .Started(animTime, easeType, startDelay, onComplete);

    /// <summary>
    /// The target colour is fixed at the call, so a change to the sprite's red, green or blue
    /// during the tween is overwritten by its next update.
    /// </summary>
    public static SpriteRendererTween GlissColorAlpha(
        this SpriteView sprite, float targetAlpha,
        float animTime, EaseType easeType, float startDelay = 0, Action? onComplete = null) =>
        sprite.GlissColor(sprite.Color.WithAlpha(targetAlpha), animTime, easeType, startDelay, onComplete);

    public static SpriteRendererTween GlissSize(
        this SpriteView sprite, Vector2 targetSize,
        float animTime, EaseType easeType, float startDelay = 0, Action? onComplete = null) =>
        new SpriteRendererTween(sprite, SpriteRendererTweenType.Size) { targetSize = targetSize }
            .Started(animTime, easeType, startDelay, onComplete);

    public static TextTween GlissColor(
        this Label label, Color targetColor,
        float animTime, EaseType easeType, float startDelay = 0, Action? onComplete = null) =>
        new TextTween(label, TextTweenType.Color) { targetColor = targetColor }
            .Started(animTime, easeType, startDelay, onComplete);

    public static TextTween GlissColorAlpha(
        this Label label, float targetAlpha,
        float animTime, EaseType easeType, float startDelay = 0, Action? onComplete = null) =>
        label.GlissColor(label.Color.WithAlpha(targetAlpha), animTime, easeType, startDelay, onComplete);

    /// <summary>
    /// The caller gives the start number, which need not match what the label shows. It is put on
    /// the label at once, because Glissen sends no updates during a delay: counting from 0 to 100
    /// after 2 seconds would otherwise leave the old text standing until then.
    /// </summary>
    public static TextTween GlissChangeNumber(
        this Label label, int currentNumber, int targetNumber,
        float animTime, EaseType easeType, float startDelay = 0, Action? onComplete = null) =>
        new TextTween(label, TextTweenType.Number) { currentNumber = currentNumber, targetNumber = targetNumber }
            .ShowingItsStart()
            .Started(animTime, easeType, startDelay, onComplete);

    /// <summary>
    /// The tween holds its sizes as whole numbers, so the present size is rounded first: a label at
    /// 23.6 starts from 24. The start is not shown early as in GlissChangeNumber, so a delay leaves
    /// the label at its exact size.
    /// </summary>
    public static TextTween GlissFontSize(
        this Label label, int targetSize, bool isResizeEnabled,
        float animTime, EaseType easeType, float startDelay = 0, Action? onComplete = null) =>
        new TextTween(label, TextTweenType.FontSize)
        {
            currentNumber = Maths.RoundToInt(label.FontSize),
            targetNumber = targetSize,
            isResizeEnabled = isResizeEnabled,
        }.Started(animTime, easeType, startDelay, onComplete);

    public static RichTextTween GlissColor(
        this ZuTextMesh text, Color targetColor,
        float animTime, EaseType easeType, float startDelay = 0, Action? onComplete = null) =>
        new RichTextTween(text, RichTextTweenType.Color) { targetColor = targetColor }
            .Started(animTime, easeType, startDelay, onComplete);

    public static RichTextTween GlissColorAlpha(
        this ZuTextMesh text, float targetAlpha,
        float animTime, EaseType easeType, float startDelay = 0, Action? onComplete = null) =>
        text.GlissColor(text.color.WithAlpha(targetAlpha), animTime, easeType, startDelay, onComplete);

    /// <summary>
    /// As with a Label, the start number is shown before any delay, and comes from the caller
    /// instead of the present text.
    /// </summary>
    public static RichTextTween GlissChangeNumber(
        this ZuTextMesh text, int currentNumber, int targetNumber,
        float animTime, EaseType easeType, float startDelay = 0, Action? onComplete = null) =>
        new RichTextTween(text, RichTextTweenType.Number) { currentNumber = currentNumber, targetNumber = targetNumber }
            .ShowingItsStart()
            .Started(animTime, easeType, startDelay, onComplete);

    /// <summary>
    /// Moves the anchored position. To chain two moves, start the second from the first one's
    /// onComplete: made there, it reads the position that the first has just reached. Made earlier
    /// with a delay, it would start from the position at the time of the call and jump back to it.
    /// </summary>
    public static RectTransformTween GlissRtMove(
        this SceneObject rect, Vector2 targetPos,
        float animTime, EaseType easeType, float startDelay = 0, Action? onComplete = null) =>
        new RectTransformTween(rect, RectTransformTweenType.Position) { targetVector2 = targetPos }
            .Started(animTime, easeType, startDelay, onComplete);

    public static RectTransformTween GlissRtRotate(
        this SceneObject rect, Quaternion targetRot,
        float animTime, EaseType easeType, float startDelay = 0, Action? onComplete = null) =>
        new RectTransformTween(rect, RectTransformTweenType.Rotation) { targetRot = targetRot }
            .Started(animTime, easeType, startDelay, onComplete);

    public static RectTransformTween GlissRtSize(
        this SceneObject rect, Vector2 targetSize,
        float animTime, EaseType easeType, float startDelay = 0, Action? onComplete = null) =>
        new RectTransformTween(rect, RectTransformTweenType.Size) { targetVector2 = targetSize }
            .Started(animTime, easeType, startDelay, onComplete);

    public static RectTransformTween GlissRtScale(
        this SceneObject rect, Vector2 targetScale,
        float animTime, EaseType easeType, float startDelay = 0, Action? onComplete = null) =>
        new RectTransformTween(rect, RectTransformTweenType.Scale) { targetVector2 = targetScale }
            .Started(animTime, easeType, startDelay, onComplete);

    public static TransformTween GlissMove(
        this SceneObject transform, Vector3 targetPos,
        float animTime, EaseType easeType, float startDelay = 0, Action? onComplete = null) =>
        new TransformTween(transform, TransformTweenType.Position) { targetVector3 = targetPos }
            .Started(animTime, easeType, startDelay, onComplete);

    public static TransformTween GlissRotate(
        this SceneObject transform, Quaternion targetRotation,
        float animTime, EaseType easeType, float startDelay = 0, Action? onComplete = null) =>
        new TransformTween(transform, TransformTweenType.Rotation) { targetRot = targetRotation }
            .Started(animTime, easeType, startDelay, onComplete);

    public static TransformTween GlissScale(
        this SceneObject transform, Vector3 targetScale,
        float animTime, EaseType easeType, float startDelay = 0, Action? onComplete = null) =>
        new TransformTween(transform, TransformTweenType.Scale) { targetVector3 = targetScale }
            .Started(animTime, easeType, startDelay, onComplete);

    /// <summary>
    /// Draws progress 0 by hand, ahead of any delay. It may run before StartTween because the start
    /// and target values are already set when the tween has been built. Returning T keeps the
    /// concrete type for the next call in the chain.
    /// </summary>
    private static T ShowingItsStart<T>(this T tween) where T : BaseTween
    {
        tween.UpdateTween(0);
        return tween;
    }

    /// <summary>
    /// Timing counts from this call in game time. With a delay of 0.5 and an animTime of 0.3,
    /// updates begin after 0.5 seconds and the tween completes at the first frame past about 0.8.
    /// An animTime of 0 completes at the first update after the delay, straight at the end value.
    /// </summary>
    private static T Started<T>(this T tween, float animTime, EaseType easeType, float startDelay, Action? onComplete)
        where T : BaseTween
    {
        tween.StartTween(animTime, easeType, startDelay, onComplete);
        return tween;
    }
}
