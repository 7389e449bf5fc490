using Hollowgate.Engine.Graphics;

namespace Hollowgate.Game.level;

/// <summary>The HUD's text look in one place: warm light text with a dark drop shadow, readable on wood and field.</summary>
public static class HudStyle
{
    public const float CounterSize = 28f;

    public const float BodySize = 20f;

    public static readonly Color TextColor = new(255, 244, 214);

    public static readonly Color TextShadow = new(30, 16, 8, 200);

    public static readonly Color InkText = new(64, 40, 24);

    public static readonly Color TitleText = new(128, 40, 24);
}
