using Hollowgate.Engine.Core;
using Hollowgate.Game.battlefield.level;
using Hollowgate.Game.data;
using Hollowgate.Game.data.config;
using Hollowgate.Game.data.levels;
using Hollowgate.Game.screens;
using Hollowgate.Game.simulation;

namespace Hollowgate.Game.editor;

/// <summary>
/// One editing session, kept across scenes so that a level played with F5 comes back to the editor as it was: the
/// document and its history, the file it came from, the live check's faults, saving, the window's title and the
/// question before closing with changes unsaved.
/// </summary>
public sealed class EditorSession : Behaviour
{
    public const string ObjectName = nameof(EditorSession);

    /// <summary>How long the end of a level played from the editor shows before the editor comes back.</summary>
    public const float BackAfterEnd = 1.5f;

    private EditorCheck _check = null!;
    private int _checkedVersion = -1;
    private IReadOnlyList<LevelFault> _faults = [];
    private double? _endedAt;
    private int? _playersLevel;

    public EditorDocument Document { get; private set; } = null!;

    /// <summary>The level's number: its file is LEVEL_n.json.</summary>
    public int Number { get; private set; }

    public string FilePath { get; private set; } = "";

    public string DraftPath { get; private set; } = "";

    /// <summary>The bot that plays a level tried with F5 (null: the player).</summary>
    public string? Bot { get; set; }

    /// <summary>What the last save or refusal said, for the status line.</summary>
    public string Status { get; set; } = "";

    /// <summary>The window was asked to close with changes unsaved: the editor asks the player first.</summary>
    public bool CloseAsked { get; set; }

    public static EditorSession? In(World world) => world.Find(ObjectName)?.Get<EditorSession>();

    /// <summary>Starts a session on the level <paramref name="level"/>, numbered <paramref name="number"/>, whose
    /// file holds <paramref name="fileText"/> (null for a level with no file yet).</summary>
    public static EditorSession Start(Engine.GameHost host, int number, LevelDefinition level, string? fileText, string? bot)
    {
        In(host.World)?.Owner.Destroy();
        var owner = host.World.Create(ObjectName);
        owner.KeepAcrossScenes();
        var session = owner.Add(new EditorSession());
        session.Number = number;
        session.Bot = bot;
        session.Document = new EditorDocument(level, fileText);
        var folder = Path.Combine(host.Content.Root, LevelFiles.Folder);
        session.FilePath = Path.Combine(folder, LevelFiles.FileName(number));
        session.DraftPath = Path.Combine(folder, LevelFiles.DraftName(number));
        session._check = EditorCheck.For(GameConfigLoader.Load(host.Content));
        host.CloseRequestHandler = session.MayClose;
        session.UpdateTitle();
        return session;
    }

    public string FileName => LevelFiles.FileName(Number);

    /// <summary>The check's faults for the level as it stands now.</summary>
    public IReadOnlyList<LevelFault> Faults
    {
        get
        {
            if (_checkedVersion != Document.Version)
            {
                _checkedVersion = Document.Version;
                _faults = _check.Run(Number, Document.Level);
            }

            return _faults;
        }
    }

    /// <summary>
    /// Writes the level. A level that passes the check goes to its file; one with errors goes beside it
    /// (LEVEL_n.draft.json) unless its file is itself broken, so a good file is never written over by a broken level.
    /// </summary>
    public string Save()
    {
        Document.EndGesture();
        var text = LevelFileWriter.Write(Document.Level);
        var errors = Faults.Count;
        var overFile = errors == 0 || FileIsBroken();
        var path = overFile ? FilePath : DraftPath;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var temporary = path + ".tmp";
            File.WriteAllText(temporary, text);
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Status = $"{Path.GetFileName(path)} could not be written: {e.Message}";
            Host.Log.Error(Status);
            return Status;
        }

