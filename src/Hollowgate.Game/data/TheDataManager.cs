using Hollowgate.Game.data.DATA_CONFIG;

namespace Hollowgate.Game.data;

/// <summary>
/// The process-wide holder of the configuration and the player record. Lives on a persistent object made by the
/// game's start-up; loads the record when it takes its place and writes it whole whenever progress changes.
/// </summary>
public class TheDataManager : services.LongLivedSingleton<TheDataManager>
{
    public const string FileName = PlayerSaveFile.FileName;

    /// <summary>False in testing mode: the session plays on the record in memory and never writes or deletes the
    /// save, so nothing a tester does (a free node, a spent power-up, a reset) reaches the player's progress.</summary>
    public bool bKeepProgress = true;

    public int iGemFormWatchingAds = 50;
    public TipManager TIP_MANAGER = new();
    public TowerDataManager TOWER_DATA_MANAGER = new();
    public EnemyDataManager ENEMY_DATA_MANAGER = new();
    public UpgradeDataManager UPGRADE_DATA_MANAGER = new();
    public SellingCoinpack SELLING_COINPACK_MANAGER = new();
    public SellingTower SELLING_TOWER_MANAGER = new();
    public SellingSkill SELLING_SKILL_MANAGER = new();

    /// <summary>The per-platform game information, held here until the platform manager takes it.</summary>
    public services.MyGeneric_Platform PlatformInfo = new();

    private ThePlayerData _playerData = new();
    private PlayerSaveFile? _file;

    private PlayerSaveFile SaveFile => _file ??= new PlayerSaveFile(Host);

    public ThePlayerData THE_PLAYER_DATA
    {
        get => _playerData;
        set => _playerData = value;
    }

    protected override void OnCreated()
    {
        TIP_MANAGER.Random = Host.Random;
        Host.Quitting += SerialzerPlayerData;
        // Loaded here, not in the first frame, so the record is there as soon as the holder is.
        LoadPlayerRecord();
    }

    protected override void OnReleased() => Host.Quitting -= SerialzerPlayerData;

    private void LoadPlayerRecord()
    {
        _playerData = new ThePlayerData();
        if (Host.Storage.Exists(FileName))
        {
            var loaded = DeserialzerPlayerData();
            if (loaded is null)
            {
                SerialzerPlayerData();
            }
            else
            {
                _playerData = loaded;
            }
        }
        else
        {
            SerialzerPlayerData();
        }

        // The flag in the file is never trusted: an old testing session may have left it set.
        _playerData.TESTING_MODE = !bKeepProgress;
        if (!bKeepProgress)
        {
            Host.Log.Warning("TESTING MODE: every level is open and nothing is saved this session");
        }

        UPGRADE_DATA_MANAGER.Init();
        TOWER_DATA_MANAGER.Init();
    }

    /// <summary>Writes the record whole; a save the game could not read is never written over (see
    /// <see cref="PlayerSaveFile"/>). In testing mode nothing is written.</summary>
    public void SerialzerPlayerData()
    {
        if (bKeepProgress)
        {
            SaveFile.Write(THE_PLAYER_DATA);
        }
    }

    /// <summary>The record in the save file; null when there is none, when it was damaged (then it is moved aside
    /// under a new name, never overwritten), or when it could not be read (then it is left alone).</summary>
    public ThePlayerData? DeserialzerPlayerData() => SaveFile.Read();

    /// <summary>Erases the progress: a fresh record, every node and unlock cleared, back to the menu.</summary>
    public void ResetGame()
    {
        if (!Host.Storage.Exists(FileName))
        {
            return;
        }

        if (bKeepProgress)
        {
            Host.Storage.Delete(FileName);
        }

        _playerData = new ThePlayerData { TESTING_MODE = !bKeepProgress };
        SerialzerPlayerData();
        UPGRADE_DATA_MANAGER.Reset();
        TOWER_DATA_MANAGER.Reset();
        var menu = TheEnumManager.SCENE.Menu.ToString();
        if (Host.Scenes.Has(menu))
        {
            Host.Scenes.Load(menu);
        }

        UPGRADE_DATA_MANAGER.Init();
        TOWER_DATA_MANAGER.Init();
    }
}
