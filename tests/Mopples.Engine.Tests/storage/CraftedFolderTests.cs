/*
 * Fills a real temporary folder with links, a pipe, an oversized file and interrupted batches,
 * then checks what DataFolder and Storage do with them. The constructor makes data, the folder
 * under test, beside victim, a file that must keep its content; log messages gather in reports.
 * Tests craft their files first and call Open afterwards, because Open takes the lock and finishes
 * a batch left in .unit. MakePipe calls libc, so the pipe case needs a Unix system.
 */
using System.Runtime.InteropServices;
using System.Text;
using System.Text.Json;

namespace Mopples.Engine.Tests;

/// <summary>Data folders made by hand, on the real disk, to take the game outside them.</summary>
public sealed class CraftedFolderTests : IDisposable
{
    private const string Secret = "the player's own file";

    private readonly DirectoryInfo place = Directory.CreateTempSubdirectory("mopples-crafted-");
    private readonly List<string> reports = [];

    public CraftedFolderTests()
    {
        Directory.CreateDirectory(Data);
        File.WriteAllText(Victim, Secret);
        Log.Written += entry => reports.Add(entry.Message);
    }

    private string Data => Path.Combine(place.FullName, "data");

    /// <summary>A file outside the data folder that a link points at.</summary>
    private string Victim => Path.Combine(place.FullName, "victim");

    public void Dispose()
    {
        Statics.Reset();
        // Recursive, since the folder is not empty. Links in it are removed without touching their
        // targets.
        place.Delete(recursive: true);
    }

    /// <summary>
    /// The names climb out of the folder, are absolute, are empty in whole or in part, belong to
    /// the folder's own files, end in a suffix such as .tmp or .damaged, or hold a colon.
    /// </summary>
    [Theory]
    [InlineData("../escaped")]
    [InlineData("cloud/../../escaped")]
    [InlineData("{place}/escaped")]
    [InlineData(".lock")]
    [InlineData(".unit")]
    [InlineData("")]
    [InlineData("cloud//escaped")]
    [InlineData("settings.json.tmp")]
    [InlineData("settings.json.damaged")]
    [InlineData("UserData.bin:stream")]
    public void A_batch_naming_a_file_outside_the_folder_or_one_of_its_own_is_set_aside_and_writes_nothing(string name)
    {
        File.WriteAllText(Inside("settings.json"), "old");
        // The good entry comes first, so an unchanged settings.json shows that names are checked
        // before anything is written. {place} is filled in here because attribute arguments must
        // be constants, and the temporary path is known only at run time.
        WriteUnit(("settings.json", "new"), (name.Replace("{place}", place.FullName), "escaped"));

        using (Open())
            Assert.Equal("old", File.ReadAllText(Inside("settings.json")));

        // Nothing may have appeared beside the data folder. The names are sorted because the order
        // of enumeration is not fixed.
        Assert.Equal(["data", "victim"], place.EnumerateFileSystemInfos().Select(entry => entry.Name).Order());
        Assert.DoesNotContain(
            Directory.EnumerateFiles(place.FullName, "*", SearchOption.AllDirectories),
            path => File.ReadAllText(path) == "escaped");
        Assert.True(File.Exists(Inside(".unit.damaged")));
        Assert.StartsWith(".unit is damaged", Assert.Single(reports));
    }

    [Theory]
    [InlineData("a link where the temporary file used to be made", "UserData.bin")]
    [InlineData("a link where the temporary file used to be made", "cloud/user-data.save")]
    [InlineData("a link in place of the file", "settings.json")]
    [InlineData("a link in place of the file", "cloud/leaderboard-best-score.json")]
    [InlineData("a link to nothing in place of the file", "UserData.bin")]
    [InlineData("a link to an endless device", "UserData.bin")]
    [InlineData("a pipe in place of the file", "settings.json")]
    [InlineData("a file beyond the size bound", "cloud/user-data.save")]
    public void A_link_or_a_special_or_huge_file_is_set_aside_unread_and_the_next_write_makes_a_plain_file(
        string crafted, string name)
    {
        // Names under cloud/ need their folder before anything can be put there.
        Directory.CreateDirectory(Path.GetDirectoryName(Inside(name))!);
        switch (crafted)
        {
            case "a link where the temporary file used to be made":
                File.CreateSymbolicLink(Inside(name + ".tmp"), Victim);
                break;
            case "a link in place of the file":
                File.CreateSymbolicLink(Inside(name), Victim);
                break;
            case "a link to nothing in place of the file":
                // Writing through this link would create victim.made, whose absence is checked
                // below.
                File.CreateSymbolicLink(Inside(name), Victim + ".made");
                break;
            case "a link to an endless device":
                // /dev/zero has no end, so reading it whole would never finish.
                File.CreateSymbolicLink(Inside(name), "/dev/zero");
                break;
            case "a pipe in place of the file":
                // Octal 600 is 384: read and write for the owner. mkfifo returns 0 on success.
                Assert.Equal(0, MakePipe(Inside(name), Convert.ToInt32("600", 8)));
                break;
            default:
                // SetLength gives the size without writing the bytes. One byte past the bound is
                // the smallest size that must be refused.
                using (var huge = File.Create(Inside(name)))
                    huge.SetLength(DataFolder.MaxFileBytes + 1);
                break;
        }

        using (var folder = Open())
        {
            // A pipe passes for an empty file, which no file of the game's is.
            Assert.Null(folder.LoadText(name, text => text is "" ? throw new FormatException("It is empty.") : text));
            Assert.True(folder.Write(name, "new"));
        }

        Assert.Equal("new", File.ReadAllText(Inside(name)));
        // LinkTarget is null for a plain file, so the write replaced the link instead of following
        // it.
        Assert.Null(new FileInfo(Inside(name)).LinkTarget);
        Assert.Equal(Secret, File.ReadAllText(Victim));
        Assert.False(File.Exists(Victim + ".made"));
        Assert.False(File.Exists(Inside(name + ".tmp")));
        // A link at the .tmp name leaves the file itself merely absent, so those cases alone go
        // without a report.
        Assert.Equal(crafted.StartsWith("a link where", StringComparison.Ordinal), reports.Count == 0);
        Assert.All(reports, line => Assert.StartsWith($"{name} is damaged and is kept as", line));
    }

