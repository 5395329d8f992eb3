using SkiaSharp;

namespace Mopples.Engine;

/// <summary>Draws the open scenes onto a host's canvas.</summary>
public sealed class FrameRenderer : IDisposable
{
    private readonly DrawList list = new();
    private readonly Painter painter = new();
    private readonly List<RetainedPicture> retained = [];
    private readonly GroupAtlas atlas = new();
    private readonly Action<SKCanvas, Vector2, int, int> drawShifted;
    private readonly Action endRun;
    private (Matrix3x2 View, Rect Window) frame;
    private SKNoDrawCanvas? blank;
    private Int2 blankSize;

    public FrameRenderer() => (drawShifted, endRun) = (DrawShifted, painter.EndRun);

    /// <summary>What the last frame drew.</summary>
    public DrawCost Cost => painter.Cost;

    /// <param name="width">The canvas's width in pixels.</param>
    /// <param name="height">The canvas's height in pixels.</param>
    /// <param name="startDriver">Has the GPU's driver start on the work handed to it so far, without waiting.</param>
    public void Draw(SKCanvas canvas, int width, int height, Action? startDriver = null)
    {
        var window = new Rect(Vector2.Zero, new Vector2(width, height));
        var view = Camera.Main.ToScreen * Screen.FitInto(window.Size);
        var entries = list.Gather(forPointer: false);
        BakeAheadForNew(entries, view, window);
        painter.StartFrame(width * height, startDriver);
        frame = (view, window);
        atlas.Prepare(entries, canvas, width, height);
        atlas.Keep(entries, drawShifted);

        canvas.Clear(SKColors.Black);
        var (runs, first) = (0, 0);
        for (var i = 0; i < entries.Count; i++)
        {
            var count = RetainedPicture.CountRun(entries, i);
            if (count == 0)
                continue;

            if (runs == retained.Count)
                retained.Add(new RetainedPicture());
            var run = retained[runs++];
            if (!run.HeldStill(entries, i, count, width, height))
                continue;

            DrawRange(canvas, view, window, first, i);
            var drawn = SKRect.Empty;
            if (run.Refresh(canvas, width, height) is { } picture)
            {
                painter.Cost.Reach = SKRect.Empty;
                DrawRange(picture, view, window, i, i + count);
                drawn = painter.Cost.Reach;
            }

            painter.Cost.Begin("retained");
            painter.Cost.Add(run.Show(canvas, drawn));
            i = first = i + count;
        }

        DrawRange(canvas, view, window, first, entries.Count);
    }

    /// <summary>
    /// A screen that opens, or the party of a clear, shows many graphics for the first time, each of which may need
    /// its pictures baked; drawing them once on a canvas that keeps nothing has workers bake those side by side, which
    /// the frame then takes as it draws each one.
    /// </summary>
    private void BakeAheadForNew(List<DrawList.Entry> entries, Matrix3x2 view, Rect window)
    {
        const int FewestNew = 2;
        var count = 0;
        foreach (var entry in entries)
            count += entry.Graphic.WasDrawn ? 0 : 1;
        if (count < FewestNew)
            return;

        var size = new Int2((int)window.Size.X, (int)window.Size.Y);
        if (blank is null || blankSize != size)
        {
            blank?.Dispose();
            (blank, blankSize) = (new SKNoDrawCanvas(size.x, size.y), size);
        }

        painter.BeginFrame(blank, view);
        Texture.BakingAhead = true;
        try
        {
            foreach (var entry in entries)
            {
                if (!entry.Graphic.WasDrawn)
                    Foresee(entry, window);
            }

            painter.EndRun();
        }
        finally
        {
            Texture.BakingAhead = false;
        }
    }

    /// <summary>Draws on the blank canvas; a graphic that fails to draw is reported when the frame draws it.</summary>
    private void Foresee(DrawList.Entry entry, Rect window)
    {
        try
        {
            painter.Draw(entry.Graphic, entry.Alpha, window);
        }
        catch (Exception)
        {
        }
    }

    public void Dispose()
    {
        blank?.Dispose();
        foreach (var run in retained)
            run.Dispose();
        atlas.Dispose();
        painter.Dispose();
    }

    /// <summary>Draws the entries from the first to before the last.</summary>
    private void DrawRange(SKCanvas canvas, Matrix3x2 view, Rect window, int first, int last)
    {
        var entries = list.Entries;
        var screen = Screen.Bounds.Transform(Screen.FitInto(window.Size));
        painter.BeginFrame(canvas, view);
        var baseline = canvas.Save();
        var clip = window;
        DrawGroup? measuring = null;
        for (var i = first; i < last; i++)
        {
            var entry = entries[i];
            var wanted = entry.Graphic.FillsWindow ? window : entry.Clip?.Transform(view).Intersect(screen) ?? screen;
            // Cut away whole, it counts as drawn, so that it is not baked ahead in every frame.
            if (wanted.IsEmpty)
            {
                entry.Graphic.WasDrawn = true;
                continue;
            }

            if (wanted != clip)
            {
                painter.EndRun();
                clip = wanted;
                canvas.RestoreToCount(baseline);
                canvas.Save();
                canvas.ClipRect(new SKRect(clip.Min.X, clip.Min.Y, clip.Max.X, clip.Max.Y));
            }

            if (entry.Group != measuring)
            {
                if (measuring is not null)
                    atlas.Measured(measuring, painter.Cost.Reach, canvas.DeviceClipBounds);
                if ((measuring = entry.Group) is not null && atlas.TryShow(entries, i, canvas, painter.Cost, endRun) is > 0 and var shown)
                {
                    (measuring, i) = (null, i + shown - 1);
                    continue;
                }

                painter.Cost.Reach = SKRect.Empty;
            }

            Draw(entry, window);
        }

        if (measuring is not null)
            atlas.Measured(measuring, painter.Cost.Reach, canvas.DeviceClipBounds);
        painter.EndRun();
        canvas.RestoreToCount(baseline);
    }

    /// <summary>Draws entries for the atlas, shifted by whole window pixels.</summary>
    private void DrawShifted(SKCanvas canvas, Vector2 offset, int first, int count)
    {
        var entries = list.Entries;
        painter.BeginFrame(canvas, frame.View * Matrix3x2.CreateTranslation(offset));
        for (var i = first; i < first + count; i++)
            Draw(entries[i], frame.Window);
        painter.EndRun();
    }

    private void Draw(DrawList.Entry entry, Rect window)
    {
        Guard.Run((painter, entry, window), static s => s.painter.Draw(s.entry.Graphic, s.entry.Alpha, s.window));
        entry.Graphic.WasDrawn = true;
    }
}
