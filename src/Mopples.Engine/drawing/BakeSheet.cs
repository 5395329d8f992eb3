using SkiaSharp;

namespace Mopples.Engine;

/// <summary>
/// Small bakes side by side on one image. A GPU draws pictures of one image that follow each other, such as the parts
/// of a creature's face, in one call, where an image each would be a call each. A sheet is made when the others are
/// full. Main thread only.
/// </summary>
internal sealed class BakeSheet : IDisposable
{
    /// <summary>In pixels; wider bakes are large enough to be drawn on their own.</summary>
    public const int WidestBake = 64;

    private const int SlotsAcross = 8;

    /// <summary>Clear pixels around each bake, so that smooth sampling at its rim reads nothing of its neighbours.</summary>
    private const int Margin = 1;

    /// <summary>Each slot takes the widest bake, so that bakes of any width may follow each other on one sheet.</summary>
    private const int SlotSide = WidestBake + (2 * Margin);

    private static readonly List<BakeSheet> sheets = [];
    private static readonly SKPaint clear = new() { BlendMode = SKBlendMode.Clear };

    private readonly SKSurface surface;
    private readonly Stack<int> freeSlots = new();
    private SKImage? image;

    private BakeSheet(SKSurface surface, GRRecordingContext? gpu)
    {
        (this.surface, Gpu) = (surface, gpu);
        for (var slot = SlotsAcross * SlotsAcross - 1; slot >= 0; slot--)
            freeSlots.Push(slot);
    }

    public GRRecordingContext? Gpu { get; }

    /// <summary>
    /// What the sheet holds now, to be drawn at once: a bake placed later ends it, as keeping it would have the sheet
    /// copied. A bake goes only where none is drawn from, so draws from it before and after need no copy.
    /// </summary>
    public SKImage Image => image ??= surface.Snapshot();

    /// <summary>Puts a bake on a sheet on the frame's GPU and tells where; none when it is too large for a sheet.</summary>
    public static (BakeSheet Sheet, int Slot)? Place(SKImage bake, GRRecordingContext? gpu)
    {
        if (bake.Width > WidestBake || bake.Height > WidestBake)
            return null;

        if (sheets.Count > 0 && sheets[0].Gpu != gpu)
        {
            foreach (var old in sheets)
                old.Dispose();
            sheets.Clear();
        }

        var sheet = sheets.Find(static candidate => candidate.freeSlots.Count > 0);
        if (sheet is null)
        {
            if (RunLook.Surface(gpu, SlotSide * SlotsAcross, SlotSide * SlotsAcross) is not { } surface)
                return null;
            sheets.Add(sheet = new BakeSheet(surface, gpu));
        }

        var slot = sheet.freeSlots.Pop();
        sheet.Draw(bake, slot);
        return (sheet, slot);
    }

    /// <summary>Where a bake of this size lies on the sheet's image.</summary>
    public SKRect Source(int slot, int width, int height)
    {
        var corner = Corner(slot);
        return SKRect.Create(corner.X + Margin, corner.Y + Margin, width, height);
    }

    /// <summary>
    /// Gives the slot back; what lies there stays until another bake takes it. A sheet made when the first was full
    /// goes when its last bake does.
    /// </summary>
    public void Free(int slot)
    {
        if (freeSlots.Contains(slot) || !sheets.Contains(this))
            return;
        freeSlots.Push(slot);
        if (freeSlots.Count == SlotsAcross * SlotsAcross && sheets[0] != this)
        {
            sheets.Remove(this);
            Dispose();
        }
    }

    public void Dispose()
    {
        image?.Dispose();
        image = null;
        surface.Dispose();
        freeSlots.Clear();
    }

    private void Draw(SKImage bake, int slot)
    {
        image?.Dispose();
        image = null;
        var corner = Corner(slot);
        var canvas = surface.Canvas;
        canvas.DrawRect(SKRect.Create(corner.X, corner.Y, SlotSide, SlotSide), clear);
        canvas.DrawImage(bake, corner.X + Margin, corner.Y + Margin, new SKSamplingOptions(SKFilterMode.Nearest));
    }

    private static SKPointI Corner(int slot) => new(slot % SlotsAcross * SlotSide, slot / SlotsAcross * SlotSide);
}
