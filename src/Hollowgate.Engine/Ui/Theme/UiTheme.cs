using Hollowgate.Engine.Graphics;

namespace Hollowgate.Engine.Ui;

/// <summary>
/// The named looks of a UI: panel kinds, button kinds, slider kinds, text styles and icons. A screen asks for a look by name
/// ("primary" button, "title" text) and the theme answers; one theme sets the look of a whole game. A name the
/// theme does not know gets its plain fallback, so a typo shows as a plain element, never as a crash in a frame.
/// </summary>
public sealed class UiTheme
{
    public const string Primary = "primary";
    public const string Secondary = "secondary";
    public const string Title = "title";
    public const string Body = "body";
    public const string Number = "number";
    public const string Label = "label";
    public const string Dialog = "dialog";
    public const string DefaultSlider = "slider";

    private readonly Dictionary<string, UiLook> _panels = new(StringComparer.Ordinal);
    private readonly Dictionary<string, ButtonStyle> _buttons = new(StringComparer.Ordinal);
    private readonly Dictionary<string, TextStyle> _texts = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Sprite> _icons = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SliderStyle> _sliders = new(StringComparer.Ordinal);

    public UiTheme(string name) => Name = name;

    public string Name { get; }

    public UiLook FallbackPanel { get; init; } = new() { Color = new Color(0, 0, 0, 160) };

    public ButtonStyle FallbackButton { get; init; } = PlainButton(new Color(70, 110, 170));

    public TextStyle FallbackText { get; init; } = new();

    public SliderStyle FallbackSlider { get; init; } = PlainSlider(new Color(70, 110, 170));

    public IReadOnlyCollection<string> PanelNames => _panels.Keys;

    public IReadOnlyCollection<string> ButtonNames => _buttons.Keys;

    public IReadOnlyCollection<string> TextNames => _texts.Keys;

    public IReadOnlyCollection<string> IconNames => _icons.Keys;

    public IReadOnlyCollection<string> SliderNames => _sliders.Keys;

    /// <summary>The look used where nothing names one: flat colours, readable on any backdrop.</summary>
    public static UiTheme Plain()
    {
        var theme = new UiTheme("plain");
        theme.SetButton(Primary, PlainButton(new Color(70, 110, 170)));
        theme.SetButton(Secondary, PlainButton(new Color(90, 96, 104)));
        theme.SetPanel(Dialog, new UiLook { Color = new Color(24, 28, 36, 235), BorderColor = new Color(200, 200, 210), BorderWidth = 2f });
        theme.SetText(Title, new TextStyle { Size = 48f });
        theme.SetText(Body, new TextStyle { Size = 26f });
        theme.SetText(Number, new TextStyle { Size = 30f });
        theme.SetText(Label, new TextStyle { Size = 30f });
        theme.SetSlider(DefaultSlider, PlainSlider(new Color(70, 110, 170)));
        return theme;
    }

    /// <summary>A flat slider: a dark track, filled in <paramref name="fill"/> up to a knob in a plain button's looks.</summary>
    public static SliderStyle PlainSlider(Color fill) => new()
    {
        Track = new UiLook { Color = new Color(40, 44, 52), BorderColor = new Color(20, 30, 50, 220), BorderWidth = 2f },
        Fill = new UiLook { Color = fill, BorderColor = new Color(20, 30, 50, 220), BorderWidth = 2f },
        Knob = PlainButton(Color.Lerp(fill, Color.White, 0.3f)),
    };

    /// <summary>A flat button: darker when pressed, lighter under the pointer, greyed when disabled.</summary>
    public static ButtonStyle PlainButton(Color face) => new()
    {
        Normal = new ButtonLook { Face = Flat(face) },
        Hover = new ButtonLook { Face = Flat(Color.Lerp(face, Color.White, 0.15f)) },
        Pressed = new ButtonLook { Face = Flat(Color.Lerp(face, Color.Black, 0.25f)), Inset = 3f },
        Disabled = new ButtonLook { Face = Flat(Color.Lerp(face, Color.Gray, 0.6f)), LabelColor = new Color(200, 200, 200) },
    };

    public UiTheme SetPanel(string name, UiLook look)
    {
        _panels[name] = look;
        return this;
    }

    public UiTheme SetButton(string name, ButtonStyle style)
    {
        _buttons[name] = style;
        return this;
    }

    public UiTheme SetText(string name, TextStyle style)
    {
        _texts[name] = style;
        return this;
    }

    public UiTheme SetSlider(string name, SliderStyle style)
    {
        _sliders[name] = style;
        return this;
    }

    public UiTheme SetIcon(string name, Sprite sprite)
    {
        _icons[name] = sprite;
        return this;
    }

    /// <summary>Paints every picture the theme holds that is still waiting for its first show (on another core at
    /// start-up, so a window's first frames do not pay for it).</summary>
    public void PaintPictures()
    {
        foreach (var look in _panels.Values)
        {
            look.Sprite?.Image.PaintNow();
        }

        foreach (var style in _buttons.Values)
        {
            foreach (var look in (ButtonLook[])[style.Normal, style.Hover, style.Pressed, style.Disabled])
            {
                look.Face.Sprite?.Image.PaintNow();
            }
        }

        foreach (var icon in _icons.Values)
        {
            icon.Image.PaintNow();
        }
    }

    public bool HasPanel(string name) => _panels.ContainsKey(name);

    public bool HasButton(string name) => _buttons.ContainsKey(name);

    public bool HasText(string name) => _texts.ContainsKey(name);

    public bool HasSlider(string name) => _sliders.ContainsKey(name);

    public SliderStyle Slider(string? name) => name is not null && _sliders.TryGetValue(name, out var style) ? style : FallbackSlider;

    public UiLook Panel(string? name) => name is not null && _panels.TryGetValue(name, out var look) ? look : FallbackPanel;

    public ButtonStyle Button(string? name) => name is not null && _buttons.TryGetValue(name, out var style) ? style : FallbackButton;

    public TextStyle Text(string? name) => name is not null && _texts.TryGetValue(name, out var style) ? style : FallbackText;

    /// <summary>The icon of that name, or null (an unknown icon draws nothing).</summary>
    public Sprite? Icon(string? name) => name is not null && _icons.TryGetValue(name, out var sprite) ? sprite : null;

    private static UiLook Flat(Color c) => new() { Color = c, BorderColor = new Color(20, 30, 50, 220), BorderWidth = 3f };
}
