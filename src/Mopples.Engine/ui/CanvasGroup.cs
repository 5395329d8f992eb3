namespace Mopples.Engine;

/// <summary>Fades and switches off everything below its object.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set => field = Maths.Clamp01(value); } = 1;

    /// <summary>When off, the controls below it do not react.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>When off, the pointer passes through everything below it.</summary>
    public bool BlocksPointer { get; set; } = true;

    /// <summary>Whether every group on or above an object is interactable.</summary>
    public static bool AllowsInteraction(SceneObject? node)
    {
        for (; node is not null; node = node.Parent)
        {
            if (node.Get<CanvasGroup>() is { Enabled: true, Interactable: false })
                return false;
        }

        return true;
    }

    /// <summary>Sets <see cref="Interactable"/> and <see cref="BlocksPointer"/> together.</summary>
    public void TakeInput(bool on) => Interactable = BlocksPointer = on;
}
