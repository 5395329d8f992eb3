/*
 * Tests the commands and helpers that write or delete files: the icon command, the keys command
 * and FileSystem. The icon tests draw a file through DrawIcon and then walk its bytes with small
 * local readers, following the offsets and lengths stored in the file itself, so a wrong directory
 * shows up as well as a wrong picture. The remaining tests compare what lies in the scratch folder
 * before and after a call.
 */
using System.Buffers.Binary;
using System.Text;
using SkiaSharp;

namespace Mopples.Tools.Tests;

public sealed class FileTests : ToolTest
{
    [Fact]
    public async Task TheMacIconHoldsEverySizeOfTheGamesIconUnderTheTypeThatNamesIt()
    {
        // The file opens with the type "icns" and its whole length, 8 bytes together. Each entry
        // then has a 4-byte type and a 4-byte big-endian length that counts those 8 bytes too, so
        // adding the length leads to the next entry, and the picture takes the length less 8.
        var icon = await DrawIcon("Mopples.icns");
        Assert.Equal(("icns", icon.Length), (TypeAt(0), LengthAt(0)));
        var sizes = new Dictionary<string, int>();
        for (var at = 8; at < icon.Length; at += LengthAt(at))
        {
            using var picture = SKBitmap.Decode(icon.AsSpan(at + 8, LengthAt(at) - 8));
            Assert.Equal(picture.Width, picture.Height);
            // An opaque pixel in the middle shows that something was drawn, which the size alone
            // would not.
            Assert.Equal(byte.MaxValue, picture.GetPixel(picture.Width / 2, picture.Height / 2).Alpha);
            // Add throws on a type met twice, so a repeated entry fails the test.
            sizes.Add(TypeAt(at), picture.Width);
        }

        Assert.Equal(
            new Dictionary<string, int>
            {
                ["ic11"] = 32,
                ["ic12"] = 64,
                ["ic07"] = 128,
                ["ic13"] = 256,
                ["ic08"] = 256,
                ["ic14"] = 512,
                ["ic09"] = 512,
                ["ic10"] = 1024,
            },
            sizes);

        string TypeAt(int at) => Encoding.ASCII.GetString(icon, at, 4);

        int LengthAt(int at) => BinaryPrimitives.ReadInt32BigEndian(icon.AsSpan(at + 4));
    }

    [Fact]
    public async Task TheWindowsIconListsEverySizeOfTheGamesIconWhereItsPictureLies()
    {
        var icon = await DrawIcon("Mopples.ico");
        // The header is three little-endian words: 0, then 1 for an icon, then the number of
        // entries.
        Assert.Equal((0, 1), (Word(0), Word(2)));
        // Select is lazy, so the assertions inside it run when the comparison of sizes below walks
        // the sequence.
        var sizes = Enumerable.Range(0, Word(4)).Select(index =>
        {
            // Entries of 16 bytes follow the 6-byte header: the first is at 6, the second at 22.
            // Within one, the bit depth is at 6, the picture's length at 8 and its place in the
            // file at 12.
            var entry = 6 + 16 * index;
            // One byte cannot hold 256, so the format stores that side as 0.
            var side = icon[entry] == 0 ? 256 : icon[entry];
            var (length, at) = (BinaryPrimitives.ReadInt32LittleEndian(icon.AsSpan(entry + 8)),
                BinaryPrimitives.ReadInt32LittleEndian(icon.AsSpan(entry + 12)));
            using var picture = SKBitmap.Decode(icon.AsSpan(at, length));
            Assert.Equal((side, side, 32), (picture.Width, picture.Height, Word(entry + 6)));
            Assert.Equal(byte.MaxValue, picture.GetPixel(side / 2, side / 2).Alpha);
            return side;
        });

        Assert.Equal([16, 24, 32, 48, 64, 256], sizes);

        int Word(int at) => BinaryPrimitives.ReadUInt16LittleEndian(icon.AsSpan(at));
    }

    [Fact]
    public async Task AnIconOfAnotherKindIsRefused()
    {
        Assert.Equal(1, (await Run("icon", At("Mopples.png"))).Exit);
        // The ending is judged before the file is created, so a refusal leaves nothing behind.
        Assert.False(File.Exists(At("Mopples.png")));
    }

