namespace Hollowgate.Game.services.art;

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
