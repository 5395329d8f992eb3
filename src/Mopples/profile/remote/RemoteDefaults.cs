/*
 * Supplies the texts that RemoteReader parses when the service has no value or a rejected one.
 * Build writes simple values as plain text and turns the tables into JSON through RemoteJson, so
 * that a default passes through the same parser as a remote value. The reader applies no rule to a
 * default, so a wrong number here reaches play unchecked. A key read as an int, a flag or a list
 * needs an entry, since the empty text used for a missing one does not parse.
 */
namespace Mopples;

/// <summary>The built-in value of each remote key, in the text form that the service would give.</summary>
internal static class RemoteDefaults
{
    private static string TileColorPrice => $"{CosmeticsTilesManager.COINS_NEEDED_TO_BUY_TILE_COLOR_ITEM}";

    /// <summary>
    /// Moves climbs from 0 to 24 in steps of 3, and the four shares of each row add up to 100, as
    /// in 5 + 40 + 40 + 15 at 12 moves.
    /// </summary>
    private static DifficultySystemRemote Difficulty => new()
    {
        difficulties =
        [
            Row(0, 50, 30, 20, 0),
            Row(3, 40, 35, 25, 0),
            Row(6, 30, 30, 30, 10),
            Row(9, 20, 35, 35, 10),
            Row(12, 5, 40, 40, 15),
            Row(15, 5, 35, 40, 20),
            Row(18, 5, 30, 35, 30),
            Row(21, 5, 20, 35, 40),
            Row(24, 5, 20, 30, 45),
        ],
    };

    /// <summary>
    /// Each range starts one past the end of the one before, 41 after 40 and 61 after 60, so none
    /// overlap.
    /// </summary>
    private static TileSpawnSystemRemote TileSpawn => new()
    {
        tileSpawnSystems =
        [
            new() { gridFilled = new(0, 40), randomTiles = 3 },
            new() { gridFilled = new(41, 60), randomTiles = 1 },
            new() { gridFilled = new(61, 100), randomTiles = 2 },
        ],
    };

    private static MonsterSpawnSystemRemote CreatureSpawn => new()
    {
        monsterSpawnSystems =
        [
            new() { monstersCount = new(0, 2), similarCharacterProbability = 50, characterSpawnProbability = 20 },
            new() { monstersCount = new(3, 4), similarCharacterProbability = 25, characterSpawnProbability = 8 },
            new() { monstersCount = new(5, 100), similarCharacterProbability = 0, characterSpawnProbability = 0 },
        ],
    };

    private static PointsForActions Points => new()
    {
        HorizontalLine = 10,
        VerticalLine = 10,
        Square = 10,
        MonsterExplosion = 20,
        MonsterMerge = 15,
        MonsterFromBar = 10,
        UnlockTileColor = 10,
        UnlockBackground = 15,
        UnlockMonster = 20,
    };

    /// <summary>
    /// The colour price is repeated once per colour and joined by commas. The count must be at
    /// least 1, because zero colours would give an empty text, which cannot be read as a list of
    /// numbers.
    /// </summary>
    public static Dictionary<string, string> Build(int tileColors) => new()
    {
        ["MonsterTileSpawnProbability"] = "15",
        ["MonsterbarFillPercentage"] = "15",
        ["MonsterbarFillPercentageByMerging"] = "5",
        ["MonstersProbability"] = "40,30,20,8,2",
        ["MonsterbarProbability"] = "0,0,50,30,20",
        ["RateScreen"] = "4,6",
        ["rating_screen_enabled"] = "false",
        ["rating_screen_first_level"] = "6",
        ["review_request_frequency"] = "4",
        ["coins_required_for_fur_colors"] = TileColorPrice,
        ["score_to_coins_multiplier"] = "0.05",
        ["max_ad_for_monster_bar"] = "3",
        ["mopples_skin_prices"] = "2500,3000,3500,4500,5000",
        ["double_tap_enabled"] = "true",
        ["DifficultySettings"] = Json.Write(Difficulty, RemoteJson.Default.DifficultySystemRemote),
        ["TileSpawnSystem"] = Json.Write(TileSpawn, RemoteJson.Default.TileSpawnSystemRemote),
        ["MonsterSpawnSystem"] = Json.Write(CreatureSpawn, RemoteJson.Default.MonsterSpawnSystemRemote),
        ["points_for_actions"] = Json.Write(Points, RemoteJson.Default.PointsForActions),
        ["fur_color_tiles_prices"] = string.Join(',', Enumerable.Repeat(TileColorPrice, tileColors)),
    };

    private static DifficultyProbabilityData Row(int moves, int easy, int medium, int hard, int extreme) =>
        new() { Moves = moves, Easy = easy, Medium = medium, Hard = hard, Extreme = extreme };
}