    [Fact]
    public void A_folder_inside_that_is_a_link_is_never_written_into()
    {
        var elsewhere = Directory.CreateDirectory(Path.Combine(place.FullName, "elsewhere"));
        Directory.CreateSymbolicLink(Inside("cloud"), elsewhere.FullName);
        // Both names are valid, so unlike a batch with a bad name this one is carried out as far
        // as possible: UserData.bin is written, the entry behind the link is not, and the batch is
        // kept as damaged.
        WriteUnit(("UserData.bin", "new"), ("cloud/user-data.save", "new"));

        using (var folder = Open())
        {
            Assert.False(folder.Write("cloud/user-data.save", "new"));
            Assert.False(folder.AppendLine("cloud/journal", "line", 100));
        }

        Assert.Empty(elsewhere.EnumerateFileSystemInfos());
        Assert.Equal("new", File.ReadAllText(Inside("UserData.bin")));
        Assert.True(File.Exists(Inside(".unit.damaged")));
    }

    [Fact]
    public void A_batch_that_cannot_be_finished_is_finished_as_far_as_it_can_be_and_never_comes_back()
    {
        // A directory that holds the name makes the write of settings.json fail while the other
        // entry succeeds.
        Directory.CreateDirectory(Inside("settings.json"));
        File.WriteAllText(Inside("UserData.bin"), "coins 1");
        WriteUnit(("UserData.bin", "coins 5"), ("settings.json", "{}"));

        using (var folder = Open())
        {
            Assert.Equal("coins 5", folder.LoadText("UserData.bin", text => text));
            Assert.True(folder.Write("UserData.bin", "coins 999"));
        }

        // Opening again must not replay the batch, which would put coins 5 back over the later
        // 999.
        using (Open())
            Assert.Equal("coins 999", File.ReadAllText(Inside("UserData.bin")));
        Assert.False(File.Exists(Inside(".unit")));
        Assert.True(File.Exists(Inside(".unit.damaged")));
        Assert.Contains(".unit is damaged and is kept as", reports.Last());
    }

    [Fact]
    public void The_log_keeps_within_its_bound_whatever_it_is_told_and_is_never_written_through_a_link()
    {
        File.CreateSymbolicLink(Inside(Storage.LogFileName), Victim);
        Storage.Open(Data, new SystemDisk(), TimeProvider.System);
        // Each message is over 1 MiB, more than four times the 256 KiB bound, so even a single
        // line has to be cut. The emoji is two chars but four bytes in UTF-8, so a count of chars
        // would not give the size on disk.
        for (var line = 0; line < 40; line++)
            Log.Report(new string('x', 1024 * 1024) + "😀" + line);
        Storage.Close();

        Assert.Equal(Secret, File.ReadAllText(Victim));
        foreach (var log in new[] { Storage.LogFileName, Storage.LogFileName + ".old" })
        {
            var file = new FileInfo(Inside(log));
            Assert.Null(file.LinkTarget);
            // The lower limit of 1 requires that both the log and its .old file were really
            // written.
            Assert.InRange(file.Length, 1, 256 * 1024);
        }
    }

    [DllImport("libc", EntryPoint = "mkfifo")]
    private static extern int MakePipe(string path, int mode);

    private string Inside(string name) => Path.Combine(Data, name);

    /// <summary>
    /// The lock comes before the batch is finished, so only its holder replays one. A caller must
    /// dispose the folder before opening it again, or TryLock would fail the assertion.
    /// </summary>
    private DataFolder Open()
    {
        var folder = new DataFolder(Data);
        Assert.True(folder.TryLock());
        folder.FinishUnits();
        return folder;
    }

    /// <summary>A batch that a kill cut short, as the game leaves it.</summary>
    private void WriteUnit(params (string Name, string Content)[] files)
    {
        using var unit = new MemoryStream();
        // The writer buffers and flushes when disposed, so this block must close before ToArray,
        // or the batch would be cut short. The format is one JSON object that maps each name to
        // its UTF-8 content in base64.
        using (var writer = new Utf8JsonWriter(unit))
        {
            writer.WriteStartObject();
            foreach (var (name, content) in files)
                writer.WriteBase64String(name, Encoding.UTF8.GetBytes(content));
            writer.WriteEndObject();
        }

        File.WriteAllBytes(Inside(".unit"), unit.ToArray());
    }
}
