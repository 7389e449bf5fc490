using System.Globalization;
using System.Security.Cryptography;
using System.Xml;
using Hollowgate.Game.data.DATA_CONFIG;

namespace Hollowgate.Game.data;

/// <summary>
/// The process-wide holder of the configuration and the player record. Lives on a persistent object made by the
/// game's start-up; loads the record when it takes its place and writes it whole whenever progress changes.
/// </summary>
public class TheDataManager : services.LongLivedSingleton<TheDataManager>
{
    public const string FileName = "PlayerData.xml";

    public string PATH_OF_PLAYER_DATA_XML = "";
    public bool TESING_MODE;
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

    // Set when a damaged save could not be moved aside: never write over it.
    private bool _saveBlocked;

    public ThePlayerData THE_PLAYER_DATA
    {
        get => _playerData;
        set => _playerData = value;
    }

    protected override void OnCreated()
    {
        PATH_OF_PLAYER_DATA_XML = Host.Storage.PathOf(FileName);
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

        UPGRADE_DATA_MANAGER.Init();
        TOWER_DATA_MANAGER.Init();
    }

    public void SerialzerPlayerData()
    {
        if (_saveBlocked)
        {
            Host.Log.Error("SERIALZER: SAVE SKIPPED: the damaged save could not be moved aside and is kept as it is.");
            return;
        }

        var text = TheEncryptionManager.EncryptData(PlayerDataXml.Write(THE_PLAYER_DATA));
        if (Host.Storage.WriteText(FileName, text))
        {
            Host.Log.Info("SERIALZER: SAVE DONE!!!!");
        }
    }

    /// <summary>The record in the save file; null when there is none, or when it was damaged (then it is moved
    /// aside under a new name, never overwritten).</summary>
    public ThePlayerData? DeserialzerPlayerData()
    {
        if (!Host.Storage.Exists(FileName))
        {
            Host.Log.Info("SERIALZER: NO FILE EXITS");
            return null;
        }

        var text = Host.Storage.ReadText(FileName);
        try
        {
            if (text is null)
            {
                throw new IOException("the file cannot be read");
            }

            var record = PlayerDataXml.Read(TheEncryptionManager.DecryptData(text));
            Host.Log.Info("SERIALZER: GET PLAYER DATA DONE!");
            return record;
        }
        catch (Exception e) when (e is FormatException or CryptographicException or InvalidOperationException
                                      or XmlException or IOException or ArgumentException)
        {
            KeepDamagedSave(e.Message);
            return null;
        }
    }

    /// <summary>Erases the progress: a fresh record, every node and unlock cleared, back to the menu.</summary>
    public void ResetGame()
    {
        if (!Host.Storage.Exists(FileName))
        {
            return;
        }

        Host.Storage.Delete(FileName);
        _playerData = new ThePlayerData();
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

    public static float ConvertStringToFloat(string _value) =>
        float.Parse(_value, NumberStyles.Float | NumberStyles.AllowThousands, CultureInfo.InvariantCulture);

    private void KeepDamagedSave(string reason)
    {
        var storage = Host.Storage;
        var stamp = File.GetLastWriteTimeUtc(storage.PathOf(FileName)).ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        for (var attempt = 0; attempt < 100; attempt++)
        {
            var name = $"{FileName}.corrupt-{stamp}" + (attempt == 0 ? "" : $"-{attempt}");
            if (storage.Exists(name))
            {
                continue;
            }

            if (storage.MoveAside(FileName, name))
            {
                Host.Log.Error($"SERIALZER: {FileName} could not be read ({reason}); it was kept as {storage.PathOf(name)} and a new record was started.");
                return;
            }

            break;
        }

        _saveBlocked = true;
        Host.Log.Error($"SERIALZER: {FileName} could not be read ({reason}) nor moved aside; it is left untouched and this session will not save.");
    }
}
