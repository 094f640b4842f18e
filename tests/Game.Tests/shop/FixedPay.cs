using Game.Core;
using Game.Shop;

namespace Game.Tests.Shop;

/// <summary>A hero whose pay is fixed: a salary per whole 5-second cycle and a token count for any interval.</summary>
internal sealed class FixedPay(float salaryPerCycle, long tokens) : IHeroPay, IOfflineGenetics
{
    public int thirdImprovementLevel { get; set; }

    public List<float> Asked { get; } = new();

    public IdleFloat jobRoute(float t)
    {
        Asked.Add(t);
        return new IdleFloat(salaryPerCycle) * (int)(t / 5f);
    }

    public long getTokens(float t) => tokens;
}
