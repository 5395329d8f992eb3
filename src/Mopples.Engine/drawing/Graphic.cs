namespace Mopples.Engine;

/// <summary>A component that draws. It fades with the canvas groups and is clipped by the masks above it.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Whether its object's rectangle takes the pointer, visible or not, and hides what lies behind.</summary>
    public bool CatchesPointer { get; set; }

    /// <summary>In a layer sorted by depth, a higher order is drawn in front whatever its z.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Whether it adds light to what is behind it instead of covering it.</summary>
    public bool IsAdditive { get; set; }

    /// <summary>For backdrops and veils: covers the whole window, spare margins included, instead of its rectangle.</summary>
    public bool FillsWindow { get; init; }

    internal virtual bool HasContent => true;

    /// <summary>Whether a frame has drawn it yet: the first frame of a screen or a clear has its pictures baked ahead.</summary>
    internal bool WasDrawn { get; set; }

    /// <summary>The name under which <see cref="DrawCost"/> counts what this draws.</summary>
    internal virtual string CostKind => "other";

    /// <summary>
    /// Stands for all that decides its look besides its colour, its place and what it inherits, so that a change shows
    /// as a change of this number; null for a graphic that cannot be retained.
    /// </summary>
    internal virtual int? RetainedState => null;

    internal abstract void Draw(Painter painter);
}
