using Game.Core;
using Game.Economy;
using Game.Events;

namespace Game.Scenes;

/// <summary>The income panel's total per second, as the birds' gold rewards count it.</summary>
public sealed class TotalIncome(IncomeInfo info) : IIncomeSource
{
    public IdleFloat income => info.income;
}
