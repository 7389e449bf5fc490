using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.data;

/// <summary>One node of the star-upgrade tree. Its bought flag is mirrored in the player record under the member's name.</summary>
public class UpgradeConfig
{
    public UPGRADE eUpgrade;
    public FACTOR_TYPE eFactorType;
    public string strName = "";
    public string strContent = "";
    public bool bActived;

    /// <summary>Whole-number percentage (10 = ten per cent), an integer despite its prefix.</summary>
    public int fValueConfig;

    /// <summary>Base value the percentage modifies where the number lives in the node (blast radius, freeze time).</summary>
    public int fValueDefaul;
    public string strUnit = "";
    public STAR_TYPE eStarType;
    public int iStarPrice;

    // Ids are written rarely (start-up, a purchase), so the name is not cached.
    private string Id => eUpgrade.ToString();

    /// <summary>Writing mirrors the flag in the player record, saving only when the record changed.</summary>
    public bool ACTIVED
    {
        get => bActived;
        set
        {
            bActived = value;
            TheDataManager.Instance?.THE_PLAYER_DATA.SetActiveOfUpgradeSystem(Id, value);
        }
    }

    /// <summary>The percentage rule: up raises <paramref name="value"/> by the node's per cent, down lowers it.</summary>
    public float GetResuftValueConfig_Percent(float value)
    {
        var v = (float)fValueConfig;
        return eFactorType == FACTOR_TYPE.up ? ((v / 100f) + 1f) * value : ((v / -100f) + 1f) * value;
    }

    public float GetValueConfig_Standard() => fValueConfig;

    /// <summary>Takes the bought state from the player record; a node seen for the first time gains its entry.</summary>
    public void Init()
    {
        var stored = TheDataManager.Instance?.THE_PLAYER_DATA.GetActiveOfUpgradeSystem(Id) ?? false;
        ACTIVED = stored;
    }

    public void Reset() => ACTIVED = false;
}
