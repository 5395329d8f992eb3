/*
 * Takes small records through every pairing of format and container and checks what is read back,
 * what is logged and what is left on disk. xUnit builds a new instance for each case, so the
 * constructor starts a fresh host and Dispose ends it. Calling Start again inside a test plays the
 * part of a restart, after which only stored data can answer. The later tests go below
 * SaveGameHelper to the serializers and to ZuPlayerPrefs.
 */
using static Mopples.SerializationHelper;

namespace Mopples.Tests;

public sealed class SaveGameHelperTests : IDisposable
{
    private readonly HeadlessHost game = new();
    /// <summary>
    /// The é lies outside ASCII, so a step that narrows the text to ASCII changes the record and
    /// shows up in the comparisons.
    /// </summary>
    private readonly UserData record = new() { Coins = 7, SelectedMonsters = "né" };

    public SaveGameHelperTests() => game.Start();

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(SaveGameFormat.JSON, SaveGameContainer.File)]
    [InlineData(SaveGameFormat.JSON, SaveGameContainer.StoredSettings)]
    [InlineData(SaveGameFormat.Binary, SaveGameContainer.File)]
    [InlineData(SaveGameFormat.Binary, SaveGameContainer.StoredSettings)]
    public void A_record_outlasts_a_restart_until_it_is_deleted(SaveGameFormat format, SaveGameContainer container)
    {
        Assert.True(SaveGameHelper.Save(record, format, container, "slot"));
        // Without this restart, a value held only in memory could pass for a stored one. The
        // records are then compared as JSON, which compares content whatever equality the type
        // defines.
        game.Start();
        Assert.True(SaveGameHelper.DoesSaveGameExist(container, "slot"));
        Assert.Equal(Json.Write(record), Json.Write(SaveGameHelper.Load<UserData>(format, container, "slot")!));

        Assert.True(SaveGameHelper.Delete(container, "slot"));
        // The second restart shows that the deletion was stored too, and did not merely clear a
        // copy in memory.
        game.Start();
        Assert.Null(SaveGameHelper.Load<UserData>(format, container, "slot"));
        Assert.Empty(game.Lines(LogLevel.Report));
    }

    [Fact]
    public void A_save_that_was_not_made_gives_false()
    {
        // A folder that already bears the slot's name keeps a file from being written there, which
        // makes the save fail on disk.
        Directory.CreateDirectory(game.PathOf("taken"));

        Assert.False(SaveGameHelper.Save(record, SaveGameFormat.JSON, SaveGameContainer.File, "taken"));
        // The cast values stand for an unknown format and an unknown container. Save answers both
        // with false, whereas DoesSaveGameExist and Load throw for an unknown container.
        Assert.False(SaveGameHelper.Save(record, (SaveGameFormat)2, SaveGameContainer.File, "slot"));
        Assert.False(SaveGameHelper.Save(record, SaveGameFormat.JSON, (SaveGameContainer)2, "slot"));
    }

    [Fact]
    public void Only_a_missing_record_or_an_unknown_container_reaches_the_caller()
    {
        var unknown = (SaveGameContainer)2;
        // Assert.Throws accepts the exact type only, so a derived ArgumentNullException would fail
        // here. The messages are compared whole.
        Assert.Equal("Save : objectToSave is null", Assert.Throws<ArgumentException>(() =>
            SaveGameHelper.Save<UserData>(null, SaveGameFormat.JSON, SaveGameContainer.File, "slot")).Message);
        Assert.Equal("container unknown", Assert.Throws<ArgumentException>(() =>
            SaveGameHelper.DoesSaveGameExist(unknown, "slot")).Message);
        Assert.Throws<ArgumentException>(() => SaveGameHelper.Load<UserData>(SaveGameFormat.JSON, unknown, "slot"));

        // Nothing is stored under "absent", so even an unknown format gives null, and deleting it
        // counts as success. None of the calls in this test may leave a log entry.
        Assert.Null(SaveGameHelper.Load<UserData>((SaveGameFormat)2, SaveGameContainer.File, "absent"));
        Assert.True(SaveGameHelper.Delete(SaveGameContainer.File, "absent"));
        Assert.Empty(game.Logged);
    }

    [Theory]
    [InlineData(SaveGameFormat.JSON, SaveGameContainer.File)]
    [InlineData(SaveGameFormat.Binary, SaveGameContainer.File)]
    [InlineData(SaveGameFormat.JSON, SaveGameContainer.StoredSettings)]
    [InlineData(SaveGameFormat.Binary, SaveGameContainer.StoredSettings)]
    public void A_damaged_record_gives_the_default_once_tells_why_and_is_kept_aside(
        SaveGameFormat format, SaveGameContainer container)
    {
        Directory.CreateDirectory(game.PathOf(""));
        if (container == SaveGameContainer.File)
            File.WriteAllText(game.PathOf("slot"), "{ not json");
        else
            StoredSettings.SetString("slot", "{ not json");

        // The first load meets the damage and the second must find the slot empty. Since the log
        // is checked after both, a second complaint about the same record would break
        // Assert.Single.
        Assert.Null(SaveGameHelper.Load<UserData>(format, container, "slot"));
        Assert.Null(SaveGameHelper.Load<UserData>(format, container, "slot"));

        var reason = Assert.Single(game.Lines(LogLevel.Error));
        Assert.Contains(reason, Assert.Single(game.Lines(LogLevel.Report)));
        // The damaged text lands in a file named after the slot plus ".damaged", even when it came
        // from a stored setting.
        Assert.Equal("{ not json", File.ReadAllText(game.PathOf("slot.damaged")));
    }

    [Fact]
    public void Json_under_a_stored_setting_is_readable_at_once_as_text()
    {
        Assert.True(SaveGameHelper.Save(record, SaveGameFormat.JSON, SaveGameContainer.StoredSettings, "slot"));
        // There is no restart or step between saving and reading, so the setting has to be visible
        // straight away, as plain JSON.
        Assert.Equal(AsJson(record), ZuPlayerPrefs.GetString("slot"));

        ZuPlayerPrefs.SetInt("flag", 2);
        // A stored 2 reads as true, so GetBool does not insist on 1, and a key that was never set
        // reads as false.
        Assert.Equal((true, false), (ZuPlayerPrefs.GetBool("flag"), ZuPlayerPrefs.GetBool("absent")));
    }

    [Fact]
    public void Binary_text_is_read_only_as_the_type_that_wrote_it()
    {
        var text = AsBinaryString(record);

        Assert.Equal(7, FromBinaryString<UserData>(text)!.Coins);
        // Reading as another type gives null and a log entry; the exception does not reach the
        // caller.
        Assert.Null(FromBinaryString<GameStats>(text));
        Assert.Contains(game.Logged, entry => entry.Message.StartsWith("[SerializationHelper]: Error Deserializing"));
    }

    [Theory]
    [InlineData(JsonSerializationMethod.EngineJson, "né")]
    [InlineData(JsonSerializationMethod.AlternativeJson, "n?")]
    public void Only_the_alternative_json_loses_letters_outside_ascii(JsonSerializationMethod method, string read) =>
        Assert.Equal(read, FromJson<UserData>(AsJson(record, method), method).SelectedMonsters);
}
