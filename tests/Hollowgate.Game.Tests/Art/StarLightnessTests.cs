using Hollowgate.Engine.Graphics;
using Hollowgate.Game.assets.art;
using Hollowgate.Game.core;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.Tests.Art;

/// <summary>
/// The three mode stars must part in greyscale, in both palettes: their colours at least
/// <see cref="SignalLooks.StarLightnessStep"/> apart in CIE L*, and so the painted stars themselves (the median
/// lightness of their pixels, shading and glint included). In the safe palette each mode also has its own mark.
/// </summary>
public sealed class StarLightnessTests
{
    private static readonly DIFFICUFT[] Modes = [DIFFICUFT.Normal, DIFFICUFT.Hard, DIFFICUFT.Nightmate];

    public static TheoryData<Palette> Palettes => [Palette.Default, Palette.Safe];

    [Theory]
    [InlineData(255, 255, 255, 100f)]
    [InlineData(0, 0, 0, 0f)]
    [InlineData(119, 119, 119, 50.0f)] // mid grey
    [InlineData(255, 0, 0, 53.2f)]
    [InlineData(0, 0, 255, 32.3f)]
    public void Lightness_is_cie_l_star(byte r, byte g, byte b, float expected) =>
        Assert.Equal(expected, SignalLooks.Lightness(new Color(r, g, b)), precision: 0);

    [Theory]
    [MemberData(nameof(Palettes))]
    public void The_three_star_colours_are_apart_in_lightness(Palette palette)
    {
        var lightness = Modes.Select(m => SignalLooks.Lightness(SignalLooks.StarColour(m, palette))).ToArray();

        AssertApart(lightness, $"{palette} star colours");
    }

    [Theory]
    [MemberData(nameof(Palettes))]
    public void The_painted_stars_are_apart_in_lightness(Palette palette)
    {
        var lightness = Modes.Select(m => MedianLightness(MenuArt.StarIn(m, palette).Image)).ToArray();

        AssertApart(lightness, $"{palette} painted stars");
    }

    [Fact]
    public void In_the_safe_palette_each_mode_has_its_own_mark_and_in_the_default_none()
    {
        Assert.Equal(3, Modes.Select(m => SignalLooks.Mark(m, Palette.Safe)).Distinct().Count());
        Assert.All(Modes, m => Assert.Equal(StarMark.None, SignalLooks.Mark(m, Palette.Default)));
        // The marks are painted: the safe Hard and Nightmare stars differ from the default ones in shape, not only tone.
        foreach (var mode in new[] { DIFFICUFT.Hard, DIFFICUFT.Nightmate })
        {
            Assert.True(DarkCentre(MenuArt.StarIn(mode, Palette.Safe).Image) > DarkCentre(MenuArt.StarIn(mode, Palette.Default).Image) + 10, $"no mark in the middle of the safe {mode} star");
        }
    }

    private static void AssertApart(float[] lightness, string what)
    {
        for (var i = 0; i < lightness.Length; i++)
        {
            for (var j = i + 1; j < lightness.Length; j++)
            {
                var step = MathF.Abs(lightness[i] - lightness[j]);
                Assert.True(step >= SignalLooks.StarLightnessStep, $"{what}: {Modes[i]} L* {lightness[i]:0.0} and {Modes[j]} L* {lightness[j]:0.0} are only {step:0.0} apart");
            }
        }
    }

    private static float MedianLightness(PixelImage image)
    {
        var values = new List<float>();
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                var c = image.GetPixel(x, y);
                if (c.A > 200)
                {
                    values.Add(SignalLooks.Lightness(c));
                }
            }
        }

        values.Sort();
        return values[values.Count / 2];
    }

    /// <summary>Pixels near the star's middle darker than L* 30 (the ink of a mark).</summary>
    private static int DarkCentre(PixelImage image)
    {
        var n = 0;
        for (var y = 28; y < 44; y++)
        {
            for (var x = 24; x < 40; x++)
            {
                var c = image.GetPixel(x, y);
                n += c.A > 200 && SignalLooks.Lightness(c) < 30f ? 1 : 0;
            }
        }

        return n;
    }
}
