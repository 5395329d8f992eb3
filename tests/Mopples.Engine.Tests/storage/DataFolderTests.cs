namespace Mopples.Engine.Tests;

public sealed class DataFolderTests : IDisposable
{
    private readonly FaultyDisk disk = new();
    private readonly List<string> reports = [];
    private readonly DataFolder folder;

    public DataFolderTests()
    {
        folder = new DataFolder("data", disk);
        Log.Written += entry => reports.Add(entry.Message);
    }

    public void Dispose()
    {
        folder.Dispose();
        Statics.Reset();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_save_cut_short_at_any_operation_leaves_the_old_content_or_the_new(bool inBackground)
    {
        var lastingOperations = 0;
        for (var saved = false; !saved; lastingOperations++)
        {
            var operations = 0;
            var dying = new FaultyDisk { ["save"] = "1111", Fails = (_, _) => operations++ >= lastingOperations };
            using (var before = new DataFolder("data", dying))
            {
                if (inBackground)
                    before.WriteSoon("save", "2222");
                saved = inBackground ? before.Flush() : before.Write("save", "2222");
            }

            dying.Fails = (_, _) => false;
            using var reopened = new DataFolder("data", dying);
            Assert.Equal(saved ? 2222 : 1111, reopened.LoadText("save", int.Parse));
        }

        Assert.True(lastingOperations > 2);
    }

    [Fact]
    public void Files_written_together_and_cut_short_at_any_operation_are_all_old_or_all_new_once_reopened()
    {
        var lastingOperations = 0;
        for (var saved = false; !saved; lastingOperations++)
        {
            var operations = 0;
            var dying = new FaultyDisk
            {
                ["match"] = "1",
                ["profile"] = "10",
                Fails = (_, _) => operations++ >= lastingOperations,
            };
            using (var before = new DataFolder("data", dying))
            {
                using (before.Hold())
                {
                    before.WriteSoon("match", "2");
                    before.WriteSoon("profile", "20");
                }

                saved = before.Flush();
            }

            dying.Fails = (_, _) => false;
            using var reopened = new DataFolder("data", dying);
            reopened.FinishUnits();
            var both = (reopened.LoadText("match", int.Parse), reopened.LoadText("profile", int.Parse));
            Assert.True(both is (1, 10) or (2, 20), $"After {lastingOperations} operations: {both}.");
            Assert.True(!saved || both == (2, 20));
        }

        Assert.True(lastingOperations > 4);
    }

    [Fact]
    public void A_damaged_unit_is_set_aside_and_leaves_the_files_as_they_are()
    {
        (disk["match"], disk[".unit"]) = ("1", "{\"match\": \"Mg");
        folder.FinishUnits();

        Assert.Equal(("1", null, "{\"match\": \"Mg"), (disk["match"], disk[".unit"], disk[".unit.damaged"]));
        Assert.StartsWith(".unit is damaged", Assert.Single(reports));
    }

    [Fact]
    public void Held_writes_are_read_at_once_and_reach_the_disk_together_when_the_last_hold_ends_or_never()
    {
        var written = 0;
        var outer = folder.Hold();
        using (folder.Hold())
        {
            folder.WriteSoon("match", "2");
            folder.WriteSoon("profile", "20");
        }

        Assert.True(folder.Flush());
        folder.WhenWritten(() => written++);
        Assert.Equal((2, null, 0), (folder.LoadText("match", int.Parse), disk["match"], written));

        using var slowWrite = new ManualResetEventSlim();
        disk.Fails = (_, _) => !slowWrite.Wait(TimeSpan.FromSeconds(10));
        outer.Dispose();
        Assert.Equal(0, written);
        slowWrite.Set();
        Assert.True(folder.Flush());
        folder.WhenWritten(() => written++);
        Assert.Equal(("2", "20", 2), (disk["match"], disk["profile"], written));
        Assert.Null(disk[".unit"]);

        using (var abandoned = new DataFolder("data", disk))
        {
            abandoned.Hold();
            abandoned.WriteSoon("match", "3");
        }

        Assert.Equal("2", disk["match"]);
    }

    [Fact]
    public void Background_writes_are_readable_at_once_and_reach_the_disk_merged_and_in_order()
    {
        using var started = new SemaphoreSlim(0);
        using var slowWrite = new ManualResetEventSlim();
        List<string> replaced = [];
        disk.Fails = (operation, name) =>
        {
            if (operation == nameof(IDisk.Move))
                replaced.Add(name[..name.LastIndexOf('.', name.Length - ".tmp".Length - 1)]);
            started.Release();
            slowWrite.Wait();
            return false;
        };
        folder.WriteSoon("slow", "0");
        started.Wait(TestContext.Current.CancellationToken);

        folder.WriteSoon("board", "1");
        folder.WriteSoon("profile", "2");
        folder.WriteSoon("board", "3");
        var readBack = folder.LoadText("board", int.Parse);
        slowWrite.Set();

        Assert.True(folder.Write("last", "4"));
        Assert.Equal(["slow", ".unit", "profile", "board", "last"], replaced);
        Assert.Equal((3, "3"), (readBack, disk["board"]));
    }

    [Fact]
    public void A_full_disk_is_reported_once_and_the_save_is_made_when_there_is_room_again()
    {
        disk.Fails = (operation, _) => operation is nameof(IDisk.Write) or nameof(IDisk.Append);
        folder.WriteSoon("profile", "1");
        folder.WriteSoon("removed", "1");

        Assert.False(folder.Flush());
        Assert.False(folder.Write("other", "2"));
        Assert.False(folder.AppendLine("log", "line", 100));
        Assert.True(folder.Delete("removed"));
        Assert.StartsWith("Cannot save", Assert.Single(reports));

        disk.Fails = (_, _) => false;
        Assert.True(folder.Flush());
        Assert.Equal(("1", null), (disk["profile"], disk["removed"]));
    }

    [Fact]
    public void Each_damaged_file_is_moved_aside_under_a_name_of_its_own()
    {
        foreach (var damage in new[] { "first", "second\nline" })
        {
            disk["save"] = damage;
            Assert.Equal(0, folder.LoadText("save", int.Parse));
            Assert.True(folder.Write("save", "7"));
        }

        Assert.Equal(("7", "first", "second\nline"), (disk["save"], disk["save.damaged"], disk["save.damaged.2"]));
        Assert.Equal(2, reports.Count);
        Assert.DoesNotContain('\n', reports[1]);
    }

    [Theory]
    [InlineData(nameof(IDisk.Read))]
    [InlineData(nameof(IDisk.Move))]
    public void A_file_that_could_not_be_read_or_moved_aside_is_never_overwritten(string failing)
    {
        disk["save"] = "precious";
        disk.Fails = (operation, _) => operation == failing;
        Assert.Equal(0, folder.LoadText("save", int.Parse));
        disk.Fails = (_, _) => false;

        Assert.False(folder.Write("save", "1"));
        folder.WriteSoon("save", "2");
        Assert.False(folder.Flush());
        Assert.Equal("precious", disk["save"]);
    }

    [Fact]
    public void A_journal_keeps_its_latest_lines_within_its_bound()
    {
        for (var line = 10; line < 20; line++)
            folder.AppendLine("log", $"{line}", maxBytes: 9);

        Assert.Equal(("16\n17\n18\n", "19\n"), (disk["log.old"], disk["log"]));
    }

    [Fact]
    public void Only_one_copy_holds_a_folder_but_a_read_only_one_can_be_played_from()
    {
        var root = Directory.CreateTempSubdirectory("mopples-");
        using (var second = new DataFolder(root.FullName))
        {
            using (var first = new DataFolder(root.FullName))
                Assert.Equal((true, false), (first.TryLock(), second.TryLock()));
            Assert.True(second.TryLock());
        }

        root.Delete(recursive: true);
        disk.Fails = (_, _) => true;
        Assert.True(folder.TryLock());
    }
}
