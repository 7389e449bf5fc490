namespace Hollowgate.Game.battlefield.level;

/// <summary>A component that handles a press on its own object's collider (the gameplay input forwards it).</summary>
public interface IPressListener
{
    void OnPressed();
}
