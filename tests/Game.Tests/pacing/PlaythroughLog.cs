namespace Game.Tests.Pacing;

/// <summary>Everything one headless playthrough of a country recorded, in play seconds (and wall seconds where it matters).</summary>
internal sealed class PlaythroughLog
{
    private readonly HashSet<string> _seen = new();

    public PlaythroughLog(string country) => Country = country;

    public string Country { get; }

    public List<PlaythroughStep> Steps { get; } = new();

    /// <summary>Play second of every purchase: business levels, upgrades, promotions and shop items alike.</summary>
    public List<double> Purchases { get; } = new();

    /// <summary>Play second of every Good or Evil level and every upgrade: what makes gold directly.</summary>
    public List<double> IncomePurchases { get; } = new();

    public List<PlaythroughPromotion> Promotions { get; } = new();

    public List<PlaythroughReincarnation> Reincarnations { get; } = new();

    public List<PlaythroughShopBuy> ShopBuys { get; } = new();

    public List<PlaythroughMinute> Minutes { get; } = new();

    /// <summary>Lifetime gold, as a power of ten, just before and just after each return's offline pay.</summary>
    public List<(double Before, double After)> Returns { get; } = new();

    /// <summary>Diamonds the career peaks paid in all.</summary>
    public int DiamondsEarned { get; set; }

    /// <summary>Every payment of diamonds, career peaks and bird parcels, in order.</summary>
    public List<PlaythroughDiamonds> Diamonds { get; } = new();

    public List<PlaythroughBird> Birds { get; } = new();

    public List<PlaythroughSkill> Skills { get; } = new();

    public double PlaySeconds { get; set; }

    public double WallSeconds { get; set; }

    public int Sessions { get; set; }

    /// <summary>Notes a first-run step once.</summary>
    public void Note(string name, double play, double wall)
    {
        if (_seen.Add(name))
        {
            Steps.Add(new PlaythroughStep(name, play, wall));
        }
    }

    /// <summary>The payment of diamonds that brought the total paid to <paramref name="total"/>, if any did.</summary>
    public PlaythroughDiamonds? DiamondsReached(int total)
    {
        var sum = 0;
        foreach (var paid in Diamonds)
        {
            sum += paid.Amount;
            if (sum >= total)
            {
                return paid;
            }
        }
        return null;
    }

    /// <summary>The longest stretch of play between two of <paramref name="purchases"/>: where it starts and how long it lasts.</summary>
    public (double From, double Length) LongestGap(IEnumerable<double> purchases)
    {
        var (from, length) = (0.0, 0.0);
        var last = 0.0;
        foreach (var at in purchases.Append(PlaySeconds))
        {
            if (at - last > length)
            {
                (from, length) = (last, at - last);
            }
            last = at;
        }
        return (from, length);
    }

    /// <summary>The longest wait between two promotions (or a run's start and its first) within one run.</summary>
    public (int Run, int Level, double Length) LongestPromotionWait()
    {
        var best = (Run: 0, Level: 0, Length: 0.0);
        var runStarts = Reincarnations.Select(r => r.Play).Prepend(0.0).ToList();
        foreach (var group in Promotions.GroupBy(p => p.Run))
        {
            var last = runStarts[group.Key];
            foreach (var promotion in group)
            {
                if (promotion.Play - last > best.Length)
                {
                    best = (promotion.Run, promotion.Level, promotion.Play - last);
                }
                last = promotion.Play;
            }
        }
        return best;
    }
}
