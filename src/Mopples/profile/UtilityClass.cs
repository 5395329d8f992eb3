namespace Mopples;

public static class UtilityClass
{
    /// <summary>The coins that a match earns.</summary>
    public static int ScoreToCoin(int score) => (int)(RemoteConfigManager.GetScoreToCoinMultiplier() * score);

    /// <summary>The form of a boolean analytics parameter.</summary>
    public static string ConvertToString(bool value) => value ? "true" : "false";

    /// <summary>Replaces one character with the first of <paramref name="newChar"/>.</summary>
    public static string ReplaceAt(string? input, int index, string newChar) =>
        input is null ? "" : $"{input[..index]}{newChar[0]}{input[(index + 1)..]}";
}
