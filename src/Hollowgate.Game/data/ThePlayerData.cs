using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.data;

/// <summary>
/// The player's progress. Public fields, in this order, are the save file's elements; do not reorder them.
/// Setters marked as saving write the whole record through <see cref="TheDataManager"/>.
/// </summary>
public class ThePlayerData
{
    public DIFFICUFT GAME_DIFFICUFT = DIFFICUFT.Normal;
    public bool TESTING_MODE;
    /// <summary>
    /// These flags are reached by tower kind through CheckUnlockTower and SetUnlockTower, where
    /// some names differ: tower_magic uses the Mage flag and tower_gunmen the Gunner flag.
    /// </summary>
    public bool UnlockTower_RocketLaucher;
    public bool UnlockTower_Poison;
    public bool UnlockTower_Thunder;
    public bool UnlockTower_Archer;
    public bool UnlockTower_Mage;
    public bool UnlockTower_Cannonner;
    public bool UnlockTower_Gunner;
    public int iPlayerGem = 80;
    public int iCurrentLevel;
    /// <summary>
    /// The position is the level's index and the value its best star count. The length also counts
    /// as progress, since GetCurrentLevelOfPlayer returns it and tower unlocking compares against
    /// it.
    /// </summary>
    public List<int> LIST_STAR_NORMAL = [];
    /// <summary>
    /// A 0 here marks a level that a Normal win has opened but that has no stars yet in this mode.
    /// </summary>
    public List<int> LIST_STAR_HARD = [];
    public List<int> LIST_STAR_NIGHTMATE = [];
    public int iSkillGuardian = 2;
    public int iSkillFreeze = 2;
    public int iSkillBoomFromSky = 2;
    public int iSkillMineOnRoad = 2;
    public int iSkillPoison = 2;
    /// <summary>
    /// Entry i of this list names the upgrade whose state is entry i of the value list, so the two
    /// must be changed together, as SetFlag does.
    /// </summary>
    public List<string> LIST_ID_OF_UPGRADE_SYSTEM = [];
    public List<bool> LIST_VALUE_OF_UPGRADE_SYSTEM = [];
    public int iNumberOfGiftsReceived;
    public int iCurrentYear;
    public int iCurrentDayOfYear;
    public LEVEL_DIFFICIFT CURRENT_LEVEL_DIFFICUFT_MODE_NORMAL = LEVEL_DIFFICIFT.Level_1;
    public LEVEL_DIFFICIFT CURRENT_LEVEL_DIFFICUFT_MODE_HARD = LEVEL_DIFFICIFT.Level_1;
    public LEVEL_DIFFICIFT CURRENT_LEVEL_DIFFICUFT_MODE_NIGHTMATE = LEVEL_DIFFICIFT.Level_1;
    public int iNumberOfTimePlayed_ModeNormal;
    public int iNumberOfTimePlayed_ModeHard;
    public int iNumberOfTimePlayed_ModeNightmate;
    public int iNumberOfWinning_1star_ModeNormal;
    public int iNumberOfWinning_2star_ModeNormal;
    public int iNumberOfWinning_3star_ModeNormal;
    public int iNumberOfWinning_1star_ModeHard;
    public int iNumberOfWinning_2star_ModeHard;
    public int iNumberOfWinning_3star_ModeHard;
    public int iNumberOfWinning_1star_ModeNightmate;
    public int iNumberOfWinning_2star_ModeNightmate;
    public int iNumberOfWinning_3star_ModeNightmate;
    public int iNumberOfDefeat_ModeNormal;
    public int iNumberOfDefeat_ModeHard;
    public int iNumberOfDefeat_ModeNightmate;
    public List<string> LIST_ID_OF_ARCHIVEMENT = [];
    public List<bool> LIST_VALUE_OF_ARCHIVEMENT = [];
    public int iPlayerScore;

    /// <summary>Gems; writing saves. The file carries it after the fields, and reading it back sets the gems only.</summary>
    public int GEM
    {
        get => iPlayerGem;
        set
        {
            // The field is set before Save because the write takes the whole record as it stands
            // at that moment.
            iPlayerGem = value;
            Save();
        }
    }

