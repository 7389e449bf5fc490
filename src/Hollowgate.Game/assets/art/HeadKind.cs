namespace Hollowgate.Game.assets.art;

/// <summary>Heads a two-legged enemy can wear.</summary>
internal enum HeadKind
{
    Human,
    Skull,
    Wolf,
    Bull,
    Ape,
    Bear,
}
