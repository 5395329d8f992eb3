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

    private static void Play(LaunchOptions options, IReadOnlyList<SceneRecipe> scenes)
    {
        using var signals = new StopSignals();

        // Opening the window is mostly waiting for the graphics driver. A broken catalogue stops the start here.
        Catalogues.ReadAhead();
        using var window = new GameWindow(options.Size);
        using var sound = SoundDevice.TryOpen();
        using var rumble = new ControllerRumble();
        using var loop = new FrameLoop(window);
        Catalogues.Load();

        App.Start(HostFor(options, sound, rumble), scenes);
        try
        {
            window.SetIcon(Sprite.Load("icon").Texture);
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