    /// <summary>
    /// Kinds without a flag, tower_soldier and soldier, answer false here.
    /// </summary>
    public bool CheckUnlockTower(TOWER _tower) => _tower switch
    {
        TOWER.tower_magic => UnlockTower_Mage,
        TOWER.tower_archer => UnlockTower_Archer,
        TOWER.tower_cannonner => UnlockTower_Cannonner,
        TOWER.tower_gunmen => UnlockTower_Gunner,
        TOWER.tower_poison => UnlockTower_Poison,
        TOWER.tower_rocket_laucher => UnlockTower_RocketLaucher,
        TOWER.tower_thunder => UnlockTower_Thunder,
        _ => false,
    };

    public void SetUnlockTower(TOWER _tower, bool _unlock)
    {
        // An unchanged flag returns before Save, which spares a write of the whole file when
        // callers repeat a state.
        if (_unlock == CheckUnlockTower(_tower))
        {
            return;
        }

        switch (_tower)
        {
            case TOWER.tower_magic: UnlockTower_Mage = _unlock; break;
            case TOWER.tower_archer: UnlockTower_Archer = _unlock; break;
            case TOWER.tower_cannonner: UnlockTower_Cannonner = _unlock; break;
            case TOWER.tower_gunmen: UnlockTower_Gunner = _unlock; break;
            case TOWER.tower_poison: UnlockTower_Poison = _unlock; break;
            case TOWER.tower_rocket_laucher: UnlockTower_RocketLaucher = _unlock; break;
            case TOWER.tower_thunder: UnlockTower_Thunder = _unlock; break;
            default: break;
        }

        Save();
    }

    /// <summary>The index of the first level not yet won in Normal (a 0 is a level open but not won).</summary>
    public int GetCurrentLevelOfPlayer()
    {
        var first = LIST_STAR_NORMAL.FindIndex(star => star < 1);
        return first < 0 ? LIST_STAR_NORMAL.Count : first;
    }

    /// <summary>
    /// Adds up the best results of one mode: entries 3, 2 and 0 give 5. An empty list or an
    /// undefined mode gives 0.
    /// </summary>
    public int GetTotalStar(DIFFICUFT _difficuft)
    {
        var list = StarList(_difficuft);
        if (list is null)
        {
            return 0;
        }

        var total = 0;
        foreach (var star in list)
        {
            total += star;
        }

        return total;
    }

    /// <summary>Keeps the best result, always in the level's own slot. A level can be won before the ones ahead of
    /// it (opened with --level or simulate), so the three lists grow together up to it, the levels between with 0
    /// (open, not won), which later wins can raise; a Normal win gives Hard and Nightmate their 0 for it as well.</summary>
    public void SetStar(int _indexLevel, int _star, DIFFICUFT _difficuft)
    {
        if (StarList(_difficuft) is not { } list || _indexLevel < 0 || _indexLevel >= data.levels.LevelFiles.MaxLevels)
        {
            return;
        }

        foreach (var each in (ReadOnlySpan<List<int>>)[LIST_STAR_NORMAL, LIST_STAR_HARD, LIST_STAR_NIGHTMATE])
        {
            while (each.Count <= _indexLevel)
            {
                each.Add(0);
            }
        }

        if (_star > list[_indexLevel])
        {
            list[_indexLevel] = _star;
        }
    }

    /// <summary>
    /// Returns -1 for a level without an entry, which keeps it apart from 0, an opened level
    /// without stars.
    /// </summary>
    public int GetStar(int _indexoflevle, DIFFICUFT _difficuft)
    {
        var list = StarList(_difficuft);
        return list is null || _indexoflevle < 0 || _indexoflevle >= list.Count ? -1 : list[_indexoflevle];
    }

    public int GetNumberOfSkill(POWER_UP e) => e switch
    {
        POWER_UP.guardian => iSkillGuardian,
        POWER_UP.freeze => iSkillFreeze,
        POWER_UP.fire_of_lord => iSkillBoomFromSky,
        POWER_UP.mine_on_road => iSkillMineOnRoad,
        POWER_UP.poison => iSkillPoison,
        _ => -1,
    };

