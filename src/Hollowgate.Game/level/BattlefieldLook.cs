/*
 * Hands out the battlefield's sprites and enemy looks, drawing them through `PlaceholderArt` on
 * first request. Most sprites go through `Cached`, which keys them by name, while `Enemy` keeps a
 * whole look per enemy kind; both dictionaries share one lock and never drop an entry. Callers
 * therefore receive shared objects, and a change made to one shows wherever it is used. `Ground`
 * alone bypasses these dictionaries and passes its name straight to `PlaceholderArt`.
 */
using System.Numerics;
using Hollowgate.Engine.Animation;
using Hollowgate.Engine.Graphics;
using static Hollowgate.Game.data.TheEnumManager;

namespace Hollowgate.Game.level;

/// <summary>
/// Every picture the battlefield asks for, in one place, so the art behind them can change here alone. Pictures are
/// made once per process and shared.
/// </summary>
public static class BattlefieldLook
{
    private static readonly Dictionary<ENEMY, EnemyLookInfo> s_enemies = [];
    private static readonly Dictionary<string, Sprite> s_sprites = new(StringComparer.Ordinal);
    /// <summary>
    /// Guards both dictionaries. It is held while a picture is being made, so two callers asking
    /// for the same missing entry get one object; a C# lock can be re-entered by its own thread, so
    /// a maker may itself call `Cached`.
    /// </summary>
    private static readonly object s_lock = new();

    public static Sprite Ground(KIND_OF_MAPS map, IReadOnlyList<IReadOnlyList<Vector2>> roads, IReadOnlyList<Vector2> buildSpots, int seed)
    {
        // Red and snow lands have their own soil and road colours; any other map gets green soil.
        var (soil, road) = map switch
        {
            KIND_OF_MAPS.RedLand => (new Color(176, 112, 64), new Color(214, 170, 110)),
            KIND_OF_MAPS.SnowLand => (new Color(214, 226, 238), new Color(150, 170, 196)),
            _ => (new Color(92, 150, 70), new Color(196, 170, 118)),
        };
        // The name carries only map and seed, such as "ground_SnowLand_7"; the roads and build
        // spots shape the picture but are not part of it.
        return PlaceholderArt.Ground($"ground_{map}_{seed}", soil, road, roads, buildSpots);
    }

    /// <summary>
    /// Just two pictures exist: snow, and "grass" for every other map, red land included. The
    /// colour test must split the maps exactly as the key does, because the maker runs only for the
    /// first map that asks under a key.
    /// </summary>
    public static Sprite BuildSpot(KIND_OF_MAPS map) => Cached(
        $"build_spot_{(map == KIND_OF_MAPS.SnowLand ? "snow" : "grass")}",
        name => PlaceholderArt.Disc(name, 90, map == KIND_OF_MAPS.SnowLand ? new Color(120, 130, 150) : new Color(120, 96, 70), new Color(60, 44, 30)));

    public static Sprite WaveMarkSkull => Cached("sprCallWave_Skull", name => PlaceholderArt.Disc(name, 80, new Color(200, 40, 40), new Color(250, 230, 200)));

    /// <summary>
    /// Matches the skull mark in size and second colour, so swapping one for the other changes only
    /// the first colour.
    /// </summary>
    public static Sprite WaveMarkEmpty => Cached("sprCallWave_Empty", name => PlaceholderArt.Disc(name, 80, new Color(60, 50, 50), new Color(250, 230, 200)));

    public static Sprite BoardMark => Cached("board_mark", name => PlaceholderArt.Disc(name, 30, new Color(250, 220, 80), new Color(120, 80, 20)));

    /// <summary>
    /// Slightly larger than the 56 by 5 fill, which leaves a dark rim around a full bar.
    /// </summary>
    public static Sprite HpBarBack => Cached("hp_bar_bg", name => PlaceholderArt.Box(name, 60, 8, new Color(30, 20, 20)));

    /// <summary>The fill is pivoted at its left end, so scaling it along x empties it toward the left.</summary>
    public static Sprite HpBarFill => Cached("hp_bar_fill", name => PlaceholderArt.Box(name, 56, 5, new Color(90, 210, 70), new Vector2(0f, 0.5f)));

    /// <summary>
    /// Kinds drawn alike share one key, so the three explosions are a single sprite, as are the two
    /// freeze effects. A kind without its own arm gets the small generic disc instead of failing.
    /// </summary>
    public static Sprite Effect(ITEMS_POOLING kind) => kind switch
    {
        ITEMS_POOLING.BloodOfEnemy => Cached("eff_blood", name => PlaceholderArt.Disc(name, 24, new Color(190, 20, 30, 220), new Color(120, 10, 20, 220))),
        ITEMS_POOLING.BloodMark => Cached("eff_blood_mark", name => PlaceholderArt.Disc(name, 40, new Color(120, 20, 20, 150), new Color(90, 10, 10, 150))),
        ITEMS_POOLING.Explosion_of_mine or ITEMS_POOLING.Explosion_of_Rocket or ITEMS_POOLING.Explosion_Poision =>
            Cached("eff_explosion", name => PlaceholderArt.Disc(name, 120, new Color(250, 170, 40, 230), new Color(200, 60, 20, 230))),
        ITEMS_POOLING.FreezeEff or ITEMS_POOLING.CircleLight_Freeze => Cached("eff_freeze", name => PlaceholderArt.Disc(name, 70, new Color(150, 210, 255, 150), new Color(220, 240, 255, 200))),
        ITEMS_POOLING.Smock => Cached("eff_smoke", name => PlaceholderArt.Disc(name, 60, new Color(160, 160, 160, 160), new Color(120, 120, 120, 160))),
        _ => Cached("eff_generic", name => PlaceholderArt.Disc(name, 16, new Color(240, 230, 200), new Color(80, 70, 60))),
    };

