/*
 * Draws one card per palette with the same contents at the same places, so that the differences
 * seen come from the palette. Build sets up the camera, canvas and backdrop and calls Column once
 * for each palette; Column places the stars and buttons itself and leaves bars, rings and captions
 * to Bar, Ring and Text. The palette is handed down as an argument instead of being read from the
 * player's setting, which lets both show at once. Positions inside a card are measured from its
 * top left corner.
 */
using System.Globalization;
using System.Numerics;
using Hollowgate.Engine.Core;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Hosting;
using Hollowgate.Engine.Ui;
using Hollowgate.Game.assets.art;
using Hollowgate.Game.assets.looks;
using Hollowgate.Game.core;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.screens;

/// <summary>
/// The two palettes side by side, to judge the colour-safe one against the default: the three mode stars with their
/// lightness (CIE L*), the health bar full, at 60 % and at 25 %, the range circle on grass and on road, and a locked
/// button beside a usable one. Opened by "Hollowgate gallery --palettes".
/// </summary>
public sealed class PaletteGalleryScreen : Scene
{
    public const string SceneName = "PaletteGallery";

    /// <summary>
    /// The order here is the order on the card from left to right, since the index sets each star's
    /// x.
    /// </summary>
    private static readonly DIFFICUFT[] Modes = [DIFFICUFT.Normal, DIFFICUFT.Hard, DIFFICUFT.Nightmate];

    /// <summary>Design units per battlefield unit for the bars and rings shown here.</summary>
    private const float Zoom = 200f;

    protected override void Build()
    {
        var world = Host.World;
        world.Create("Main Camera").Add(new Camera { OrthographicSize = 5f, Background = new Color(36, 32, 46) });
        var canvas = world.Create("Canvas");
        canvas.Add(new UiCanvas());
        world.Create("Backdrop", canvas).Add(new UiPanel { Style = HollowgateTheme.Backdrop, Stretch = true, BlocksPointer = false });
        // A card is 604 wide, so this one ends at 24 + 604 = 628 and the next starts after a gap
        // of 24, at 652.
        Column(world, canvas, Palette.Default, "Default", 24f);
        Column(world, canvas, Palette.Safe, "Colour-safe", 652f);
    }

    private static void Column(World world, SceneObject canvas, Palette palette, string title, float x)
    {
        var card = world.Create(title, canvas);
        card.Add(new UiPanel { Style = HollowgateTheme.Card, Anchor = Vector2.Zero, Pivot = Vector2.Zero, Offset = new Vector2(x, 20f), Size = new Vector2(604f, 680f) });
        Text(world, card, "Title", title, HollowgateTheme.Heading, new Vector2(302f, 34f));

        for (var i = 0; i < Modes.Length; i++)
        {
            // The stars stand at x = 110, 300 and 490; the name and the lightness go 66 and 92
            // below each.
            var at = new Vector2(110f + (i * 190f), 130f);
            var star = world.Create("Star" + Modes[i], card).Add(new UiImage { Sprite = MenuArt.StarIn(Modes[i], palette), Anchor = Vector2.Zero, Offset = at, Size = new Vector2(104f), PreserveAspect = true });
            star.BlocksPointer = false;
            var colour = SignalLooks.StarColour(Modes[i], palette);
            // The enum's spelling of this mode is not the word to show, so the caption is set by
            // hand; the object names keep the enum's spelling.
            var name = Modes[i] == DIFFICUFT.Nightmate ? "Nightmare" : Modes[i].ToString();
            Text(world, card, "Name" + Modes[i], name, HollowgateTheme.Caption, at + new Vector2(0f, 66f));
            // Rounded to a whole number: a lightness of 61.7 reads "L* 62". The invariant culture
            // keeps the text independent of the machine's language.
            Text(world, card, "Lightness" + Modes[i], string.Create(CultureInfo.InvariantCulture, $"L* {SignalLooks.Lightness(colour):0}"), HollowgateTheme.Caption, at + new Vector2(0f, 92f));
        }

        float[] fills = [1f, 0.6f, 0.25f];
        for (var i = 0; i < fills.Length; i++)
        {
            Bar(world, card, palette, fills[i], new Vector2(112f + (i * 190f), 296f));
        }

        Text(world, card, "Bars", "health: full, 60 %, 25 %", HollowgateTheme.Caption, new Vector2(302f, 334f));
        Ring(world, card, palette, new Vector2(160f, 464f), new Color(104, 150, 70));
        Ring(world, card, palette, new Vector2(444f, 464f), new Color(196, 166, 112));
        Text(world, card, "Rings", "range on grass and on road", HollowgateTheme.Caption, new Vector2(302f, 584f));

        var buttons = world.Create("Buttons", card);
        buttons.Add(new UiStack { Direction = UiDirection.Horizontal, Spacing = 20f, Anchor = Vector2.Zero, Offset = new Vector2(302f, 636f) });
        // Hatching is set per button because the theme holds one value, that of the chosen
        // palette, while the two cards here may need different ones.
        var hatch = SignalLooks.HatchDisabled(palette);
        world.Create("Usable", buttons).Add(new UiButton { Style = UiTheme.Primary, Label = "Buy", Size = new Vector2(170f, 60f), HatchDisabled = hatch });
        world.Create("Locked", buttons).Add(new UiButton { Style = UiTheme.Primary, Label = "Buy", Size = new Vector2(170f, 60f), ForcedState = ButtonState.Disabled, Interactable = false, HatchDisabled = hatch });
    }

    private static void Bar(World world, SceneObject card, Palette palette, float fill, Vector2 center)
    {
        // At this zoom the background of 0.82 by 0.16 becomes 164 by 32 design units.
        var back = world.Create("Bar", card).Add(new UiImage { Sprite = HitPointBarArt.BackgroundIn(palette), Anchor = Vector2.Zero, Offset = center, Size = new Vector2(0.82f, 0.16f) * Zoom });
        var width = HitPointBarArt.FillWidth * Zoom;
        // Anchored to the middle of the background but pivoted on its own left edge, then moved
        // left by half the full width. The left end therefore stays put and a lower fill shortens
        // the bar from the right: at 0.25 it covers the leftmost quarter.
        world.Create("Fill", back.Owner).Add(new UiImage
        {
            Sprite = HitPointBarArt.FillIn(palette),
            Anchor = new Vector2(0.5f, 0.5f),
            Pivot = new Vector2(0f, 0.5f),
            Offset = new Vector2(-width / 2f, 0f),
            Size = new Vector2(width * fill, 0.09f * Zoom),
        });
    }

    private static void Ring(World world, SceneObject card, Palette palette, Vector2 center, Color ground)
    {
        // A single pixel is enough for flat ground, as the image stretches it to the tile's 260 by
        // 170.
        var patch = new PixelImage("palette_ground", 1, 1);
        patch.Fill(ground);
        patch.MarkChanged();
        var tile = world.Create("Ground", card).Add(new UiImage { Sprite = new Sprite("palette_ground", patch), Anchor = Vector2.Zero, Offset = center, Size = new Vector2(260f, 170f) });
        // A child of the tile, so it is drawn over the ground and moves with it.
        world.Create("Ring", tile.Owner).Add(new UiImage { Sprite = TowerLook.RangeCircleIn(palette), Size = new Vector2(150f), PreserveAspect = true });
    }

    /// <summary>
    /// The box takes the size of its text, so callers give only a centre.
    /// </summary>
    private static void Text(World world, SceneObject parent, string name, string text, string style, Vector2 center) =>
        world.Create(name, parent).Add(new UiText { Text = text, Style = style, Anchor = Vector2.Zero, Offset = center, FitContent = true });
}
