using Hollowgate.Engine.Core;
using Hollowgate.Engine.Graphics;
using Hollowgate.Game.core;

namespace Hollowgate.Game.battlefield;

/// <summary>Shows, on the sprite renderer of its object, the picture of the palette in use: a health bar or a range
/// circle changes as soon as the player picks another palette, pooled or not. A comparison a frame, no allocation.</summary>
public sealed class PaletteSprite : Behaviour
{
    private SpriteRenderer? _renderer;

    public required Func<Palette, Sprite> SpriteFor { get; init; }

    private Palette? _shown;

    protected override void OnEnable() => Show();

    protected override void OnUpdate() => Show();

    private void Show()
    {
        var palette = PaletteSetting.CurrentOrDefault;
        if (palette == _shown)
        {
            return;
        }

        _renderer ??= Get<SpriteRenderer>();
        if (_renderer is not null)
        {
            _renderer.Sprite = SpriteFor(palette);
            _shown = palette;
        }
    }
}
