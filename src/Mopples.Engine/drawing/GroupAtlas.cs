using SkiaSharp;

namespace Mopples.Engine;

/// <summary>
/// Pictures of the draw groups that hold still, side by side in one image, so that a board at rest is copies out of one
/// image instead of hundreds of shaded draws. A group is kept from its second still frame on and shown at the same
/// whole pixels, so the copy is what drawing it showed. Only groups that cover rather than add light are kept, since a
/// group laid over its surroundings as one picture must blend as its graphics would have, one by one.
/// </summary>
internal sealed class GroupAtlas : IDisposable
{
    /// <summary>In canvas pixels: more than the widest group, a creature in its aura.</summary>
    private const float WidestGroup = 200;

    private const int SlotsAcross = 8;
    private const int LargestSide = 2048;

    /// <summary>Keeping costs a little more than drawing, so a board that comes to rest is kept over a few frames.</summary>
    private const int MostKeptInAFrame = 40;

    private static readonly SKPaint copy = new();
    private static readonly SKPaint clear = new() { BlendMode = SKBlendMode.Clear };

    private readonly Dictionary<DrawGroup, Held> groups = [];
    private readonly List<DrawGroup> gone = [];
    private readonly Stack<int> freeSlots = new();
    private readonly List<Held> toKeep = [];
    private SKSurface? surface;
    private (int Width, int Height) window;
    private GRRecordingContext? context;
    private int slotSide, slotsDown;

    /// <summary>
    /// Compares each group with the frame before, lets go of those that moved or went, and names those that may be
    /// kept now. Call once a frame before drawing.
    /// </summary>
    public void Prepare(List<DrawList.Entry> entries, SKCanvas canvas, int width, int height)
    {
        if (window != (width, height) || context != canvas.Context)
            Reset(canvas, width, height);

        toKeep.Clear();
        for (var i = 0; i < entries.Count;)
        {
            var count = CountGroup(entries, i);
            if (entries[i].Group is not { } group)
            {
                i++;
                continue;
            }

            if (count < 0)
            {
                i -= count;
                continue;
            }

            if (!groups.TryGetValue(group, out var held))
                groups[group] = held = new Held();
            var continues = held.Frame == Clock.Frame - 1;
            held.Frame = Clock.Frame;
            if (!(held.Compare(entries, i, count) && continues))
                Free(held);
            else if (held.Slot < 0 && held.Fits(slotSide) && toKeep.Count < Math.Min(MostKeptInAFrame, freeSlots.Count))
                toKeep.Add(held);
            i += count;
        }

        foreach (var (group, held) in groups)
        {
            if (held.Frame != Clock.Frame)
            {
                Free(held);
                gone.Add(group);
            }
        }

        foreach (var group in gone)
            groups.Remove(group);
        gone.Clear();
    }

    /// <summary>Gives a slot to each group named by <see cref="Prepare"/>, through a callback that draws it there.</summary>
    /// <param name="draw">Draws the group's entries on the canvas, shifted by the offset in window pixels.</param>
    public void Keep(List<DrawList.Entry> entries, Action<SKCanvas, Vector2, int, int> draw)
    {
        if (toKeep.Count == 0 || surface is null)
            return;

        var canvas = surface.Canvas;
        foreach (var held in toKeep)
        {
            held.Slot = freeSlots.Pop();
            var slot = SlotRect(held.Slot);
            canvas.Save();
            canvas.ClipRect(slot);
            canvas.DrawRect(slot, clear);
            draw(canvas, new Vector2(slot.Left - held.Bounds.Left, slot.Top - held.Bounds.Top), held.First, held.Count);
            canvas.Restore();
        }

        toKeep.Clear();
    }

