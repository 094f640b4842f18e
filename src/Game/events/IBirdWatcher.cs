using Engine.Scenes;

namespace Game.Events;

/// <summary>Whoever shoots birds down (the old guy with his cork pistol): told of every bird sent.</summary>
public interface IBirdWatcher
{
    /// <param name="b">The bird; it flies with its holder and is destroyed when it leaves the sky.</param>
    void birdSended(GameObject b);
}
