/*
 * Holds the one live profile and lets the rest of the game read and change it through static
 * members. Init comes first: it builds the save service, whose constructor hands back the profile
 * that the getters read. Changes pass through one of two helpers: Change saves whenever it is
 * asked to, while TryChange saves only if the edit reports success. Reads go through Profile,
 * which throws when nothing is loaded; IsMonsterSkinBought instead answers false. ResetUserData
 * swaps the profile here and in the save service together, because both must refer to the same
 * object.
 */
namespace Mopples;

/// <summary>
/// The one way into the player's profile. A setter given <c>updateSaveGames</c> saves both copies; otherwise its
/// change rides on the next save. Before <see cref="Init"/> setters do nothing and getters throw.
/// </summary>
public static class UserDataManager
{
    /// <summary>
    /// Splits the tile colours by index: 0 to 8 are non-premium, 9 and above are premium. Owned
    /// colours "0,3,11" therefore count as two non-premium and one premium.
    /// </summary>
    private const int FirstPremiumTileColor = 9;

    private static UserData? userData;

    /// <summary>
    /// Clearing both together returns the class to its state before Init, with IsLoaded false.
    /// </summary>
    static UserDataManager() => Statics.OnReset(() => (userData, SaveService) = (null, null));

    public static SaveService? SaveService { get; private set; }

    public static bool IsLoaded => userData is not null;

    public static int BestScore => Profile.BestScore;
    public static int Coins => Profile.Coins;
    public static int TotalMatchPlayed => Profile.TotalMatchPlayed;
    public static double TotalPlayTime => Profile.TotalPlayTime;
    public static bool TutorialCompleted => Profile.TutorialCompleted;
    public static bool SfxOn => Profile.SfxOn;
    public static bool MusicOn => Profile.MusicOn;
    public static bool HapticOn => Profile.HapticOn;
    public static bool NotificationOn => Profile.NotificationOn;
    public static int CurrentSelectedTileColor => Profile.CurrentSelectedTileColor;
    public static int CurrentLevel => Profile.CurrentLevel;
    public static int TotalPoints => Profile.TotalPoints;

    public static int GetTotalCompletedLines => Profile._achievementsData.lines;
    public static int GetTotalCompletedSquares => Profile._achievementsData.squares;
    public static int GetTotalExplodedMonsters => Profile._achievementsData.monsterExploded;
    public static int GetTotalMergedMonsters => Profile._achievementsData.monsterMerged;
    public static int GetTotalMonstersFromBar => Profile._achievementsData.usedMonsterFromBar;
    public static string GetMonstersDescriptionViewed => Profile._achievementsData.monstersDescriptionViewed;
    public static bool GetUnlockedOneMoppleFromStore => Profile._achievementsData.unlockedOneMoppleFromStore;

    public static string UnlockedMonsters => Profile.UnlockedMonsters;
    public static string SelectedMonsters => Profile.SelectedMonsters;
    public static string BoughtMonsterSkins => Profile.BoughtMonstersSkin;
    /// <summary>
    /// Parsed afresh from the stored text at each read, so changing the returned list leaves the
    /// profile alone. The read may itself rewrite an older text to the comma form. The list is
    /// never empty, since colour 0 is returned when no valid one is found.
    /// </summary>
    public static List<int> UnlockedTileColors => Profile.ReadTileColors();
    public static int CountNonPremiumTiles => UnlockedTileColors.Count(index => index < FirstPremiumTileColor);
    public static int CountPremiumTiles => UnlockedTileColors.Count(index => index >= FirstPremiumTileColor);

    private static UserData Profile => userData ?? throw new InvalidOperationException("No profile is loaded.");

    /// <summary>Loads the local profile and mirrors it, so that lost settings never cost the best score.</summary>
    public static void Init()
    {
        // The constructor fills the static field through its out parameter, so the profile is in
        // place before the stats are refreshed; a getter called earlier would throw.
        SaveService = new SaveService(out userData);
        GameStats.Instance.UpdateData();
    }

