using System.Numerics;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Platform;
using Hollowgate.Game.data.levels;
using Data = Hollowgate.Game.data.levels.LevelDefinition;

namespace Hollowgate.Game.editor;

/// <summary>
/// The editor's hands on the field and its keys. A press on a waypoint, a mark or a spot selects it and drags it
/// (one undo step however far); a press on a road adds a waypoint there and drags it; with the spot tool a press on
/// empty ground adds a spot, with the road tool it starts a road and then adds waypoints to its end. Delete removes
/// the selected part (a mark takes its road with it), the arrow keys nudge it a grid step; Ctrl+Z and Ctrl+Y undo and redo, Ctrl+S saves, F5 plays the
/// level as it stands, Escape drops the selection.
/// </summary>
public sealed class EditorController : Engine.Core.Behaviour
{
    private Vector2 _grab;
    private bool _dragging;

    public EditorSession Session { get; set; } = null!;

    public Camera Camera { get; set; } = null!;

    public LevelPart? Selected { get; set; }

    public EditorTool Tool { get; set; } = EditorTool.Move;

    /// <summary>Something else has the keyboard (a text being typed, a question open): shortcuts wait.</summary>
    public Func<bool> KeyboardTaken { get; set; } = static () => false;

    /// <summary>Raised after anything the editor did that the panel shows (a save's status, a change).</summary>
    public event Action? Changed;

    private EditorDocument Document => Session.Document;

    protected override void OnUpdate()
    {
        var input = Host.Input;
        Pointer(input);
        if (!KeyboardTaken())
        {
            Keys(input);
        }

        if (Session.Document.Version != _titleVersion)
        {
            _titleVersion = Session.Document.Version;
            Session.UpdateTitle();
            Changed?.Invoke();
        }
    }

    private int _titleVersion = -1;

    private void Pointer(InputState input)
    {
        var world = Camera.ScreenToWorld(input.PointerPosition, Host.ScreenWidth, Host.ScreenHeight);
        if (_dragging)
        {
            if (input.PointerHeld && Selected is { } part)
            {
                Document.Preview(LevelEdits.Move(Document.Level, part, world + _grab));
            }
            else
            {
                _dragging = false;
                Document.EndGesture();
            }

            return;
        }

        if (input.PointerPressed && !Host.Ui.PointerOverUi && InField(input.PointerPosition))
        {
            Press(world);
        }
    }

    /// <summary>The pointer is over the drawn field, not the panel or the strip under it.</summary>
    private bool InField(Vector2 screen)
    {
        var view = Camera.PixelViewport(Host.ScreenWidth, Host.ScreenHeight);
        return screen.X >= view.X && screen.Y >= view.Y
            && screen.X < view.X + (view.Width * EditorView.FieldShare) && screen.Y < view.Y + (view.Height * EditorView.FieldHeightShare);
    }

    public void Press(Vector2 world)
    {
        var level = Document.Level;
        if (EditorHits.PartAt(level, world) is { } hit)
        {
            if (Tool == EditorTool.Road && hit.Kind == LevelPartKind.Waypoint && Selected is { Kind: LevelPartKind.Waypoint } end
                && IsRoadEnd(level, end) && hit != end)
            {
                // A click on a waypoint while a road grows adds the new end there.
                Grow(level, end, world);
                return;
            }

            Selected = hit;
            StartDrag(LevelEdits.PositionOf(level, hit)!.Value - world);
            return;
        }

        switch (Tool)
        {
            case EditorTool.Spot:
            {
                var (added, part) = LevelEdits.AddSpot(level, world);
                Begin(added, part);
                return;
            }

            case EditorTool.Road:
            {
                if (Selected is { Kind: LevelPartKind.Waypoint } end && IsRoadEnd(level, end))
                {
                    Grow(level, end, world);
                }
                else
                {
                    var (added, part) = LevelEdits.AddRoad(level, world);
                    Begin(added, part);
                }

                return;
            }
        }

        if (EditorHits.StretchAt(level, world) is { } stretch)
        {
            var (added, part) = LevelEdits.InsertWaypoint(level, stretch.Road, stretch.Before, world);
            Begin(added, part);
            return;
        }

        Selected = null;
        Changed?.Invoke();
    }

