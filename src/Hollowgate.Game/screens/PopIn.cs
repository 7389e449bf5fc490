using System.Numerics;
using Hollowgate.Engine.Core;
using Hollowgate.Engine.Ui;

namespace Hollowgate.Game.screens;

/// <summary>Drops a popup's board into place when it opens, on real time, with a small bounce at the end.</summary>
public sealed class PopIn : Behaviour
{
    public const float Seconds = 0.28f;
    public const float Drop = 70f;

    private UiElement? _element;
    private double _start;

    public bool IsSettled { get; private set; }

    protected override void OnCreate() => _element = Get<UiElement>();

    protected override void OnEnable()
    {
        _start = Clock.RealTime;
        IsSettled = false;
        Apply();
    }

    protected override void OnUpdate()
    {
        if (!IsSettled)
        {
            Apply();
        }
    }

    private void Apply()
    {
        if (_element is null)
        {
            return;
        }

        var t = (float)Math.Clamp((Clock.RealTime - _start) / Seconds, 0.0, 1.0);
        // Ease out with an overshoot: the board lands a little low and settles back.
        const float back = 1.6f;
        var u = t - 1f;
        var eased = 1f + ((back + 1f) * u * u * u) + (back * u * u);
        _element.Offset = new Vector2(0f, -Drop * (1f - eased));
        IsSettled = t >= 1f;
    }
}
