using Hollowgate.Engine.Core;
using Hollowgate.Engine.Graphics;

namespace Hollowgate.Engine.Animation;

/// <summary>
/// Plays named sprite animations on a sprite renderer (the one on its object, or the first below it), on game
/// time scaled by <see cref="Speed"/>. <see cref="Stop"/> freezes the current frame.
/// </summary>
public sealed class Animator : Behaviour
{
    private readonly Dictionary<string, SpriteAnimation> _states = [];
    private SpriteRenderer? _target;
    private float _time;

    public SpriteAnimation? Current { get; private set; }

    public float Speed { get; set; } = 1f;

    public bool IsPlaying { get; private set; }

    /// <summary>The renderer to drive; found on creation when not set.</summary>
    public SpriteRenderer? Target
    {
        get => _target;
        set => _target = value;
    }

    public int FrameIndex { get; private set; }

    public Animator AddState(SpriteAnimation animation)
    {
        _states[animation.Name] = animation;
        return this;
    }

    public bool HasState(string name) => _states.ContainsKey(name);

    /// <summary>Plays a state from its first frame, or goes on if it is already playing; unknown names are ignored.</summary>
    public void Play(string state, float speed = 1f)
    {
        Speed = speed;
        if (!_states.TryGetValue(state, out var animation))
        {
            return;
        }

        if (Current == animation && IsPlaying)
        {
            return;
        }

        Current = animation;
        _time = 0f;
        FrameIndex = 0;
        IsPlaying = true;
        Apply();
    }

    public void Stop() => IsPlaying = false;

    protected override void OnCreate() => _target ??= Owner.GetInChildren<SpriteRenderer>();

    protected override void OnUpdate()
    {
        if (!IsPlaying || Current is null)
        {
            return;
        }

        _time += Clock.DeltaTime * Speed;
        var frame = (int)(_time * Current.FramesPerSecond);
        var count = Current.Frames.Count;
        FrameIndex = Current.Loop ? frame % count : Math.Min(frame, count - 1);
        Apply();
    }

    private void Apply()
    {
        if (_target is not null && Current is not null)
        {
            _target.Sprite = Current.Frames[FrameIndex];
        }
    }
}
