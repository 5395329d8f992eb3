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
    [InlineData(FillMode.Linear, false, -150, 100, 50, 100)]
    [InlineData(FillMode.Linear, true, 150, 100, -50, 100)]
    [InlineData(FillMode.Radial, false, 60, -60, -60, -60)]
    public void AQuarterFillBeginsAtItsSideOrAtTheTop(
        FillMode mode, bool rightToLeft, float inX, float inY, float outX, float outY)
    {
        var image = Box(Canvas.Create("Canvas", 1), red, 400);
        (image.FillMode, image.Fill, image.RightToLeft) = (mode, 0.25f, rightToLeft);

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
        WriteSumShader();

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
    public void AMaterialShowsEachChangeOfItsPropertiesInTheFrameAfterIt()
    {
        WriteSumShader();
        var material = new Material("sum");
        new SceneObject("view").Sized(1, 1).Add(new MaterialView(material));

        foreach (var (a, b, shown) in (ReadOnlySpan<(Color, float, Color)>)
            [(red, 0, red), (red, 1, Color.White), (blue, 0, blue), (blue, 0, blue), (Color.Black, 0, Color.Black)])
        {
            material.Set("a", a).Set("b", b);
            Assert.Equal(shown, Host.ColorAt(middle));
        }
    }

    [Fact]
    public void RetainedLayersShowEveryChangeAndWhatIsDrawnBetweenThem()
    {
        var back = Box(Canvas.Create("Back", -2, retains: true), red.WithAlpha(0.5f), 600);
        var between = Box(Canvas.Create("Between", -1), blue, 100);
        var front = Box(Canvas.Create("Front", 0, retains: true), green.WithAlpha(0.5f), 300);
        var aside = middle + new Vector2(200, 0);
        var outside = middle + new Vector2(400, 0);

        // Drawn afresh, then into the kept pictures, then from them: the same each time.
        for (var frame = 0; frame < 3; frame++)
        {
            AssertNear(new Color(0, 0.5f, 0.5f), middle);
            AssertNear(new Color(0.5f, 0, 0), aside);
            Assert.Equal(Color.Black, Host.ColorAt(outside));
        }

        between.Object.LocalPosition = new Vector3(200, 0, 0);
        back.Color = green;
        front.Object.Scale = 0.1f;
        for (var frame = 0; frame < 3; frame++)
        {
            AssertNear(green, middle + new Vector2(100, 0));
            AssertNear(blue, aside);
            AssertNear(green, middle + new Vector2(0, 100));
        }
    }

    /// <summary>Among more groups than the shared image has room for, those that find no room are drawn afresh.</summary>
    [Theory]
    [InlineData(6)]
    [InlineData(180)]
    public void GroupsThatHoldStillAreShownAsTheyWereDrawn(int groups)
    {
        var turning = new SceneObject("turning");
        for (var i = 0; i < groups; i++)
        {
            var tile = i == 2 ? turning : new SceneObject($"tile {i}");
            tile.Position = new Vector3(-1.65f + (0.3f * (i % 12)), -3.3f + (0.3f * (i / 12)), 0);
            tile.Add(new DrawGroup());
            tile.Child("halo").Add(new SpriteView(Sprite.Glow) { Size = new(0.9f), Color = red.WithAlpha(0.6f) });
            Box(tile, green.WithAlpha(0.7f), 0.4f).Object.Angle = 10 * i;
            Box(tile, blue.WithAlpha(0.5f), 0.2f);
        }

        for (var frame = 0; frame < 6; frame++)
        {
            Host.Step();
            turning.Angle += 7;
            using var kept = Host.Render(540, 960);
            var keptDraws = Host.Renderer.Cost["kept"].Draws;
            using var fresh = Host.Render(540, 960, afresh: true);

            var worst = kept.Pixels.Zip(fresh.Pixels, static (a, b) => Math.Max(Math.Max(Math.Abs(a.Red - b.Red),
                Math.Abs(a.Green - b.Green)), Math.Max(Math.Abs(a.Blue - b.Blue), Math.Abs(a.Alpha - b.Alpha)))).Max();
            // A kept group is blended in a picture of its own first, which rounds otherwise by a shade or so.
            Assert.True(worst <= 3, $"Frame {frame} differs by {worst} of 255 where a group was kept.");
            var keptAtLeast = frame == 0 ? 0 : Math.Min(groups - 1, 40);
            Assert.True(keptDraws >= keptAtLeast && keptDraws < groups, $"Frame {frame} kept {keptDraws} groups.");
        }
    }

    /// <summary>
    /// Light added before a draw that covers stays under it and light added after stays over it, however the sprites
    /// that add it are turned or stretched.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(30, 1)]
    [InlineData(30, 0.6f)]
    public void AddedLightKeepsItsPlaceAroundWhatCovers(float angle, float stretch)
    {
        var canvas = Canvas.Create("Canvas", 1);
        Light(red);
        Box(canvas, blue.WithAlpha(0.5f), 100);
        Light(green);

        var seen = Host.ColorAt(middle);
        Assert.True(MathF.Abs(seen.R - 0.5f) < 0.05f && seen.G > 0.9f && MathF.Abs(seen.B - 0.5f) < 0.05f, $"{seen}");

        void Light(Color color)
        {
            var light = canvas.Child("light").Add(new SpriteView(Sprite.Glow)
            {
                Size = new(300, 300 * stretch),
                Color = color,
                IsAdditive = true,
            });
            light.Object.Angle = angle;
        }
    }

    /// <summary>
    /// Pictures of light added into one sprite show as they did drawn one by one, tinted and faded, where together they
    /// pass white and the tint keeps them below it, and turned, as the round glow does not mind.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(30)]
    public void LightsAddedIntoOneSpriteShowAsTheyDidOneByOne(float angle)
    {
        var disc = new Sprite(new Texture(100, 100, canvas =>
        {
            using var paint = new SKPaint { Color = SKColors.White.WithAlpha(230), IsAntialias = true };
            canvas.DrawCircle(50, 50, 30, paint);
            canvas.DrawRect(48, 5, 4, 90, paint);
        }));
        var tint = Color.Hex(0xCC6633).WithAlpha(0.7f);
        var canvas = Canvas.Create("Canvas", 1);
        Light(disc, 400);
        Light(Sprite.Glow, 200);
        using var apart = Host.Render(Screen.Width / 2, Screen.Height / 2);

        canvas.DestroyNow();
        canvas = Canvas.Create("Canvas", 1);
        Light(Sprite.Adding(disc, (Sprite.Glow, 0.5f)), 400);
        using var together = Host.Render(Screen.Width / 2, Screen.Height / 2);

        var (centre, rim) = (together.GetPixel(270, 480), together.GetPixel(270, 480 + 50));
        Assert.True(centre.Green > 110 && rim.Green is > 30 and < 110, $"{centre} {rim}");
        Assert.InRange(WorstApart(apart, together), 0, 4);

        void Light(Sprite sprite, float size) =>
            canvas.Child("light").Add(new SpriteView(sprite) { Size = new(size), Color = tint, IsAdditive = true })
                .Object.Angle = angle;
    }

    /// <summary>
    /// A soft box that is drawn again as it was is copied from a bake, which shows what drawing it straight showed,
    /// wherever within a pixel it begins; one that grows in every frame is never baked.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(0.37f, 1.81f)]
    public void ASoftBoxDrawnAgainLooksAsItDidDrawnStraight(float x, float y)
    {
        var shadow = Canvas.Create("Canvas", 1).Child("shadow").At(x, y).Sized(300, 120)
            .Add(new Image { Color = red.WithAlpha(0.6f), CornerRadius = 30, Softness = 40 });
        Host.Step();
        using var straight = Host.Render(Screen.Width / 2, Screen.Height / 2);
        Assert.Equal(0, SoftBoxes.Count);

        Host.Step();
        using var baked = Host.Render(Screen.Width / 2, Screen.Height / 2);
        Assert.Equal(1, SoftBoxes.Count);
        var (centre, edge) = (straight.GetPixel(270, 480), straight.GetPixel(270 + 75 + 10, 480));
        Assert.True(centre.Red > 100 && edge.Red is > 10 and < 100, $"{centre} {edge}");
        Assert.InRange(WorstApart(straight, baked), 0, 3);

        for (var i = 1; i <= 5; i++)
        {
            shadow.Object.Sized(300 + i, 120);
            Host.Step();
            Host.Render(Screen.Width / 4, Screen.Height / 4).Dispose();
        }

        Assert.Equal(1, SoftBoxes.Count);
    }

    /// <summary>
    /// A soft box that slides keeps its shape: from its second frame on it is shown from one bake, wherever within a
    /// pixel it stands, as drawing it straight there would show it; once it rests, it is baked for where it rests.
    /// </summary>
    [Fact]
    public void ASoftBoxThatSlidesIsShownFromOneBakeAsDrawnStraightWhereItIs()
    {
        // Two units a pixel, and rows 200 pixels apart, so that each place lies in a window of its own.
        Vector2[] places = [new(0, 400), new(0.74f, 0.3f), new(1.3f, -401.1f)];
        var canvas = Canvas.Create("Canvas", 1);
        var standing = places.Select(Shadow).ToList();
        Host.Step();
        using var straight = Host.Render(Screen.Width / 2, Screen.Height / 2);
        Assert.Equal(0, SoftBoxes.Count);
        foreach (var shadow in standing)
            shadow.Object.DestroyNow();

        var sliding = Shadow(places[0]);
        foreach (var place in places)
        {
            sliding.Object.At(place.X, place.Y);
            Host.Step();
            using var shown = Host.Render(Screen.Width / 2, Screen.Height / 2);
            Assert.Equal(1, SoftBoxes.Count);
            var (column, row) = (270 + (int)(place.X / 2), 480 - (int)(place.Y / 2));
            Assert.True(straight.GetPixel(column, row).Red > 100, $"{straight.GetPixel(column, row)}");
            var around = new SKRectI(column - 115, row - 70, column + 115, row + 70);
            Assert.InRange(WorstApart(straight, shown, around), 0, 3);
        }

        Host.Step();
        Host.Render(Screen.Width / 2, Screen.Height / 2).Dispose();
        Assert.Equal(2, SoftBoxes.Count);

        Image Shadow(Vector2 place) => canvas.Child("shadow").At(place.X, place.Y).Sized(300, 120)
            .Add(new Image { Color = red.WithAlpha(0.6f), CornerRadius = 30, Softness = 40 });
    }

    private void AssertNear(Color expected, Vector2 point)
    {
        var seen = Host.ColorAt(point);
        Assert.True(MathF.Abs(seen.R - expected.R) + MathF.Abs(seen.G - expected.G) + MathF.Abs(seen.B - expected.B) < 0.03f,
            $"{seen} at {point}, not {expected}");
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

    /// <summary>
    /// A picture drawn again after its bake was let go keeps its next bake twice as long undrawn, and twice again, so
    /// that what play keeps coming back to is not baked afresh each time; the sweep looks every ten seconds.
    /// </summary>
    [Fact]
    public void APictureThatComesBackKeepsItsBakeLongerEachTime()
    {
        var texture = Texture.FromPixels(2, 2, [red, red, red, red]);
        var canvas = Canvas.Create("Canvas", 1);
        var picture = canvas.Child("picture").Sized(300, 300).Add(new Image(new Sprite(texture))).Object;
        var other = new Sprite(Texture.FromPixels(1, 1, [green]));
        canvas.Child("other").At(0, 400).Sized(100, 100).Add(new Image(other));
        foreach (var (kept, gone) in (ReadOnlySpan<(float, float)>)[(9, 21), (19, 31), (39, 51)])
        {
            picture.Active = true;
            Assert.Equal(red, Host.ColorAt(middle));
            Assert.Equal(1, texture.BakesHeld);

            picture.Active = false;
            Assert.Equal(1, HeldAfter(kept));
            Assert.Equal(0, HeldAfter(gone - kept));
        }

        // Bakes are looked through only when something is drawn.
        int HeldAfter(float seconds)
        {
            Host.Run(seconds);
            Host.ColorAt(middle);
            return texture.BakesHeld;
        }
    }

    /// <summary>
    /// A picture shown wider in each frame has its next size baked by a worker before it grows into it, and shows it as
    /// a bake made then would; one that holds its size is not baked ahead. Drawn at a quarter of the screen's size.
    /// </summary>
    [Fact]
    public void AGrowingPictureHasItsNextSizeBakedAheadAndShowsItAsBakedThen()
    {
        Color[] quarters = [red, green, blue, red];
        var texture = Texture.FromPixels(2, 2, quarters);
        var canvas = Canvas.Create("Canvas", 1);
        var picture = canvas.Child("picture").Add(new Image(new Sprite(texture))).Object;
        foreach (var across in (ReadOnlySpan<float>)[120, 120, 120, 90, 95, 100])
            Frame(picture, across).Dispose();
        Assert.Equal(0, texture.BakesAhead);

        // Two frames more at this pace would pass the 128 pixels of its bake.
        Frame(picture, 112).Dispose();
        Assert.Equal(1, texture.BakesAhead);
        using var grown = Frame(picture, 160);
        Assert.Equal((0, 2), (texture.BakesAhead, texture.BakesHeld));

        picture.Active = false;
        var fresh = canvas.Child("fresh").Add(new Image(new Sprite(Texture.FromPixels(2, 2, quarters)))).Object;
        using var once = Frame(fresh, 160);
        Assert.Equal(0, WorstApart(grown, once));

        SKBitmap Frame(SceneObject shown, float across)
        {
            shown.Sized(across * 4, across * 4);
            Host.Step();
            return Host.Render(Screen.Width / 4, Screen.Height / 4);
        }
    }

    /// <summary>
    /// Pictures that a frame shows for the first time, several at once, are baked by workers before the frame draws
    /// them, and show as they do once baked: whole and tinted, trimmed, adding light, and stamped by particles.
    /// </summary>
    [Fact]
    public void NewPicturesBakedAheadShowAsTheyDoOnceBaked()
    {
        var disc = new Texture(100, 100, canvas =>
        {
            using var paint = new SKPaint { Color = SKColors.White, IsAntialias = true };
            canvas.DrawCircle(50, 50, 40, paint);
        });
        var canvas = Canvas.Create("Canvas", 1);
        canvas.Child("whole").At(-300, 300).Sized(200, 200)
            .Add(new Image(new Sprite(Texture.FromPixels(2, 2, [red, green, blue, red]))));
        canvas.Child("trimmed").At(0, 300).Sized(400, 400).Add(new Image(new Sprite(disc)) { Color = green });
        canvas.Child("adding").At(300, 0).Add(new SpriteView(new Sprite(disc))
        {
            Size = new(300),
            Color = blue.WithAlpha(0.7f),
            IsAdditive = true,
        });
        canvas.Child("stamped").At(0, -400).Add(new ParticleSystem(new()
        {
            Sprite = new Sprite(disc),
            Burst = 12,
            Lifetime = 100,
            PlaysOnEnable = true,
            Area = new(600, 200),
            Size = (40, 90),
        }));

        using var first = Host.Render(Screen.Width / 2, Screen.Height / 2);
        using var baked = Host.Render(Screen.Width / 2, Screen.Height / 2);
        Assert.Equal(green, Color.Hex((uint)first.GetPixel(270, 480 - 150)));
        Assert.Equal(0, WorstApart(first, baked));
    }

    /// <summary>
    /// A glow drawn wider than its sharpest bake is drawn from that bake, and shows as it would from one as wide as
    /// it is shown, stretched too.
    /// </summary>
    [Fact]
    public void AGlowDrawnPastItsSharpestBakeShowsAsOneBakedThatWide()
    {
        var canvas = Canvas.Create("Canvas", 1);
        var tint = Color.Hex(0x66CCFF).WithAlpha(0.8f);
        var glow = Show(Sprite.Glow, "glow");
        using var capped = Host.Render(Screen.Width, Screen.Height);
        var held = Sprite.Glow.Texture.BakesHeld;
        glow.Sized(Screen.Width * 1.4f, Screen.Width * 0.8f);
        Host.Render(Screen.Width, Screen.Height).Dispose();
        Assert.Equal(held, Sprite.Glow.Texture.BakesHeld);

        glow.Active = false;
        var sharp = new Sprite(new Texture(64, 64, paint => paint.DrawPicture(Sprite.Glow.Texture.Picture)));
        Show(sharp, "sharp");
        using var full = Host.Render(Screen.Width, Screen.Height);
        Assert.InRange(WorstApart(capped, full), 0, 2);

        SceneObject Show(Sprite sprite, string name) => canvas.Child(name)
            .Add(new SpriteView(sprite) { Size = new(Screen.Width * 0.7f, Screen.Width * 0.4f), Color = tint }).Object;
    }

    /// <summary>
    /// The pieces of a trimmed picture hold every pixel that is not wholly clear, with the pixel around it that smooth
    /// sampling reaches, and never overlap, at every size of bake; a large bake leaves most of its clear pixels out,
    /// and the smallest is drawn whole.
    /// </summary>
    [Theory]
    [InlineData(16, 1)]
    [InlineData(48, 1)]
    [InlineData(512, 0.3f)]
    public void ATrimKeepsEveryPixelThatShows(int width, float mostShare)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(width, width, SKColorType.Rgba8888, SKAlphaType.Premul));
        bitmap.Erase(SKColors.Transparent);
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { Color = SKColors.White, IsAntialias = true })
        {
            // Three spots and a thin streak, none on a cell's edge by design.
            canvas.DrawCircle(width * 0.3f, width * 0.41f, width * 0.05f, paint);
            canvas.DrawCircle(width * 0.77f, width * 0.62f, width * 0.02f, paint);
            canvas.DrawRect(SKRect.Create(width * 0.1f, width * 0.83f, width * 0.7f, 1.4f), paint);
        }

        using var image = SKImage.FromBitmap(bitmap);
        var trim = ClearTrim.Of(image);
        Assert.NotNull(trim);
        Assert.InRange(trim.Share, 0, mostShare);
        for (var y = 0; y < width; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var holders = trim.Pieces.Count(piece => piece.Contains(x + 0.5f, y + 0.5f));
                Assert.True(holders <= 1, $"({x}, {y}) lies in {holders} pieces");
                if (holders == 0)
                    Assert.True(NothingAround(x, y), $"({x}, {y}) is left out beside a pixel that shows");
            }
        }

        bool NothingAround(int x, int y)
        {
            for (var dy = -1; dy <= 1; dy++)
            {
                for (var dx = -1; dx <= 1; dx++)
                {
                    var (px, py) = (x + dx, y + dy);
                    if (px >= 0 && py >= 0 && px < width && py < width && bitmap.GetPixel(px, py).Alpha != 0)
                        return false;
                }
            }

            return true;
        }
    }

    /// <summary>The most that a channel of a pixel differs between two pictures of one size, in levels.</summary>
    /// <param name="within">The pixels to compare; all of them when left out.</param>
    private static int WorstApart(SKBitmap first, SKBitmap second, SKRectI? within = null)
    {
        var area = within ?? new SKRectI(0, 0, first.Width, first.Height);
        var worst = 0;
        for (var row = area.Top; row < area.Bottom; row++)
        {
            for (var column = area.Left; column < area.Right; column++)
            {
                var (a, b) = (first.GetPixel(column, row), second.GetPixel(column, row));
                int[] apart = [Math.Abs(a.Red - b.Red), Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue)];
                worst = Math.Max(worst, apart.Max());
            }
        }

        return worst;
    }

    /// <summary>A shader named "sum" that shows the colour <c>a</c> with <c>b</c> added to each channel.</summary>
    private void WriteSumShader()
    {
        Assets.Folder = Host.PathOf("assets");
        Directory.CreateDirectory(Assets.PathOf("shaders"));
        File.WriteAllText(
            Assets.PathOf("shaders/sum.sksl"),
            "uniform float4 a; uniform float b; half4 main(float2 p) { return half4(a.rgb + b, 1); }");
    }

    private static Image Box(SceneObject parent, Color color, float size) =>
        parent.Child("box").Sized(size, size).Add(new Image { Color = color });
}
