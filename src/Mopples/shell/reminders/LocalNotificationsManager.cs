/*
 * Schedules reminders that call the player back, plus one for the daily and one for the weekly
 * goal. The first component to start becomes the instance, survives scene changes and initializes
 * the service. OnUpdate then waits until the service is ready and runs Schedule once, which
 * cancels the old reminders and creates new ones. Every reminder passes through
 * CreateNotification, where the global switch and the player's own setting are checked.
 */
namespace Mopples;

/// <summary>
/// Replaces the device's reminders once a run, so that they count from the latest start. It does nothing while
/// <see cref="NotificationsEnabled"/> is off, which is how the game ships.
/// </summary>
public sealed class LocalNotificationsManager : Component
{
    private const int SecondsPerDay = 24 * 60 * 60;

    public readonly int startAt = 50551;

    /// <summary>
    /// Days are counted from the moment of scheduling, not from midnight: 3 days become 259200
    /// seconds.
    /// </summary>
    private static readonly (NotificationEnum Id, int Days)[] comeBackReminders =
    [
        (NotificationEnum.NOTIFICATION_1, 1),
        (NotificationEnum.NOTIFICATION_2, 3),
        (NotificationEnum.NOTIFICATION_3, 5),
        (NotificationEnum.NOTIFICATION_4, 7),
        (NotificationEnum.NOTIFICATION_5, 15),
        (NotificationEnum.NOTIFICATION_6, 30),
    ];

    /// <summary>
    /// Static, so a component that replaces this one in the same run does not schedule a second
    /// time.
    /// </summary>
    private static bool isCallbackInvoked;

    static LocalNotificationsManager() => Statics.OnReset(() =>
    {
        NotificationsEnabled = isCallbackInvoked = false;
        instance = null;
    });

    public static bool NotificationsEnabled { get; set; }

    public static LocalNotificationsManager? instance { get; private set; }

    private static IReminders Service => App.Host.Services.Reminders;

    public static void CancelAllNotifications()
    {
        if (NotificationsEnabled)
            Service.CancelAll();
    }

    /// <summary>The service names its reminders itself, so <paramref name="id"/> goes no further.</summary>
    public static void CreateNotification(int seconds, string title, string text, NotificationEnum id)
    {
        // Both switches must be on: the global one and the player's setting. Turning the player's
        // setting on later schedules nothing here, as Schedule has had its one run.
        if (!NotificationsEnabled || !GameStats.Instance.notificationsOn)
            return;

        DebugLog.Notification.Log($"Added notification: ({title},{text}) after {seconds} sec.");
        Service.Schedule(TimeSpan.FromSeconds(seconds), title, text);
    }

    public static void CreateDailyGoalNotification(string title, string text, NotificationEnum id)
    {
        var now = Clock.Now;
        // Due at the coming midnight: at 18:00 that is 21600 seconds away.
        CreateNotification(SecondsToMidnight(now, days: 1), title, text, id);
    }

    /// <summary>Due when the next week begins, which on a Monday is seven days on.</summary>
    public static void CreateWeeklyGoalNotification(string title, string text, NotificationEnum id)
    {
        var now = Clock.Now;
        // DayOfWeek counts from Sunday as 0; this shifts it so that Monday is 0 and Sunday 6. A
        // Wednesday gives (3 + 6) % 7 = 2, so the reminder is due at the midnight 5 days on, when
        // Monday begins.
        var daysSinceMonday = ((int)now.DayOfWeek + 6) % 7;
        CreateNotification(SecondsToMidnight(now, days: 7 - daysSinceMonday), title, text, id);
    }

    /// <summary>
    /// Falls back to empty strings when there is no localization manager or it has no text for the
    /// reminder.
    /// </summary>
    public static (string Title, string Body) GetMessage(NotificationEnum id) => (
        LocalizationManager.Instance?.GetNotificationText(id, NotificationDataType.Title) ?? "",
        LocalizationManager.Instance?.GetNotificationText(id, NotificationDataType.Body) ?? "");

    public static void LocalNotificationOpened(Reminder notification)
    {
        DebugLog.Notification.Log($"[Notification] {notification.Id} : {notification.Title}");
        AnalyticsManager.LogPushNotificationClicked(Clock.Now, notification.Id, notification.Title);
    }

    protected override void OnStart()
    {
        if (instance is not null)
        {
            // A later component removes its own object. Its OnDestroy then returns early, because
            // the instance is still the first one.
            Object.Destroy();
            return;
        }

        instance = this;
        Object.KeepAcrossScenes();
        if (!NotificationsEnabled)
            return;

        Service.Initialize();
        Service.Opened += LocalNotificationOpened;
    }

    protected override void OnUpdate()
    {
        // The service may become ready some time after Initialize, so this is polled each update
        // until it has run once.
        if (!NotificationsEnabled || isCallbackInvoked || !Service.IsInitialized)
            return;

        isCallbackInvoked = true;
        Schedule();
    }

    protected override void OnDestroy()
    {
        if (instance != this)
            return;

        // Also reached when notifications were off and nothing was subscribed; removing a handler
        // that was not added does nothing.
        Service.Opened -= LocalNotificationOpened;
        instance = null;
    }

    private static int SecondsToMidnight(DateTime now, int days) => (int)(now.Date.AddDays(days) - now).TotalSeconds;

    private static void Schedule()
    {
        // Cancelling comes first, or the reminders of an earlier run would stay beside the new
        // ones.
        CancelAllNotifications();
        foreach (var (reminder, days) in comeBackReminders)
            Create(reminder, (title, body, id) => CreateNotification(days * SecondsPerDay, title, body, id));
        Create(NotificationEnum.NOTIFICATION_DAILYGOAL_1, CreateDailyGoalNotification);
        Create(NotificationEnum.NOTIFICATION_WEEKLYGOAL_1, CreateWeeklyGoalNotification);
    }

    private static void Create(NotificationEnum id, Action<string, string, NotificationEnum> create)
    {
        var (title, body) = GetMessage(id);
        create(title, body, id);
    }
}
