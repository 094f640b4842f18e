using Game.Core;
using Game.Economy;
using Game.Events;
using Game.Stats;

namespace Game.Scenes;

/// <summary>The income panel's total per second, as the birds' gold rewards and the best income count it.</summary>
public sealed class TotalIncome(IncomeInfo info) : IIncomeSource, IIncomeRate
{
    public IdleFloat income => info.income;
}
