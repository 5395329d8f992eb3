namespace Mopples;

/// <summary>Puts a piece of interface where a camera sees a thing of the world.</summary>
public sealed class PlaceUIAtWorldLocation : Component
{
    public SceneObject? placeAtLocation { get; set; }

    /// <summary>The main camera unless set.</summary>
    public Camera? mainCamera { get; init; }

    public void Place()
    {
        if (!placeAtLocation.Exists())
            return;

        // Canvases are seen through the main camera, so that one leads from the screen point back to a position.
        var screenPoint = (mainCamera ?? Camera.Main).WorldToScreen(placeAtLocation.Position);
        Object.Position = Camera.Main.ScreenToWorld(screenPoint, Object.Position.Z);
    }

    protected override void OnStart() => Place();
}
