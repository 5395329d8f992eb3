namespace Mopples;

// The collections and their string encodings. Older forms are rewritten before they are read or extended, and a
// malformed string is read as far as it makes sense. A slot is a creature level less one. What is read is cut to what
// the catalogues hold, so that the work on a profile, and its text, stay as small as the catalogues.
public sealed partial class UserData
{
    private const int Slots = MonstersFactory.MAX_LEVEL;
    private const int SkinsPerSlot = MonstersFactory.Count / MonstersFactory.MAX_LEVEL;
    private const string FirstTileColor = "0";
    private const string FirstSkinsSelected = "00000";
    private const string FirstSkinsBought = "0,0,0,0,0";

    /// <summary>Rewrites the older form, one digit an index: "0135" becomes "0,1,3,5".</summary>
    public void UpdateTileColorsToNewSaveSystem()
    {
        if (_unlockedTileColors.Length >= 2 && !_unlockedTileColors.Contains(','))
            _unlockedTileColors = string.Join(',', _unlockedTileColors.Where(char.IsAsciiDigit));
    }

    /// <summary>
    /// Rewrites the older form, one ownership flag a level ("01001" becomes "0,01,0,0,01"), then adds what the
    /// selected skins imply.
    /// </summary>
    public void UpdateBoughtSkinVersion()
    {
        if (_boughtMonstersSkin?.Contains(',') != true)
        {
            _boughtMonstersSkin = _boughtMonstersSkin?.Length >= Slots
                ? string.Join(',', _boughtMonstersSkin.Take(Slots).Select(flag => flag == '1' ? "01" : "0"))
                : FirstSkinsBought;
        }

        UpdateBoughtSkinBySelectedSkin();
        UpdateUnlockedMonsters();
    }

    /// <summary>A selected skin is an owned skin.</summary>
    public void UpdateBoughtSkinBySelectedSkin()
    {
        var groups = _boughtMonstersSkin.Split(',');
        for (var slot = 0; slot < Math.Min(groups.Length, _selectedMonsters.Length); slot++)
            groups[slot] = WithDigits(groups[slot], _selectedMonsters[slot].ToString());
        _boughtMonstersSkin = string.Join(',', groups);
    }

    /// <summary>Whoever wears the second skin of a level has met both of its creatures.</summary>
    public void UpdateUnlockedMonsters()
    {
        for (var slot = 0; slot < Math.Min(Slots, _selectedMonsters.Length); slot++)
        {
            if (_selectedMonsters[slot] == '1')
                _unlockedMonsters = WithDigits(_unlockedMonsters, $"{2 * slot}{2 * slot + 1}");
        }
    }

    /// <summary>The owned colours of the catalogue, each once, in stored order; else the first colour.</summary>
    internal List<int> ReadTileColors() => ReadTileColors(out _);

    /// <summary>False when the colour was already owned.</summary>
    internal bool AddTileColor(int index)
    {
        var owned = ReadTileColors();
        if (owned.Contains(index))
            return false;
        _unlockedTileColors = string.Join(',', owned.Append(index));
        return true;
    }

    /// <summary>A level has two skins, so anything but the second reads as the first.</summary>
    internal int ReadSelectedSkin(int slot)
    {
        RestoreShortSelection();
        return _selectedMonsters[slot] == '1' ? 1 : 0;
    }

    internal void SelectSkin(int slot, int skin)
    {
        RestoreShortSelection();
        _selectedMonsters = UtilityClass.ReplaceAt(_selectedMonsters, slot, $"{skin}");
    }

    internal bool OwnsSkin(int slot, int skin) =>
        ReadSkinGroups().ElementAtOrDefault(slot)?.Contains($"{skin}") == true || skin == 0;

    /// <summary>False for a slot that no creature level has.</summary>
    internal bool AddSkins(int slot, string skins)
    {
        var groups = ReadSkinGroups();
        if (slot is < 0 or >= Slots)
            return false;

        while (groups.Count <= slot)
            groups.Add("0");
        groups[slot] = WithDigits(groups[slot], skins);
        _boughtMonstersSkin = string.Join(',', groups);
        return true;
    }

    /// <param name="dropped">Whether it holds more: a repeat, an index outside the catalogue, no number.</param>
    private List<int> ReadTileColors(out bool dropped)
    {
        UpdateTileColorsToNewSaveSystem();
        var colours = Catalogues.TileColors.Count;
        HashSet<int> seen = [];
        List<int> owned = [];
        dropped = false;
        foreach (var piece in _unlockedTileColors.Split(','))
        {
            if (int.TryParse(piece, out var index) && index >= 0 && index < colours && seen.Add(index))
                owned.Add(index);
            else
                dropped |= piece.Length > 0;
        }

        return owned.Count > 0 ? owned : [0];
    }

    private void CutCollections()
    {
        if (ReadTileColors(out var dropped) is var owned && dropped)
        {
            _unlockedTileColors = string.Join(',', owned);
            InRange.Mended("tile colours of a profile");
        }

        _unlockedMonsters = Cut(_unlockedMonsters, CreatureDigits, "creatures of a profile");
        _achievementsData.monstersDescriptionViewed = Cut(
            _achievementsData.monstersDescriptionViewed, CreatureDigits, "creature descriptions viewed in a profile");
        _selectedMonsters = Cut(_selectedMonsters, FirstSlots, "skins chosen in a profile");
        _boughtMonstersSkin = Cut(_boughtMonstersSkin, SkinGroups, "skins owned in a profile");
    }

    private static string Cut(string text, Func<string, string> cut, string kind)
    {
        var kept = cut(text);
        if (kept != text)
            InRange.Mended(kind);
        return kept;
    }

    /// <summary>One digit a creature of the catalogue, each once.</summary>
    private static string CreatureDigits(string text) => string.Concat(text.Where(char.IsAsciiDigit).Distinct());

    private static string FirstSlots(string text) => text.Length > Slots ? text[..Slots] : text;

    /// <summary>A group a slot, holding each skin of its slot at most once; the older form reads five flags.</summary>
    private static string SkinGroups(string text) => !text.Contains(',')
        ? FirstSlots(text)
        : string.Join(',', text.Split(',', Slots + 1).Take(Slots).Select(OwnedSkins));

    private static string OwnedSkins(string group) => string.Concat(group.Where(IsSkin).Distinct());

    private static bool IsSkin(char digit) => digit is >= '0' and < (char)('0' + SkinsPerSlot);

    private static string WithDigits(string owned, string added) =>
        owned + string.Concat(added.Where(char.IsAsciiDigit).Except(owned));

    private List<string> ReadSkinGroups()
    {
        UpdateBoughtSkinVersion();
        return [.. _boughtMonstersSkin.Split(',')];
    }

    // The levels that a short selection names keep their skin; the others wear their first.
    private void RestoreShortSelection()
    {
        if (_selectedMonsters is not { Length: >= Slots })
            _selectedMonsters = (_selectedMonsters ?? "").PadRight(Slots, '0');
    }

    // Each collection is read once, so that uniting takes time in proportion to what the two hold.
    private void UniteCollections(UserData cloud)
    {
        foreach (var (slot, skins) in cloud.ReadSkinGroups().Take(Slots).Index())
            AddSkins(slot, skins);
        _unlockedTileColors = string.Join(',', ReadTileColors().Union(cloud.ReadTileColors()));
        _unlockedMonsters = WithDigits(_unlockedMonsters, cloud._unlockedMonsters);
    }
}
