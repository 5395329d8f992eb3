using System.Text.Json.Nodes;

namespace Mopples.Tests;

public sealed class StoredTextTests
{
    /// <summary>Where the game keeps what it stores, as the player's language has nothing to do with.</summary>
    private static readonly string[] Files = ["settings.json", "UserData.bin", "cloud/user-data.save"];

    [Fact]
    public void A_match_stores_the_same_text_under_Turkish_and_French_as_under_English()
    {
        var english = Play("en_US");
        Assert.All(["tr_TR", "fr_FR"], locale => Assert.Equal(english, Play(locale)));
    }

    private static List<string> Play(string locale)
    {
        using var player = new Player(seed: 2, locale).Launch();
        player.StartMatch();
        var bot = new Bot(player, Strategy.Careful, seed: 2);
        for (var actions = 0; actions < 20 && Player.Game.IsMatchRunning; actions++)
            bot.Act();
        player.Rest();
        player.Quit();

        var stored = Files.Select(name => File.ReadAllText(player.PathOf(name))).ToList();

        // The language chosen for the consent texts is the player's to keep; nothing else may vary.
        var settings = JsonNode.Parse(stored[0])!.AsObject();
        Assert.True(settings.Remove("selected_user_language"));
        Assert.Contains("\"score\":", (string?)settings["board-stateStandard"]);
        stored[0] = settings.ToJsonString();
        return stored;
    }
}
