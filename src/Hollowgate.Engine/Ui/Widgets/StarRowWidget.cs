/*
 * Builds a fixed row of star images and repaints their icons each time the lit count is assigned.
 * Create sets Filled in its object initializer, after the constructor has stored the array, so the
 * first icons come from the same setter as later ones.
 */
using System.Numerics;
using Hollowgate.Engine.Core;

namespace Hollowgate.Engine.Ui;

/// <summary>A row of stars, the first <see cref="Filled"/> of them lit (the theme icons "star" and "star-empty").</summary>
public sealed class StarRowWidget
{
    public const string StarIcon = "star";
    public const string EmptyStarIcon = "star-empty";

    private readonly UiImage[] _stars;
    private int _filled;

    private StarRowWidget(SceneObject root, UiStack row, UiImage[] stars)
    {
        Root = root;
        Row = row;
        _stars = stars;
    }

    public SceneObject Root { get; }

    public UiStack Row { get; }

    public IReadOnlyList<UiImage> Stars => _stars;

    public int Filled
    {
        get => _filled;
        set
        {
            // Out-of-range counts are clamped rather than refused: on a three-star row, 5 is
            // stored and read back as 3, and -1 as 0.
            _filled = Math.Clamp(value, 0, _stars.Length);
            for (var i = 0; i < _stars.Length; i++)
            {
                _stars[i].Icon = i < _filled ? StarIcon : EmptyStarIcon;
            }
        }
    }

    public static StarRowWidget Create(World world, SceneObject parent, string name, int count, int filled, float starSize = 40f)
    {
        var root = world.Create(name, parent);
        var row = root.Add(new UiStack { Direction = UiDirection.Horizontal, Spacing = starSize * 0.12f });
        // A negative count gives an empty row instead of a failed allocation.
        var stars = new UiImage[Math.Max(0, count)];
        for (var i = 0; i < stars.Length; i++)
        {
            stars[i] = world.Create("Star" + (i + 1), root).Add(new UiImage { Size = new Vector2(starSize), PreserveAspect = true });
        }

        return new StarRowWidget(root, row, stars) { Filled = filled };
    }
}