    [Fact]
    public async Task TheKeysClassHoldsAConstantForEachKey()
    {
        await Run("keys", Folder, "Game.Texts", "Keys", "rate_title", "OK");

        // Constant names are the keys in capitals, while their values keep the key's own spelling.
        // AllKeys lists the constant names.
        Assert.Equal(
            """
            namespace Game.Texts;

            public abstract class Keys
            {
                public const string RATE_TITLE = "rate_title";
                public const string OK = "OK";

                public static readonly IReadOnlyList<string> AllKeys =
                [
                    "RATE_TITLE",
                    "OK",
                ];
            }

            """,
            File.ReadAllText(At("Keys.cs")));
    }

    /// <summary>
    /// A space, a leading digit, a quote and a line break cannot stand in a constant's name. TITLE
    /// is a fine name alone but collides with "title" once that is capitalised. The last case has a
    /// slash in the class name.
    /// </summary>
    [Theory]
    [InlineData("Keys", "two words")]
    [InlineData("Keys", "1st")]
    [InlineData("Keys", "a\"; //")]
    [InlineData("Keys", "line\n")]
    [InlineData("Keys", "TITLE")]
    [InlineData("catalogues/Keys", "fine")]
    public async Task ANameThatWouldNotCompileIsRefused(string className, string key)
    {
        Assert.Equal(1, (await Run("keys", Folder, "Game", className, "title", key)).Exit);
        // Searches subfolders too, since catalogues exists and "catalogues/Keys" could have been
        // written there.
        Assert.Empty(Directory.GetFiles(Folder, "*.cs", SearchOption.AllDirectories));
    }

    [Fact]
    public void CreatingLeavesWhatExists()
    {
        Assert.Equal(new(true, At("art")), FileSystem.CheckAndCreateDirectory(Folder, "art"));
        Assert.Equal(new(true, At("list")), FileSystem.CheckAndCreateFile(Folder, "list"));
        File.WriteAllText(At("list"), "kept");

        Assert.False(FileSystem.CheckAndCreateDirectory(Folder, "art").IsCreated);
        Assert.False(FileSystem.CheckAndCreateFile(Folder, "list").IsCreated);
        Assert.Equal("kept", File.ReadAllText(At("list")));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void DeletingAFolderFollowsNoLink(bool deleteDirectory)
    {
        Assert.SkipWhen(OperatingSystem.IsWindows(), "Making a link needs a privilege there.");
        // Read-only, so that a deletion which cleared the attribute through a link would be
        // noticed as well as one that removed the file.
        var outside = new FileInfo(At("catalogues/score.json")) { IsReadOnly = true };
        Directory.CreateDirectory(At("old/deep"));
        File.WriteAllText(At("old/deep/file"), "");
        File.WriteAllText(At("old.meta"), "");
        File.CreateSymbolicLink(At("old/file-link"), outside.FullName);
        Directory.CreateSymbolicLink(At("old/deep/folder-link"), At("catalogues"));
        Directory.CreateSymbolicLink(At("link"), At("catalogues"));

        FileSystem.DeleteDirectory(At("old"), deleteDirectory);
        // The trailing slash matters: many file calls then take the path as the link's target, not
        // the link.
        FileSystem.DeleteDirectory(At("link/"), deleteDirectory);

        // old.meta goes in both cases. Without deleteDirectory the folder and the link themselves
        // stay, and old is left empty.
        string[] left = deleteDirectory ? [At("catalogues")] : [At("catalogues"), At("link"), At("old")];
        Assert.Equal(left, Directory.GetFileSystemEntries(Folder).Order());
        Assert.True(deleteDirectory || Directory.GetFileSystemEntries(At("old")).Length == 0);
        // FileInfo caches what it has read, so without this the check could pass on stale values.
        outside.Refresh();
        Assert.True(outside is { Exists: true, IsReadOnly: true });
    }

    private async Task<byte[]> DrawIcon(string file)
    {
        // The scratch folder starts with catalogues alone, so the drawing must be copied in before
        // the command runs.
        Directory.CreateDirectory(At("art"));
        File.Copy(Assets.ShippedPathOf("art/icon.svg"), At("art/icon.svg"));
        Assert.Equal(0, (await Run("icon", At(file))).Exit);
        return File.ReadAllBytes(At(file));
    }
}
