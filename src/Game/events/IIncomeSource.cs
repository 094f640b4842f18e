using Game.Core;

namespace Game.Events;

/// <summary>The total income per second of the country (businesses and the hero), as the income panel keeps it.</summary>
public interface IIncomeSource
{
    IdleFloat income { get; }
}
