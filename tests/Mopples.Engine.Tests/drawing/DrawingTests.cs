using SkiaSharp;

namespace Mopples.Engine.Tests;

public sealed class DrawingTests : EngineTest
{
    private static readonly Vector2 middle = Screen.Size / 2;
    private static readonly Color red = Color.Hex(0xFF0000);
    private static readonly Color green = Color.Hex(0x00FF00);
    private static readonly Color blue = Color.Hex(0x0000FF);

    [Fact]
    public void TheWorldIsOrderedBySortingOrderThenDepthBetweenItsCanvases()
    {
        var near = Box(new SceneObject("near") { Position = -Vector3.UnitZ }, red, 1);
        var far = Box(new SceneObject("far"), green, 1);
        var canvas = Canvas.Create("Canvas", -1);
        Box(canvas, blue, 100);
        Assert.Equal(red, Host.ColorAt(middle));

        (far.SortingOrder, near.SortingOrder) = (2, 1);
        Assert.Equal(green, Host.ColorAt(middle));

        canvas.Require<Canvas>().Order = 1;
        Assert.Equal(blue, Host.ColorAt(middle));
    }

    [Fact]
    public void ACanvasDrawsInTreeOrderWhateverTheDepth()
    {
        var canvas = Canvas.Create("Canvas", 1);
        var first = Box(canvas, red, 100).Object;
        first.LocalPosition = -Vector3.UnitZ;
        Box(canvas, green, 100);
        Assert.Equal(green, Host.ColorAt(middle));

        first.SiblingIndex = 1;
        Assert.Equal(red, Host.ColorAt(middle));
    }

    [Fact]
    public void NestedMasksAndGroupsBothApplyAndEndWithTheirBranch()
    {
        var canvas = Canvas.Create("Canvas", 1);
        var wide = canvas.Child("wide").Sized(800, 200);
        var tall = wide.Child("tall").Sized(200, 800);
        foreach (var frame in (SceneObject[])[wide, tall])
        {
            frame.Add(new Mask());
            frame.Add(new CanvasGroup { Alpha = 0.5f });
        }

        Box(tall, red, 1000);
        Box(canvas, green, 100).Object.At(0, 600);

        Assert.Equal(0.25f, Host.ColorAt(middle).R, 0.01f);
        Assert.Equal(Color.Black, Host.ColorAt(middle + new Vector2(200, 0)));
        Assert.Equal(Color.Black, Host.ColorAt(middle + new Vector2(0, 200)));
        Assert.Equal(green, Host.ColorAt(middle - new Vector2(0, 600)));
    }

    [Theory]
    [InlineData(FillMode.Linear, -150, 100, 50, 100)]
    [InlineData(FillMode.Radial, 60, -60, -60, -60)]
    public void AQuarterFillBeginsAtTheLeftOrAtTheTop(FillMode mode, float inX, float inY, float outX, float outY)
    {
        var image = Box(Canvas.Create("Canvas", 1), red, 400);
        (image.FillMode, image.Fill) = (mode, 0.25f);

        Assert.Equal(red, Host.ColorAt(middle + new Vector2(inX, inY)));
        Assert.Equal(Color.Black, Host.ColorAt(middle + new Vector2(outX, outY)));
    }

    [Fact]
    public void OnlyABackdropReachesIntoTheMarginsOfAWideWindow()
    {
        var canvas = Canvas.Create("Canvas", 1);
        canvas.Add(new Image { Color = blue, FillsWindow = true });
        Box(canvas, red, 9000);
        using var frame = new SKBitmap(190, 160);
        using var surface = new SKCanvas(frame);
        using var renderer = new FrameRenderer();

        renderer.Draw(surface, frame.Width, frame.Height);

        int[] columns = [0, 49, 50, 139, 140];
        Assert.Equal([blue, blue, red, red, blue], columns.Select(x => Color.Hex((uint)frame.GetPixel(x, 80))));
        AssertNear(new Vector2(0, Screen.Height), Screen.FromWindow(new Vector2(50, 0), new Vector2(190, 160)));
    }

    [Fact]
    public void APropertyThatAMaterialNeverSetIsZeroWhateverWasDrawnBefore()
    {
        Assets.Folder = Host.PathOf("assets");
        Directory.CreateDirectory(Assets.PathOf("shaders"));
        File.WriteAllText(
            Assets.PathOf("shaders/sum.sksl"),
            "uniform float4 a; uniform float b; half4 main(float2 p) { return half4(a.rgb + b, 1); }");

        for (var i = 0; i < 20; i++)
        {
            Assert.Equal(Color.White, Shown(new Material("sum").Set("a", red).Set("b", 1)));
            Assert.Equal(Color.Black, Shown(new Material("sum")));
        }

        Color Shown(Material material)
        {
            var view = new SceneObject("view").Sized(1, 1).Add(new MaterialView(material));
            var color = Host.ColorAt(middle);
            view.Object.DestroyNow();
            return color;
        }
    }

    [Fact]
    public void APictureLetGoAfterLongUnseenIsDrawnAgainAsBefore()
    {
        var canvas = Canvas.Create("Canvas", 1);
        var left = Picture(canvas, red).At(-200, 0);
        Picture(canvas, green).At(200, 0);
        Assert.Equal(red, Host.ColorAt(middle - new Vector2(200, 0)));

        left.Active = false;
        for (var i = 0; i < 3; i++)
        {
            Host.Run(6);
            Assert.Equal(green, Host.ColorAt(middle + new Vector2(200, 0)));
        }

        left.Active = true;
        Assert.Equal(red, Host.ColorAt(middle - new Vector2(200, 0)));

        static SceneObject Picture(SceneObject parent, Color color)
        {
            var sprite = new Sprite(Texture.FromPixels(2, 2, [color, color, color, color]));
            return parent.Child("picture").Sized(300, 300).Add(new Image(sprite)).Object;
        }
    }

    private static Image Box(SceneObject parent, Color color, float size) =>
        parent.Child("box").Sized(size, size).Add(new Image { Color = color });
}
