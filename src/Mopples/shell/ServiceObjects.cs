namespace Mopples;

/// <summary>The objects that talk to the device's services. Built once, in the first scene; they outlive it.</summary>
public static class ServiceObjects
{
    /// <summary>Call this before adding components that send analytics when they start.</summary>
    public static void Build()
    {
        new SceneObject("Analytics").Add(new AnalyticsManager());

        var remote = new SceneObject("Remote Config");
        remote.Add(new RemoteConfigManager { IsDebug = App.Host.IsDebugBuild });
        remote.Add(new RemoteDataManager());

        new SceneObject("Reminders").Add(new LocalNotificationsManager());
    }
}
