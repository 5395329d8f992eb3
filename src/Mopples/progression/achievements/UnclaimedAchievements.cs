namespace Mopples;

/// <summary>
/// The stored indexes of the achievements that are earned but not yet claimed. Any other that is found earned at the
/// start counts as claimed.
/// </summary>
public static class UnclaimedAchievements
{
    public const string PREFS_KEY = "unclaimed-achievements";

    public static bool Contains(AchievementDetails achievement) =>
        ZuPlayerPrefs.GetString(PREFS_KEY).Split(',').Contains($"{achievement.index}");

    // The live count runs a moment ahead of the profile, and the profile may grow without an event; either will do.
    public static void Store(IEnumerable<AchievementDetails> all)
    {
        var waiting = all.Where(one => !one.isClaimingAnimationPlayed && (one.IsCompleted || one.IsEarned()));
        ZuPlayerPrefs.SetString(PREFS_KEY, string.Join(',', waiting.Select(one => one.index)));
    }
}
