namespace Mopples.Engine;

/// <summary>The graphics of the open scenes, back to front. Drawing and the pointer share this one order.</summary>
internal sealed class DrawList
{
    private readonly List<Entry> entries = [];
    private Entry[] gathered = new Entry[256];
    private Place[] places = new Place[256];
    private int count;
    private bool forPointer;

    /// <summary>What the last call listed.</summary>
    public List<Entry> Entries => entries;

    /// <summary>Lists what can be seen or, for the pointer, what can be touched. Valid until the next call.</summary>
    public List<Entry> Gather(bool forPointer)
    {
        this.forPointer = forPointer;
        count = 0;
        for (var i = 0; i < Scenes.Open.Count; i++)
            Visit(Scenes.Open[i]);
        Visit(Scenes.Kept);

        // Sorting small keys rather than the entries moves a few bytes a swap, and their comparison is inlined.
        var sorted = places.AsSpan(0, count);
        sorted.Sort();
        entries.Clear();
        foreach (var place in sorted)
            entries.Add(gathered[place.Index]);
        Array.Clear(gathered, 0, count);
        return entries;
    }

    private void Visit(Scene scene)
    {
        foreach (var root in scene.RootList)
            Visit(root, new Inherited { Alpha = 1, SortsByDepth = true });
    }

    private void Visit(SceneObject node, Inherited state)
    {
        if (!node.Active)
            return;

        var components = node.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i].IsRunning && !Inherit(components[i], ref state))
                return;
        }

        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { IsRunning: true } graphic
                && (forPointer ? graphic.CatchesPointer : graphic.Alpha > 0 && graphic.HasContent))
            {
                var (order, depth) = state.SortsByDepth ? (graphic.SortingOrder, state.Depth ?? node.Position.Z) : default;
                Add(new Entry(graphic, state.Alpha, state.Clip, state.Layer, order, depth)
                {
                    IsRetained = state.Retains,
                    Group = state.Group,
                });
            }
        }

        var children = node.ChildList;
        for (var i = 0; i < children.Count; i++)
            Visit(children[i], state);
    }

    private void Add(in Entry entry)
    {
        if (count == gathered.Length)
        {
            Array.Resize(ref gathered, count * 2);
            Array.Resize(ref places, count * 2);
        }

        places[count] = new Place(entry.Layer, entry.SortingOrder, entry.Depth, count);
        gathered[count++] = entry;
    }

    /// <summary>Applies what a component hands down the tree; false when it rules out everything below.</summary>
    private bool Inherit(Component component, ref Inherited state)
    {
        switch (component)
        {
            case CanvasGroup group:
                state.Alpha *= group.Alpha;
                return forPointer ? group.BlocksPointer : state.Alpha > 0;
            case DrawLayer layer:
                (state.Layer, state.SortsByDepth, state.Depth) = (layer.Order, layer.SortsByDepth, null);
                (state.Retains, state.Group) = (layer.Retains, null);
                return true;
            case DrawGroup group:
                state.Depth ??= component.Object.Position.Z;
                state.Group ??= group;
                return true;
            case Mask:
                var area = component.Object.WorldRect;
                state.Clip = state.Clip?.Intersect(area) ?? area;
                return !state.Clip.Value.IsEmpty;
            default:
                return true;
        }
    }

    /// <param name="Clip">In world units.</param>
    public readonly record struct Entry(
        Graphic Graphic, float Alpha, Rect? Clip, int Layer, int SortingOrder, float Depth)
    {
        /// <summary>Whether it lies in a layer that <see cref="DrawLayer.Retains"/> what it holds.</summary>
        public bool IsRetained { get; init; }

        /// <summary>The outermost draw group that it belongs to.</summary>
        public DrawGroup? Group { get; init; }
    }

    /// <summary>Where an entry goes: by layer, by sorting order, the nearer later, then in the order found.</summary>
    private readonly record struct Place(int Layer, int SortingOrder, float Depth, int Index) : IComparable<Place>
    {
        public int CompareTo(Place other) =>
            Layer != other.Layer ? Layer.CompareTo(other.Layer)
            : SortingOrder != other.SortingOrder ? SortingOrder.CompareTo(other.SortingOrder)
            : (-Depth).CompareTo(-other.Depth) is var nearer and not 0 ? nearer
            : Index.CompareTo(other.Index);
    }

    private struct Inherited
    {
        public float Alpha;
        public Rect? Clip;
        public int Layer;
        public bool SortsByDepth;
        public float? Depth;
        public bool Retains;
        public DrawGroup? Group;
    }
}