    private void Grow(Data level, LevelPart end, Vector2 world)
    {
        var (added, part) = LevelEdits.InsertWaypoint(level, end.Index, level.Roads[end.Index].Count, world);
        Begin(added, part);
    }

    private static bool IsRoadEnd(Data level, LevelPart part) =>
        part.Index < level.Roads.Count && part.Point == level.Roads[part.Index].Count - 1;

    /// <summary>An addition and the drag that may follow it are one step.</summary>
    private void Begin(Data added, LevelPart part)
    {
        Document.BeginGesture();
        Document.Preview(added);
        Selected = part;
        StartDrag(Vector2.Zero);
        Changed?.Invoke();
    }

    private void StartDrag(Vector2 grab)
    {
        _grab = grab;
        _dragging = true;
        Document.BeginGesture();
    }

    private void Keys(InputState input)
    {
        var control = input.IsKeyDown(Key.Control);
        if (control && input.IsKeyPressed(Key.Z))
        {
            Undo();
        }
        else if (control && input.IsKeyPressed(Key.Y))
        {
            Redo();
        }
        else if (control && input.IsKeyPressed(Key.S))
        {
            Save();
        }
        else if (input.IsKeyPressed(Key.Delete) || input.IsKeyPressed(Key.Backspace))
        {
            RemoveSelected();
        }
        else if (input.IsKeyPressed(Key.F5))
        {
            Play();
        }
        else if (input.IsKeyPressed(Key.Escape))
        {
            Selected = null;
            Changed?.Invoke();
        }
        else if (Selected is { } part && Arrow(input) is { } step && LevelEdits.PositionOf(Document.Level, part) is { } at)
        {
            // One grid step a press, each its own undo step: for the last nudge a drag cannot give.
            Document.Apply(LevelEdits.Move(Document.Level, part, at + (step * LevelEdits.Grid)));
        }
    }

    private static Vector2? Arrow(InputState input) =>
        input.IsKeyPressed(Key.Left) ? -Vector2.UnitX
        : input.IsKeyPressed(Key.Right) ? Vector2.UnitX
        : input.IsKeyPressed(Key.Up) ? Vector2.UnitY
        : input.IsKeyPressed(Key.Down) ? -Vector2.UnitY
        : null;

    public void Undo()
    {
        _dragging = false;
        Document.EndGesture();
        if (Document.Undo())
        {
            KeepSelection();
        }
    }

    public void Redo()
    {
        _dragging = false;
        Document.EndGesture();
        if (Document.Redo())
        {
            KeepSelection();
        }
    }

    public void Save()
    {
        _dragging = false;
        Session.Save();
        Changed?.Invoke();
    }

    public void Play()
    {
        _dragging = false;
        Document.EndGesture();
        var errors = Session.Faults.Count;
        if (errors > 0)
        {
            Session.Status = $"The level has {(errors == 1 ? "1 error" : $"{errors} errors")}: mend {(errors == 1 ? "it" : "them")} to play it.";
            Changed?.Invoke();
            return;
        }

        Session.Play();
    }

    public void RemoveSelected()
    {
        if (Selected is not { } part)
        {
            return;
        }

        _dragging = false;
        Document.Apply(LevelEdits.Remove(Document.Level, part));
        Selected = null;
        Changed?.Invoke();
    }

    /// <summary>A change may take the selected part away: then nothing is selected.</summary>
    private void KeepSelection()
    {
        if (Selected is { } part && LevelEdits.PositionOf(Document.Level, part) is null)
        {
            Selected = null;
        }

        Changed?.Invoke();
    }

    /// <summary>Changes the level's records from the panel, one undo step each.</summary>
    public void Edit(Func<Data, Data> change)
    {
        Document.Apply(change(Document.Level));
        Changed?.Invoke();
    }
}
