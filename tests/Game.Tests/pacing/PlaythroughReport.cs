/*
 * Turns the logs of finished playthroughs into one markdown text. Markdown writes an introduction
 * whose numbers come from the plans, then passes every run to Country, which appends a section to
 * the same StringBuilder. The two-hour plan branches off to its own shorter layout, while other
 * plans get the full set of tables and summary lines. The section helpers only append, so the
 * order of the calls is the order of the document. Numbers are formatted with the invariant
 * culture, so a machine's regional settings don't change the text.
 */
using System.Globalization;
using System.Text;

namespace Game.Tests.Pacing;

/// <summary>Writes content/PLAYTHROUGH.md from the logs of each country's headless playthrough.</summary>
internal static class PlaythroughReport
{
    /// <summary>
    /// Serves both as the spacing of the rows and as the width of the window each row sums up, so
    /// neighbouring rows adjoin without overlapping.
    /// </summary>
    private const int TableEvery = 10;

    /// <summary>
    /// Sections follow the order of the runs given. The introduction reads the static plans, not
    /// the runs, so it describes all three plans even when a run of one is absent.
    /// </summary>
    public static string Markdown(IEnumerable<(PlaythroughPlan Plan, PlaythroughLog Log)> runs)
    {
        var plan = PlaythroughPlan.Routine;
        var continuous = PlaythroughPlan.Continuous;
        var text = new StringBuilder();
        // The empty line before the closing quotes gives the text its final newline; each section
        // then opens with an empty line of its own, which sets its heading apart.
        text.Append(CultureInfo.InvariantCulture, $"""
            # A headless playthrough

            When a simple player reaches each step, measured by running the real country scene headless
            (`tests/Game.Tests/pacing/PlaythroughTests.cs`; run the tests with `UPDATE_PACING=1` to rewrite this
            file). The player plays sessions of {plan.Session / 60:F0} minutes and is away {plan.Away / 3600:F0} hours between
            them: each session ends by quitting the game, and the next starts it again on the same save with the clock moved
            on, so the offline progress pays for the time away. In play, once a second, the player taps the hero twice,
            collects every full bar, claims a new career peak's diamonds, takes every promotion and every affordable
            upgrade at once, saves for the panel's upgrade with the best score (price / income + price / added income)
            while it beats that of the best business level, and otherwise buys the Good or Evil level (the armoury valued by
            what it adds to the business it arms) with the lowest price per added gold per second, buying prestige levels
            first when a promotion or an Evil level needs prestige (never more than a quarter of its gold on one). In the
            diamond shop it buys the cheapest item that does something now (a boost below its cap, a perk not owned, a
            time warp once a business has a manager). It catches every bird through the bird's own catch, so the parcel
            falls, opens and pays as in the game, and buys a genetic skill whenever its tokens pay for the next one
            (every purchase costs the same whatever the branch: it takes the branch with the fewest skills bought, birds
            first, then businesses, then the hero). The television doubles revenue at each run's first start, as in the
            game. It reincarnates through the shares popup as soon as a claim would multiply income by {PlaythroughBot.ClaimAt:F0} or more
            (claimable plus owned shares over owned ones, from hero level 7), and stops at reincarnation
            {plan.Reincarnations} or after {plan.MaxPlay / 3600:F0} hours of play. No tutorial or ads.

            The same player also plays {continuous.Name}, with no time away, up to reincarnation {continuous.Reincarnations}
            or {continuous.MaxPlay / 3600:F0} hours: there only the content moves the run on, so its dead stretches show.
            Last, {PlaythroughPlan.TwoHours.Name} without a break, reincarnating whenever a claim doubles income up to
            reincarnation {PlaythroughPlan.TwoHours.ClaimCap}, then playing that run on: what the birds and the genetics add up to over
            the first two hours.

            "Play" counts only the time in sessions; "wall" adds the time away.

            """);
        foreach (var (run, log) in runs)
        {
            Country(text, run, log);
        }
        return text.ToString();
    }

