/*
 * Prepares a launch in which the rating prompt is governed by local JSON files, written before the
 * game starts.
 */
using System.Text.Json.Nodes;

namespace Mopples.Playtest;

public sealed partial class Player
{
    /// <summary>Launches with remote values that allow the rating prompt from the sixth match on.</summary>
    public Player LaunchWithRating(int frequency, int matchesPlayed = 6, string? reviewPage = null)
    {
        var remote = new JsonObject { ["rating_screen_enabled"] = true, ["review_request_frequency"] = frequency };
        File.WriteAllText(PathOf("remote.json"), remote.ToJsonString());
        var services = new JsonObject { ["remoteValues"] = PathOf("remote.json"), ["reviewPage"] = reviewPage };
        File.WriteAllText(PathOf("services.json"), services.ToJsonString());
        // Launch runs this once the saved data has loaded or failed to load, so loading cannot
        // overwrite the match count.
        Launch(() => UserDataManager.SetTotalMatchPlayed(matchesPlayed, updateSaveGames: false));
        // The menu can appear before the remote values do, so callers get the player back only
        // after they are answered.
        RunUntilAnswered(RemoteConfigManager.GetRateScreenEnabled);
        return this;
    }
}
