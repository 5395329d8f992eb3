namespace Mopples.Engine.Tests;

public sealed class StoredSettingsTests : IDisposable
{
    private const string SettingsFile = "settings.json";

    private readonly FaultyDisk disk = new();
    private readonly HeadlessHost app = new();

    public StoredSettingsTests() => app.Host = app.Host with { Disk = disk };

    public void Dispose() => app.Dispose();

    [Fact]
    public void Values_outlast_a_restart_and_are_read_only_as_their_own_type()
    {
        disk[SettingsFile] = "\uFEFF{\"count\": 3, \"gone\": 1}";
        app.Start();
        StoredSettings.SetFloat("fraction", 0.1f);
        StoredSettings.SetFloat("whole", 2);
        StoredSettings.SetString("text", "\"猫\"\n");
        StoredSettings.DeleteKey("gone");

        app.Start();

        Assert.Equal((3, "\"猫\"\n"), (StoredSettings.GetInt("count"), StoredSettings.GetString("text")));
        Assert.Equal((0.1f, 2f), (StoredSettings.GetFloat("fraction"), StoredSettings.GetFloat("whole")));
        Assert.Equal((-1, -1), (StoredSettings.GetInt("text", -1), StoredSettings.GetInt("whole", -1)));
        Assert.Equal("", StoredSettings.GetString("count"));
        Assert.False(StoredSettings.HasKey("gone"));
    }

    [Fact]
    public void Unsaved_changes_are_written_within_a_second_even_while_they_keep_coming_and_on_pause()
    {
        app.Start();
        Clock.Scale = 0;
        for (var frame = 0; frame < 59; frame++)
        {
            StoredSettings.SetInt("busy", frame);
            app.Step();
        }

        App.Data.Flush();
        Assert.Contains("busy", disk[SettingsFile]);

        StoredSettings.SetInt("last", 1);
        App.SetPaused(true);
        Assert.Contains("last", disk[SettingsFile]);
    }

    [Theory]
    [InlineData("{\"count\": 3, \"cut")]
    [InlineData("[3]")]
    [InlineData("{\"count\": {}}")]
    [InlineData("{\"count\": 1e999}")]
    public void A_damaged_file_is_moved_aside_and_told_of_in_the_log_file(string damaged)
    {
        disk[SettingsFile] = damaged;

        app.Start();
        Assert.False(StoredSettings.HasKey("count"));
        StoredSettings.SetInt("count", 4);
        app.Quit();

        Assert.Equal(damaged, disk["settings.json.damaged"]);
        Assert.Contains(Assert.Single(app.Lines(LogLevel.Report)), disk[Storage.LogFileName]);
    }

    [Fact]
    public void Settings_that_would_outgrow_what_a_start_reads_leave_out_their_longest_and_every_save_succeeds()
    {
        // Written back, each of these takes three times its bytes in the file: escaped, as two halves.
        var huge = string.Concat(Enumerable.Repeat("😀", DataFolder.MaxFileBytes / 5));
        disk[SettingsFile] = $"{{\"count\": 3, \"huge\": \"{huge}\", \"name\": \"mop\"}}";
        app.Start();
        Assert.Equal(huge, StoredSettings.GetString("huge"));

        StoredSettings.SetInt("count", 4);
        Assert.True(StoredSettings.Flush());
        Assert.Contains("left out, the longest first: huge", Assert.Single(app.Lines(LogLevel.Report)));
        StoredSettings.SetInt("count", 5);
        app.Start();

        Assert.Equal((5, "mop", false), (StoredSettings.GetInt("count"), StoredSettings.GetString("name"),
            StoredSettings.HasKey("huge")));
    }

    [Fact]
    public void On_a_read_only_disk_the_application_runs_on_and_says_once_that_it_cannot_save()
    {
        disk[SettingsFile] = "{\"count\": 3}";
        disk.Fails = (operation, _) => operation is not (nameof(IDisk.Read) or nameof(IDisk.Find) or nameof(IDisk.List));
        app.Start();

        StoredSettings.SetInt("count", StoredSettings.GetInt("count") + 1);
        app.Run(2);

        Assert.False(StoredSettings.Flush());
        Assert.Equal(4, StoredSettings.GetInt("count"));
        app.Quit();
        Assert.StartsWith("Cannot save", Assert.Single(app.Lines(LogLevel.Report)));
    }

    [Fact]
    public void A_second_copy_on_the_same_folder_does_not_start()
    {
        app.Host = app.Host with { Disk = new SystemDisk() };
        using var firstCopy = new DataFolder(app.Host.DataPath);
        firstCopy.TryLock();

        Assert.Throws<FolderInUseException>(app.Start);
    }
}
