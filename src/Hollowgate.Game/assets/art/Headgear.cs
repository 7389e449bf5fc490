namespace Hollowgate.Game.assets.art;

/// <summary>What sits on a two-legged enemy's head.</summary>
internal enum Headgear
{
    None,
    Hood,
    Bandana,
    Helmet,
    Hair,
    ExecutionerHood,
    Horns,
}
