/*
 * Builds the scene objects of the board, its landing shadow and the tray. Measures are in canvas
 * units with y downward, and are turned into world units by Ui.WorldPoint or by dividing by
 * Canvas.PixelsPerUnit. The constructor makes the parts under one World object and then gives them
 * to the MultiResolutionManager, which therefore comes last. The plate's picture and the hover
 * limits derive from the same constants, so a change of cell size moves them together.
 */
namespace Mopples;

/// <summary>Lays out the board and the tray under it.</summary>
public sealed class BoardLayout
{
    private const int CellsAcross = 9;
    /// <summary>
    /// The distance from one cell to the next, gap included: the drawn cell is 108 - 8 = 100 wide.
    /// </summary>
    private const float CellSide = 108;
    private const float CellGap = 8;
    private const float CellRadius = 20;
    private const float Rim = 20;
    /// <summary>
    /// 9 * 108 + 2 * 20 = 1012, without the lip.
    /// </summary>
    private const float Side = CellsAcross * CellSide + 2 * Rim;
    private const float PlateRadius = 44;
    private const float LipDrop = 10;
    /// <summary>
    /// Half of CellSide, so a piece in the tray is drawn with cells half as wide as those of the
    /// board.
    /// </summary>
    private const float TrayCellSide = 54;
    private const float SlotSpacing = 340;
    /// <summary>
    /// A canvas height, 110 below the centre of the tray's slots.
    /// </summary>
    private const float LowestReach = 1900;

    /// <summary>
    /// With this centre the cells reach from 986 - 486 = 500 down to 1472, and the rim 20 further
    /// on either side.
    /// </summary>
    private static readonly Vector2 BoardCentre = new(540, 986);
    private static readonly Vector2 MiddleSlot = new(540, 1790);

    public BoardLayout(SceneObject parent)
    {
        World = parent.Child("World");
        Plate = LayOutPlate(Canvas.Create("Board Plate", Layers.UnderWorld, World, retains: true));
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

    /// <summary>
    /// The hit box is on the layer that Cell names for the board. The shadow and the holder are
    /// children of the root, so they move with the piece.
    /// </summary>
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

    /// <summary>
    /// The parent of the plate, the board, the landing shadow and the tray, so that moving it moves
    /// them all.
    /// </summary>
    public SceneObject World { get; }

    /// <summary>The canvas rectangle of the board, rim included.</summary>
    public SceneObject Plate { get; }

    public GridCells Grid { get; }

    public ShadowGrid Shadows { get; }

    public PiecePreviewContainer Tray { get; }

    public MultiResolutionManager ScreenFit { get; }

    /// <summary>
    /// Drawn once and shared by all layouts, as it depends only on constants and theme colours.
    /// </summary>
    private static Sprite PlatePicture { get; } = new(Texture.FromMarkup(PlateMarkup));

    /// <summary>
    /// Sizes are fractions of a cell: a side of 1 - 8/108, about 0.93, and a radius of 20/108,
    /// about 0.19. The shadow so keeps the gap and the corners of a drawn cell.
    /// </summary>
    private static Template<Image> ShadowPlane { get; } = new("Shadow Plane", root => root
        .Sized(1 - CellGap / CellSide, 1 - CellGap / CellSide)
        .Box(Theme.Muted.Lighter(0.5f).WithAlpha(0.34f), CellRadius / CellSide));

    /// <summary>
    /// The plate measures 1012 by 1012 without its lip, so that its centre is the centre of the
    /// cells. The picture is 1022 high, and the face overhangs the plate by LipDrop to show it
    /// undistorted.
    /// </summary>
    private static SceneObject LayOutPlate(SceneObject canvas)
    {
        var plate = canvas.Child("Plate").Placed(BoardCentre.X, BoardCentre.Y).Sized(Side, Side);

        // The lip, the face and the cells never change, so they are one picture drawn in a single fill.
        plate.Child("Face").Stretched(0, 0, 0, -LipDrop).Add(new Image(PlatePicture) { Stretches = true });

        // The tile colour washes faintly over the board and lights its edge.
        var tinted = plate.Child("Tint").Stretched();
        // The wash has an object and a group of its own, so that its alpha of 0.25 doesn't fade
        // the edge beside it.
        var wash = tinted.Child("Wash").Stretched();
        wash.Group().Alpha = 0.25f;
        wash.Box(Color.Clear, PlateRadius);
        tinted.Child("Edge").Stretched().Box(Color.Clear, PlateRadius).Outline = 4;
        // The manager gets the parent of the wash and the edge. Both are created clear, so no tint
        // shows until they are given a colour.
        plate.Add(new GridManager { gridTiles = tinted });
        return plate;
    }

    /// <summary>The plate, y downward: its shadowed lip, its face and the cells in blocks of light and dark.</summary>
    private static string PlateMarkup()
    {
        var cells = new System.Text.StringBuilder();
        for (var i = 0; i < CellsAcross * CellsAcross; i++)
        {
            // Row and column from one index: 40 gives row 4 and column 4, the middle cell.
            var (y, x) = Math.DivRem(i, CellsAcross);
            // Integer division groups the cells into blocks of three by three. Cell 40 gives 1 +
            // 1, which is even and so light, while cell 3 gives 1 + 0 and is dark.
            var color = (x / 3 + y / 3) % 2 == 0 ? Theme.BoardCellLight : Theme.BoardCellDark;
            // Half a gap is left on each side of a cell. Column 0 starts at 24 and column 8 ends
            // at 888 + 100 = 988, which leaves 24 at both edges.
            cells.Append(Rounded(Rim + CellGap / 2 + x * CellSide, Rim + CellGap / 2 + y * CellSide,
                CellSide - CellGap, CellSide - CellGap, CellRadius, color));
        }

        // SVG paints in document order, so the lip must come before the face and the cells after
        // it. The height includes LipDrop, or the lip would be cut off.
        return $"""
            <svg xmlns="http://www.w3.org/2000/svg" width="{Number(Side)}" height="{Number(Side + LipDrop)}">
            {Rounded(0, LipDrop, Side, Side, PlateRadius, Theme.Shadow)}
            {Rounded(0, 0, Side, Side, PlateRadius, Theme.Board)}
            {cells}
            </svg>
            """;

        // Opacity is written as an attribute of its own, so the hex colour leaves alpha out.
        static string Rounded(float x, float y, float width, float height, float radius, Color color) =>
            $"""<rect x="{Number(x)}" y="{Number(y)}" width="{Number(width)}" height="{Number(height)}" """
            + $"""rx="{Number(radius)}" fill="{color.ToHex(withAlpha: false)}" fill-opacity="{Number(color.A)}"/>""";

        // SVG needs a decimal point, which a device's own culture might write as a comma.
        static string Number(float value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private static PiecePreviewContainer LayOutTray(SceneObject root)
    {
        // The root sits on the middle slot, so the holder and the slots are placed relative to
        // that point.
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
        // Needs the slot objects and their spacing, so it comes after the initialiser has set
        // both.
        tray.ArrangeSlots();
        return tray;
    }

    /// <summary>
    /// A world point is used as a local position, which puts the object over the board's centre as
    /// long as World is unmoved and unscaled.
    /// </summary>
    private SceneObject AtBoardCentre(string name, float z = 0) =>
        new(name, World) { LocalPosition = Ui.WorldPoint(BoardCentre.X, BoardCentre.Y, z) };
}
