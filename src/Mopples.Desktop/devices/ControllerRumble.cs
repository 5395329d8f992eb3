/*
 * Plays haptic events on the first gamepad listed, opened when a vibration needs it. `Vibrate`
 * goes through `Connect` each time, so a controller plugged in or exchanged during play is picked
 * up, and without one the vibration is dropped.
 */
namespace Mopples.Desktop;

/// <summary>Haptics on a game controller, whenever one is connected.</summary>
public sealed unsafe class ControllerRumble : IHapticMotor, IDisposable
{
    /// <summary>A rumble motor spins up slowly: a phone's few milliseconds would not be felt.</summary>
    private const int SpinUpMilliseconds = 40;

    private SDL_Gamepad* controller;

    public ControllerRumble() => SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD);

    public void Vibrate(HapticType type, TimeSpan duration)
    {
        if (!Connect())
            return;
        // Strengths are shares of full power: 0.35 becomes 22937 of 65535.
        var (heavyMotor, lightMotor) = type switch
        {
            HapticType.Selection or HapticType.LightImpact => (0, 0.35f),
            HapticType.MediumImpact or HapticType.Success => (0.3f, 0.6f),
            _ => (0.8f, 0.8f),
        };
        SDL_RumbleGamepad(
            controller, (ushort)(heavyMotor * ushort.MaxValue), (ushort)(lightMotor * ushort.MaxValue),
            (uint)duration.TotalMilliseconds + SpinUpMilliseconds);
    }

    public void Dispose()
    {
        if (controller is not null)
            SDL_CloseGamepad(controller);
        controller = null;
    }

    private bool Connect()
    {
        if (controller is not null && SDL_GamepadConnected(controller))
            return true;
        // Closes a controller that has gone; `Dispose` resets the field to null, so it can run
        // repeatedly.
        Dispose();
        if (!SDL_HasGamepad())
            return false;

        using var connected = SDL_GetGamepads();
        // The list may be empty if the controller was unplugged since the check above.
        if (connected is { Count: > 0 })
            controller = SDL_OpenGamepad(connected[0]);
        return controller is not null;
    }
}
