using Hollowgate.Engine.Platform;

namespace Hollowgate.Game.core;

/// <summary>
/// Which key does each <see cref="GameAction"/>: one key an action, never one key for two. Stored as "key_" and the
/// action's name, the key's name as the value ("key_speed=F"). A stored key that is not a key the game reads falls
/// back to the action's default with a line in the log; stored keys that collide put every key back to its
/// default (with a line), since which of the two the player meant cannot be told.
/// </summary>
public sealed class KeyBindings
{
    private readonly Key[] _keys = new Key[Enum.GetValues<GameAction>().Length];

    public KeyBindings() => Reset();

    /// <summary>Every action, in the order the options list them.</summary>
    public static IReadOnlyList<GameAction> Actions => Enum.GetValues<GameAction>();

    /// <summary>The keys a binding may take: every key the game reads but Alt, which only modifies.</summary>
    public static bool Bindable(Key key) => key is not (Key.None or Key.Alt) && Enum.IsDefined(key);

    public static Key DefaultOf(GameAction action) => action switch
    {
        GameAction.PowerUp1 => Key.Digit1,
        GameAction.PowerUp2 => Key.Digit2,
        GameAction.PowerUp3 => Key.Digit3,
        GameAction.PowerUp4 => Key.Digit4,
        GameAction.PowerUp5 => Key.Digit5,
        GameAction.Speed => Key.F,
        GameAction.Back => Key.Escape,
        GameAction.Confirm => Key.Enter,
        GameAction.Fullscreen => Key.F11,
        _ => Key.None,
    };

    public static string SettingKey(GameAction action) => action switch
    {
        GameAction.PowerUp1 => "key_power_up_1",
        GameAction.PowerUp2 => "key_power_up_2",
        GameAction.PowerUp3 => "key_power_up_3",
        GameAction.PowerUp4 => "key_power_up_4",
        GameAction.PowerUp5 => "key_power_up_5",
        _ => "key_" + action.ToString().ToLowerInvariant(),
    };

    /// <summary>How the options name an action.</summary>
    public static string Label(GameAction action) => action switch
    {
        GameAction.PowerUp1 => "Guardians",
        GameAction.PowerUp2 => "Freeze",
        GameAction.PowerUp3 => "Fire from the sky",
        GameAction.PowerUp4 => "Mines",
        GameAction.PowerUp5 => "Poison",
        GameAction.Speed => "Speed 1x / 2x",
        GameAction.Back => "Back / pause",
        GameAction.Confirm => "Main button",
        GameAction.Fullscreen => "Fullscreen",
        _ => action.ToString(),
    };

    /// <summary>How a key is named on screen.</summary>
    public static string KeyName(Key key) => key switch
    {
        >= Key.Digit1 and <= Key.Digit5 => ((int)(key - Key.Digit1) + 1).ToString(System.Globalization.CultureInfo.InvariantCulture),
        Key.Digit0 => "0",
        >= Key.Digit6 and <= Key.Digit9 => ((int)(key - Key.Digit6) + 6).ToString(System.Globalization.CultureInfo.InvariantCulture),
        Key.Escape => "Esc",
        Key.Backspace => "Bksp",
        Key.None => "-",
        _ => key.ToString(),
    };

    public Key KeyOf(GameAction action) => _keys[(int)action];

    /// <summary>The action a key does, if any.</summary>
    public GameAction? ActionOf(Key key)
    {
        for (var i = 0; i < _keys.Length; i++)
        {
            if (_keys[i] == key)
            {
                return (GameAction)i;
            }
        }

        return null;
    }

    public void Reset()
    {
        foreach (var action in Actions)
        {
            _keys[(int)action] = DefaultOf(action);
        }
    }

    /// <summary>Binds <paramref name="key"/> to <paramref name="action"/> unless another action has it; null when
    /// done, else the message that says why not.</summary>
    public string? TryBind(GameAction action, Key key)
    {
        if (!Bindable(key))
        {
            return KeyName(key) + " cannot be bound.";
        }

        if (ActionOf(key) is { } holder && holder != action)
        {
            return KeyName(key) + " is already " + Label(holder) + ": pick another key.";
        }

        _keys[(int)action] = key;
        return null;
    }

    /// <summary>Reads every binding from the stored settings (see the class for what a bad one becomes).</summary>
    public void Load(StoredSettings settings, GameLog? log)
    {
        Reset();
        var read = new Key[_keys.Length];
        foreach (var action in Actions)
        {
            var name = SettingKey(action);
            var text = settings.Get(name);
            var key = DefaultOf(action);
            if (text is not null)
            {
                // By its name only: the enum's parser also takes numbers and lists of names, which no key is.
                if (Enum.TryParse<Key>(text.Trim(), ignoreCase: true, out var stored) && string.Equals(stored.ToString(), text.Trim(), StringComparison.OrdinalIgnoreCase) && Bindable(stored))
                {
                    key = stored;
                }
                else
                {
                    log?.Warning($"SETTINGS: {name}={text} is not a key the game reads; {DefaultOf(action)} is used.");
                }
            }

            read[(int)action] = key;
        }

        for (var i = 0; i < read.Length; i++)
        {
            for (var j = 0; j < i; j++)
            {
                if (read[i] == read[j])
                {
                    log?.Warning($"SETTINGS: {read[i]} is bound to both {(GameAction)j} and {(GameAction)i}; every key is back to its default.");
                    return;
                }
            }
        }

        read.CopyTo(_keys, 0);
    }

    /// <summary>Writes every binding (the default ones too, so the file lists them for a player who edits it).</summary>
    public void Store(StoredSettings settings)
    {
        foreach (var action in Actions)
        {
            settings.Set(SettingKey(action), KeyOf(action).ToString());
        }

        settings.Flush();
    }
}
