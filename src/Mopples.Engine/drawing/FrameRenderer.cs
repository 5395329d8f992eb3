using SkiaSharp;

namespace Mopples.Engine;

/// <summary>Draws the open scenes onto a host's canvas.</summary>
public sealed class FrameRenderer : IDisposable
{
    private readonly DrawList list = new();
    private readonly Painter painter = new();

    /// <summary>What the last frame drew.</summary>
    public DrawCost Cost => painter.Cost;

    /// <param name="width">The canvas's width in pixels.</param>
    /// <param name="height">The canvas's height in pixels.</param>
    public void Draw(SKCanvas canvas, int width, int height)
    {
        var window = new Rect(Vector2.Zero, new Vector2(width, height));
        var fit = Screen.FitInto(window.Size);
        var view = Camera.Main.ToScreen * fit;
        var screen = Screen.Bounds.Transform(fit);

        canvas.Clear(SKColors.Black);
        painter.BeginFrame(canvas, view);
        var baseline = canvas.Save();
        var clip = window;
        foreach (var entry in list.Gather(forPointer: false))
        {
            var wanted = entry.Graphic.FillsWindow ? window : entry.Clip?.Transform(view).Intersect(screen) ?? screen;
            if (wanted.IsEmpty)
                continue;
            if (wanted != clip)
            {
                clip = wanted;
                canvas.RestoreToCount(baseline);
                canvas.Save();
                canvas.ClipRect(new SKRect(clip.Min.X, clip.Min.Y, clip.Max.X, clip.Max.Y));
            }

            Guard.Run((painter, entry, window), static s => s.painter.Draw(s.entry.Graphic, s.entry.Alpha, s.window));
        }

        canvas.RestoreToCount(baseline);
    }

    public void Dispose() => painter.Dispose();
}
