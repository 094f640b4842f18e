using Engine.Scenes;

namespace Game.Events;

/// <summary>Whoever shoots birds down (the old guy with his cork pistol): told of every bird sent.</summary>
public interface IBirdWatcher
{
    /// <param name="b">The bird's holder; it moves along the flight while the bird lives.</param>
    void birdSended(GameObject b);
}
