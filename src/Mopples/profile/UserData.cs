using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Mopples;

/// <summary>
/// The player's profile, as kept in the local file and the cloud copy. The fields, in this order, are its stored
/// keys. The game reaches it through <see cref="UserDataManager"/>.
/// </summary>
public sealed partial class UserData : IJsonRecord<UserData>, IJsonOnDeserialized
{
    private const int StartingCoins = 200;

    public int _bestScore;

    /// <summary>One catalogue index a digit, in unlocking order: "0132".</summary>
    public string _unlockedMonsters = "";

    /// <summary>Indices joined by commas: "0,3,11".</summary>
    public string _unlockedTileColors = "";

    /// <summary>The chosen skin of each creature level, one digit a level: "01000".</summary>
    public string _selectedMonsters = FirstSkinsSelected;

    /// <summary>The owned skins of each creature level, one group of digits a level: "0,01,0,0,0".</summary>
    public string _boughtMonstersSkin = FirstSkinsBought;

    /// <summary>In minutes.</summary>
    public double _totalPlayTime;

    public bool _tutorialCompleted;
    public bool _sfxOn;
    public bool _musicOn;
    public bool _hapticOn;
    public bool _notificationOn;
    public int _currentSelectedTileColor;
    public int _coins;
    public int _totalMatchPlayed;
    public int _currentLevel;

    /// <summary>Points towards the next level.</summary>
    public int _totalPoints;

    public AchievementsData _achievementsData = new();

    public UserData() => InitializeForFirstPlay();

    public static JsonTypeInfo<UserData> JsonForm => ProfileJson.Default.UserData;

    [JsonIgnore]
    public int BestScore { get => _bestScore; set => _bestScore = value; }

    [JsonIgnore]
    public string UnlockedMonsters { get => _unlockedMonsters; set => _unlockedMonsters = value; }

    [JsonIgnore]
    public string UnlockedTileColors { get => _unlockedTileColors; set => _unlockedTileColors = value; }

    [JsonIgnore]
    public string SelectedMonsters { get => _selectedMonsters; set => _selectedMonsters = value; }

    [JsonIgnore]
    public string BoughtMonstersSkin { get => _boughtMonstersSkin; set => _boughtMonstersSkin = value; }

    [JsonIgnore]
    public double TotalPlayTime { get => _totalPlayTime; set => _totalPlayTime = value; }

    [JsonIgnore]
    public bool TutorialCompleted { get => _tutorialCompleted; set => _tutorialCompleted = value; }

    [JsonIgnore]
    public bool SfxOn { get => _sfxOn; set => _sfxOn = value; }

    [JsonIgnore]
    public bool MusicOn { get => _musicOn; set => _musicOn = value; }

    [JsonIgnore]
    public bool HapticOn { get => _hapticOn; set => _hapticOn = value; }

    [JsonIgnore]
    public bool NotificationOn { get => _notificationOn; set => _notificationOn = value; }

    [JsonIgnore]
    public int CurrentSelectedTileColor { get => _currentSelectedTileColor; set => _currentSelectedTileColor = value; }

    [JsonIgnore]
    public int Coins { get => _coins; set => _coins = value; }

    [JsonIgnore]
    public int TotalMatchPlayed { get => _totalMatchPlayed; set => _totalMatchPlayed = value; }

    [JsonIgnore]
    public int CurrentLevel { get => _currentLevel; set => _currentLevel = value; }

    [JsonIgnore]
    public int TotalPoints { get => _totalPoints; set => _totalPoints = value; }

    /// <summary>Returns everything to its first value, except the tutorial flag and the unlocked creatures.</summary>
    public void InitializeForFirstPlay()
    {
        _bestScore = _currentSelectedTileColor = _totalMatchPlayed = _currentLevel = _totalPoints = 0;
        _sfxOn = _musicOn = _hapticOn = _notificationOn = true;
        _totalPlayTime = 0;
        _coins = StartingCoins;
        _unlockedTileColors = FirstTileColor;
        _selectedMonsters = FirstSkinsSelected;
        _boughtMonstersSkin = FirstSkinsBought;
        _achievementsData = new AchievementsData();
    }