    /// <summary>
    /// Shows the group that begins at this entry from its slot, when it has one, and tells how many entries that
    /// stood for; 0 when the caller should draw them.
    /// </summary>
    /// <param name="beforeShowing">Called first when the group is shown, to draw whatever the caller holds back.</param>
    public int TryShow(List<DrawList.Entry> entries, int index, SKCanvas canvas, DrawCost cost, Action beforeShowing)
    {
        if (surface is null || entries[index].Group is not { } group || !groups.TryGetValue(group, out var held)
            || held.Slot < 0 || held.First != index)
        {
            return 0;
        }

        beforeShowing();

        // The whole atlas, shifted to put the slot in place and cut to it; a picture of the atlas would be a new
        // object each time the atlas changes.
        var slot = SlotRect(held.Slot);
        var target = SKRect.Create(held.Bounds.Left, held.Bounds.Top, held.Bounds.Width, held.Bounds.Height);
        canvas.Save();
        canvas.ResetMatrix();
        canvas.ClipRect(target);
        surface.Draw(canvas, target.Left - slot.Left, target.Top - slot.Top, copy);
        canvas.Restore();
        cost.Begin("kept");
        cost.Add(target.Width * target.Height);
        return held.Count;
    }

    /// <summary>Notes where a group that was drawn afresh reached, in window pixels, within the clip it was drawn in.</summary>
    public void Measured(DrawGroup group, SKRect reach, SKRect clip)
    {
        if (!groups.TryGetValue(group, out var held))
            return;

        // Cut by the clip, edges can be smoothed otherwise than in a picture of their own, so such a group is not kept.
        var inside = reach.Left > clip.Left && reach.Top > clip.Top && reach.Right < clip.Right && reach.Bottom < clip.Bottom;
        held.Bounds = inside && !reach.IsEmpty ? RunLook.Touched(reach) : default;
    }

    /// <summary>How many entries from this one on belong to its group and may be kept with it; 0 when none may.</summary>
    private static int CountGroup(List<DrawList.Entry> entries, int first)
    {
        var group = entries[first].Group;
        if (group is null)
            return 0;
        var (last, keepable) = (first, true);
        while (last < entries.Count && entries[last].Group == group)
        {
            var (graphic, clip) = (entries[last].Graphic, entries[last].Clip);
            keepable &= graphic.RetainedState is not null && !graphic.IsAdditive && !graphic.FillsWindow && clip is null;
            last++;
        }

        return keepable ? last - first : -(last - first);
    }

    public void Dispose()
    {
        surface?.Dispose();
        surface = null;
    }

    private void Reset(SKCanvas canvas, int width, int height)
    {
        Dispose();
        groups.Clear();
        freeSlots.Clear();
        (window, context) = ((width, height), canvas.Context);
        slotSide = (int)BitOperations.RoundUpToPowerOf2((uint)MathF.Ceiling(WidestGroup * width / Screen.Width));
        slotsDown = Math.Max(1, Math.Min(2 * SlotsAcross, LargestSide / slotSide));
        if (slotSide * SlotsAcross > LargestSide)
            return;

        surface = RunLook.Surface(context, slotSide * SlotsAcross, slotSide * slotsDown);
        for (var slot = SlotsAcross * slotsDown - 1; surface is not null && slot >= 0; slot--)
            freeSlots.Push(slot);
    }

    private void Free(Held held)
    {
        if (held.Slot >= 0)
            freeSlots.Push(held.Slot);
        held.Slot = -1;
    }

    private SKRect SlotRect(int slot) =>
        SKRect.Create(slot % SlotsAcross * slotSide, slot / SlotsAcross * slotSide, slotSide, slotSide);

    private sealed class Held
    {
        private readonly RunLook look = new();

        public int Frame { get; set; } = -1;

        public int Slot { get; set; } = -1;

        /// <summary>Where its entries begin in this frame's list, and how many there are.</summary>
        public int First { get; private set; }

        public int Count { get; private set; }

        /// <summary>Where it reached when last drawn afresh, in window pixels.</summary>
        public SKRectI Bounds { get; set; }

        public bool Fits(int side) => Bounds.Width > 0 && Bounds.Width <= side && Bounds.Height > 0 && Bounds.Height <= side;

        /// <summary>Whether its entries look as they did in the frame before.</summary>
        public bool Compare(List<DrawList.Entry> entries, int first, int count)
        {
            (First, Count) = (first, count);
            return look.Note(entries, first, count);
        }
    }
}
