using Hollowgate.Engine.Core;
using Hollowgate.Engine.Graphics;

namespace Hollowgate.Game.battlefield.powerups;

/// <summary>Fades a circle of light out at 0.25 of its alpha a second of game time (a full circle lasts 4 s); a faded
/// circle leaves the field, ready for the next use.</summary>
public sealed class CircleLight : Behaviour
{
    public const float FadePerSecond = 0.25f;

    public SpriteRenderer? m_spriteRenderer;
    public float _a;

    protected override void OnCreate() => m_spriteRenderer ??= Get<SpriteRenderer>();

    protected override void OnEnable()
    {
        _a = 1f;
        Apply();
    }

    protected override void OnUpdate()
    {
        if (m_spriteRenderer is null)
        {
            return;
        }

        if (_a > 0f)
        {
            _a = MathF.Max(0f, _a - (FadePerSecond * Clock.DeltaTime));
            Apply();
        }
        else
        {
            Owner.SetActive(false);
        }
    }

    private void Apply()
    {
        if (m_spriteRenderer is not null)
        {
            m_spriteRenderer.Tint = m_spriteRenderer.Tint with { A = (byte)MathF.Round(_a * 255f) };
        }
    }
}
