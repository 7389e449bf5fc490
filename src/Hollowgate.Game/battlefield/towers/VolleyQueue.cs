using Hollowgate.Game.battlefield.enemies;

namespace Hollowgate.Game.battlefield.towers;

/// <summary>
/// The volleys of one tower still under way, oldest first. Every step of every volley is the same delay apart, so
/// the scheduled steps come due in the order they were queued and each one takes the volley at the front.
/// Fixed capacity, so firing allocates nothing.
/// </summary>
internal sealed class VolleyQueue
{
    public const int Capacity = 8;

    private readonly Enemy?[] _targets = new Enemy?[Capacity];
    private readonly int[] _shots = new int[Capacity];
    private int _head;
    private int _count;

    public int Count => _count;

    /// <summary>False when full: the volley then ends early instead of growing the queue.</summary>
    public bool Enqueue(Enemy? target, int shotsDone)
    {
        if (_count == Capacity)
        {
            return false;
        }

        var i = (_head + _count) % Capacity;
        _targets[i] = target;
        _shots[i] = shotsDone;
        _count++;
        return true;
    }

    public bool TryDequeue(out Enemy? target, out int shotsDone)
    {
        if (_count == 0)
        {
            target = null;
            shotsDone = 0;
            return false;
        }

        target = _targets[_head];
        shotsDone = _shots[_head];
        _targets[_head] = null;
        _head = (_head + 1) % Capacity;
        _count--;
        return true;
    }
}
