namespace Mopples.Tools;

public static class GoalAuthoring
{
    /// <summary>
    /// Takes the achievements from a sheet of index, two notes, requirement, points and "left out". The sheet has no
    /// types or text keys, so a known index keeps its own and a new one must be given them by hand.
    /// </summary>
    public static bool DownloadLevels(this Achievements catalogue, DownloadGoogleSheet sheets, string tableID)
    {
        if (Authoring.Import(sheets, tableID, cells => ReadAchievement(cells, catalogue)) is not { } achievements)
            return false;
        catalogue.achievements = achievements;
        return true;
    }

    /// <summary>Writes the rewards in the form of the remote value "points_for_achievements".</summary>
    public static void ToJson(this Achievements catalogue) =>
        ExportPoints("achievements.json", catalogue.achievements, achievement => achievement.index);

    /// <summary>Writes the rewards in the form of the remote value for this catalogue.</summary>
    public static void ToJson(this Challenges catalogue) =>
        ExportPoints("challenges.json", catalogue.GetAll(), challenge => challenge.indexInSheet);

    private static void ExportPoints<T>(string file, IEnumerable<T> goals, Func<T, int> indexOf) where T : GoalDetails
    {
        var entries = goals.Select(goal => new PointDataRemote { index = indexOf(goal), points = goal.rewardPoints });
        Authoring.Export(file, new PointsRemote { data = [.. entries] }, ExportJson.Default.PointsRemote);
    }

    private static AchievementDetails? ReadAchievement(string[] cells, Achievements catalogue)
    {
        if (bool.TryParse(cells.ElementAtOrDefault(5), out var isLeftOut) && isLeftOut)
            return null;

        var index = int.Parse(cells[0]);
        var known = catalogue.achievements.Find(achievement => achievement.index == index) ?? new();
        return new AchievementDetails
        {
            index = index,
            type = known.type,
            title = known.title,
            description = known.description,
            requirement = int.Parse(cells[3]),
            rewardPoints = int.Parse(cells[4]),
        };
    }
}