    /// <summary>Replaces the live profile with a first-play one, without saving.</summary>
    public static void ResetUserData()
    {
        userData = new UserData();
        // Without this, setters would change the new profile while a later save could still write
        // the replaced one.
        SaveService?.UserData = userData;
    }

    /// <summary>
    /// Stores the score as given, even one below the present best, so the comparison is up to the
    /// caller.
    /// </summary>
    public static void SetBestScore(int value, bool updateSaveGames) =>
        Change(data => data.BestScore = value, updateSaveGames);

    public static void SetCoins(int value, bool updateSaveGames) =>
        Change(data => data.Coins = value, updateSaveGames);

    /// <summary>
    /// Passes the field, because a property cannot be passed by ref. The lowest possible floor lets
    /// a debt stand: with 30 coins, removing 50 arrives here as -50 and leaves -20.
    /// </summary>
    public static void AddCoins(int value, bool updateSaveGames) =>
        Change(data => Counts.Add(ref data._coins, value, floor: int.MinValue), updateSaveGames);

    /// <summary>The balance may go below zero.</summary>
    public static void RemoveCoins(int value, bool updateSaveGames) => AddCoins(-value, updateSaveGames);

    public static void SetTotalMatchPlayed(int value, bool updateSaveGames) =>
        Change(data => data.TotalMatchPlayed = value, updateSaveGames);

    public static void SetPlayTime(double value, bool updateSaveGames) =>
        Change(data => data.TotalPlayTime = value, updateSaveGames);

    public static void SetTutorialCompleted(bool value, bool updateSaveGames) =>
        Change(data => data.TutorialCompleted = value, updateSaveGames);

    public static void SetSFXOn(bool status, bool updateSaveGames) =>
        Change(data => data.SfxOn = status, updateSaveGames);

    public static void SetMusicOn(bool status, bool updateSaveGames) =>
        Change(data => data.MusicOn = status, updateSaveGames);

    public static void SetHapticsOn(bool status, bool updateSaveGames) =>
        Change(data => data.HapticOn = status, updateSaveGames);

    public static void SetNotificationsOn(bool status, bool updateSaveGames) =>
        Change(data => data.NotificationOn = status, updateSaveGames);

    /// <summary>
    /// The index is not checked against the catalogue here; that happens when a stored profile is
    /// deserialized.
    /// </summary>
    public static void SetCurrentSelectedTileColor(int value, bool updateSaveGames) =>
        Change(data => data.CurrentSelectedTileColor = value, updateSaveGames);

    /// <summary>
    /// Leaves the points alone, although Merge compares level and points as a pair. When both
    /// change, save only with the second call, so that no stored copy pairs the new level with the
    /// old points.
    /// </summary>
    public static void SetCurrentLevel(int value, bool updateSaveGames) =>
        Change(data => data.CurrentLevel = value, updateSaveGames);

    public static void SetTotalPoints(int value, bool updateSaveGames) =>
        Change(data => data.TotalPoints = value, updateSaveGames);

    /// <summary>
    /// Like the other achievement counters, this adds to the stored total and gives no floor of its
    /// own, unlike the coins.
    /// </summary>
    public static void AddTotalCompletedLines(int count, bool updateSaveGames) =>
        Change(data => Counts.Add(ref data._achievementsData.lines, count), updateSaveGames);

    public static void AddTotalCompletedSquares(int count, bool updateSaveGames) =>
        Change(data => Counts.Add(ref data._achievementsData.squares, count), updateSaveGames);

    public static void AddTotalExplodedMonsters(int count, bool updateSaveGames) =>
        Change(data => Counts.Add(ref data._achievementsData.monsterExploded, count), updateSaveGames);

    public static void AddTotalMergedMonsters(int count, bool updateSaveGames) =>
        Change(data => Counts.Add(ref data._achievementsData.monsterMerged, count), updateSaveGames);

    public static void AddTotalMonstersFromBar(int count, bool updateSaveGames) =>
        Change(data => Counts.Add(ref data._achievementsData.usedMonsterFromBar, count), updateSaveGames);

