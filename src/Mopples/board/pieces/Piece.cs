/*
 * Carries a piece through the tray, the hand and the board. Once the piece has its tiles, SetState
 * drives each change: it passes the state to the tiles, then derives the collider, the shadow and
 * the lifted or resting look from isDragging and AlreadyPlaced. OnUpdate sways the fur only while
 * isDragging holds. SetUnplayable locks the piece, and SetState refuses changes until it is
 * unlocked.
 */
namespace Mopples;

/// <summary>
/// A group of tiles that is dragged as one, laid out one unit a cell. Once it has been placed, only a creature keeps
/// a piece around it, by which it can be picked up again.
/// </summary>
public sealed partial class Piece : Component, ITapable
{
    public const float WIND_DIRECTION_CLAMP = 0.06f;
    public const float animationTime = 0.25f;

    private const float RestingTileScale = 0.9f;
    private const float DraggedTileScale = 0.8f;
    private const float CreatureDepth = -0.5f;

    private float windEffectTimer;
    private Vector3 lastKnownPosition;
    private HitBox? collider;

    /// <summary>In the order of the offsets of <see cref="scheme"/>.</summary>
    public Cell[] cells { get; private set; } = [];

    public required IReadOnlyList<Template<Cell>> cellTemplates { get; init; }

    public required SceneObject holder { get; init; }

    public required PieceAnimations animation { get; init; }

    public SceneObject? pieceShadow { get; init; }

    public FurParticleSystem? furSystem { get; init; }

    public Vector3 shadowPlacementOffset { get; init; }

    public bool unplayable { get; private set; }

    /// <summary>The shape as it was dealt.</summary>
    public PieceScheme originalScheme { get; private set; } = new();

    /// <summary>The sorted copy of that shape; after placement, the single cell.</summary>
    public PieceScheme scheme { get; set; } = new();

    /// <summary>
    /// One creature stands for the whole piece: after a build the first in tile order, after
    /// AddMonsterOnCell the arriving one, and null when no tile carries any.
    /// </summary>
    public Monsters? Monster { get; private set; }

    public bool isDragging { get; private set; }

    public bool AlreadyPlaced { get; private set; }

    /// <summary>The board cell of a placed piece, also while it is lifted.</summary>
    public Int2 GridPosition { get; set; }

    public bool ShouldDrag { get; set; } = true;

    /// <summary>How long it is dragged before its fur begins to sway.</summary>
    public float WindEffectInterval { get; init; } = 0.5f;

    /// <summary>
    /// Draws anew at each read, so neighbouring tiles can differ; read it once a tile. The list
    /// must not be empty.
    /// </summary>
    public Template<Cell> CellTemplate => cellTemplates[Dice.Decor.Next(cellTemplates.Count)];

    public int ContainerIndex => Object.Parent?.SiblingIndex ?? -1;

    public void OnTap()
    {
        if (ShouldDrag)
            GameManager.instance?.PieceTaped(this);
    }

    public void SetState(PieceState state, bool placedOnBoard = false)
    {
        if (unplayable)
        {
            Log.Warning("you cant change cell state while it is locked or unplayable");
            return;
        }

        // Taken before isDragging changes, so that the loop below can tell a piece just let go
        // from one that was resting.
        var wasDragging = isDragging;
        isDragging = state == PieceState.Dragging;
        // Once true this stays true, even when a later call leaves placedOnBoard false, so the
        // collider remains off from then on.
        AlreadyPlaced |= placedOnBoard;
        collider?.Enabled = !AlreadyPlaced;
        foreach (var cell in cells)
        {
            cell.SetState(state);
            if (placedOnBoard)
                cell.PlacedOnBoard();
            else if (wasDragging && !isDragging)
                cell.ResetWindEffect();
        }

        pieceShadow?.Active = !isDragging && !AlreadyPlaced;
        // A placed piece that is not being dragged gets neither look, so its tile scale is left
        // alone here.
        if (isDragging)
            ShowLifted();
        else if (!AlreadyPlaced)
            ShowInTray();
    }

    public void SetUnplayable(bool value)
    {
        // Without this, unlocking a piece that is not locked would put its tiles back to Default,
        // even in the middle of a drag.
        if (unplayable == value)
            return;
        unplayable = value;
        // Goes to the tiles directly, since SetState turns every change away while the piece is
        // locked.
        foreach (var cell in cells)
            cell.SetState(value ? PieceState.Unplayable : PieceState.Default);
    }

    public void SetColor(TileColorCosmeticData colorData)
    {
        foreach (var cell in cells)
        {
            cell.SetColor(colorData);
            // Comes after the colour, so that a locked piece ends up with the unplayable state
            // applied last.
            if (unplayable)
                cell.SetUnplayable();
        }
    }

    public void PlayFurParticles() => furSystem?.Play(TileColorCosmeticSO.GetSelected().color1);

    public void PlayHappy(float resetAfter)
    {
        foreach (var cell in cells)
            cell.facialAnimation?.PlayHappy(resetAfter);
    }

    public void ResetHappy()
    {
        foreach (var cell in cells)
            cell.facialAnimation?.ResetHappy();
    }

    public void HideShadow() => pieceShadow?.Active = false;

    public void ShowShadow() => pieceShadow?.Active = true;

    /// <summary>
    /// Shrinks the box to a single cell but leaves its centre where FitCollider put it.
    /// </summary>
    public void ResetColliderSize() => collider?.Size = Vector3.One;

    public void Destroy(bool immediately)
    {
        foreach (var cell in cells)
        {
            // The tiles leave the hierarchy first, so they are no longer under the piece when its
            // own object is destroyed at the end.
            cell.Object.SetParent(null);
            cell.ResetBrightness(0, instant: true);
            cell.Destroy(cell.Object.Position, immediately, showParticles: true, mainMonster: null, delay: 0);
        }

        cells = [];
        Object.Destroy();
    }

    protected override void OnWake() => collider = Object.Get<HitBox>();

    protected override void OnUpdate()
    {
        // The timer advances only during a drag, because the first condition cuts the second one
        // off.
        if (!isDragging || (windEffectTimer += Clock.Delta) <= WindEffectInterval)
            return;

        var limit = new Vector2(WIND_DIRECTION_CLAMP);
        // Each axis is clamped by itself after normalising: a direction of (0.6, -0.8) gives
        // (0.06, -0.06), while a component already within the limit passes unchanged.
        var sway = Vector2.Clamp((Object.Position - lastKnownPosition).Normalized().XY(), -limit, limit);
        lastKnownPosition = Object.Position;
        foreach (var cell in cells)
            cell.UpdateWindDirection(sway.WithZ(0));
    }

    private void ShowLifted()
    {
        animation.DragStart();
        foreach (var cell in cells)
        {
            cell.Object.Scale = DraggedTileScale;
            cell.DisableBubble();
        }
    }

    private void ShowInTray()
    {
        foreach (var cell in cells)
        {
            cell.Object.Scale = RestingTileScale;
            cell.EnableBubble();
        }
    }
}
