using Game.Core;

namespace Game.Economy;

/// <summary>The hero's income as the income summary adds it up.</summary>
public interface ICareerIncome
{
    /// <summary>The hero's gold per second at his current speed.</summary>
    IdleFloat getCPS();
}
