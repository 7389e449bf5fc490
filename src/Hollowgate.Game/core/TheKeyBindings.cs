using Hollowgate.Engine.Platform;

namespace Hollowgate.Game.core;

/// <summary>
/// The player's key bindings for the whole run, read from the stored settings at start. Every desktop key of the
/// game is asked through <see cref="Pressed"/>, so a rebound key does its action at once and the old key nothing.
/// While the options wait for a key to bind (<see cref="Capturing"/>), no key does anything else.
/// </summary>
public sealed class TheKeyBindings : LongLivedSingleton<TheKeyBindings>
{
    public KeyBindings Bindings { get; } = new();

    private bool _capturing;
    private long _capturedInFrame = -1;

    /// <summary>The options are waiting for the key to bind: every action's key is held back, and in the frame the
    /// wait ends too, so the key just bound (or refused) does nothing else on its way in.</summary>
    public bool Capturing
    {
        get => _capturing;
        set
        {
            if (_capturing && !value)
            {
                _capturedInFrame = Host.Clock.Frame;
            }

            _capturing = value;
        }
    }

    /// <summary>Keys do their actions: no wait for a key is on or ended in this frame.</summary>
    public bool KeysLive => !_capturing && _capturedInFrame != Host.Clock.Frame;

    protected override void OnCreated()
    {
        if (IsInstance)
        {
            Bindings.Load(Host.Settings, Host.Log);
        }
    }

    /// <summary>The key of <paramref name="action"/> went down in this frame. Without the bindings running (a world
    /// built for a test of the play alone) the defaults answer.</summary>
    public static bool Pressed(InputState input, GameAction action)
    {
        if (Instance is not { } bindings)
        {
            return input.IsKeyPressed(KeyBindings.DefaultOf(action));
        }

        return bindings.KeysLive && input.IsKeyPressed(bindings.Bindings.KeyOf(action));
    }

    /// <summary>The key bound to <paramref name="action"/>.</summary>
    public static Key KeyOf(GameAction action) => Instance?.Bindings.KeyOf(action) ?? KeyBindings.DefaultOf(action);

    /// <summary>Binds and stores at once; null when done, else why not.</summary>
    public string? Rebind(GameAction action, Key key)
    {
        var refused = Bindings.TryBind(action, key);
        if (refused is null)
        {
            Bindings.Store(Host.Settings);
        }

        return refused;
    }

    public void ResetToDefaults()
    {
        Bindings.Reset();
        Bindings.Store(Host.Settings);
    }
}
