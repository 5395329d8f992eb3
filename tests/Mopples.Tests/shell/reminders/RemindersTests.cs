/*
 * Checks which reminders the app schedules, by reading them back from the JSON file it writes in
 * its own folder. StartWithReminders connects the app with a scene that turns notifications on,
 * and Pending parses the file, so it needs such a start first. Calling the start again stands for
 * the next run of the app.
 */
using System.Text.Json;

namespace Mopples.Tests;

public sealed class RemindersTests : IDisposable
{
    private readonly ConnectedApp app = new();

    public void Dispose() => app.Dispose();

    [Fact]
    public void AsShippedNothingIsScheduledOrCancelled()
    {
        app.Connect();
        GameStats.Instance.ToggleNotification(false);
        app.Step(3);

        Assert.False(File.Exists(app.PathOf("reminders.json")));
    }

    /// <summary>
    /// The last two dates are the coming midnight and the coming Monday's midnight. A start on
    /// Monday the 9th skips to the 16th, and one late on Sunday the 15th has both fall on the 16th.
    /// </summary>
    [Theory]
    [InlineData("2026-03-09 10:00:00", "2026-03-10", "2026-03-16")]
    [InlineData("2026-03-11 12:00:00", "2026-03-12", "2026-03-16")]
    [InlineData("2026-03-15 23:59:30", "2026-03-16", "2026-03-16")]
    public void EachRunReplacesTheSchedule(DateTime start, DateTime daily, DateTime weekly)
    {
        // This first run leaves a schedule behind; had the second added to it, more than eight
        // reminders would be pending.
        StartWithReminders();
        app.Calendar.Now = start;
        StartWithReminders();
        app.Run(1);

        var pending = Pending();
        DateTime[] due = [.. ((int[])[1, 3, 5, 7, 15, 30]).Select(days => start.AddDays(days)), daily, weekly];
        Assert.Equal(due, pending.Select(reminder => reminder.Due), (a, b) => Math.Abs((a - b).TotalSeconds) <= 1);
        Assert.Equal(8, pending.Select(reminder => reminder.Title).Distinct().Count());
        Assert.All(pending, reminder => Assert.NotEmpty(reminder.Body));
    }

    [Fact]
    public void SwitchingRemindersOffCancelsThemForThisRunAndTheNext()
    {
        StartWithReminders();
        Assert.NotEmpty(Pending());

        UserDataManager.SetNotificationsOn(false, true);
        GameStats.Instance.ToggleNotification(false);
        Assert.Empty(Pending());

        StartWithReminders();
        Assert.Empty(Pending());
    }

    private void StartWithReminders()
    {
        app.Recipes = [new SceneRecipe("Reminders", () =>
        {
            // Set before the build, so that what the scene creates already finds reminders
            // enabled.
            LocalNotificationsManager.NotificationsEnabled = true;
            ConnectedApp.Build();
            new SceneObject("Texts").Add(new LocalizationManager());
        })];
        app.Connect();
    }

    private Reminder[] Pending() => JsonSerializer.Deserialize<Reminder[]>(
        File.ReadAllText(app.PathOf("reminders.json")), JsonSerializerOptions.Web)!;
}
