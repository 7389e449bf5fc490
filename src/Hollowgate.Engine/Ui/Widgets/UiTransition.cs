using System.Numerics;
using Hollowgate.Engine.Core;

namespace Hollowgate.Engine.Ui;

/// <summary>
/// Shows and hides its object with a fade and a short rise, on real time, so it runs while the game clock stands
/// still (a popup pauses play). <see cref="Show"/> activates the object and fades in; <see cref="Hide"/> fades out,
/// then deactivates it and raises <see cref="Hidden"/>. The element faded is <see cref="Target"/>
/// (its alpha covers everything inside it); <see cref="Lifted"/> is moved by <see cref="Rise"/> design units.
/// </summary>
public sealed class UiTransition : Behaviour
{
    private float _progress;
    private int _direction;
    private Vector2 _liftedHome;
    private bool _homeKnown;

    /// <summary>Seconds of real time each way.</summary>
    public float Duration { get; set; } = 0.2f;

    public float Rise { get; set; } = 36f;

    public UiElement? Target { get; set; }

    public UiElement? Lifted { get; set; }

    /// <summary>Shown (or on its way in).</summary>
    public bool IsShown => _direction > 0 || (_direction == 0 && _progress >= 1f);

    /// <summary>Still fading in or out.</summary>
    public bool IsMoving => _direction != 0;

    public event Action? Shown;

    public event Action? Hidden;

    public void Show()
    {
        if (Lifted is not null && !_homeKnown)
        {
            // Its place when shown; every later move is worked out from here, so shows and hides never drift.
            _liftedHome = Lifted.Offset;
            _homeKnown = true;
        }

        _direction = 1;
        Owner.SetActive(true);
        Apply();
    }

    public void Hide()
    {
        if (!Owner.ActiveInHierarchy)
        {
            return;
        }

        _direction = -1;
    }

    /// <summary>Jumps to the end of the current move (tests, and screens that open already shown).</summary>
    public void Finish()
    {
        if (_direction != 0)
        {
            Step(float.PositiveInfinity);
        }
    }

    protected override void OnUpdate() => Step(Clock.RealDeltaTime);

    private void Step(float seconds)
    {
        if (_direction == 0)
        {
            return;
        }

        _progress = Math.Clamp(_progress + (_direction * seconds / MathF.Max(Duration, 1e-4f)), 0f, 1f);
        Apply();
        if (_direction > 0 && _progress >= 1f)
        {
            _direction = 0;
            Shown?.Invoke();
        }
        else if (_direction < 0 && _progress <= 0f)
        {
            _direction = 0;
            Owner.SetActive(false);
            Hidden?.Invoke();
        }
    }

    private void Apply()
    {
        // Ease out: quick at first, settling gently.
        var t = 1f - ((1f - _progress) * (1f - _progress));
        if (Target is not null)
        {
            Target.Alpha = t;
        }

        if (Lifted is not null)
        {
            Lifted.Offset = _liftedHome + new Vector2(0f, (1f - t) * Rise);
        }
    }
}
