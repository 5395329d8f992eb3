namespace Mopples.Desktop.Probe;

/// <summary>Logs a line for everything that the host delivers. T plays a tone.</summary>
internal sealed class Witness : Component, IWheelHandler, IClickHandler
{
    private static readonly AudioClip tone = new("tone", () => 1, () =>
        [.. Enumerable.Range(0, Mixer.SampleRate * Mixer.Channels).Select(i => (short)(8000 * MathF.Sin(i / 30f)))]);

    /// <summary>
    /// A blue window with a red button, 400 by 200, in the middle of the canvas's upper half; below the middle a
    /// picture, 200 by 200, of four quarters, yellow and magenta over cyan and white, that reaches the driver as an
    /// image; and low in its lower half a green strip, 800 by 60, of 400 boxes, each overlapping the next by half so
    /// that no seam shows, that the driver gets in one batch, tens of kilobytes of corners.
    /// </summary>
    public static SceneRecipe Scene { get; } = new("Probe", () =>
    {
        var canvas = Canvas.Create("Canvas", 1);
        canvas.Add(new Image { Color = Color.Hex(0x0000FF), FillsWindow = true });
        for (var i = 0; i < 400; i++)
            canvas.Child("Strip").At(-399 + (2 * i), -700).Sized(4, 60).Add(new Image { Color = Color.Hex(0x00FF00) });
        canvas.Child("Quarters").At(0, -300).Sized(200, 200).Add(new Image(new Sprite(Quarters)));
        var button = canvas.Child("Button").At(0, 480).Sized(400, 200);
        button.Add(new Image { Color = Color.Hex(0xFF0000), CatchesPointer = true });
        button.Add(new Witness());
    });

    private static Texture Quarters => Texture.FromPixels(8, 8, [
        .. Enumerable.Range(0, 64).Select(i => (i % 8 < 4, i / 8 < 4) switch
        {
            (true, true) => Color.Hex(0xFFFF00),
            (false, true) => Color.Hex(0xFF00FF),
            (true, false) => Color.Hex(0x00FFFF),
            _ => Color.Hex(0xFFFFFF),
        })]);

    public void OnWheel(float notches) => Log.Info($"wheel {notches}");

    public void OnClick(Finger finger) => Log.Info("click");

    protected override void OnStart()
    {
        Input.FingerDown += finger => Log.Info($"down {Place(finger)}");
        Input.FingerUp += finger => Log.Info($"up {Place(finger)}");
        Log.Info($"locale {App.Host.Locale()}");
        Log.Info($"seed {App.Host.Seed}");
    }

    protected override void OnUpdate()
    {
        if (Input.WentDown(Key.Back))
            Log.Info("back");
        if (Input.WentDown(Key.T))
            Object.Add(new AudioSource()).PlayOneShot(tone);
    }

    protected override void OnPause(bool paused)
    {
        Clock.TargetFrameRate = paused ? 1 : 60;
        Log.Info(paused ? "paused" : "resumed");
    }

    protected override void OnQuit()
    {
        App.Data.WriteSoon("farewell.txt", "goodbye");
        Log.Info("quit");
    }

    private static string Place(Finger finger) =>
        $"{Roughly(finger.Position.X)} {Roughly(Screen.Height - finger.Position.Y)}";

    // A small window has fewer pixels than the canvas.
    private static int Roughly(float pixels) => Maths.RoundToInt(pixels / 10) * 10;
}
