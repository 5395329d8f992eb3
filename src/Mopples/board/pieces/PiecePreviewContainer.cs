namespace Mopples;

/// <summary>The tray: a row of slots, on each of which a piece stands by the middle of its bottom edge.</summary>
public sealed class PiecePreviewContainer : Component
{
    /// <summary>The size of the game's tray.</summary>
    public const int Slots = 3;

    public float distanceBetween { get; init; } = 0.5f;

    public float pieceScale { get; init; } = 0.5f;

    public float selectionRadius { get; init; } = 1;

    public Vector2 offset { get; init; }

    public required SceneObject[] positionParents { get; init; }

    public required SceneObject pieceHolder { get; init; }

    public float holderMoveOffset { get; init; } = 0.1f;

    public float holderMoveDuration { get; init; } = 0.5f;

    /// <summary>A slot is empty while it holds nothing or a destroyed piece.</summary>
    public Piece?[] pieces => field ??= new Piece?[maxPieces];

    public int maxPieces => positionParents.Length;

    /// <summary>The pieces that are there, in slot order.</summary>
    public IEnumerable<Piece> Present => pieces.OfType<Piece>().Where(piece => piece.IsAlive);

    public int GetPiecesCount() => Present.Count();

    public Vector3 GetPositionByIndex(int i) =>
        new(offset.X + distanceBetween * (i - (maxPieces - 1) / 2f), offset.Y, 0);

    /// <summary>Moves every slot to its point of the row.</summary>
    public void ArrangeSlots()
    {
        foreach (var (i, slot) in positionParents.Index())
            slot.LocalPosition = GetPositionByIndex(i);
    }

    /// <param name="index">The first empty slot when left out.</param>
    public void AddPiece(Piece piece, int? index = null) =>
        AddLiftedPiece(piece, index ?? Array.FindIndex(pieces, other => !other.Exists()), instant: true);

    public void OverridePiece(Piece piece, int inPosition)
    {
        GetPiece(inPosition)?.Destroy(immediately: true);
        AddPiece(piece, inPosition);
    }

    public void AddLiftedPiece(Piece piece, int index, bool instant)
    {
        piece.Object.SetParent(positionParents[index]);
        pieces[index] = piece;
        piece.animation.SetScale(new Vector3(pieceScale), instant);
        piece.animation.SetLocalPosition(-piece.GetBasePosition(scaled: false) * pieceScale, instant);
    }

    /// <summary>Takes the piece out of a slot.</summary>
    public Piece? GetPiece(int index)
    {
        if (pieces.ElementAtOrDefault(index) is not { IsAlive: true } piece)
            return null;
        pieces[index] = null;
        piece.Object.SetParent(null);
        return piece;
    }

    /// <summary>Takes out the first piece near a point of the world.</summary>
    public Piece? GetPiece(Vector2 position, out int index) => GetPiece(index = Array.FindIndex(
        pieces, piece => piece.Exists() && Vector2.Distance(piece.Object.Position.XY(), position) < selectionRadius));

    public bool ContainSameScheme(PieceScheme scheme) =>
        Present.Any(piece => piece.originalScheme.Equals(scheme) || piece.scheme.Equals(scheme));

    public void Draggable(bool draggable)
    {
        foreach (var piece in Present)
            piece.ShouldDrag = draggable;
    }

    /// <summary>Drops the row in. Touch input is off until it has come to rest.</summary>
    public void PlayPiecesSpawnAnimation()
    {
        InputManager.Instance?.Active = false;
        pieceHolder.KillTweens();
        pieceHolder.TweenLocalY(0, holderMoveDuration).From(holderMoveOffset).Eased(Ease.OutBounce)
            .OnComplete(() => InputManager.Instance?.Active = true);
        foreach (var piece in Present)
            piece.PlayFurParticles();
    }

    /// <summary>The slots read as empty from the next frame on.</summary>
    public void ClearPieces()
    {
        foreach (var piece in Present)
            piece.Destroy(immediately: true);
    }

    public void FixPieceLocation(Piece piece, float time) =>
        piece.Object.TweenLocalPosition(-piece.GetBasePosition(scaled: true), time);

    protected override void OnEnable() => CosmeticsTilesManager.onTileColorChanged += OnTileColorChanged;

    protected override void OnDisable() => CosmeticsTilesManager.onTileColorChanged -= OnTileColorChanged;

    private void OnTileColorChanged(TileColorCosmeticData colorData)
    {
        foreach (var piece in Present)
            piece.SetColor(colorData);
    }
}
