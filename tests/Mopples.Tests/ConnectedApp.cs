using Mopples.Services;

namespace Mopples.Tests;

/// <summary>The profile and the service objects on the real desktop services, without the rest of the game.</summary>
internal sealed class ConnectedApp() : HeadlessHost(new SceneRecipe("Services", Build))
{
    /// <summary>Swaps services for the starts that follow.</summary>
    public Func<DeviceServices, DeviceServices> Adjust { get; set; } = services => services;

    /// <summary>Starts afresh, with this <c>services.json</c> if any, and runs until everything has started.</summary>
    public void Connect(string? settings = null)
    {
        if (settings is not null)
            File.WriteAllText(PathOf("services.json"), settings);
        Host = Host with { ConnectServices = data => Adjust(DesktopServices.Create(data, _ => true, false)) };
        Start();
        Step(3);
    }

    public static void Build()
    {
        UserDataManager.Init();
        ServiceObjects.Build();
    }
}
