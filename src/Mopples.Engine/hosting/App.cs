namespace Mopples.Engine;

/// <summary>The running application.</summary>
public static class App
{
    private static Host? host;

    public static Host Host => host ?? throw new InvalidOperationException("The application is not running.");

    public static void Start(Host device) => host = device;
}
