namespace Hollowgate.Game.core;

/// <summary>
/// A singleton of one scene (the gameplay controller, the pools): a later copy stays and works but is not the
/// instance; when the scene goes, the next scene's copy takes <see cref="Singleton{T}.Instance"/>.
/// </summary>
public abstract class SceneSingleton<T> : Singleton<T>
    where T : SceneSingleton<T>
{
    private protected sealed override bool DuplicateRemovesItself => false;
}
