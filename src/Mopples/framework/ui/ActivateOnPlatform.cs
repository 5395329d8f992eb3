namespace Mopples;

public enum Platform
{
    Android,
    IOS,
}

/// <summary>Switches its object off unless it is meant for Android, which the desktop game counts as.</summary>
public sealed class ActivateOnPlatform : Component
{
    public List<Platform> activePlatforms { get; init; } = [];

    protected override void OnStart() => Object.Active = activePlatforms.Contains(Platform.Android);
}
