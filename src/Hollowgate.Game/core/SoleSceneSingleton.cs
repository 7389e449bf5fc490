namespace Hollowgate.Game.core;

/// <summary>
/// A singleton of one scene of which a second copy never runs (the level controller): a later copy destroys its own
/// object; when the scene goes, the next scene's copy takes <see cref="Singleton{T}.Instance"/>.
/// </summary>
public abstract class SoleSceneSingleton<T> : Singleton<T>
    where T : SoleSceneSingleton<T>
{
    private protected sealed override bool DuplicateRemovesItself => true;
}
