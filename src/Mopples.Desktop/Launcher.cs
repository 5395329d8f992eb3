using Mopples.Services;

namespace Mopples.Desktop;

/// <summary>Wires the application to the desktop and runs it from start to quit.</summary>
public static class Launcher
{
    public const int CannotStart = 1;

#if DEBUG
    private const bool IsDebugBuild = true;
#else
    private const bool IsDebugBuild = false;
#endif

    /// <returns>The process's exit code.</returns>
    public static int Run(LaunchOptions options, IReadOnlyList<SceneRecipe> scenes)
    {
        Log.Written += entry => Console.Error.WriteLine(entry.Message);
        try
        {
            Play(options, scenes);
            return 0;
        }
        catch (Exception failure) when (failure is WindowException or FolderInUseException or CatalogueException)
        {
            Console.Error.WriteLine($"{App.ProductName} cannot start. {failure.Message.ReplaceLineEndings(" ")}");
            return CannotStart;
        }
    }

    /// <summary>This computer as the application sees it.</summary>
    public static Host HostFor(LaunchOptions options, IAudioOutput? sound, IHapticMotor? motor) => new()
    {
        DataPath = options.DataPath,
        Seed = options.Seed,
        Calendar = TimeProvider.System,
        Audio = sound,
        HapticMotor = motor,
        Locale = Shell.Locale,
        ConnectServices = data => DesktopServices.Create(data, Shell.OpenLink),
        IsDebugBuild = IsDebugBuild,
    };

    /// <summary>
    /// The game's window, hidden. Opening it is mostly waiting for the graphics driver, so the catalogues are read on
    /// workers meanwhile, and the icon baked, which the window takes when it is ready.
    /// </summary>
    /// <param name="size">In points; by default most of the display's height.</param>
    /// <param name="waitsForDisplay">Whether presenting a frame waits for the display's next refresh.</param>
    public static GameWindow OpenWindow(Int2? size = null, bool waitsForDisplay = true)
    {
        Catalogues.ReadAhead();
        var icon = Task.Run(() => GameWindow.IconOf(Sprite.Load("icon").Texture));
        var window = new GameWindow(size, waitsForDisplay);
        window.SetIconWhenReady(icon);
        return window;
    }

    private static void Play(LaunchOptions options, IReadOnlyList<SceneRecipe> scenes)
    {
        using var signals = new StopSignals();

        using var window = OpenWindow(options.Size);
        using var sound = SoundDevice.TryOpen();
        using var rumble = new ControllerRumble();
        using var loop = new FrameLoop(window);

        // A broken catalogue stops the start here.
        Catalogues.Load();

        App.Start(HostFor(options, sound, rumble), scenes);
        try
        {
            window.Show();
            loop.Run(signals.Token);
        }
        finally
        {
            window.Hide();
            App.Stop();
        }
    }
}
