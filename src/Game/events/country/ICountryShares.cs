using Game.Core;

namespace Game.Events.Country;

/// <summary>What the second country's guide and the travel feature read of this country's shares.</summary>
public interface ICountryShares
{
    /// <summary>The shares owned in this country.</summary>
    IdleFloat shares { get; }

    /// <summary>The income multiplier the owned shares give; above 1 after the first reincarnation.</summary>
    IdleFloat multi { get; }
}