    private static void Country(StringBuilder text, PlaythroughPlan plan, PlaythroughLog log)
    {
        // Plans are records and compare by value, so a plan with the same values as TwoHours takes
        // this branch too.
        if (plan == PlaythroughPlan.TwoHours)
        {
            TwoHours(text, plan, log);
            return;
        }
        // The text ends with exactly one newline after the separator row. The rows appended next
        // must follow it directly, as an empty line between them would end the markdown table.
        text.Append(CultureInfo.InvariantCulture, $"""

            ## {log.Country}: {plan.Name}

            {log.Sessions} sessions, {Duration(log.PlaySeconds)} of play, {Duration(log.WallSeconds)} on the wall clock.

            | reincarnation | play | wall | play since the one before | claim multiplies income by | shares after | share multiplier after |
            |---|---|---|---|---|---|---|

            """);
        // Starting from zero measures the first run from the start of play: claims at 3600 s and
        // 6000 s show 60.0 min and 40.0 min in the fourth column.
        var previous = 0.0;
        foreach (var r in log.Reincarnations)
        {
            text.Append(CultureInfo.InvariantCulture,
                $"| {r.Number} | {Duration(r.Play)} | {Duration(r.Wall)} | {Duration(r.Play - previous)} | x{r.ClaimMultiplier:F2} | {r.SharesAfter:F0} | x{r.MultiAfter:F2} |\n");
            previous = r.Play;
        }
        // Keeps the table from being left without rows; the cells match the seven columns of the
        // header.
        if (log.Reincarnations.Count == 0)
        {
            text.Append("| none | | | | | | |\n");
        }
        text.Append('\n');
        Shop(text, log);
        Birds(text, log, log.PlaySeconds);
        Genetics(text, log);
        // A return is logged only when a session follows an earlier one, so a playthrough of a
        // single session leaves this line out.
        if (log.Returns.Count > 0)
        {
            var returns = string.Join(", ", log.Returns.Select(r => $"{Power(r.Before)} to {Power(r.After)}"));
            text.Append(CultureInfo.InvariantCulture, $"Lifetime gold before and after each return's offline pay: {returns}.\n");
        }
        // LongestGap and Stretches both count from second 0 and add the end of play as a last
        // point. The waits before the first purchase and after the last one therefore count, and
        // with no purchases the gap is the whole play.
        var (gapFrom, gap) = log.LongestGap(log.Purchases);
        text.Append(CultureInfo.InvariantCulture,
            $"Longest stretch of play without a purchase: {Duration(gap)}, from {Duration(gapFrom)}; stretches over 10 min: {Stretches(log.Purchases, log.PlaySeconds, 600)}.\n");
        var (levelFrom, levelGap) = log.LongestGap(log.IncomePurchases);
        text.Append(CultureInfo.InvariantCulture,
            $"Longest stretch without a Good or Evil level or an upgrade: {Duration(levelGap)}, from {Duration(levelFrom)}; stretches over 10 min: {Stretches(log.IncomePurchases, log.PlaySeconds, 600)}.\n");
        // The run is stored from 0 and shown from 1. Without promotions the result keeps its
        // starting values and reads as 0 s for level 0 in run 1.
        var wait = log.LongestPromotionWait();
        text.Append(CultureInfo.InvariantCulture,
            $"Longest wait for a promotion: {Duration(wait.Length)}, for level {wait.Level} in run {wait.Run + 1}.\n");
        Promotions(text, log);
        Steps(text, log);
        Minutes(text, log);
    }

    private static void Shop(StringBuilder text, PlaythroughLog log)
    {
        // Takes the first entry as the earliest, which relies on the log being filled in the order
        // of purchase; an empty list gives null.
        var first = log.ShopBuys.FirstOrDefault();
        text.Append(first is null
            ? "Shop: nothing bought.\n"
            : string.Create(CultureInfo.InvariantCulture,
                $"First shop purchase: {first.Name} at {Duration(first.Play)} of play ({Duration(first.Wall)} wall); {log.ShopBuys.Count} in all.\n"));
        // Item indexes 0 to 3 are taken to be the permanent boosts, so this bound depends on the
        // order of the shop's items.
        var boost = log.ShopBuys.FirstOrDefault(b => b.Item < 4);
        text.Append(boost is null
            ? string.Create(CultureInfo.InvariantCulture, $"First permanent boost: none bought; the cheapest boost costs {BoostPrice}.\n")
            : string.Create(CultureInfo.InvariantCulture, $"First permanent boost: {boost.Name} at {Duration(boost.Play)} of play ({Duration(boost.Wall)} wall).\n"));
    }

    /// <summary>
    /// A constant of the report, not read from the shop: it appears in the text above and is also
    /// the total that Birds looks for in the diamonds paid.
    /// </summary>
    private const int BoostPrice = 200;

