namespace Mopples;

/// <summary>Fits the layout, which is made for 9:16, to a screen of another shape when the scene wakes.</summary>
public sealed class MultiResolutionManager : Component
{
    public static readonly Vector2 referenceResolution = new(1080, 1920);

    /// <summary>How much taller than the reference the screen is; 1 for any that is not.</summary>
    public static float Ratio => MathF.Max(1, Tallness(Screen.Size));

    public Vector2 ScreenSize { get; init; } = Screen.Size;

    public SceneObject[] targets { get; init; } = [];

    public SceneObject[] rectTargets { get; init; } = [];

    public required GridCells grid { get; init; }

    public required Grid<SceneObject> shadowGrid { get; init; }

    public SceneObject? sceneTransitionEffect { get; set; }

    protected override void OnWake()
    {
        var tallness = Tallness(ScreenSize);
        if (tallness <= 1)
        {
            sceneTransitionEffect?.LocalScale /= tallness;
            return;
        }

        foreach (var target in targets.Concat(rectTargets))
            target.LocalScale /= tallness;
        grid.cellsSize /= tallness;
        shadowGrid.cellsSize /= tallness;
    }

    private static float Tallness(Vector2 size) => size.Y / size.X / (referenceResolution.Y / referenceResolution.X);
}