    /// <summary>True when this description had not been viewed before.</summary>
    public static bool SetMonstersDescriptionViewed(int index, bool updateSaveGames) => TryChange(
        data => AppendOnce(ref data._achievementsData.monstersDescriptionViewed, $"{index}"), updateSaveGames);

    /// <summary>False when there is no profile.</summary>
    public static bool SetUnlockedOneMoppleFromStore(bool value, bool updateSaveGames)
    {
        Change(data => data._achievementsData.unlockedOneMoppleFromStore = value, updateSaveGames);
        // Tells whether there was a profile to write to, not whether the flag changed.
        return IsLoaded;
    }

    /// <summary>Adds one creature, given as the decimal text of its catalogue index.</summary>
    public static void SetUnlockedMonsters(string value, bool updateSaveGames) =>
        TryChange(data => AppendOnce(ref data._unlockedMonsters, value), updateSaveGames);

    /// <summary>Adds one tile colour.</summary>
    public static void SetUnlockedTileColors(int index, bool updateSaveGames) =>
        TryChange(data => data.AddTileColor(index), updateSaveGames);

    /// <summary>
    /// Changes the text in memory only and requests no save. Reading or adding a colour does the
    /// same rewrite first.
    /// </summary>
    public static void UpdateTileColorsToNewSaveSystem() => userData?.UpdateTileColorsToNewSaveSystem();

    /// <summary>The chosen skin, 0 or 1, of creature level <paramref name="index"/> + 1.</summary>
    public static int GetSelectedMonster(int index) => Profile.ReadSelectedSkin(index);

    /// <summary>
    /// Replaces one digit: index 2 and value 1 turn "01000" into "01100". Only the first character
    /// of the value is kept, so it must be a single digit, and an index outside the text throws
    /// before anything is saved. The chosen skin also becomes an owned one when the owned skins are
    /// next read.
    /// </summary>
    public static void SetSelectedMonsters(int index, int value, bool updateSaveGames) =>
        Change(data => data.SelectSkin(index, value), updateSaveGames);

    /// <summary>Whether a skin of creature level <paramref name="level"/> + 1 is owned.</summary>
    public static bool IsMonsterSkinBought(int level, int index) => userData?.OwnsSkin(level, index) ?? false;

    /// <summary>
    /// Here level is the slot, the creature level less one: level 1 and index 1 turn "0,0,0,0,0"
    /// into "0,01,0,0,0". A slot out of range saves nothing, but a skin already owned still counts
    /// as a success and is saved if asked.
    /// </summary>
    public static void SetMonsterSkinBought(int level, int index, bool updateSaveGames) =>
        TryChange(data => data.AddSkins(level, $"{index}"), updateSaveGames);

    /// <summary>
    /// Treats the text as a set of one-digit indices, so the search for a substring is a test of
    /// membership only while each value is a single digit. Adding "3" to "0132" returns false, and
    /// adding "4" gives "01324". An empty value is found in any text and so adds nothing.
    /// </summary>
    private static bool AppendOnce(ref string text, string value)
    {
        if (text.Contains(value))
            return false;
        text += value;
        return true;
    }

    /// <summary>
    /// For edits that have no notion of "already so": it saves on request even when the new value
    /// equals the old one.
    /// </summary>
    private static void Change(Action<UserData> change, bool save)
    {
        if (userData is null)
            return;
        // The edit runs before the save so that the save includes it; if it throws, nothing is
        // saved.
        change(userData);
        if (save)
            SaveService?.SaveUserData();
    }

    /// <summary>
    /// For edits that can turn out to be needless, such as adding an owned colour; these cost no
    /// save.
    /// </summary>
    private static bool TryChange(Func<UserData, bool> change, bool save)
    {
        // Without a profile the edit is not run, and the result is false, the same answer as for
        // an edit that changed nothing.
        var changed = userData is not null && change(userData);
        if (changed && save)
            SaveService?.SaveUserData();
        return changed;
    }
}
