using Game.Economy;

namespace Game.Tests.Economy;

/// <summary>When the greedy player of <see cref="PacingModel"/> bought a business's first level.</summary>
internal sealed record PacingReach(BussinesType Type, int Number, string Name, string FirstPrice, double PrestigePrice, double Seconds);
