using System.Diagnostics;

namespace Mopples.Desktop;

/// <summary>Steps and draws the running application at its target frame rate, and sleeps in between.</summary>
public sealed class FrameLoop : IDisposable
{
    /// <summary>However low the target rate, whatever the player does is answered at this one.</summary>
    private const int AnsweringRate = 30;

    private readonly GameWindow window;
    private readonly WindowEvents events;
    private readonly FrameRenderer renderer = new();
    private readonly Stopwatch watch = new();
    private readonly Action draw;

    public FrameLoop(GameWindow window)
    {
        this.window = window;
        events = new WindowEvents(window);
        draw = () => window.Draw(renderer);
    }

    /// <summary>What the last frame drew.</summary>
    public DrawCost Cost => renderer.Cost;

    /// <summary>Runs until the window is closed, the application quits or a stop is requested.</summary>
    public void Run(CancellationToken stop)
    {
        using var stopping = stop.Register(WindowEvents.PostQuit);
        watch.Restart();
        TimeSpan due = default, previous = default;
        while (!App.WantsToQuit)
        {
            var now = watch.Elapsed;
            Frame((float)(now - previous).TotalSeconds);
            previous = now;
            due = SleepAfter(due);
        }
    }

    /// <summary>One whole frame, without any sleep: takes the window's events, steps, draws and presents.</summary>
    public void Frame(float seconds)
    {
        events.TakeAll();
        App.Step(seconds, App.IsPaused ? null : draw);
    }

    public void Dispose() => renderer.Dispose();

    /// <summary>Sleeps until the frame after the one due at that time, and tells when the new one was due.</summary>
    private TimeSpan SleepAfter(TimeSpan previous)
    {
        while (true)
        {
            var rate = Math.Max(Clock.TargetFrameRate, events.NeedAnswer ? AnsweringRate : 1);
            var period = TimeSpan.FromSeconds(1.0 / rate);
            var left = previous + period - watch.Elapsed;

            // Counting from when a frame was due keeps the rate exact; after a stall there is no catching up.
            if (left <= TimeSpan.Zero || App.WantsToQuit)
                return -left < period ? previous + period : watch.Elapsed;
            events.WaitForOne(left);
        }
    }
}
