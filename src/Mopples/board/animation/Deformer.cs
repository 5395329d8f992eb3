using Mopples;

namespace Pavona;

/// <summary>Bends a block by a factor; 0 leaves it as it is.</summary>
public abstract class Deformer : Component
{
    public float factor
    {
        get;
        set
        {
            field = value;
            Apply();
        }
    }

    /// <summary>Shows nothing until the tween begins, so that several may be queued.</summary>
    public Motion TweenFactor(float from, float to, float duration) =>
        this.TweenProgress(duration, t => factor = float.Lerp(from, to, t));

    protected abstract void Apply();
}

/// <summary>Flattens its object along one axis and widens it along the other; a negative factor stretches it.</summary>
public sealed class SquashAndStretchDeformer : Deformer
{
    /// <summary>True squashes along y, false along x.</summary>
    public bool direction { get; set; }

    protected override void Apply()
    {
        var (along, across) = (1 - 2.2f * factor, 1 + 1.4f * factor);
        Object.LocalScale = direction ? new Vector3(across, along, 1) : new Vector3(along, across, 1);
    }
}

/// <summary>Puffs fur up into a ball, which is complete at a factor of 0.5.</summary>
public sealed class SpherifyDeformer(params Material[] materials) : Deformer
{
    protected override void Apply()
    {
        foreach (var material in materials)
            material.Set(FurProperty.Spherify, factor);
    }
}
