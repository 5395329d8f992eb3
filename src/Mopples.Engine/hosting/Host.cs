namespace Mopples.Engine;

/// <summary>Everything that the application takes from the device it runs on.</summary>
public sealed record Host
{
    /// <summary>The path of the folder that holds the player's files.</summary>
    public required string DataPath { get; init; }

    public IDisk Disk { get; init; } = new SystemDisk();

    public required int Seed { get; init; }

    /// <summary>Without one the application is silent and renders no sound.</summary>
    public IAudioOutput? Audio { get; init; }

    public IHapticMotor? HapticMotor { get; init; }

    public required TimeProvider Calendar { get; init; }

    /// <summary>The device's language identifier, such as "pt_BR".</summary>
    public Func<string> Locale { get; init; } = () => "en_US";

    public DeviceServices Services { get; init; } = new();

    /// <summary>When set, makes <see cref="Services"/> afresh at each start, once the data folder is claimed.</summary>
    public Func<DataFolder, DeviceServices>? ConnectServices { get; init; }

    public bool IsDebugBuild { get; init; }
}