        if (overFile)
        {
            Document.MarkSaved(text);
            Status = errors == 0 ? $"Saved {FileName}." : $"Saved {FileName}, which has {Errors(errors)} still.";
        }
        else
        {
            Status = $"The level has {Errors(errors)}: saved beside {FileName} as {LevelFiles.DraftName(Number)}; {FileName} is kept.";
        }

        Host.Log.Info("EDITOR: " + Status);
        UpdateTitle();
        return Status;
    }

    private static string Errors(int count) => count == 1 ? "1 error" : $"{count} errors";

    /// <summary>The file on disk does not pass the check (a new level's missing file counts as good: it is not written
    /// while broken).</summary>
    private bool FileIsBroken()
    {
        if (!File.Exists(FilePath))
        {
            return false;
        }

        var text = File.ReadAllText(FilePath);
        return LevelContentCheck.CheckOne(Number, text, _ => true).Count > 0;
    }

    public void UpdateTitle() =>
        Host.WindowTitle = $"{(Document.HasUnsavedChanges ? "*" : "")}{FileName} - Hollowgate level editor";

    /// <summary>Plays the level as it stands, in the player's own game (or with the session's bot).</summary>
    public void Play()
    {
        Document.EndGesture();
        var trialObject = Host.World.Find(LevelOnTrial.ObjectName) ?? Host.World.Create(LevelOnTrial.ObjectName);
        trialObject.KeepAcrossScenes();
        var trial = trialObject.Get<LevelOnTrial>() ?? trialObject.Add(new LevelOnTrial());
        trial.Level = Document.Level;
        trial.Number = Number;
        _endedAt = null;
        if (TheDataManager.Instance?.THE_PLAYER_DATA is { } player)
        {
            // The gameplay scene plays the player's current level; it is the player's own again once back.
            _playersLevel ??= player.iCurrentLevel;
            player.iCurrentLevel = Number - 1;
        }

        Host.Scenes.Loaded += SeatBot;
        Host.Scenes.Load(GameplayScene.SceneName);
    }

    private void SeatBot(string scene)
    {
        Host.Scenes.Loaded -= SeatBot;
        if (scene == GameplayScene.SceneName)
        {
            GameplayEntry.AddBot(Host, Bot);
        }
    }

    public bool Playing => Host.Scenes.Current == GameplayScene.SceneName && LevelOnTrial.IsOn(Host.World);

    /// <summary>Back from a level played: the trial ends and the editor opens with the level as it was left.</summary>
    public void BackToEditor()
    {
        if (LevelOnTrial.In(Host.World) is { } trial)
        {
            trial.Level = null;
        }

        if (_playersLevel is { } level && TheDataManager.Instance?.THE_PLAYER_DATA is { } player)
        {
            player.iCurrentLevel = level;
            _playersLevel = null;
        }

        _endedAt = null;
        Host.Scenes.Load(EditorScene.SceneName);
    }

    protected override void OnUpdate()
    {
        // The level's own buttons may leave it for another screen (the menu, the map): the editor takes their place.
        if (LevelOnTrial.IsOn(Host.World) && Host.Scenes.Current is { } scene && scene != GameplayScene.SceneName && scene != EditorScene.SceneName)
        {
            BackToEditor();
            return;
        }

        if (!Playing)
        {
            return;
        }

        if (Host.Input.BackPressed)
        {
            BackToEditor();
            return;
        }

        if (LevelEnd.Instance?.Ended is not null)
        {
            _endedAt ??= Host.Clock.RealTime;
            if (Host.Clock.RealTime - _endedAt >= BackAfterEnd)
            {
                BackToEditor();
            }
        }
    }

    private bool MayClose()
    {
        if (!Document.HasUnsavedChanges)
        {
            return true;
        }

        if (Playing)
        {
            BackToEditor();
        }

        CloseAsked = true;
        return false;
    }

    protected override void OnDestroy()
    {
        if (Host.CloseRequestHandler == MayClose)
        {
            Host.CloseRequestHandler = null;
        }
    }
}
