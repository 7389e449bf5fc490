using Hollowgate.Game.data.levels;

namespace Hollowgate.Game.editor;

/// <summary>
/// The level being edited, with its history: every change is one step that Ctrl+Z takes back and Ctrl+Y brings
/// again. A drag is one step however far it moves: <see cref="Preview"/> shows each position, <see cref="EndGesture"/>
/// books the whole move. The level counts as changed while its text differs from the one last saved (or opened).
/// </summary>
public sealed class EditorDocument
{
    private readonly Stack<LevelDefinition> _undo = new();
    private readonly Stack<LevelDefinition> _redo = new();
    private LevelDefinition? _gestureStart;
    private string _savedText;
    private bool _changed;

    public EditorDocument(LevelDefinition level, string? savedText)
    {
        Level = level;
        _savedText = savedText ?? "";
        _changed = LevelFileWriter.Write(level) != _savedText;
    }

    public LevelDefinition Level { get; private set; }

    /// <summary>Grows with every change of <see cref="Level"/>, previews included, so views redraw only then.</summary>
    public int Version { get; private set; }

    /// <summary>Grows with every booked change (not a drag's previews): when the ground is painted again.</summary>
    public int BookedVersion { get; private set; }

    public bool CanUndo => _undo.Count > 0 && _gestureStart is null;

    public bool CanRedo => _redo.Count > 0 && _gestureStart is null;

    /// <summary>The level differs from what its file holds.</summary>
    public bool HasUnsavedChanges => _changed;

    public bool InGesture => _gestureStart is not null;

    /// <summary>Makes one change; nothing is booked when it changes nothing.</summary>
    public void Apply(LevelDefinition next)
    {
        if (_gestureStart is not null)
        {
            EndGesture();
        }

        if (Same(next, Level))
        {
            return;
        }

        _undo.Push(Level);
        _redo.Clear();
        Set(next, booked: true);
    }

    public void BeginGesture()
    {
        if (_gestureStart is null)
        {
            _gestureStart = Level;
        }
    }

    /// <summary>Shows a gesture's step without booking it.</summary>
    public void Preview(LevelDefinition next)
    {
        BeginGesture();
        Set(next, booked: false);
    }

    /// <summary>Books the gesture as one change (none when it came back to where it began).</summary>
    public void EndGesture()
    {
        if (_gestureStart is not { } start)
        {
            return;
        }

        _gestureStart = null;
        if (Same(start, Level))
        {
            Set(start, booked: true);
            return;
        }

        _undo.Push(start);
        _redo.Clear();
        Set(Level, booked: true);
    }

    public bool Undo()
    {
        if (!CanUndo)
        {
            return false;
        }

        _redo.Push(Level);
        Set(_undo.Pop(), booked: true);
        return true;
    }

    public bool Redo()
    {
        if (!CanRedo)
        {
            return false;
        }

        _undo.Push(Level);
        Set(_redo.Pop(), booked: true);
        return true;
    }

    /// <summary>The file now holds <paramref name="text"/>.</summary>
    public void MarkSaved(string text)
    {
        _savedText = text;
        _changed = LevelFileWriter.Write(Level) != _savedText;
    }

    private void Set(LevelDefinition level, bool booked)
    {
        Level = level;
        Version++;
        if (booked)
        {
            BookedVersion++;
            _changed = LevelFileWriter.Write(level) != _savedText;
        }
    }

    /// <summary>Two levels are the same when they write the same file.</summary>
    private static bool Same(LevelDefinition a, LevelDefinition b) =>
        ReferenceEquals(a, b) || LevelFileWriter.Write(a) == LevelFileWriter.Write(b);
}
