using Hollowgate.Engine.Graphics;

namespace Hollowgate.Game.assets.art;

/// <summary>
/// How one enemy kind is painted: its body plan, colours and gear. <see cref="Main"/> is the body or clothes
/// colour, <see cref="Second"/> the trousers, shell or trim, <see cref="Skin"/> the bare skin or fur.
/// </summary>
internal sealed record EnemyRecipe(
    EnemyFamily Family,
    Color Main,
    Color Second,
    Color Skin,
    HeadKind Head = HeadKind.Human,
    Headgear Gear = Headgear.None,
    Weapon Weapon = Weapon.None,
    float Girth = 1f,
    float Scale = 1f,
    bool IsBoss = false,
    bool Armored = false,
    bool Horned = false,
    Color? GearColor = null)
{
    /// <summary>Whether the body plan is airborne; it decides the painter, the pivot and the shadow together, so a flyer cannot be drawn standing.</summary>
    public bool Flies => Family is EnemyFamily.Bat or EnemyFamily.Gatefly or EnemyFamily.FlyingWood or EnemyFamily.Airship;
}
