/*
 * Builds a hidden plane for each slot visited at start, then shows a piece's footprint by
 * switching planes on and noting them in a list, which the reset walks to hide them. Showing a
 * piece does not hide the previous one, so a caller that moves the shadow resets first.
 */
namespace Mopples;

/// <summary>Shows where the held piece would land.</summary>
public sealed class ShadowGrid : Grid<SceneObject>
{
    private readonly List<SceneObject> activeShadowObjects = [];

    public required Template<Image> shadowPlane { get; init; }

    public void CreateShadowPlanes(int x, int y, Vector2 centre)
    {
        var plane = shadowPlane.Create(Object).Object;
        (plane.Active, plane.Position, plane.Scale) = (false, centre.WithZ(Object.Position.Z), cellsSize);
        this[x, y] = plane;
    }

    public void SetShadowActiveForPiece(int x, int y, Piece selectedPiece)
    {
        foreach (var offset in selectedPiece.scheme.cells)
            SetShadowActive(x + offset.x, y + offset.y);
    }

    public void SetShadowActive(int x, int y)
    {
        // An entry without a plane is skipped, and the rest of the piece still shows.
        if (this[x, y] is not { } plane)
            return;
        plane.Active = true;
        activeShadowObjects.Add(plane);
    }

    public void ResetAllActiveShadows()
    {
        foreach (var plane in activeShadowObjects)
            plane.Active = false;
        activeShadowObjects.Clear();
    }

    protected override void OnStart()
    {
        CreateCells();
        LoopThroughGrid(CreateShadowPlanes);
    }
}
