using SkiaSharp;

namespace Mopples.Engine.Tests;

public sealed class LabelTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly SceneObject canvas;

    public LabelTests()
    {
        host.Start();
        canvas = Canvas.Create("Canvas", order: 1);
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void DigitsAreCentredAndFollowTheirTextAndRectangle()
    {
        var label = canvas.Child("Score").Sized(600, 200).Add(new Label { Text = "808", FontSize = 120 });
        var wide = Ink();
        Assert.InRange(Vector2.Distance(wide.Center, Screen.Size / 2), 0, 4);

        label.Text = "8";
        Assert.InRange(Ink().Width, 40, wide.Width / 3);

        label.Text = "808808";
        label.Object.Sized(200, 200);
        Assert.InRange(Ink().Width, 185, 201);
    }

    [Fact]
    public void DrawingUnchangedTextAllocatesNothing()
    {
        canvas.Child("Title").Add(new Label
        {
            Text = "Mopples مرحبا",
            Effects = [TextEffect.Shadow(Color.Black), TextEffect.Outline(Color.Black)],
            Gradient = new TextGradient(Color.White, Color.Hex(0xFFD24A)),
        });
        using var frame = new SKBitmap(108, 192);
        using var target = new SKCanvas(frame);
        using var renderer = new FrameRenderer();
        renderer.Draw(target, frame.Width, frame.Height);

        var before = GC.GetAllocatedBytesForCurrentThread();
        renderer.Draw(target, frame.Width, frame.Height);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static Rect Ink()
    {
        using var frame = new SKBitmap(Screen.Width, Screen.Height);
        using var target = new SKCanvas(frame);
        using var renderer = new FrameRenderer();
        renderer.Draw(target, frame.Width, frame.Height);
        var lit = frame.Pixels.Index()
            .Where(pixel => pixel.Item.Red > 128)
            .Select(pixel => new Vector2(pixel.Index % Screen.Width, pixel.Index / Screen.Width))
            .ToList();
        return new Rect(lit.Aggregate(Vector2.Min), lit.Aggregate(Vector2.Max) + Vector2.One);
    }
}
