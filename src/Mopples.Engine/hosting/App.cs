namespace Mopples.Engine;

/// <summary>The running application: what a host starts, steps, pauses and stops.</summary>
public static class App
{
    public const string ProductName = "Mopples";

    /// <summary>How much game time a play-out may take at most, so that one that never settles still ends.</summary>
    private const float LongestPlayOut = 60;

    private static readonly Queue<(Func<bool> IsSettled, Action Then)> playOuts = [];
    private static Host? host;
    private static float unsteppedTime;
    private static bool isInFrame;

    static App() => Statics.OnReset(() =>
    {
        (host, unsteppedTime, IsPaused, WantsToQuit, Quitting, isInFrame) = (null, 0, false, false, null, false);
        playOuts.Clear();
    });

    /// <summary>Raised after the last component has gone, while the services and the data folder still work.</summary>
    public static event Action? Quitting;

    public static string Version { get; } = typeof(App).Assembly.GetName().Version!.ToString(3);

    public static string Platform => OperatingSystem.IsWindows() ? "Windows" : OperatingSystem.IsMacOS() ? "macOS" : "Linux";

    public static Host Host => host ?? throw new InvalidOperationException("The application is not running.");

    public static DataFolder Data => Storage.Folder;

    public static bool IsRunning => host is not null;

    public static bool IsPaused { get; private set; }

    public static bool WantsToQuit { get; private set; }

    /// <summary>Opens the data folder and builds the first of the scenes.</summary>
    /// <exception cref="FolderInUseException">Another copy is running on the same folder.</exception>
    public static void Start(Host device, params IReadOnlyList<SceneRecipe> scenes)
    {
        Storage.Open(device.DataPath, device.Disk, device.Calendar);
        host = device.ConnectServices is { } connect ? device with { Services = connect(Data) } : device;
        Dice.Seed(device.Seed);
        using (Dispatcher.Main.Enter())
            Scenes.Begin(scenes);
    }

    /// <summary>Runs one frame, and then any play-out that it asked for.</summary>
    /// <param name="seconds">The real time since the previous frame.</param>
    /// <param name="draw">Draws the frame, if anyone is looking.</param>
    public static void Step(float seconds, Action? draw = null)
    {
        using var context = Dispatcher.Main.Enter();
        isInFrame = true;
        try
        {
            RunFrame(seconds, draw, takesInput: true);
        }
        finally
        {
            isInFrame = false;
        }

        while (playOuts.TryDequeue(out var playOut))
            PlayOut(playOut.IsSettled, playOut.Then);
    }

    /// <summary>
    /// Plays on at once, a fixed step a frame, without drawing, input or sound, until <paramref name="isSettled"/>
    /// holds, and then runs <paramref name="then"/>: what would have taken seconds to watch happens before the next
    /// frame is seen. Asked for during a frame, it starts when that frame ends.
    /// </summary>
    public static void PlayOut(Func<bool> isSettled, Action then)
    {
        if (isInFrame)
        {
            playOuts.Enqueue((isSettled, then));
            return;
        }

        using var context = Dispatcher.Main.Enter();
        Audio.IsSilenced = true;
        isInFrame = true;
        try
        {
            for (var played = 0f; played < LongestPlayOut && !isSettled(); played += Clock.FixedStep)
                RunFrame(Clock.FixedStep, draw: null, takesInput: false);
        }
        finally
        {
            (Audio.IsSilenced, isInFrame) = (false, false);
        }

        Guard.Run(then);
    }

    private static void RunFrame(float seconds, Action? draw, bool takesInput)
    {
        Clock.Advance(seconds);
        Dispatcher.Main.Drain();
        if (takesInput)
            Input.Process();
        Stage.Starts.Run();
        for (unsteppedTime += Clock.Delta; unsteppedTime >= Clock.FixedStep; unsteppedTime -= Clock.FixedStep)
            Routines.Resume(Wait.Moment.FixedStep);
        Stage.Updates.Run();
        Routines.Resume(Wait.Moment.AfterUpdates);
        Tweens.Advance();

        // Whatever was switched on during this frame starts before it is first seen.
        Stage.Starts.Run();
        Stage.Animations.Run();
        Stage.LateUpdates.Run();
        Stage.Layouts.Run();
        draw?.Invoke();
        Routines.Resume(Wait.Moment.EndOfFrame);
        Stage.DestroyPending();
        Scenes.ApplyPending();
        StoredSettings.Advance(Clock.RealDelta);
    }

    /// <summary>Tells the running components. Pausing also lets go of the finger and finishes pending writes.</summary>
    public static void SetPaused(bool paused)
    {
        if (IsPaused == paused)
            return;
        IsPaused = paused;
        Broadcast(component => component.Pause(paused));
        if (!paused)
            return;
        Input.Queue.LetGo();
        StoredSettings.Flush();
    }

    /// <summary>Asks the host to stop after this frame.</summary>
    public static void Quit() => WantsToQuit = true;

    /// <summary>Pauses, quits, destroys every scene, finishes all writes and resets all static state.</summary>
    public static void Stop()
    {
        if (host is not null)
        {
            SetPaused(true);
            Broadcast(component => component.Quit());
            Scenes.End();

            // What waits for the files to be written, as a cloud copy does, goes out before the services finish.
            Storage.Folder.Flush();
            Dispatcher.Main.Drain();
            Guard.Run(Quitting);
            Guard.Run(host.Services.FinishWrites);
            Storage.Close();
        }

        Statics.Reset();
    }

    private static void Broadcast(Action<Component> message)
    {
        using var context = Dispatcher.Main.Enter();
        foreach (var component in Scenes.FindAll<Component>().Where(component => component.IsRunning).ToList())
            Guard.Run(component, message);
    }
}