    /// <summary>
    /// Numbers take the larger value, the level and its points come together from the copy further along, collections
    /// are united, and choices are the cloud's.
    /// </summary>
    public void Merge(UserData cloud)
    {
        _bestScore = Math.Max(_bestScore, cloud._bestScore);
        _coins = Math.Max(_coins, cloud._coins);
        _totalMatchPlayed = Math.Max(_totalMatchPlayed, cloud._totalMatchPlayed);

        // Points start again at each level, so a copy a level behind still holds the points that bought it.
        if ((cloud._currentLevel, cloud._totalPoints).CompareTo((_currentLevel, _totalPoints)) > 0)
            (_currentLevel, _totalPoints) = (cloud._currentLevel, cloud._totalPoints);

        _totalPlayTime = Math.Max(_totalPlayTime, cloud._totalPlayTime);
        _achievementsData.Merge(cloud._achievementsData);
        _tutorialCompleted |= cloud._tutorialCompleted;

        UniteCollections(cloud);

        _sfxOn = cloud._sfxOn;
        _musicOn = cloud._musicOn;
        _hapticOn = cloud._hapticOn;
        _notificationOn = cloud._notificationOn;
        _currentSelectedTileColor = cloud._currentSelectedTileColor;
        _selectedMonsters = cloud._selectedMonsters;
        UpdateBoughtSkinVersion();
    }

    public override string ToString() =>
        $".BestScore : [{_bestScore}],UnlockedMonsters: {_unlockedMonsters},"
        + $"Tutorial completed: {_tutorialCompleted},"
        + $"Setting: SFX: {_sfxOn}, Music: {_musicOn}, Haptic: {_hapticOn}, Notification: {_notificationOn},"
        + $"Selected Tile color index : {_currentSelectedTileColor},Coins: {_coins},"
        + $"Unlocked Tile Colors: {_unlockedTileColors},Total Matches played: {_totalMatchPlayed},"
        + $"Total Play time: {_totalPlayTime},CurrentLevel: {_currentLevel},TotalPoints: {_totalPoints},"
        + $"ExplodedMonsters : {_achievementsData.monsterExploded},MergeMonsters: {_achievementsData.monsterMerged},"
        + $"GetMonsterFromBar: {_achievementsData.usedMonsterFromBar}"
        + $"SelectedMonsters: {_selectedMonsters}BoughtSkins: {_boughtMonstersSkin}";

    // A stored text may hold nulls, numbers too large to be written back or out of their range, and collections
    // longer than the catalogues allow. The coins are the one count that may be below zero.
    void IJsonOnDeserialized.OnDeserialized()
    {
        const string count = "counts of a profile below zero";
        _unlockedMonsters ??= "";
        _unlockedTileColors ??= FirstTileColor;
        _selectedMonsters ??= FirstSkinsSelected;
        _boughtMonstersSkin ??= FirstSkinsBought;
        _achievementsData ??= new AchievementsData();
        _achievementsData.monstersDescriptionViewed ??= "";
        if (!double.IsFinite(_totalPlayTime))
            _totalPlayTime = 0;

        _bestScore = InRange.AtLeast(_bestScore, 0, count);
        _totalMatchPlayed = InRange.AtLeast(_totalMatchPlayed, 0, count);
        _currentLevel = InRange.AtLeast(_currentLevel, 0, count);
        _totalPoints = InRange.AtLeast(_totalPoints, 0, count);
        _achievementsData.KeepInRange(count);
        if (_totalPlayTime < 0)
        {
            _totalPlayTime = 0;
            InRange.Mended(count);
        }

        _currentSelectedTileColor = InRange.Within(
            _currentSelectedTileColor, 0, Catalogues.TileColors.Count - 1, 0, "tile colours of a profile");
        CutCollections();
    }
}
