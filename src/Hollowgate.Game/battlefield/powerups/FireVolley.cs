using System.Collections;
using System.Numerics;
using Hollowgate.Engine.Time;

namespace Hollowgate.Game.battlefield.powerups;

/// <summary>
/// One run of the fire routine as a reusable enumerator: launch a fireball, wait 0.3 s of game time, again, until
/// the count is reached (the wait follows the last one too). The manager keeps finished volleys for the next use.
/// </summary>
internal sealed class FireVolley(TheSkillManager manager) : IEnumerator
{
    private readonly GameSecondsWait _wait = new(TheSkillManager.FireballInterval);
    private int _count;
    private int _launched;
    private Vector2 _around;

    public bool IsIdle { get; private set; } = true;

    public object? Current => _wait;

    public FireVolley Begin(int count, Vector2 around)
    {
        _count = count;
        _launched = 0;
        _around = around;
        IsIdle = false;
        return this;
    }

    public bool MoveNext()
    {
        if (_launched >= _count)
        {
            IsIdle = true;
            return false;
        }

        _launched++;
        manager.LaunchFireball(_around);
        return true;
    }

    public void Reset() => _launched = 0;
}
