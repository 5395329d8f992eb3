namespace Mopples;

/// <summary>A tray slot in its stored form.</summary>
public sealed class MonsterPieceScheme
{
    public PieceScheme? pieceScheme = new();

    /// <summary>Catalogue indices.</summary>
    public int[]? monsters = [];

    /// <summary>For each creature, the index of the offset that carries it.</summary>
    public int[]? cellsIndex = [];

    public static MonsterPieceScheme Of(Piece? piece) => piece is null ? new() : new()
    {
        pieceScheme = piece.scheme,
        monsters = Catalogues.Creatures.GetMonstersIndex(piece.GetAllMonsters()),
        cellsIndex = piece.GetMonstersCellIndex(),
    };

    public bool IsPlayable()
    {
        if (pieceScheme?.cells is not [_, ..] cells)
            return true;
        var (creatures, seats) = (monsters ?? [], cellsIndex ?? []);
        return pieceScheme.IsPossible()
            && creatures.All(index => index is >= 0 and < MonstersFactory.Count)
            && seats.Length == creatures.Length
            && seats.Distinct().Count(seat => seat >= 0 && seat < cells.Length) == seats.Length;
    }
}
