namespace Mopples;

/// <summary>The look of a piece, which it passes on to its tiles.</summary>
public enum PieceState
{
    Default,
    Highlighted,
    Shadow,
    Unplayable,
    Dragging,
    Reset,
}
