namespace Mopples.Engine;

/// <summary>The running application.</summary>
public static class App
{
    private static Host? host;

    public static Host Host => host ?? throw new InvalidOperationException("The application is not running.");

    public static DataFolder Data => Storage.Folder;

    public static void Start(Host device)
    {
        Storage.Open(device.DataPath, device.Disk, device.Calendar);
        host = device;
    }
}
