using Hollowgate.Engine.Core;

namespace Hollowgate.Game.enemies;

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

    // A scheduled call rather than a routine: showing an effect then costs no allocation.
    protected override void OnEnable() =>
        CallLater(nameof(EndOfLife), bUnscaleTime ? fTimelife * Clock.Speed : fTimelife);

    protected override void OnDisable() => CancelCall(nameof(EndOfLife));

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
