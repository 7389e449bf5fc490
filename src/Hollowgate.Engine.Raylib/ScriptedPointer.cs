using System.Numerics;
using Hollowgate.Engine.Platform;

namespace Hollowgate.Engine.RaylibBackend;

/// <summary>
/// Input given ahead of time (from the command line, for smoke tests): at its frame a click presses the left
/// button at its window point, and the next frame releases it there; a hover rests the pointer at its point from its
/// frame on; a key goes down at its frame and up in the next. Where nothing is scripted the real mouse rules.
/// </summary>
internal sealed class ScriptedPointer
{
    private readonly List<(long Frame, Vector2 Point)> _clicks = [];
    private readonly List<(long Frame, Vector2 Point)> _hovers = [];
    private readonly List<(long Frame, Key Key)> _keys = [];

    public void Add(Vector2 point, long frame) => _clicks.Add((frame, point));

    public void AddHover(Vector2 point, long frame) => _hovers.Add((frame, point));

    public void AddKey(Key key, long frame) => _keys.Add((frame, key));

    /// <summary>The scripted pointer state of a frame (1 is the first), or null when the real mouse applies.</summary>
    public (Vector2 Point, bool Held)? At(long frame)
    {
        for (var i = 0; i < _clicks.Count; i++)
        {
            var (at, point) = _clicks[i];
            if (frame == at)
            {
                return (point, true);
            }

            if (frame == at + 1)
            {
                return (point, false);
            }
        }

        (Vector2 Point, bool Held)? rest = null;
        var restFrame = long.MinValue;
        for (var i = 0; i < _hovers.Count; i++)
        {
            var (at, point) = _hovers[i];
            if (at <= frame && at >= restFrame)
            {
                rest = (point, false);
                restFrame = at;
            }
        }

        return rest;
    }

    /// <summary>Writes the scripted keys of a frame over what the keyboard said.</summary>
    public void ApplyKeys(long frame, InputWriter input)
    {
        for (var i = 0; i < _keys.Count; i++)
        {
            var (at, key) = _keys[i];
            if (frame == at)
            {
                input.SetKey(key, true);
            }
            else if (frame == at + 1)
            {
                input.SetKey(key, false);
            }
        }
    }
}