    /// <summary>What the birds brought, the diamonds paid in all, and when they first added up to a boost.</summary>
    private static void Birds(StringBuilder text, PlaythroughLog log, double until)
    {
        var birds = log.Birds.Where(b => b.Play <= until).ToList();
        // An opened parcel without diamonds counts as gold. Birds whose parcel was not opened fall
        // in neither list and show only in the counts of birds that came and were caught.
        var gold = birds.Where(b => b.Opened && b.Diamonds == 0).ToList();
        var diamonds = birds.Where(b => b.Opened && b.Diamonds > 0).ToList();
        // Ordinal sorting by name fixes the order of the kinds, whichever bird happened to come
        // first.
        var kinds = string.Join(", ", birds.GroupBy(b => b.Kind).OrderBy(g => g.Key, StringComparer.Ordinal)
            .Select(g => string.Create(CultureInfo.InvariantCulture, $"{g.Key.ToLowerInvariant()} {g.Count()}")));
        // Adds amounts known only as powers of ten. The largest is factored out first, because
        // 10^400 would overflow a double: two parcels of 1e400 give 1 + 1 = 2, whose logarithm 0.3
        // added to 400 makes 1e400.3. An empty list needs its own case, since Max would throw on
        // it; negative infinity is what Power prints as 0.
        var goldSum = gold.Count == 0 ? double.NegativeInfinity : Math.Log10(gold.Sum(b => Math.Pow(10, b.GoldLog - gold.Max(x => x.GoldLog)))) + gold.Max(x => x.GoldLog);
        // The middle of the sorted values, or the upper of the two middle ones for an even count:
        // with 4 parcels it is index 2, the third smallest.
        var worth = gold.Count == 0 ? 0 : gold.Select(b => b.GoldSecondsOfIncome).Order().ElementAt(gold.Count / 2);
        text.Append(CultureInfo.InvariantCulture,
            $"Birds: {birds.Count} came ({(kinds.Length == 0 ? "none" : kinds)}), {birds.Count(b => b.Caught)} caught, {birds.Count(b => b.Opened)} parcels opened; "
            + $"{gold.Count} paid gold, {Power(goldSum)} in all (a median parcel worth {Duration(worth)} of income), "
            + $"{diamonds.Count} paid {diamonds.Sum(b => b.Diamonds)} diamonds.\n");
        var paid = log.Diamonds.Where(d => d.Play <= until).ToList();
        // Adds up payments without subtracting what was spent. Payments of 120, 50 and 40 run to
        // 120, 170 and 210, so the third is returned. The search covers the whole log, which is
        // why the time is compared with the limit below.
        var reached = log.DiamondsReached(BoostPrice);
        text.Append(CultureInfo.InvariantCulture,
            $"Diamonds paid: {paid.Where(d => !d.FromBird).Sum(d => d.Amount)} by the career, {paid.Where(d => d.FromBird).Sum(d => d.Amount)} by birds; ");
        text.Append(reached is null || reached.Play > until
            ? string.Create(CultureInfo.InvariantCulture, $"together they never reach the {BoostPrice} of the first boost.\n")
            : string.Create(CultureInfo.InvariantCulture, $"together they reach the {BoostPrice} of the first boost at {Duration(reached.Play)} of play ({Duration(reached.Wall)} wall), before the time warps this player buys.\n"));
    }

    private static void Genetics(StringBuilder text, PlaythroughLog log)
    {
        var first = log.Skills.FirstOrDefault();
        // Branches are stored from 0 and shown from 1, while the skill's place is printed as
        // stored.
        text.Append(first is null
            ? "Genetic skills: none bought.\n"
            : string.Create(CultureInfo.InvariantCulture,
                $"Genetic skills: the first, {first.Name} (branch {first.Branch + 1}, skill {first.Skill}, {first.Price} tokens), at {Duration(first.Play)} of play ({Duration(first.Wall)} wall); {log.Skills.Count} bought in all.\n"));
    }

    private static void TwoHours(StringBuilder text, PlaythroughPlan plan, PlaythroughLog log)
    {
        // The conditional inside the braces needs its parentheses, as a bare colon there would
        // begin a format string. It also keeps index 0 from being read when there was no
        // reincarnation.
        text.Append(CultureInfo.InvariantCulture, $"""

            ## {log.Country}: {plan.Name}

            {log.Reincarnations.Count} reincarnations in {Duration(log.PlaySeconds)} of play, the first at {(log.Reincarnations.Count == 0 ? "none" : Duration(log.Reincarnations[0].Play))}.

            """);
        Birds(text, log, log.PlaySeconds);
        Shop(text, log);
        Genetics(text, log);
        // The leading newline leaves an empty line after the genetics sentence, so that the table
        // isn't read as part of that paragraph.
        text.Append("\n| skill | branch | tokens | play |\n|---|---|---|---|\n");
        foreach (var skill in log.Skills)
        {
            text.Append(CultureInfo.InvariantCulture, $"| {skill.Name} | {skill.Branch + 1}.{skill.Skill} | {skill.Price} | {Duration(skill.Play)} |\n");
        }
    }

    private static void Promotions(StringBuilder text, PlaythroughLog log)
    {
        text.Append("\n| run | promotions: job level at minute of play |\n|---|---|\n");
        // GroupBy keeps the order of the log, both for the runs and within each. A run without a
        // promotion gets no row.
        foreach (var run in log.Promotions.GroupBy(p => p.Run))
        {
            // Minutes count from the start of the whole playthrough, not of the run: a promotion
            // at 5430 s shows as 90.5 in whichever run it falls.
            var list = string.Join(", ", run.Select(p => string.Create(CultureInfo.InvariantCulture, $"{p.Level}: {p.Play / 60:F1}")));
            text.Append(CultureInfo.InvariantCulture, $"| {run.Key + 1} | {list} |\n");
        }
    }

