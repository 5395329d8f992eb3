namespace Mopples;

// Points are in the piece's own space, one unit a cell; scaled ones are multiplied by its local scale.
public sealed partial class Piece
{
    private Vector3 ShadowPosition => GetBasePosition(scaled: false) + shadowPlacementOffset;

    /// <summary>Where the tile at an offset stands; a creature stands in front of its neighbours.</summary>
    public static Vector3 SeatOf(Int2 offset, bool isCreature) => offset.ToVector3(isCreature ? CreatureDepth : 0);

    /// <summary>The box around the middles of the tiles and the origin.</summary>
    public void GetEdgesOfPiece(out Vector2 min, out Vector2 max)
    {
        min = max = Vector2.Zero;
        foreach (var cell in cells)
        {
            min = Vector2.Min(min, cell.gridPosition.ToVector2());
            max = Vector2.Max(max, cell.gridPosition.ToVector2());
        }
    }

    /// <summary>The middle of the bottom edge, by which the piece stands in the tray.</summary>
    public Vector3 GetBasePosition(bool scaled) => PointOnOutline(Anchor.Bottom, scaled);

    public Vector3 GetCenter(bool scaled) => PointOnOutline(Anchor.Center, scaled);

    public Vector3 GetTopPosition(bool scaled) => PointOnOutline(Anchor.Top, scaled);

    public Vector3 GetLeftSidePosition(bool scaled) => PointOnOutline(Anchor.Left, scaled);

    public Vector3 GetRightSidePosition(bool scaled) => PointOnOutline(Anchor.Right, scaled);

    /// <summary>Turns the piece by a quarter turn in its tray slot. Returns whether that gave another shape.</summary>
    public bool Rotate(bool clockwise, bool animated)
    {
        var before = Silhouette();
        var centre = Object.PointToWorld(GetCenter(scaled: false));
        foreach (var (i, cell) in cells.Index())
        {
            var (x, y) = cell.gridPosition;
            scheme.cells[i] = cell.gridPosition = clockwise ? new Int2(y, -x) : new Int2(-y, x);
            var seat = SeatOf(cell.gridPosition, cell.IsMonsterTile);
            if (animated)
                SwingTile(cell.Object, seat, centre);
            else
                cell.Object.LocalPosition = seat;
        }

        Object.GetInParents<PiecePreviewContainer>()?.FixPieceLocation(this, animationTime);
        pieceShadow?.TweenLocalPosition(ShadowPosition, animationTime);
        FitCollider();
        return !before.SetEquals(Silhouette());
    }

    private void SwingTile(SceneObject tile, Vector3 seat, Vector3 centre)
    {
        var start = tile.Position;
        tile.TweenProgress(animationTime, t =>
        {
            var along = Vector3.Lerp(start, holder.PointToWorld(seat), t);
            tile.Position = along + float.SinPi(t) * (along - centre);
        }).Eased(Ease.OutSine).OnComplete(() => tile.LocalPosition = seat);
    }

    /// <summary>The shape, wherever its origin lies.</summary>
    private HashSet<Int2> Silhouette() =>
    [
        .. scheme.cells.Select(cell => cell - new Int2(scheme.cells.Min(c => c.x), scheme.cells.Min(c => c.y))),
    ];

    private Vector3 PointOnOutline(Vector2 anchor, bool scaled)
    {
        GetEdgesOfPiece(out var min, out var max);
        var half = new Vector2(0.5f);
        return (Vector2.Lerp(min - half, max + half, anchor) * (scaled ? Object.Scale : 1)).WithZ(0);
    }

    private void FitCollider()
    {
        GetEdgesOfPiece(out var min, out var max);
        collider?.Center = GetCenter(scaled: false);
        collider?.Size = (max - min + Vector2.One).WithZ(1);
    }
}
