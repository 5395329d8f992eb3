using System.Text.Json.Serialization;

namespace Mopples;

public enum TutorialType
{
    /// <summary>Place the tray piece.</summary>
    Normal,
    Merge,
    TapEffect,
    DoubleTap,
}

public sealed class TutorialMonsterData : ICheckable
{
    public int monsterIndex = -1;
    public Int2 gridPosition;

    public void Check(Checker check) => check.Between(monsterIndex, 0, MonstersFactory.Count - 1);
}

/// <summary>One lesson: a prepared board and the single move that solves it.</summary>
public sealed class TutorialStage : ICheckable
{
    /// <summary>The middle of the board, where the creature to be tapped stands.</summary>
    public static readonly Int2 TapPosition = new(4, 4);

    public string name = "";
    public TutorialType tutorialType;

    /// <summary>Without cells there is no tray piece.</summary>
    public PieceScheme pieceToSelect = new();

    /// <summary>Kept with the stage; nothing reads it.</summary>
    public PieceScheme? powerupScheme;

    /// <summary>A creature in place of the tray piece; an index outside the catalogue means none.</summary>
    public int monsterToAssignToBottomPiece;

    /// <summary>The only cell at which the tray piece fits.</summary>
    public Int2 placePosition;

    [JsonConverter(typeof(BoardPictureConverter))]
    public Int2[] occupiedPositions = [];

    public List<TutorialMonsterData> monsters = [];

    /// <summary>Shown during this stage only; the layout makes them.</summary>
    [JsonIgnore]
    public SceneObject[] objectsToActivate = [];

    public bool showHand;

    /// <summary>Otherwise the stage plays on the board that the one before has left.</summary>
    public bool clearGridBeforeStart = true;

    public TextsEnum text;

    public bool IsAboutTapping => tutorialType is TutorialType.TapEffect or TutorialType.DoubleTap;

    /// <summary>The cells that the tray piece is to fill.</summary>
    public IEnumerable<Int2> GetTargetCells() => pieceToSelect.cells.Select(offset => placePosition + offset);

    public void Check(Checker check)
    {
        check.NotBlank(name);
        check.Defined(tutorialType);
        check.Defined(text);
        check.Each(monsters, atLeast: 0);

        List<Int2> taken = [.. occupiedPositions, .. monsters.Select(monster => monster.gridPosition)];
        check.That(monsters, AreApartOnBoard(taken), "must stand on free cells of the board");
        check.That(
            placePosition, AreApartOnBoard([.. taken, .. GetTargetCells()]),
            "must put the piece on free cells of the board");
        check.That(
            pieceToSelect, pieceToSelect.cells.Length > 0 == (tutorialType == TutorialType.Normal),
            "must have cells in a Normal stage and in no other");

        if (tutorialType == TutorialType.Normal)
            check.Record(pieceToSelect);
        else if (tutorialType == TutorialType.Merge)
            check.That(monsters, HasTwins(), "must be two of a kind, below the top level");
        else if (clearGridBeforeStart)
            check.That(monsters, monsters.Exists(m => m.gridPosition == TapPosition), "must hold one at (4, 4)");
    }

    private static bool AreApartOnBoard(List<Int2> cells) =>
        cells.TrueForAll(cell => cell is { x: >= 0 and < 9, y: >= 0 and < 9 })
        && cells.Distinct().Count() == cells.Count;

    private bool HasTwins() => monsters is [var first, var second] && first.monsterIndex == second.monsterIndex
        && first.monsterIndex / 2 + 1 < MonstersFactory.MAX_LEVEL;
}
