namespace Mopples.Playtest;

// Playing a match by touch. A board or a shape is a picture, top row first, its rows apart by white space: '.' is
// empty, '#' a plain tile, and a digit the creature with that catalogue index.
public sealed partial class Player
{
    /// <summary>The frames that a held piece needs to catch up with the finger.</summary>
    private const int CatchUpFrames = 9;

    public static GameManager Game => GameManager.instance!;

    public static Piece?[] Tray => Game.previewContainer.pieces;

    public static int Score => GameStats.Instance.currentScore;

    /// <summary>The board as a picture.</summary>
    public static string Board => Picture((x, y) => SignOf(Game.grid[x, y]));

    /// <summary>A board of signs, less the empty rows at its top and the empty cells that end each row.</summary>
    public static string Picture(Func<int, int, char> signAt) => string.Join(' ', Enumerable.Range(0, 9).Reverse()
        .Select(y => string.Concat(Enumerable.Range(0, 9).Select(x => signAt(x, y))).TrimEnd('.'))
        .SkipWhile(row => row == "")
        .Select(row => row == "" ? "." : row));

    public static Vector2 PointOfCell(int x, int y) => PointOf(Game.grid.GetCellPosition(x, y));

    /// <summary>Starts a new match and waits for its tray.</summary>
    public Player StartMatch()
    {
        Game.StartGame();
        Run(SettleTime);
        return this;
    }

    /// <summary>Stores a match and resumes it. The bottom left of a picture is (0, 0).</summary>
    /// <param name="tray">Shapes; the origin of each is its lowest, then leftmost, tile.</param>
    public Player SetUp(
        string board, string[] tray, int score = 0, float bar = 0, int barCreature = 0, int goal = 99999)
    {
        var frame = new GameStateFrame(
            new GridElements<Cell>(Game.grid), [.. tray.Select(ShapeOf)], score, bar, barCreature, new());
        foreach (var (at, sign) in Read(board))
        {
            frame.OccupiedCells[at.x, at.y] = true;
            frame.OccupiedMonsters[at.x, at.y] = sign == '#' ? -1 : sign - '0';
        }

        Game.ClearGame();
        (GameStats.Instance.currentScore, GameStats.Instance.sessionGoal) = (score, goal);
        GameBoardStateSaver.Save(frame);
        Game.LoadPreviousStandardMatch();
        Run(SettleTime);
        return this;
    }

    /// <summary>Presses on a tray piece, as soon as the tray takes input.</summary>
    public void PickUp(int slot)
    {
        RunUntil(() => InputManager.Instance!.Active);
        var piece = Tray[slot] ?? throw new InvalidOperationException($"Slot {slot} is empty.");
        Press(PointOf(piece.Object.PointToWorld(piece.GetCenter(scaled: false))));
    }

    /// <summary>Holds the finger on a board creature until it lifts.</summary>
    public void Lift(int x, int y)
    {
        RunUntil(() => InputManager.Instance!.Active);
        Press(PointOfCell(x, y));
        Run(InputManager.TAP_THRESOLD + FrameTime);
    }

    /// <summary>Moves the finger so that the origin of the held piece hovers over a cell.</summary>
    public void Hover(int x, int y)
    {
        var hovering = PointOf(InputManager.Instance!.GetDragHandlerPosition() + Game.pieceHoverOffset);
        MoveTo(PointOf(Camera.Main.ScreenToWorld(Input.PointerPosition)) + PointOfCell(x, y) - hovering, frames: 4);
        Step(CatchUpFrames);
    }

    public void Place(int slot, int x, int y)
    {
        PickUp(slot);
        Hover(x, y);
        Release();
    }

    public void DragCreature(Int2 from, Int2 to)
    {
        Lift(from.x, from.y);
        Hover(to.x, to.y);
        Release();
    }

    public void DoubleTap(int x, int y)
    {
        RunUntil(() => InputManager.Instance!.Active);
        Tap(PointOfCell(x, y));
        Tap(PointOfCell(x, y));
    }

    private static char SignOf(Cell? tile) =>
        tile is null ? '.' : tile.IsMonsterTile ? (char)('0' + Game.GetMonsterIndex(tile.monster)) : '#';

    /// <summary>The tiles of a picture in the order of a sorted shape: from the top right.</summary>
    private static List<(Int2 At, char Sign)> Read(string picture)
    {
        var rows = picture.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        return [.. rows
            .SelectMany((row, i) => row.Select((sign, x) => (new Int2(x, rows.Length - 1 - i), sign)).Reverse())
            .Where(tile => tile.sign != '.')];
    }

    private static MonsterPieceScheme ShapeOf(string picture)
    {
        var tiles = Read(picture);
        var origin = tiles.OrderBy(tile => (tile.At.y, tile.At.x)).FirstOrDefault().At;
        var creatures = tiles.Index().Where(tile => tile.Item.Sign != '#').ToList();
        return new MonsterPieceScheme
        {
            pieceScheme = new PieceScheme { cells = [.. tiles.Select(tile => tile.At - origin)] },
            monsters = [.. creatures.Select(tile => tile.Item.Sign - '0')],
            cellsIndex = [.. creatures.Select(tile => tile.Index)],
        };
    }
}
