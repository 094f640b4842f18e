using Game.Core;

namespace Game.Shop;

/// <summary>The hero's pay as offline progress and the time warps reach it; the scene plugs the career in.</summary>
public interface IHeroPay
{
    /// <summary>The salary earned in <paramref name="t"/> seconds at speed 1, whole job cycles only.</summary>
    IdleFloat jobRoute(float t);

    /// <summary>The tokens earned in <paramref name="t"/> seconds at speed 1.</summary>
    long getTokens(float t);
}
