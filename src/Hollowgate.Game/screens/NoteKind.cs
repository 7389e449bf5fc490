namespace Hollowgate.Game.screens;

/// <summary>The messages the meta screens show in their note, with the game's own texts.</summary>
public enum NoteKind
{
    NotEnoughtGem,
    GetFreeGem,
    RewardedVideo,
    TowerIsReady,
    AddContent,
}
