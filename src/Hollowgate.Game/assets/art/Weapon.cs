namespace Hollowgate.Game.assets.art;

/// <summary>What a two-legged enemy swings.</summary>
internal enum Weapon
{
    None,
    Axe,
    Knife,
    Sword,
    WoodenMace,
    WoodenSword,
    Mace,
    BigAxe,
    Claws,
}
