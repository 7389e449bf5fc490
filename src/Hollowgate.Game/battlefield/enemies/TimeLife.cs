using Hollowgate.Engine.Core;
using Hollowgate.Engine.Time;

namespace Hollowgate.Game.battlefield.enemies;

/// <summary>Hides (or destroys) an effect a while after it is shown. The life is read at each activation.</summary>
public sealed class TimeLife : Behaviour
{
    public enum ACTIVE
    {
        DESTROY,
        ACTIVE,
    }

    public ACTIVE eActive = ACTIVE.ACTIVE;
    public float fTimelife = 1f;
    public bool bUnscaleTime;

    private readonly Action _endOfLife;
    private CallHandle _end;

    // Bound when the template is built (with its pool), so even the first showing of a pooled effect allocates nothing.
    public TimeLife() => _endOfLife = EndOfLife;

    // A scheduled call rather than a routine: showing an effect then costs no allocation.
    protected override void OnEnable() =>
        _end = CallLater(_endOfLife, bUnscaleTime ? fTimelife * Clock.Speed : fTimelife);

    protected override void OnDisable() => _end.Cancel();

    public void EndOfLife()
    {
        if (eActive == ACTIVE.DESTROY)
        {
            Owner.Destroy();
        }
        else
        {
            Owner.SetActive(false);
        }
    }
}
