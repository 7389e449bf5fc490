using System.Numerics;
using Hollowgate.Engine.Core;
using Hollowgate.Engine.Platform;

namespace Hollowgate.Engine.Ui;

/// <summary>
/// A line of text the player can change: a click on it starts editing (a caret shows at its end), typed characters
/// are added up to <see cref="MaxLength"/>, Backspace takes the last one off, Enter or a click elsewhere ends the
/// edit and raises <see cref="Committed"/> with the text when it changed; Escape ends it and puts the old text back.
/// While it is being edited the field owns the keyboard: <see cref="IsEditing"/> tells shortcuts to keep off.
/// </summary>
public sealed class TextFieldWidget
{
    public const string FieldStyle = UiTheme.Secondary;
    public const char Caret = '|';

    private string _text;
    private string _before = "";

    private TextFieldWidget(SceneObject root, UiButton button, string text)
    {
        Root = root;
        Button = button;
        _text = text;
    }

    public event Action<string>? Committed;

    public SceneObject Root { get; }

    public UiButton Button { get; }

    public int MaxLength { get; init; } = 64;

    public bool IsEditing { get; private set; }

    public string Text
    {
        get => _text;
        set
        {
            _text = value;
            Show();
        }
    }

    public void BeginEdit()
    {
        if (!IsEditing)
        {
            IsEditing = true;
            _before = _text;
            Show();
        }
    }

    /// <summary>Ends the edit, keeping the text (raising <see cref="Committed"/> when it changed) or putting the old back.</summary>
    public void EndEdit(bool keep = true)
    {
        if (!IsEditing)
        {
            return;
        }

        IsEditing = false;
        if (!keep)
        {
            _text = _before;
        }

        Show();
        if (keep && _text != _before)
        {
            Committed?.Invoke(_text);
        }
    }

    private void Show() => Button.Label = IsEditing ? _text + Caret : _text;

    internal void Read(InputState input)
    {
        if (!IsEditing)
        {
            return;
        }

        if (input.IsKeyPressed(Key.Enter))
        {
            EndEdit();
            return;
        }

        if (input.IsKeyPressed(Key.Escape))
        {
            EndEdit(keep: false);
            return;
        }

        if (input.PointerPressed && !Button.IsHovered)
        {
            EndEdit();
            return;
        }

        var text = _text;
        if (input.IsKeyPressed(Key.Backspace) && text.Length > 0)
        {
            text = text[..^1];
        }

        foreach (var c in input.Typed)
        {
            if (text.Length < MaxLength)
            {
                text += c;
            }
        }

        if (!ReferenceEquals(text, _text))
        {
            _text = text;
            Show();
        }
    }

    public static TextFieldWidget Create(World world, SceneObject parent, string name, string text, float width = 250f, float height = 38f, int maxLength = 64, string style = FieldStyle, string? labelStyle = null)
    {
        var root = world.Create(name, parent);
        var button = root.Add(new UiButton { Style = style, LabelStyle = labelStyle, Label = text, Padding = new UiInsets(10f, 4f), Size = new Vector2(width, height) });
        var field = new TextFieldWidget(root, button, text) { MaxLength = maxLength };
        button.Clicked += _ => field.BeginEdit();
        root.Add(new TextFieldInput(field));
        return field;
    }
}

/// <summary>Feeds a text field the frame's keys and typed text.</summary>
internal sealed class TextFieldInput(TextFieldWidget field) : Behaviour
{
    protected override void OnUpdate() => field.Read(Host.Input);
}
