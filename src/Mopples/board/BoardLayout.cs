namespace Mopples;

/// <summary>Lays out the board and the tray under it.</summary>
public sealed class BoardLayout
{
    private const int CellsAcross = 9;
    private const float CellSide = 108;
    private const float CellGap = 8;
    private const float CellRadius = 20;
    private const float Rim = 20;
    private const float TrayCellSide = 54;
    private const float SlotSpacing = 340;
    private const float LowestReach = 1900;

    private static readonly Vector2 BoardCentre = new(540, 986);
    private static readonly Vector2 MiddleSlot = new(540, 1790);

    public BoardLayout(SceneObject parent)
    {
        World = parent.Child("World");
        Plate = LayOutPlate(Canvas.Create("Board Plate", Layers.UnderWorld, World));
        Grid = AtBoardCentre("Board").Add(new GridCells { cellHolder = World.Child("Tiles") });
        Shadows = AtBoardCentre("Landing Shadow", z: 0.5f).Add(new ShadowGrid { shadowPlane = ShadowPlane });
        Tray = LayOutTray(World.Child("Tray"));
        ScreenFit = World.Add(new MultiResolutionManager
        {
            grid = Grid,
            shadowGrid = Shadows,
            targets = [Tray.Object],
            rectTargets = [Plate],
        });
    }

    /// <summary>The left and right edges of the board, in the world.</summary>
    public static Vector2 HoverXLimit => new Vector2(-1, 1) * (CellsAcross * CellSide / 2 / Canvas.PixelsPerUnit);

    /// <summary>From below the tray, so that a drag can be called off, up to the top of the board.</summary>
    public static Vector2 HoverYLimit =>
        new(Ui.WorldPoint(0, LowestReach).Y, Ui.WorldPoint(0, BoardCentre.Y - CellsAcross * CellSide / 2).Y);

    public static Template<Piece> PieceTemplate { get; } = new("Piece", root =>
    {
        var shadow = root.Child("Shadow");
        shadow.Add(new SpriteView(Sprite.Glow) { Size = new(6.4f, 2.2f), Color = Theme.Shadow.WithAlpha(0.7f) });
        root.Add(new HitBox { Layer = Cell.BoardLayer });
        return root.Add(new Piece
        {
            cellTemplates = TileTemplates.Plain,
            holder = root.Child("Holder"),
            animation = root.Add(new PieceAnimations { smoothMoveDamp = 34, scaleTweenTime = 0.16f }),
            pieceShadow = shadow,
            furSystem = TileTemplates.FurParticles.Create(root),
            shadowPlacementOffset = new Vector3(0, -0.1f, 1),
        });
    });

    public SceneObject World { get; }

    /// <summary>The canvas rectangle of the board, rim included.</summary>
    public SceneObject Plate { get; }

    public GridCells Grid { get; }

    public ShadowGrid Shadows { get; }

    public PiecePreviewContainer Tray { get; }

    public MultiResolutionManager ScreenFit { get; }

    private static Template<Image> ShadowPlane { get; } = new("Shadow Plane", root => root
        .Sized(1 - CellGap / CellSide, 1 - CellGap / CellSide)
        .Box(Theme.Muted.Lighter(0.5f).WithAlpha(0.34f), CellRadius / CellSide));

    private static SceneObject LayOutPlate(SceneObject canvas)
    {
        const float Side = CellsAcross * CellSide + 2 * Rim;
        const float Radius = 44;
        var plate = canvas.Child("Plate").Placed(BoardCentre.X, BoardCentre.Y).Sized(Side, Side);
        plate.Child("Lip").Stretched(0, 10, 0, -10).Box(Theme.Shadow, Radius);
        plate.Child("Face").Stretched().Box(Theme.Board, Radius);
        for (var i = 0; i < CellsAcross * CellsAcross; i++)
        {
            var (y, x) = Math.DivRem(i, CellsAcross);
            plate.Child("Cell").At((x - CellsAcross / 2) * CellSide, (y - CellsAcross / 2) * CellSide)
                .Sized(CellSide - CellGap, CellSide - CellGap)
                .Box((x / 3 + y / 3) % 2 == 0 ? Theme.BoardCellLight : Theme.BoardCellDark, CellRadius);
        }

        // The tile colour washes faintly over the board and lights its edge.
        var tinted = plate.Child("Tint").Stretched();
        var wash = tinted.Child("Wash").Stretched();
        wash.Group().Alpha = 0.25f;
        wash.Box(Color.Clear, Radius);
        tinted.Child("Edge").Stretched().Box(Color.Clear, Radius).Outline = 4;
        plate.Add(new GridManager { gridTiles = tinted });
        return plate;
    }

    private static PiecePreviewContainer LayOutTray(SceneObject root)
    {
        root.Position = Ui.WorldPoint(MiddleSlot.X, MiddleSlot.Y);
        var holder = root.Child("Holder");
        var tray = root.Add(new PiecePreviewContainer
        {
            distanceBetween = SlotSpacing / Canvas.PixelsPerUnit,
            pieceScale = TrayCellSide / Canvas.PixelsPerUnit,
            holderMoveOffset = 0.2f,
            pieceHolder = holder,
            positionParents =
                [.. Enumerable.Range(0, PiecePreviewContainer.Slots).Select(i => holder.Child($"Slot {i}"))],
        });
        tray.ArrangeSlots();
        return tray;
    }

    private SceneObject AtBoardCentre(string name, float z = 0) =>
        new(name, World) { LocalPosition = Ui.WorldPoint(BoardCentre.X, BoardCentre.Y, z) };
}