    /// <summary>
    /// The list is kept after the first read, so later reads allocate nothing. The assignment is
    /// outside the lock, but the sprites come from `Cached`, so any list built here holds the same
    /// two.
    /// </summary>
    public static IReadOnlyList<Sprite> DeathTexts => s_deathTexts ??=
    [
        Cached("die_text_0", name => PlaceholderArt.Box(name, 70, 24, new Color(250, 240, 200))),
        Cached("die_text_1", name => PlaceholderArt.Box(name, 60, 24, new Color(250, 210, 150))),
    ];

    public static Sprite CoinGift => Cached("coin_gift", name => PlaceholderArt.Disc(name, 40, new Color(250, 200, 40), new Color(170, 110, 10)));

    /// <summary>
    /// Returns the one look shared by all enemies of a kind, made at the first request.
    /// </summary>
    public static EnemyLookInfo Enemy(ENEMY kind)
    {
        lock (s_lock)
        {
            if (!s_enemies.TryGetValue(kind, out var look))
            {
                look = MakeEnemy(kind);
                s_enemies[kind] = look;
            }

            return look;
        }
    }

    private static IReadOnlyList<Sprite>? s_deathTexts;

    /// <summary>
    /// Derives the whole look from the enum member's name: the "boss_" prefix decides size and the
    /// last factor, and `FamilyColour` picks the body colour. Renaming a member can therefore
    /// change how it looks.
    /// </summary>
    private static EnemyLookInfo MakeEnemy(ENEMY kind)
    {
        var name = kind.ToString();
        var boss = name.StartsWith("boss_", StringComparison.Ordinal);
        var size = boss ? 128 : 64;
        var body = FamilyColour(name);
        // Two frames differing only in the -1 and 1 passed to the walker; at 6 frames a second one
        // cycle lasts a third of a second.
        var move = new SpriteAnimation("Move",
        [
            PlaceholderArt.Walker(name + "_move_0", size, body, -1f, attack: false),
            PlaceholderArt.Walker(name + "_move_1", size, body, 1f, attack: false),
        ], framesPerSecond: 6f);
        var attack = new SpriteAnimation("Attack", [PlaceholderArt.Walker(name + "_attack", size, body, 0f, attack: true)], framesPerSecond: 4f);
        // Converts the picture's size from pixels to world units, so the two offsets below, at 0.4
        // and 0.95 of that size, grow with a boss's larger picture.
        var unit = size / PlaceholderArt.PixelsPerUnit;
        return new EnemyLookInfo(move, attack, new Vector2(0f, unit * 0.4f), new Vector2(0f, unit * 0.95f), boss ? 1.6f : 1f);
    }

    /// <summary>
    /// The first match wins, so a name holding both "bone" and "soldier" gets the bone colour.
    /// Matching is case-sensitive and the fragments follow the spelling of the enum names;
    /// "correcting" one here alone would drop its family to a later colour. Names that match
    /// nothing end up brown.
    /// </summary>
    private static Color FamilyColour(string name)
    {
        if (name.Contains("wofl", StringComparison.Ordinal))
        {
            return new Color(130, 130, 150);
        }

        if (name.Contains("spide", StringComparison.Ordinal))
        {
            return new Color(60, 50, 70);
        }

        if (name.Contains("bone", StringComparison.Ordinal) || name.Contains("dead", StringComparison.Ordinal))
        {
            return new Color(220, 220, 200);
        }

        if (name.Contains("bug", StringComparison.Ordinal))
        {
            return new Color(110, 160, 40);
        }

        if (name.Contains("bull", StringComparison.Ordinal))
        {
            return new Color(170, 50, 40);
        }

        return name.Contains("soldier", StringComparison.Ordinal) ? new Color(70, 90, 160) : new Color(150, 90, 60);
    }

    /// <summary>
    /// The key alone identifies a sprite: a second call with the same key returns the first sprite
    /// and ignores its own `make`, so different pictures need different keys. If `make` throws,
    /// nothing is stored and the next request tries again.
    /// </summary>
    private static Sprite Cached(string key, Func<string, Sprite> make)
    {
        lock (s_lock)
        {
            if (!s_sprites.TryGetValue(key, out var sprite))
            {
                sprite = make(key);
                s_sprites[key] = sprite;
            }

            return sprite;
        }
    }
}
