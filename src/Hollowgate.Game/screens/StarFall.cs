using System.Numerics;
using Hollowgate.Engine.Core;
using Hollowgate.Engine.Graphics;
using Hollowgate.Engine.Ui;
using Hollowgate.Game.assets.art;

namespace Hollowgate.Game.screens;

/// <summary>The shower of small stars over a won level: they fall and sway across the screen on real time, fade,
/// and the effect removes itself.</summary>
public sealed class StarFall : Behaviour
{
    public const float Seconds = 2.6f;
    public const int Count = 26;

    private readonly List<(UiImage Image, Vector2 From, float Speed, float Sway, float Phase)> _stars = [];
    private double _start;

    public static ObjectTemplate Template(PopupArt art, Sprite[] sprites) => new("EFF_STAR_FALL", () =>
    {
        var root = new SceneObject("StarFall");
        root.Add(new StarFall { Sprites = sprites, Art = art });
        return root;
    });

    public Sprite[] Sprites { get; init; } = [];

    public PopupArt? Art { get; init; }

    protected override void OnCreate()
    {
        _start = Clock.RealTime;
        foreach (var sprite in Sprites)
        {
            Art?.Realize(sprite);
        }

        var random = Host.Random;
        // The length test also guards the modulo below against division by zero; without sprites
        // no star is made, yet the owner still lives out its time.
        for (var i = 0; i < Count && Sprites.Length > 0; i++)
        {
            var obj = Owner.AddChild(new SceneObject("Star" + i));
            var size = random.Range(16f, 34f);
            var image = obj.Add(new UiImage
            {
                Sprite = Sprites[i % Sprites.Length],
                Anchor = new Vector2(random.Range(0.08f, 0.92f), 0f),
                Size = new Vector2(size, size),
            });
            // Starting heights are negative, so stars enter from above the top edge at different
            // moments; a phase of up to 6.3 covers about one full sine turn.
            _stars.Add((image, new Vector2(0f, random.Range(-260f, -20f)), random.Range(260f, 420f), random.Range(12f, 40f), random.Range(0f, 6.3f)));
        }

        Place();
    }

    protected override void OnUpdate()
    {
        Place();
        if (Clock.RealTime - _start >= Seconds)
        {
            Owner.Destroy();
        }
    }

    // The shower belongs to the board it falls over: a board closed before it is over (Continue pressed at once)
    // would otherwise keep it, stopped, under the hidden popup across the scenes that follow.
    protected override void OnDisable() => Owner.Destroy();

    private void Place()
    {
        var t = (float)(Clock.RealTime - _start);
        // Full opacity holds until 2.0 s, then falls over the last 0.6 s: at 2.3 s fade is 0.5 and
        // alpha 127.
        var fade = Math.Clamp((Seconds - t) / 0.6f, 0f, 1f);
        foreach (var (image, from, speed, sway, phase) in _stars)
        {
            // Computed from the start position rather than added up, so the path does not depend
            // on frame rate.
            image.Offset = from + new Vector2(MathF.Sin(phase + (t * 3f)) * sway, speed * t);
            image.Tint = new Color(255, 255, 255, (byte)(255 * fade));
        }
    }
}
