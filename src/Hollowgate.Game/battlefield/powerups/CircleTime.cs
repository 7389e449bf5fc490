using Hollowgate.Engine.Core;
using Hollowgate.Engine.Ui;

namespace Hollowgate.Game.battlefield.powerups;

/// <summary>The cooldown ring of a power-up button: full when the cooldown starts, empty when the button is ready
/// again. Runs on game time, so it halts while the clock is stopped.</summary>
public sealed class CircleTime : Behaviour
{
    public UiImage? m_Image;
    public float fTimeLife = 3f;
    public float fCountTime;

    protected override void OnCreate() => m_Image = Get<UiImage>();

    protected override void OnStart()
    {
        m_Image = Get<UiImage>();
        fCountTime = 0f;
    }

    protected override void OnUpdate() => Fill();

    public void Fill()
    {
        if (fCountTime > 0f)
        {
            fCountTime -= Clock.DeltaTime;
        }

        if (m_Image is not null)
        {
            m_Image.FillAmount = fTimeLife > 0f ? MathF.Max(0f, fCountTime) / fTimeLife : 0f;
        }
    }

    public void StartCount() => fCountTime = fTimeLife;

    public bool IsReady() => fCountTime <= 0f;
}
