namespace Mopples.Engine;

/// <summary>A scene load that has been asked for. It happens at the end of a frame.</summary>
public sealed class SceneLoad
{
    /// <summary>The progress at which a load waits while its activation is held.</summary>
    public const float Ready = 0.9f;

    internal SceneLoad(SceneRecipe recipe, bool additive) => (Recipe, IsAdditive) = (recipe, additive);

    public bool AllowActivation { get; set; } = true;

    public float Progress { get; internal set; }

    public bool IsDone => Progress >= 1;

    internal SceneRecipe Recipe { get; }

    internal bool IsAdditive { get; }
}
