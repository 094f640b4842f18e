using Game.Career;
using Game.Core;
using Game.Economy;

namespace Game.Scenes;

/// <summary>The hero's salary per second, for the income summary.</summary>
public sealed class CareerIncomeSource(Character hero) : ICareerIncome
{
    public IdleFloat getCPS() => hero.getCPS();
}
