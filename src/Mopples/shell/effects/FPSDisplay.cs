/*
 * Build makes a canvas that outlives scene changes, with one line of text and this component on
 * it, and does nothing outside debug builds. OnWake then switches the line off on unwanted
 * platforms, which also ends its updates; elsewhere each update averages the frame time and writes
 * it out with a colour.
 */
namespace Mopples;

/// <summary>Shows the smoothed frame time in the top right corner, in debug builds.</summary>
public sealed class FPSDisplay : Component
{
    private const float Smoothing = 0.1f;

    private float deltaTime;

    public required Label label { get; init; }

    public bool showOnWindowsEditor { get; init; } = true;

    public bool showOnOSXEditor { get; init; } = true;

    public bool showOnAndroid { get; init; } = true;

    public bool showOniPhonePlayer { get; init; } = true;

    /// <summary>
    /// A platform that is none of the four shows the display, since the last case only consults its
    /// flag on iOS.
    /// </summary>
    private bool ShowsOnThisPlatform =>
        OperatingSystem.IsWindows() ? showOnWindowsEditor
        : OperatingSystem.IsMacOS() ? showOnOSXEditor
        : OperatingSystem.IsAndroid() ? showOnAndroid
        : !OperatingSystem.IsIOS() || showOniPhonePlayer;

    public static void Build()
    {
        if (!App.Host.IsDebugBuild)
            return;
        var canvas = Canvas.Create("Frame rate", Layers.Splash + 1);
        canvas.KeepAcrossScenes();
        var line = canvas.Child("Line").AnchoredTo(Anchor.Top, Anchor.Top).Sized(Screen.Width, Screen.Height * 2 / 100);
        var label = line.Add(new Label
        {
            FontSize = Screen.Height * 4 / 100,
            AutoSize = false,
            Alignment = TextAlignment.TopRight,
        });
        line.Add(new FPSDisplay { label = label });
    }

    /// <summary>
    /// The cases are tried in order and the bounds are exclusive: 9.9 is red, 10 is yellow and 30
    /// is green.
    /// </summary>
    public static Color ColorOf(float framesPerSecond) => framesPerSecond switch
    {
        < 10 => new Color(1, 0, 0),
        < 30 => new Color(1, 0.92156863f, 0.015686275f),
        _ => new Color(0, 1, 0),
    };

    protected override void OnWake() => Object.Active = ShowsOnThisPlatform;

    protected override void OnUpdate()
    {
        // Moves the average a tenth of the way to the newest frame: from 20 ms, a 30 ms frame
        // gives 21 ms.
        deltaTime += (Clock.RealDelta - deltaTime) * Smoothing;
        label.Text = FormattableString.Invariant($"{deltaTime * 1000:0.0} ms ({1 / deltaTime:0.} fps)");
        label.Color = ColorOf(1 / deltaTime);
    }
}
