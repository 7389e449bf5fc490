using Hollowgate.Engine.Audio;

namespace Hollowgate.Game.core;

public sealed partial class TheSound
{
    /// <summary>One entry of the sound list: the member and its clip (null plays nothing).</summary>
    public record struct SOUND_IN_GAME_ELEMENT(SOUND_IN_GAME eSound, AudioClip? auSound);
}
