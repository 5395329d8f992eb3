using System.Security.Cryptography;
using System.Text;

namespace Mopples.Services;

/// <summary>Puts a working desktop service behind each of the device's interfaces.</summary>
public static class DesktopServices
{
    /// <summary>Makes the services and begins the sign-in. Meant for <see cref="Host.ConnectServices"/>.</summary>
    /// <param name="data">The data folder, which may hold a <c>services.json</c>.</param>
    /// <param name="openLink">Opens an http(s) address in the browser and tells whether it could.</param>
    /// <param name="inBackground">
    /// False does the disk work inside each call, so that every answer comes in the very next frame and a seeded run
    /// repeats. A fetch over the network is always made in the background.
    /// </param>
    public static DeviceServices Create(DataFolder data, Func<Uri, bool> openLink, bool inBackground = true)
    {
        var settings = ServiceSettings.Load(data);

        // A synced folder can stall, and must not hold up what is written locally.
        var local = new Worker(inBackground);
        var synced = new Worker(inBackground);
        var cloud = new CloudFolder(data, settings.CloudFolder, synced);
        var browser = new Browser(settings.Site, settings.ReviewPage, openLink);
        AnalyticsJournal Journal(string name) => new(data, $"analytics/{name}.jsonl", local);
        cloud.Initialize();

        return new DeviceServices
        {
            SignIn = cloud,
            SavedGames = new FolderSavedGames(cloud),
            Leaderboard = new FolderLeaderboard(cloud),
            RemoteValues = new RemoteValues(data, RemoteSource.For(settings.RemoteValues, data), local, inBackground),
            Dependencies = new BuiltInDependencies(),
            Attribution = new AttributionJournal(Journal("adjust")),
            PlayAnalytics = new PlayJournal(Journal("gameanalytics")),
            EventAnalytics = new EventJournal(Journal("firebase")),
            Review = browser,
            Site = browser,
            Reminders = new ReminderSchedule(data, local),
            AttributionKeys = settings.Attribution,
            DeviceId = DeviceIdOf(data),
            FinishWrites = () =>
            {
                local.Finish();
                synced.Finish();
            },
        };
    }

    /// <summary>Stays the same for one installation without naming the machine or its user.</summary>
    private static string DeviceIdOf(DataFolder data) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(Environment.MachineName + data.Root)), 0, 8);
}
