namespace Mopples;

// Where reading begins: rows, grids and bars start at the left, or at the right in a language written right to left.
public static partial class Ui
{
    /// <summary>An arrow that points back, toward where lines begin: to the left, or to the right.</summary>
    /// <remarks>The two arrows are each other's mirror image.</remarks>
    public static Sprite BackArrow => ZuTextMesh.ReadsRightToLeft ? Icons.Forward : Icons.Back;

    /// <summary>An arrow that points onward, toward where lines end.</summary>
    public static Sprite OnwardArrow => ZuTextMesh.ReadsRightToLeft ? Icons.Back : Icons.Forward;

    /// <summary>
    /// Art that shows a way of reading or of moving, drawn going right: as it is, or turned over to go left.
    /// </summary>
    public static Sprite Onward(Sprite goingRight) => ZuTextMesh.ReadsRightToLeft ? goingRight.Mirrored : goingRight;

    /// <summary>A distance from the middle toward where lines end: to the right, or to the left.</summary>
    public static float Onward(float x) => ZuTextMesh.ReadsRightToLeft ? -x : x;

    /// <summary>
    /// The point of a row at a distance from the side where its lines begin, counted from the row's left edge as
    /// <see cref="Placed"/> counts.
    /// </summary>
    public static float FromStart(this SceneObject row, float x) => row.Size.X / 2 + Onward(x - row.Size.X / 2);

    /// <summary>Covers its parent less the margins, the first one on the side where lines begin.</summary>
    public static SceneObject StretchedFromStart(
        this SceneObject target, float start, float top, float end, float bottom) => ZuTextMesh.ReadsRightToLeft
            ? target.Stretched(end, top, start, bottom)
            : target.Stretched(start, top, end, bottom);

    /// <summary>
    /// Hangs it by its side toward where lines begin, at a distance from that side of its parent and from the top, y
    /// downward as <see cref="Placed"/> counts; as it grows, it grows toward where lines end.
    /// </summary>
    public static SceneObject PlacedFromStart(this SceneObject target, float inset, float y) =>
        target.HungFromSide(left: !ZuTextMesh.ReadsRightToLeft, inset, y);

    /// <summary>
    /// Hangs it by its side toward where lines end, at a distance from that side of its parent and from the top, y
    /// downward as <see cref="Placed"/> counts; as it grows, it grows toward where lines begin.
    /// </summary>
    public static SceneObject PlacedFromEnd(this SceneObject target, float inset, float y) =>
        target.HungFromSide(left: ZuTextMesh.ReadsRightToLeft, inset, y);

    /// <summary>
    /// Puts its middle at a distance from its parent's top corner on the side where lines end, y downward as
    /// <see cref="Placed"/> counts. The corner stays its own as the parent changes size.
    /// </summary>
    public static SceneObject PlacedFromEndCorner(this SceneObject target, float x, float y) =>
        ZuTextMesh.ReadsRightToLeft ? target.Placed(x, y) : target.AnchoredTo(Anchor.TopRight).At(-x, -y);

    private static SceneObject HungFromSide(this SceneObject target, bool left, float inset, float y) => left
        ? target.AnchoredTo(Anchor.TopLeft, pivot: Anchor.Left).At(inset, -y)
        : target.AnchoredTo(Anchor.TopRight, pivot: Anchor.Right).At(-inset, -y);
}
