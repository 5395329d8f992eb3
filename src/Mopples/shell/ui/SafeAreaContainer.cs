/*
 * Turns the screen's safe area into anchors, given as fractions of the canvas's size, once at
 * start and again at each call of SafeAreaChanged.
 */
namespace Mopples;

/// <summary>Anchors its object to the part of the screen that nothing covers.</summary>
public sealed class SafeAreaContainer : Component
{
    private Canvas? canvas;
    private SceneObject? safeAreaTransform;

    public Rect lastSafeArea { get; private set; }

    public void SafeAreaChanged()
    {
        lastSafeArea = Screen.SafeArea;
        // Before OnWake has run there is nothing to anchor, so only the area is recorded.
        if (canvas is null || safeAreaTransform is null)
            return;
        // An edge at 96 on a canvas 1920 high becomes 0.05.
        safeAreaTransform.AnchorMin = lastSafeArea.Min / canvas.Object.Size;
        safeAreaTransform.AnchorMax = lastSafeArea.Max / canvas.Object.Size;
    }

    protected override void OnWake() => (canvas, safeAreaTransform) = (Object.GetInParents<Canvas>(), Object);

    protected override void OnStart() => SafeAreaChanged();
}
