/*
 * Starts the full game on a data folder prepared to lead its writes astray, once with symbolic
 * links and once with interrupted batches, and checks what ends up on disk. Victim makes the
 * outside files that the links point at, and WriteUnit makes the batches. Both must run before the
 * launch that is to meet them, since the tests are about what a start does with files it finds.
 */
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Mopples.Tests;

/// <summary>The real game started on a data folder that was made by hand to write outside it.</summary>
public sealed class CraftedFolderStartTests : IDisposable
{
    private const string Secret = "the player's own file";

    private readonly DirectoryInfo outside = Directory.CreateTempSubdirectory("mopples-outside-");
    private readonly Player player = new();

    public void Dispose()
    {
        player.Dispose();
        outside.Delete(recursive: true);
    }

    [Fact]
    public void Links_where_the_game_writes_are_set_aside_and_the_profile_and_its_cloud_copy_are_stored_as_files()
    {
        Directory.CreateDirectory(player.PathOf("cloud"));
        // Three links take the names of temporary files and the fourth that of the cloud copy
        // itself, so both ways of writing through a link are tried.
        string[] crafted = ["UserData.bin.tmp", "settings.json.tmp", "cloud/user-data.save.tmp", "cloud/user-data.save"];
        foreach (var name in crafted)
            File.CreateSymbolicLink(player.PathOf(name), Victim(name));

        player.Launch();
        UserDataManager.SetCoins(999, updateSaveGames: true);
        player.RunUntil(() => !CloudSaveManager.IsBusy);
        player.Quit();

        Assert.All(crafted, name => Assert.Equal(Secret, File.ReadAllText(Victim(name))));
        foreach (var name in new[] { "UserData.bin", "settings.json", "cloud/user-data.save" })
            Assert.Null(new FileInfo(player.PathOf(name)).LinkTarget);
        Assert.Equal(999, (int)JsonNode.Parse(File.ReadAllText(player.PathOf("UserData.bin")))!["_coins"]!);
        Assert.Equal(999, (int)JsonNode.Parse(File.ReadAllText(player.PathOf("cloud/user-data.save")))!["_coins"]!);
        Assert.Empty(Directory.EnumerateFiles(player.Host.DataPath, "*.tmp", SearchOption.AllDirectories));
        // The cloud link leads to text that is not JSON, hence the one report; the links at
        // temporary names go without one.
        Assert.StartsWith("user-data.save is damaged", Assert.Single(player.Lines(LogLevel.Report)));
    }

    [Fact]
    public void A_batch_that_cannot_be_finished_is_finished_as_far_as_it_can_be_and_never_again_over_what_comes_later()
    {
        player.Launch();
        var coins = UserDataManager.Coins;
        player.Quit();
        var profile = JsonNode.Parse(File.ReadAllText(player.PathOf("UserData.bin")))!;
        profile["_coins"] = 5000;

        // The analytics folder stands where the batch has a file, and cannot be replaced by one.
        WriteUnit(("UserData.bin", profile.ToJsonString()), ("analytics", "{}"), ("../escaped", Secret));
        player.Launch();
        // One name that leads out of the folder spoils the whole batch: the 5000 coins beside it
        // are not taken over either.
        Assert.Equal(coins, UserDataManager.Coins);
        Assert.False(File.Exists(player.PathOf("../escaped")));

        WriteUnit(("UserData.bin", profile.ToJsonString()), ("analytics", "{}"));
        player.Launch();
        Assert.Equal(5000, UserDataManager.Coins);
        UserDataManager.SetCoins(999, updateSaveGames: true);
        player.Launch();
        // Were the batch still in place, this start would bring back the 5000.
        Assert.Equal(999, UserDataManager.Coins);

        player.Quit();
        Assert.True(Directory.Exists(player.PathOf("analytics")));
        // The pattern would also find a remaining .unit, so this shows that both batches were
        // moved away, each under its own name.
        Assert.Equal(
            [".unit.damaged", ".unit.damaged.2"],
            Directory.GetFiles(player.Host.DataPath, ".unit*").Select(Path.GetFileName).Order());
        var log = File.ReadAllLines(player.PathOf(Storage.LogFileName));
        Assert.Equal(2, log.Count(line => line.Contains(".unit is damaged", StringComparison.Ordinal)));
    }

    /// <summary>The file outside the data folder that a link of that name points at.</summary>
    private string Victim(string link)
    {
        var path = Path.Combine(outside.FullName, link.Replace('/', '-'));
        // Written on the first call only, so that the later check reads what the game left and not
        // a fresh copy.
        if (!File.Exists(path))
            File.WriteAllText(path, Secret);
        return path;
    }

    /// <summary>A batch that a kill cut short, as the game leaves it.</summary>
    private void WriteUnit(params (string Name, string Content)[] files)
    {
        var unit = new JsonObject();
        // A batch is one JSON object that leads from file names to the Base64 of their UTF-8
        // content; "{}" becomes "e30=".
        foreach (var (name, content) in files)
            unit[name] = Convert.ToBase64String(Encoding.UTF8.GetBytes(content));
        File.WriteAllText(player.PathOf(".unit"), unit.ToJsonString(new JsonSerializerOptions()));
    }
}
