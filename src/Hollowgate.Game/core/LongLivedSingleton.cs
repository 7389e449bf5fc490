namespace Hollowgate.Game.core;

/// <summary>
/// A singleton that lives for the whole run (the data holder, the sound, the music): the first copy takes
/// <see cref="Singleton{T}.Instance"/> and survives scene loads; a later copy destroys its own object.
/// </summary>
public abstract class LongLivedSingleton<T> : Singleton<T>
    where T : LongLivedSingleton<T>
{
    private protected sealed override bool DuplicateRemovesItself => true;

    private protected sealed override void OnClaim() => Owner.KeepAcrossScenes();
}
