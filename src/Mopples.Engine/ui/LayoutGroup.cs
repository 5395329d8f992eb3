namespace Mopples.Engine;

/// <summary>A graphic that knows how large its content wants to be.</summary>
public interface IContentSized
{
    Vector2 PreferredSize { get; }
}

/// <summary>
/// Lays out the active children of its object in centred rows, left to right (or right to left) and top to bottom.
/// It follows changes of the children before the frame is drawn.
/// </summary>
public sealed class LayoutGroup : Component
{
    public const int OneRow = int.MaxValue;

    private readonly List<SceneObject> items = [];
    private bool isRebuilding;

    /// <summary>1 for a column, <see cref="OneRow"/> for a row, anything between for a grid.</summary>
    public int Columns { get; init; } = 1;

    public Vector2 Spacing { get; init; }

    public Vector2 Padding { get; init; }

    /// <summary>The room below the children, where it differs from that above them.</summary>
    public float? BottomPadding
    {
        get;
        set
        {
            field = value;
            Object?.Layout?.Invalidate();
        }
    }

    /// <summary>Where the children gather when there is room to spare; see <see cref="Anchor"/>.</summary>
    public Vector2 Alignment { get; init; } = Anchor.Center;

    /// <summary>Whether each row begins at the right, for a language written right to left.</summary>
    public bool RightToLeft { get; init; }

    public bool FitsWidth { get; init; }

    public bool FitsHeight { get; init; }

    /// <summary>Whether children with an <see cref="IContentSized"/> graphic are first given its width.</summary>
    public bool MeasuresChildren { get; init; }

    public void Rebuild()
    {
        isRebuilding = true;
        GatherItems();
        var content = new Vector2(0, -Spacing.Y);
        for (var first = 0; first < items.Count; first += RowLength(first))
            content = new Vector2(MathF.Max(content.X, RowSize(first).X), content.Y + RowSize(first).Y + Spacing.Y);

        var below = Padding with { Y = BottomPadding ?? Padding.Y };
        var wanted = Vector2.Max(content, Vector2.Zero) + Padding + below;
        Object.Size = new Vector2(FitsWidth ? wanted.X : Object.Size.X, FitsHeight ? wanted.Y : Object.Size.Y);

        var area = new Rect(Object.Rect.Min + below, Object.Rect.Max - Padding);
        var corner = area.Min + (area.Size - content) * Alignment + new Vector2(0, content.Y);
        for (var first = 0; first < items.Count; first += RowLength(first))
        {
            var row = RowSize(first);
            PlaceRow(first, corner + new Vector2((content.X - row.X) * Alignment.X, -row.Y / 2));
            corner.Y -= row.Y + Spacing.Y;
        }

        items.Clear();
        isRebuilding = false;
    }

    protected override void OnEnable()
    {
        Object.Layout = this;
        Invalidate();
    }

    internal void Invalidate()
    {
        if (!isRebuilding)
            Stage.Layouts.Join(this);
    }

    internal override bool Animate()
    {
        Rebuild();
        return false;
    }

    private static IContentSized? ContentOf(SceneObject child)
    {
        for (var i = 0; i < child.Components.Count; i++)
        {
            if (child.Components[i] is IContentSized sized and Component { Enabled: true })
                return sized;
        }

        return null;
    }

    private void GatherItems()
    {
        items.Clear();
        foreach (var child in Object.Children)
        {
            if (!child.Active || child.IsDoomed)
                continue;
            if (MeasuresChildren && ContentOf(child) is { } sized)
                child.Size = child.Size with { X = sized.PreferredSize.X };
            items.Add(child);
        }
    }

    private int RowLength(int first) => Math.Min(Columns, items.Count - first);

    private Vector2 RowSize(int first)
    {
        var size = new Vector2(-Spacing.X, 0);
        for (var i = 0; i < RowLength(first); i++)
            size = new Vector2(size.X + items[first + i].Size.X + Spacing.X, MathF.Max(size.Y, items[first + i].Size.Y));
        return size;
    }

    private void PlaceRow(int first, Vector2 left)
    {
        var length = RowLength(first);
        for (var i = 0; i < length; i++)
        {
            var item = items[RightToLeft ? first + length - 1 - i : first + i];
            item.LocalPosition = (left + item.Size * (item.Pivot - Anchor.Left)).WithZ(item.LocalPosition.Z);
            left.X += item.Size.X + Spacing.X;
        }
    }
}
