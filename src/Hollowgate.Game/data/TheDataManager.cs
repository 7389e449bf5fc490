using Hollowgate.Game.data.DATA_CONFIG;

namespace Hollowgate.Game.data;

/// <summary>
/// The process-wide holder of the configuration and the player record. Lives on a persistent object made by the
/// game's start-up; loads the record when it takes its place and writes it whole whenever progress changes.
/// </summary>
public class TheDataManager : core.LongLivedSingleton<TheDataManager>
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
    public data.MyGeneric_Platform PlatformInfo = new();

    private ThePlayerData _playerData = new();
    private PlayerSaveFile? _file;
    private int _changes;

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

    /// <summary>The record from the file (or a new one), held within what this game can earn, and written once if
    /// that or the nodes and towers taking their state from it changed anything: a save that matches is not
    /// rewritten, and a new player's first save is one write.</summary>
    private void LoadPlayerRecord()
    {
        using var change = BeginChange();
        _playerData = new ThePlayerData();
        if (Host.Storage.Exists(FileName) && DeserialzerPlayerData() is { } loaded)
        {
            _playerData = loaded;
            foreach (var note in PlayerRecordBounds.Of(Host.Content).Trim(loaded))
            {
                Host.Log.Info("SERIALZER: " + note);
            }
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

    /// <summary>Plays on <paramref name="record"/> from now on (a replayed level starts from the record its recording
    /// started from), with the nodes and towers taking their state from it; nothing is written.</summary>
    public void UsePlayerRecord(ThePlayerData record)
    {
        _playerData = record;
        UPGRADE_DATA_MANAGER.Init();
        TOWER_DATA_MANAGER.Init();
    }

    /// <summary>Opens one change of progress: every save asked for until it is disposed becomes one write at its
    /// end (of the outermost, when changes nest), and that write is skipped when the record is as the file holds it.</summary>
    public RecordChange BeginChange()
    {
        _changes++;
        return new RecordChange(this);
    }

    /// <summary><see cref="BeginChange"/> on the live holder; nothing when there is none.</summary>
    public static RecordChange Change() => Instance?.BeginChange() ?? default;

    internal void EndChange()
    {
        if (_changes > 0 && --_changes == 0 && bKeepProgress)
        {
            SaveFile.Write(THE_PLAYER_DATA);
        }
    }

    /// <summary>Writes the record whole, unless a change is open (then its end writes it) or the file already holds
    /// exactly this record, or in testing mode; a save the game could not read is never written over (see <see cref="PlayerSaveFile"/>).</summary>
    public void SerialzerPlayerData()
    {
        if (_changes == 0 && bKeepProgress)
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

        // The new record replaces the old in the one write that ends this change, never a delete and then a write:
        // a kill in between would leave no save at all.
        using var change = BeginChange();
        _playerData = new ThePlayerData { TESTING_MODE = !bKeepProgress };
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
