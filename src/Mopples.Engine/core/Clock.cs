namespace Mopples.Engine;

/// <summary>Game time and the wall clock, both fed by the host. Times are in seconds.</summary>
public static class Clock
{
    public const float FixedStep = 0.02f;

    /// <summary>A stall counts as a frame of this length, so nothing jumps and catching up stays bounded.</summary>
    public const float LongestFrame = 0.1f;

    private static double time;
    private static double realTime;

    static Clock() => Statics.OnReset(() =>
    {
        time = realTime = Delta = RealDelta = Frame = 0;
        Scale = 1;
        TargetFrameRate = 60;
    });

    /// <summary>Scaled time since the application started.</summary>
    public static float Time => (float)time;

    public static float RealTime => (float)realTime;

    public static float Delta { get; private set; }

    public static float RealDelta { get; private set; }

    public static int Frame { get; private set; }

    public static float Scale { get; set; } = 1;

    public static int TargetFrameRate { get; set; } = 60;

    /// <summary>The device's local date and time.</summary>
    public static DateTime Now => App.Host.Calendar.GetLocalNow().DateTime;

    public static DateTime UtcNow => App.Host.Calendar.GetUtcNow().UtcDateTime;

    internal static void Advance(float seconds)
    {
        RealDelta = Math.Clamp(seconds, 0, LongestFrame);
        Delta = RealDelta * Scale;
        realTime += RealDelta;
        time += Delta;
        Frame++;
    }
}
