using System.Numerics;
using Hollowgate.Engine.Core;
using Hollowgate.Engine.Graphics;

namespace Hollowgate.Game.battlefield.towers;

/// <summary>One lightning line from its own place to a struck point, shown for 0.13 s.</summary>
public sealed class TheElectric : Behaviour
{
    public const float ShowTime = 0.13f;

    public LineRenderer? m_lineRenderer;

    /// <summary>A wider, fainter copy of the line under it, the glow.</summary>
    public LineRenderer? m_glowRenderer;
    public SceneObject? objLineRender;
    public Vector2[] LIST_POS = new Vector2[2];

    // The drawn zig-zag: the two ends and the kinks between them.
    private readonly Vector2[] _points = new Vector2[LightningPath.PointCount];

    /// <summary>How many strikes this line has shown (tests read it).</summary>
    public int ShowCount { get; private set; }

    protected override void OnCreate() => Prepare();

    private void Prepare()
    {
        objLineRender ??= Owner;
        m_lineRenderer ??= Get<LineRenderer>();
        LIST_POS[0] = Transform.Position2D;
    }

    public void ShowElectric(float x, float y)
    {
        objLineRender ??= Owner;
        objLineRender.SetActive(true);
        Prepare();
        LIST_POS[1] = new Vector2(x, y);
        ShowCount++;
        if (m_lineRenderer is not null)
        {
            // The kinks change with every strike but take nothing from the game's random source.
            LightningPath.Fill(_points, LIST_POS[0], LIST_POS[1], ShowCount * 0.618034f % 1f);
            m_lineRenderer.SetPoints(_points);
            m_glowRenderer?.SetPoints(_points);
        }

        CallLater(nameof(TurnOffLine), ShowTime);
    }

    public void TurnOffLine() => objLineRender?.SetActive(false);
}
