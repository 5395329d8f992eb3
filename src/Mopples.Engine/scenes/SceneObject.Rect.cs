namespace Mopples.Engine;

// Every object has a rectangle, empty until it is given a size. Anchors and the pivot are fractions of a rectangle,
// from (0, 0) at the bottom left to (1, 1) at the top right; all start in the middle.
public sealed partial class SceneObject
{
    public Vector2 AnchorMin { get; set => Reshape(ref field, value); } = Anchor.Center;

    public Vector2 AnchorMax { get; set => Reshape(ref field, value); } = Anchor.Center;

    /// <summary>The point of its own rectangle at which the object stands, turns and scales.</summary>
    public Vector2 Pivot { get; set => Reshape(ref field, value); } = Anchor.Center;

    /// <summary>The size beyond what the anchors span.</summary>
    public Vector2 ExtraSize { get; set => Reshape(ref field, value); }

    /// <summary>The pivot's distance from the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get => offset.XY();
        set => Set(ref offset, value.WithZ(offset.Z));
    }

    public Vector2 Size
    {
        get => AnchorSpan + ExtraSize;
        set => ExtraSize = value - AnchorSpan;
    }

    /// <summary>The rectangle in the object's own space.</summary>
    public Rect Rect
    {
        get
        {
            var size = Size;
            return new Rect(-Pivot * size, (Vector2.One - Pivot) * size);
        }
    }

    public Rect WorldRect => Rect.Transform(Projection);

    private Vector2 AnchorSpan =>
        Parent is null || AnchorMin == AnchorMax ? Vector2.Zero : Parent.Size * (AnchorMax - AnchorMin);

    private Vector2 AnchorPoint =>
        Parent is null ? Vector2.Zero : Parent.Size * (Vector2.Lerp(AnchorMin, AnchorMax, Pivot) - Parent.Pivot);

    /// <summary>Puts it at a distance from its anchor, y upward.</summary>
    public SceneObject At(float x, float y)
    {
        AnchoredPosition = new Vector2(x, y);
        return this;
    }

    public SceneObject Sized(float width, float height)
    {
        Size = new Vector2(width, height);
        return this;
    }

    /// <summary>Hangs it on one point of its parent, by its middle or by the given pivot.</summary>
    public SceneObject AnchoredTo(Vector2 anchor, Vector2? pivot = null)
    {
        AnchorMin = AnchorMax = anchor;
        Pivot = pivot ?? Pivot;
        return this;
    }

    /// <summary>Makes it cover its parent's rectangle, less a margin all round.</summary>
    public SceneObject Stretched(float margin = 0) => Stretched(margin, margin, margin, margin);

    public SceneObject Stretched(float left, float top, float right, float bottom)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        ExtraSize = new Vector2(-left - right, -top - bottom);
        AnchoredPosition = new Vector2(left, bottom) + ExtraSize * Pivot;
        return this;
    }

    private void Reshape(ref Vector2 slot, Vector2 value)
    {
        if (!Set(ref slot, value))
            return;
        Layout?.Invalidate();
        Parent?.Layout?.Invalidate();
    }
}
