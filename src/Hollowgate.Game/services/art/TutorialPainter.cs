using System.Numerics;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Graphics.Painting;

namespace Hollowgate.Game.services.art;

/// <summary>The tutorial's picture book, painted from the game's own art.</summary>
internal static class TutorialPainter
{
    public const int Pages = 4;
    public const int Width = 560;
    public const int Height = 300;

    public static string Caption(int page) => page switch
    {
        0 => "Tap a stone pad beside the road and pick a tower. Each tower costs coins; you start every level with some.",
        1 => "Tap a tower to upgrade it through four levels, or sell it for part of its price and build another there.",
        2 => "Skulls mark where the next wave comes in. Tap one to call the wave early and earn bonus coins.",
        _ => "Power-ups: arm one at the bottom of the screen, then tap the road to freeze, burn or poison the enemies.",
    };

    public static Sprite Paint(int page)
    {
        var image = new PixelImage("tutorial_page_" + (page + 1), Width, Height);
        var c = new Canvas(image);
        c.RoundedRect(new Vector2(Width / 2f, Height / 2f), new Vector2(Width / 2f - 4, Height / 2f - 4), 18f, new Color(92, 140, 70), new Stroke(ArtStyle.Ink, 3f));
        image.MarkChanged();
        return new Sprite(image.Name, image);
    }
}
