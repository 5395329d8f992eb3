namespace Mopples.Tools.Tests;

public sealed class FileTests : ToolTest
{
    [Fact]
    public async Task TheKeysClassHoldsAConstantForEachKey()
    {
        await Run("keys", Folder, "Game.Texts", "Keys", "rate_title", "OK");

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
        var outside = new FileInfo(At("catalogues/score.json")) { IsReadOnly = true };
        Directory.CreateDirectory(At("old/deep"));
        File.WriteAllText(At("old/deep/file"), "");
        File.WriteAllText(At("old.meta"), "");
        File.CreateSymbolicLink(At("old/file-link"), outside.FullName);
        Directory.CreateSymbolicLink(At("old/deep/folder-link"), At("catalogues"));
        Directory.CreateSymbolicLink(At("link"), At("catalogues"));

        FileSystem.DeleteDirectory(At("old"), deleteDirectory);
        FileSystem.DeleteDirectory(At("link/"), deleteDirectory);

        string[] left = deleteDirectory ? [At("catalogues")] : [At("catalogues"), At("link"), At("old")];
        Assert.Equal(left, Directory.GetFileSystemEntries(Folder).Order());
        Assert.True(deleteDirectory || Directory.GetFileSystemEntries(At("old")).Length == 0);
        outside.Refresh();
        Assert.True(outside is { Exists: true, IsReadOnly: true });
    }
}
