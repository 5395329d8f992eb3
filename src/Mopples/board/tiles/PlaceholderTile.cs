namespace Mopples;

/// <summary>The pooled square that marks a cell of a creature's power area for a moment.</summary>
public sealed class PlaceholderTile : Component, IEquatable<Cell>
{
    public const float FADE_TIME = 0.7f;

    public Int2 gridPosition;

    private Tween? resetTween;
    private Tween? fadeOut;
    private Action<PlaceholderTile>? onResetCallback;

    public required SpriteView spriteRenderer { get; init; }

    /// <param name="onReset">Called once the square has faded out, just before it returns to its pool.</param>
    public void Init(Color color, Action<PlaceholderTile>? onReset)
    {
        onResetCallback = onReset;
        spriteRenderer.Color = color;
        spriteRenderer.TweenAlpha(1, FADE_TIME).From(0);
        resetTween = After(Cell.RESET_EFFECT_DELAY, Reset);
    }

    public void Reset()
    {
        if (fadeOut is { IsActive: true })
            return;
        spriteRenderer.KillTweens();
        fadeOut = spriteRenderer.TweenAlpha(0, FADE_TIME).OnComplete(() =>
        {
            onResetCallback?.Invoke(this);
            Object.Despawn();
        });
    }

    public void ForceReset()
    {
        resetTween?.Kill();
        Reset();
    }

    public bool Equals(Cell? other) => other?.gridPosition == gridPosition;
}
