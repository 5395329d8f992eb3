/*
 * Follows a dragged cell and the resting cell it could merge with. PlayMerge sets the pair, each
 * update turns their distance into scale, brightness and a bond sprite, and Stop undoes this. Both
 * cells are set and cleared together, and an empty pair means the effect is idle.
 */
namespace Mopples;

/// <summary>Shows a carried creature and its twin drawing together: the nearer, the brighter.</summary>
public sealed class MergeAnimation : Component
{
    /// <summary>Nearer than this the two overlap and hide the bond.</summary>
    private const float TouchingDistance = 0.4f;
    private const float MostSwell = 0.2f;

    private Cell? existing;
    private Cell? dragging;

    public required IReadOnlyList<Sprite> sprites { get; init; }

    public required SpriteView spriteRenderer { get; init; }

    public required SceneObject directionTransform { get; init; }

    /// <summary>The reach of the effect, in world units.</summary>
    public float distanceBetweenCells { get; } = 0.7f;

    public bool merging => existing is not null;

    public void PlayMerge(Cell existing, Cell dragging)
    {
        // A new resting cell first gives the old pair its normal look back; calling again with the
        // same one doesn't interrupt the effect.
        if (existing != this.existing)
            Stop();
        (this.existing, this.dragging) = (existing, dragging);
        // Keeps its own depth, so the bond's place in front of or behind the cells doesn't change.
        Object.Position = existing.Object.Position with { Z = Object.Position.Z };
        spriteRenderer.Color = existing.monster!.scheme.color;
    }

    public void Stop()
    {
        if (!merging)
            return;
        // Must run before the fields are cleared, because Attract uses both cells.
        Attract(0);
        (existing, dragging, spriteRenderer.Enabled) = (null, null, false);
    }

    protected override void OnWake() => spriteRenderer.Enabled = false;

    protected override void OnUpdate()
    {
        if (existing is null || dragging is null)
            return;

        var offset = (dragging.Object.Position - existing.Object.Position).XY();
        var distance = offset.Length();
        // At distance 0.5 closeness is 0.5; with five sprites that picks index 2, and full
        // closeness picks the last.
        var closeness = Maths.Clamp01(1 - distance);
        var isInReach = distance < distanceBetweenCells;
        // Closeness is still about 0.3 at the edge of the reach, so the pair drops to its normal
        // look there in one step.
        Attract(isInReach ? closeness : 0);
        directionTransform.Angle = offset.Angle();
        spriteRenderer.Sprite = sprites[(int)(closeness * (sprites.Count - 1))];
        spriteRenderer.Enabled = isInReach && distance > TouchingDistance;
    }

    private void Attract(float closeness)
    {
        // The dragged cell grows as the resting one shrinks by the inverse: closeness 0.5 gives
        // 1.1 and about 0.91.
        var swell = 1 + MostSwell * closeness;
        (dragging!.Object.Scale, existing!.Object.Scale) = (swell, 1 / swell);
        dragging.MakeBrighterForMerge(closeness);
        existing.MakeBrighterForMerge(closeness);
    }
}
