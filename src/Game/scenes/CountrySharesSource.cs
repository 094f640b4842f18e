using Game.Core;
using Game.Events.Country;
using Game.Prestige;

namespace Game.Scenes;

/// <summary>This country's shares and their multiplier, for Sergey's tasks and the travel feature.</summary>
public sealed class CountrySharesSource(Shares owner) : ICountryShares
{
    public IdleFloat shares => owner.shares;

    public IdleFloat multi => Shares.multi;
}