    /// <summary>
    /// The number replaces the stock and is not added to it, so a caller that uses one up passes
    /// the old count minus one. No range is checked, and Save runs for every call.
    /// </summary>
    public void SetNumberOfSkill(POWER_UP e, int _number)
    {
        switch (e)
        {
            case POWER_UP.guardian: iSkillGuardian = _number; break;
            case POWER_UP.freeze: iSkillFreeze = _number; break;
            case POWER_UP.fire_of_lord: iSkillBoomFromSky = _number; break;
            case POWER_UP.mine_on_road: iSkillMineOnRoad = _number; break;
            case POWER_UP.poison: iSkillPoison = _number; break;
            default: break;
        }

        Save();
    }

    /// <summary>
    /// SetFlag reports whether the lists changed, so setting the same state twice writes the file
    /// once.
    /// </summary>
    public void SetActiveOfUpgradeSystem(string _id, bool _value)
    {
        if (SetFlag(LIST_ID_OF_UPGRADE_SYSTEM, LIST_VALUE_OF_UPGRADE_SYSTEM, _id, _value))
        {
            Save();
        }
    }

    public bool GetActiveOfUpgradeSystem(string _id) => GetFlag(LIST_ID_OF_UPGRADE_SYSTEM, LIST_VALUE_OF_UPGRADE_SYSTEM, _id);

    /// <summary>
    /// The result of SetFlag is dropped and nothing is saved here, unlike the upgrade setter above.
    /// </summary>
    public void SetActiveOfArchivement(string _id, bool _value) =>
        SetFlag(LIST_ID_OF_ARCHIVEMENT, LIST_VALUE_OF_ARCHIVEMENT, _id, _value);

    public bool GetActiveOfArchivement(string _id) => GetFlag(LIST_ID_OF_ARCHIVEMENT, LIST_VALUE_OF_ARCHIVEMENT, _id);

    public void AddPlayerScore(int _score) => iPlayerScore += _score;

    /// <summary>
    /// Hands out the list itself, not a copy, which is what lets SetStar write its result through
    /// it.
    /// </summary>
    private List<int>? StarList(DIFFICUFT mode) => mode switch
    {
        DIFFICUFT.Normal => LIST_STAR_NORMAL,
        DIFFICUFT.Hard => LIST_STAR_HARD,
        DIFFICUFT.Nightmate => LIST_STAR_NIGHTMATE,
        _ => null,
    };

    /// <summary>True when something changed.</summary>
    private static bool SetFlag(List<string> ids, List<bool> values, string id, bool value)
    {
        // IndexOf takes the first exact match, so if an id were listed twice, the earlier entry
        // would be the one read and changed.
        var index = ids.IndexOf(id);
        if (index < 0)
        {
            ids.Add(id);
            values.Add(value);
            return true;
        }

        if (index < values.Count)
        {
            if (values[index] == value)
            {
                return false;
            }

            values[index] = value;
            return true;
        }

        // A damaged record with a shorter value list: pad it so the two stay aligned.
        while (values.Count < index)
        {
            values.Add(false);
        }

        // With the id at index 3 and one stored value, the loop fills positions 1 and 2 with false
        // and this value lands on 3. The lists have grown, so the answer is true even when the
        // value is false.
        values.Add(value);
        return true;
    }

    private static bool GetFlag(List<string> ids, List<bool> values, string id)
    {
        var index = ids.IndexOf(id);
        // An unknown id and an id whose value is missing both read as false, without changing the
        // lists.
        return index >= 0 && index < values.Count && values[index];
    }

    /// <summary>Only the record the holder owns is written, so a record being read from the file never saves.</summary>
    private void Save()
    {
        // While the file is being read, the holder still keeps its earlier record, so the GEM
        // setter of the new object fails the reference test and writes nothing. Without a holder,
        // nothing is written either.
        var holder = TheDataManager.Instance;
        if (holder is not null && ReferenceEquals(holder.THE_PLAYER_DATA, this))
        {
            holder.SerialzerPlayerData();
        }
    }
}
