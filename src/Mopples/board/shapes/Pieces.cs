namespace Mopples;

/// <summary>A catalogue of shapes. It hands out the stored shapes: copy one before turning it.</summary>
public class Pieces : ICheckable
{
    public required PieceScheme[] schemes;

    public PieceScheme this[int index] => schemes[index];

    /// <summary>Draws a shape by weight; the last one when the draw reaches none.</summary>
    public static PieceScheme PickUsingProbability(PieceScheme[] schemes)
    {
        var index = SelectFromRoulette(Weights.Relative(schemes.Select(scheme => scheme.probability)), Dice.Shared);
        return index < 0 ? schemes[^1] : schemes[index];
    }

    /// <summary>The first index whose running sum reaches a random share, or -1.</summary>
    public static int SelectFromRoulette(double[] weight, Random rng) =>
        ProbabilityHelper.GetIndexBasedOnProbability(weight, rng);

    public PieceScheme PickUsingProbability() => PickUsingProbability(schemes);

    public virtual void Check(Checker check)
    {
        check.Each(schemes);
        check.That(schemes, schemes.Any(scheme => scheme.probability > 0), "must hold a shape that can be drawn");
    }
}

/// <summary>The dealer's last resort, which has to fit wherever a cell is free.</summary>
public sealed class SingleCellPieces : Pieces
{
    public override void Check(Checker check)
    {
        base.Check(check);
        check.That(schemes[0].cells, schemes[0].cells.Length == 1, "must be the single cell");
    }
}
