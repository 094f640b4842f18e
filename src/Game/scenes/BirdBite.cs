using Game.Events;
using Game.Shop;

namespace Game.Scenes;

/// <summary>Shows the feeder of the bird's bite as soon as the shop sells the perk.</summary>
public sealed class BirdBite(BirdControler birds) : IBirdBite
{
    public void showBite() => birds.bite?.SetActive(true);
}
