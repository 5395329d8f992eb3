namespace Mopples.Tools;

public static class LadderAuthoring
{
    /// <summary>Takes the rungs from a sheet of level, points, amount and gift. A failure leaves the ladder.</summary>
    public static bool DownloadLevels(this PointSystem ladder, DownloadGoogleSheet sheets, string tableID)
    {
        if (Authoring.Import(sheets, tableID, ReadRung) is not { } rungs)
            return false;
        ladder.UpdateLevels(rungs);
        return true;
    }

    /// <summary>Writes the ladder in the form of the remote value "levels".</summary>
    public static void ToJson(this PointSystem ladder) => Authoring.Export(
        "levels.json", new LevelDetailsRoot { levels = ladder.levels }, ExportJson.Default.LevelDetailsRoot);

    private static LevelDetails ReadRung(string[] cells) => new()
    {
        level = int.Parse(cells[0]),
        pointRequired = int.Parse(cells[1]),
        rewardAmount = int.Parse(cells[2]),
        rewardType = cells[3] switch
        {
            nameof(RewardType.TileColor) => RewardType.TileColor,
            nameof(RewardType.Background) => RewardType.Background,
            nameof(RewardType.Mopples) => RewardType.Mopples,
            _ => RewardType.Coins,
        },
    };
}
