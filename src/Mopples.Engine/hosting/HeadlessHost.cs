using SkiaSharp;

namespace Mopples.Engine;

/// <summary>
/// Runs the application without a window, on a manual clock and a temporary data folder. Touch positions are canvas
/// pixels from the top left, as on a screenshot. A failure inside a frame is thrown to the caller.
/// </summary>
public class HeadlessHost : IDisposable
{
    public const float FrameTime = 1 / 60f;

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("mopples-");

    // One renderer for every picture, as a window keeps, so that what it retains between frames is what is tested.
    private readonly FrameRenderer renderer = new();
    private Exception? failure;

    public HeadlessHost(params IReadOnlyList<SceneRecipe> scenes)
    {
        Recipes = scenes;
        Host = new Host { DataPath = folder.FullName, Seed = 1, Calendar = Calendar };
    }

    public IReadOnlyList<SceneRecipe> Recipes { get; set; }

    /// <summary>The device as the next start will find it.</summary>
    public Host Host { get; set; }

    public ManualCalendar Calendar { get; } = new();

    /// <summary>Runs one frame of the given length; a host with a window draws it there too.</summary>
    public Action<float> Frame { get; set; } = seconds => App.Step(seconds);

    /// <summary>The lines logged since the last start.</summary>
    public List<LogEntry> Logged { get; } = [];

    public IEnumerable<string> Lines(LogLevel level) => Logged.Where(e => e.Level == level).Select(e => e.Message);

    public string PathOf(string fileName) => Path.Combine(Host.DataPath, fileName);

    /// <summary>Starts the application, after quitting it if it runs.</summary>
    public void Start()
    {
        Quit();
        Logged.Clear();
        Log.Written += Record;
        App.Start(Host, Recipes);
        ThrowFailure();
    }

    public void Quit()
    {
        App.Stop();
        ThrowFailure();
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Calendar.Now += TimeSpan.FromSeconds(FrameTime);
            Frame(FrameTime);
            ThrowFailure();
        }
    }

    public void Run(float seconds) => Step(Maths.RoundToInt(seconds / FrameTime));

    /// <exception cref="TimeoutException">The condition did not come true within that much game time.</exception>
    public void RunUntil(Func<bool> condition, float seconds = 30)
    {
        for (var frames = seconds / FrameTime; !condition(); frames--)
        {
            if (frames <= 0)
                throw new TimeoutException($"Still waiting after {seconds} s of game time.");
            Step();
        }
    }

    /// <summary>Runs frames until work on another thread, which takes real time, makes the condition true.</summary>
    /// <exception cref="TimeoutException">That did not happen within half a minute.</exception>
    public void RunUntilAnswered(Func<bool> condition)
    {
        if (!SpinWait.SpinUntil(StepAndTest, TimeSpan.FromSeconds(30)))
            throw new TimeoutException("Still waiting for work on another thread.");

        bool StepAndTest()
        {
            Step();
            return condition();
        }
    }

    /// <summary>Where a point of the world is on the canvas.</summary>
    public static Vector2 PointOf(Vector3 world) => Flip(Camera.Main.WorldToScreen(world));

    /// <summary>The middle of an object on the canvas.</summary>
    public static Vector2 PointOf(SceneObject target) => PointOf(target.WorldRect.Center.WithZ(0));

    public void Press(Vector2 point) => Send(queue => queue.Press(Flip(point)));

    public void Release() => Send(queue => queue.Release());

    /// <summary>Moves the pointer there in a straight line.</summary>
    public void MoveTo(Vector2 point, int frames = 1)
    {
        var from = Input.PointerPosition;
        for (var i = 1f; i <= frames; i++)
            Send(queue => queue.Move(Vector2.Lerp(from, Flip(point), i / frames)));
    }

    public void Tap(Vector2 point)
    {
        Press(point);
        Release();
    }

    public void Tap(SceneObject target) => Tap(PointOf(target));

    public void Drag(Vector2 from, Vector2 to, int frames = 10)
    {
        Press(from);
        MoveTo(to, frames);
        Release();
    }

    public void Wheel(Vector2 point, float notches)
    {
        MoveTo(point);
        Send(queue => queue.Wheel(notches));
    }

    public void PressKey(Key key) => Send(queue => queue.PressKey(key));

    /// <summary>The colour on screen at a point.</summary>
    public Color ColorAt(Vector2 point)
    {
        const int Reduction = 4;
        using var frame = Render(Screen.Width / Reduction, Screen.Height / Reduction);
        return Color.Hex((uint)frame.GetPixel((int)point.X / Reduction, (int)point.Y / Reduction));
    }

    public void SavePng(string path, int width = Screen.Width / 2, int height = Screen.Height / 2)
    {
        using var frame = Render(width, height);
        using var file = File.Create(path);
        frame.Encode(file, SKEncodedImageFormat.Png, 100);
    }

    public void Dispose()
    {
        App.Stop();
        renderer.Dispose();
        folder.Delete(recursive: true);
        GC.SuppressFinalize(this);
        ThrowFailure();
    }

    private static Vector2 Flip(Vector2 point) => point with { Y = Screen.Height - point.Y };

    /// <summary>The renderer that draws every picture, and what it kept from frame to frame.</summary>
    internal FrameRenderer Renderer => renderer;

    /// <param name="afresh">Whether to draw with a new renderer, which has kept nothing from earlier frames.</param>
    internal SKBitmap Render(int width, int height, bool afresh = false)
    {
        var frame = new SKBitmap(width, height);
        using var canvas = new SKCanvas(frame);
        using var fresh = afresh ? new FrameRenderer() : null;
        (fresh ?? renderer).Draw(canvas, width, height);
        ThrowFailure();
        return frame;
    }

    private void Send(Action<InputQueue> input)
    {
        input(Input.Queue);
        RunUntil(() => Input.Queue.IsEmpty);
    }

    private void Record(LogEntry entry)
    {
        lock (Logged)
            Logged.Add(entry);
        failure ??= entry.Exception;
    }

    private void ThrowFailure()
    {
        if (Interlocked.Exchange(ref failure, null) is { } thrown)
            throw new InvalidOperationException($"The application failed: {thrown.Message}", thrown);
    }
}
