namespace Simulator;

/// <summary>
/// How a simulated player plays. Every player buys the business level with the best price per added gold per
/// second, takes every promotion and every affordable upgrade, and reincarnates once a claim would multiply
/// income at least by <paramref name="ReincarnateAt"/>; the strategies differ in what they do by hand.
/// </summary>
/// <param name="Name">The name given on the command line.</param>
/// <param name="TapsPerSecond">Taps on the hero each second.</param>
/// <param name="CollectsByHand">Whether full bars are collected, or income comes from the managers alone.</param>
public sealed record Strategy(string Name, string Description, int TapsPerSecond, bool CollectsByHand, float ReincarnateAt)
{
    public static readonly Strategy Greedy = new("greedy", "taps the hero, collects every full bar", 4, true, 2f);

    public static readonly Strategy Idle = new("idle", "never taps or collects: buys levels of managed businesses only", 0, false, 2f);

    public static IReadOnlyList<Strategy> All { get; } = [Greedy, Idle];

    public static Strategy? Find(string name) => All.FirstOrDefault(s => string.Equals(s.Name, name, StringComparison.OrdinalIgnoreCase));
}
