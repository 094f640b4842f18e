using Game.Core;

namespace Game.Stats;

/// <summary>The country's total gold per second, as its income panel keeps it.</summary>
public interface IIncomeRate
{
    IdleFloat income { get; }
}
