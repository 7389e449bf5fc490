using System.Numerics;

namespace Hollowgate.Engine.RaylibBackend;

/// <summary>
/// Clicks given ahead of time (from the command line, for smoke tests): at its frame a click presses the left
/// button at its window point, and the next frame releases it there. On every other frame the real mouse rules.
/// </summary>
internal sealed class ScriptedPointer
{
    private readonly List<(long Frame, Vector2 Point)> _clicks = [];

    public void Add(Vector2 point, long frame) => _clicks.Add((frame, point));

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

        return null;
    }
}