    private static void Steps(StringBuilder text, PlaythroughLog log)
    {
        text.Append("\n| first run: step | play | wall |\n|---|---|---|\n");
        foreach (var step in log.Steps)
        {
            text.Append(CultureInfo.InvariantCulture, $"| {step.Name} | {Duration(step.Play)} | {Duration(step.Wall)} |\n");
        }
    }

    private static void Minutes(StringBuilder text, PlaythroughLog log)
    {
        text.Append(CultureInfo.InvariantCulture, $"""

            Every {TableEvery} minutes of play (gold as powers of ten; purchases and the longest stretch without one within those minutes):

            | minute | run | gold / s | lifetime gold | prestige | hero | upgrades owned | purchases | longest stretch |
            |---|---|---|---|---|---|---|---|---|

            """);
        // Index 9 holds minute 10, so the rows fall on minutes 10, 20 and so on. A remainder
        // shorter than ten minutes gets no row: 47 minutes end with the row for 40.
        for (var i = TableEvery - 1; i < log.Minutes.Count; i += TableEvery)
        {
            var m = log.Minutes[i];
            // For index 19 this sums entries 10 to 19, which are minutes 11 to 20. Income, gold,
            // prestige, level and upgrades are instead the state at the end of the last minute.
            var window = log.Minutes.Skip(i - TableEvery + 1).Take(TableEvery).Sum(x => x.Purchases);
            // The same window in seconds: the row for minute 20 runs from 600 to 1200.
            var from = (m.Minute - TableEvery) * 60.0;
            var longest = LongestWithin(log, from, m.Minute * 60.0);
            text.Append(CultureInfo.InvariantCulture,
                $"| {m.Minute} | {m.Run + 1} | {Power(m.Income)} | {Power(m.LifetimeGold)} | {Amount(m.Prestige)} | {m.HeroLevel} | {m.UpgradesOwned} | {window} | {Duration(longest)} |\n");
        }
    }

    /// <summary>How many stretches between <paramref name="purchases"/> (up to <paramref name="end"/>) last longer than <paramref name="seconds"/>.</summary>
    public static int Stretches(IEnumerable<double> purchases, double end, double seconds)
    {
        // Needs the purchases in ascending order. With purchases at 100 and 800, an end of 1500
        // and a limit of 600, the stretches are 100, 700 and 700, so the count is 2. One of
        // exactly the limit isn't counted.
        var count = 0;
        var last = 0.0;
        foreach (var at in purchases.Append(end))
        {
            if (at - last > seconds)
            {
                count++;
            }
            last = at;
        }
        return count;
    }

    /// <summary>
    /// Cuts stretches off at the edges of the window, so a longer one is split over several rows
    /// and none exceeds the window. With purchases at 500 and 1300, the window from 600 to 1200
    /// holds none and gives the full 600 s.
    /// </summary>
    private static double LongestWithin(PlaythroughLog log, double from, double to)
    {
        var longest = 0.0;
        var last = from;
        foreach (var at in log.Purchases.Where(p => p >= from && p <= to).Append(to))
        {
            longest = Math.Max(longest, at - last);
            last = at;
        }
        return longest;
    }

    /// <summary>
    /// The input is already a logarithm, and negative infinity is the logarithm of zero. Otherwise
    /// the decimal belongs to the exponent: 6.3 prints as 1e6.3, about two million.
    /// </summary>
    private static string Power(double log10) => double.IsNegativeInfinity(log10)
        ? "0"
        : string.Create(CultureInfo.InvariantCulture, $"1e{log10:F1}");

    /// <summary>
    /// Unlike Power, this takes the plain value: 2500000 prints as 2.5e6, and anything below a
    /// million as a whole number.
    /// </summary>
    private static string Amount(double value) => value < 1e6
        ? value.ToString("F0", CultureInfo.InvariantCulture)
        : value.ToString("0.0e0", CultureInfo.InvariantCulture);

    /// <summary>
    /// The arms are tried in order and the bounds are exclusive: 90 gives 90 s, 120 gives 2.0 min,
    /// 5430 gives 90.5 min and 7200 gives 2.00 h.
    /// </summary>
    public static string Duration(double seconds) => seconds switch
    {
        < 120 => string.Create(CultureInfo.InvariantCulture, $"{seconds:F0} s"),
        < 2 * 3600 => string.Create(CultureInfo.InvariantCulture, $"{seconds / 60:F1} min"),
        _ => string.Create(CultureInfo.InvariantCulture, $"{seconds / 3600:F2} h"),
    };
}
