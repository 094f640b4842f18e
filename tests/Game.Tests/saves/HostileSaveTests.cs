/*
 * Runs one theory over a table of named cases, each holding a writer, the key its repair must log
 * and a check of the result. The bad value has to be in the store before the country is opened,
 * and the log is captured from then until the last frame. The live wallet and rows are checked
 * first; only then is the save event raised, because the case's own check mostly reads what that
 * event wrote. Log.Sink and Wallet are static and so shared with other tests; the sink is restored
 * after each run.
 */
using System.Globalization;
using Engine.Diagnostics;
using Engine.Storage;
using Game.Career;
using Game.Core;
using Game.Economy;
using Game.Scenes;
using Game.Tests.Support;

namespace Game.Tests.Saves;

/// <summary>
/// A damaged or hand-edited save. Each case writes one bad value with the store, starts the real first country
/// headless over it, plays a few seconds and raises the save event: the country must start, every currency must stay
/// a sound amount, the repair must be logged in a short line, and the value must be written back sound.
/// </summary>
public sealed class HostileSaveTests
{
    /// <summary>
    /// Play goes on long enough after the start for a bad cycle time or buffer to do damage before
    /// anything is checked.
    /// </summary>
    private const int Frames = 300;

    /// <summary>The longest log line a bad value may cause: a key, a short quote of the value and a few words.</summary>
    private const int LongestLogLine = 240;

    /// <summary>
    /// An exponent step is a factor of 1000, so this is 1e9. It serves as a ceiling: a row that
    /// pays for an endless or huge number of cycles would push the gold past it.
    /// </summary>
    private static readonly IdleFloat s_littleGold = new(1f, 3);

    /// <param name="Key">The stored key the repair must name in its log line.</param>
    /// <param name="Write">Writes the bad value (and whatever makes it matter, such as a level or a manager).</param>
    /// <param name="Repaired">Checks the store after the save event, and the scene where the value is not saved.</param>
    private sealed record Hostile(string Key, Action<MemoryPreferenceStore> Write, Action<MemoryPreferenceStore, CountryParts> Repaired);

    /// <summary>
    /// The entries are set through the indexer, so a second case with the same name would silently
    /// replace the first instead of throwing. Where a check reads an integer with a default such as
    /// -9, the default lies outside the accepted result, so a key that was not saved fails too.
    /// </summary>
    private static readonly Dictionary<string, Hostile> s_cases = new()
    {
        ["a negative GOOD level"] = new("GOODincomeObject0",
            s => s.SetInt("GOODincomeObject0", -1),
            (s, _) => Assert.Equal(0, s.GetInt("GOODincomeObject0", -9))),
        ["a negative BAD level"] = new("BADincomeObject4",
            s => s.SetInt("BADincomeObject4", int.MinValue),
            (s, _) => Assert.Equal(0, s.GetInt("BADincomeObject4", -9))),
        ["a negative PRESTIGE level"] = new("PRESTIGEincomeObject1",
            s => s.SetInt("PRESTIGEincomeObject1", -7),
            (s, _) => Assert.Equal(0, s.GetInt("PRESTIGEincomeObject1", -9))),
        ["a level past the top of its row"] = new("GOODincomeObject2",
            s => s.SetInt("GOODincomeObject2", int.MaxValue),
            (s, parts) => Assert.Equal(parts.Rows.objects[0][2].prizes.Count, s.GetInt("GOODincomeObject2", -9))),

        ["−∞ gold"] = new("walletcash",
            s => SetAmount(s, "walletcash", float.NegativeInfinity, 1),
            (s, _) => AssertAmountAtLeast(s, "walletcash", new IdleFloat(1f))),
        ["NaN gold"] = new("walletcash",
            s => SetAmount(s, "walletcash", float.NaN, 0),
            (s, _) => AssertAmountAtLeast(s, "walletcash", new IdleFloat(1f))),
        ["+∞ lifetime gold"] = new("walletcashGold",
            s => SetAmount(s, "walletcashGold", float.PositiveInfinity, 2),
            (s, _) => AssertAmountBelow(s, "walletcashGold", s_littleGold)),
        ["negative prestige"] = new("walletprestige",
            s => SetAmount(s, "walletprestige", -50f, 0),
            (s, _) => AssertAmountAtLeast(s, "walletprestige", default)),
        ["a gold exponent above 16 bits"] = new("walletcash",
            s => SetAmount(s, "walletcash", 5f, 70_000),
            (s, _) => Assert.Equal(short.MaxValue, s.GetInt("walletcashm", 0))),
        ["a gold exponent below 16 bits"] = new("walletcash",
            s => SetAmount(s, "walletcash", 5f, -70_000),
            (s, _) => AssertAmountAtLeast(s, "walletcash", default)),
        ["negative diamonds"] = new("walletdiamond",
            s => s.SetInt("walletdiamond", -5),
            (s, _) => Assert.Equal(0, s.GetInt("walletdiamond", -9))),
        ["negative tokens"] = new("wallettokens",
            s => s.SetString("wallettokens", "-3"),
            (s, _) => Assert.True(long.Parse(s.GetString("wallettokens", "-1"), CultureInfo.InvariantCulture) >= 0)),
        ["ten million characters of token text"] = new("wallettokens",
            s => s.SetString("wallettokens", new string('7', 10_000_000)),
            (s, _) => Assert.True(long.Parse(s.GetString("wallettokens", "-1"), CultureInfo.InvariantCulture) >= 0)),

        ["a −∞ income per level with a manager"] = new("GOODincomeObjectIncome0",
            s =>
            {
                // A level and a manager let the row earn during the run, so an unrepaired −∞ could
                // also reach the gold, which the currency check would catch.
                Owned(s, "GOOD", 0, 5, managed: true);
                SetAmount(s, "GOODincomeObjectIncome0", float.NegativeInfinity, 0);
            },
            (s, _) => AssertAmountAbove(s, "GOODincomeObjectIncome0", default)),
        ["a NaN cycle time"] = new("GOODincomeObjectSpeed1",
            s =>
            {
                Owned(s, "GOOD", 1, 3, managed: false);
                // NaN makes every ordered comparison false, so a plain "not above zero" test would
                // let it through.
                s.SetFloat("GOODincomeObjectSpeed1", float.NaN);
            },
            (s, _) => AssertFloatAbove(s, "GOODincomeObjectSpeed1", 0f)),
        ["a zero cycle time with a manager"] = new("GOODincomeObjectSpeed2",
            s =>
            {
                Owned(s, "GOOD", 2, 1, managed: true);
                // With a cycle of zero length, any stretch of time holds an endless number of
                // cycles.
                s.SetFloat("GOODincomeObjectSpeed2", 0f);
            },
            (s, _) =>
            {
                AssertFloatAbove(s, "GOODincomeObjectSpeed2", 0f);
                // The time alone is not enough: the run must not have paid for runaway cycles
                // before the repair.
                AssertAmountBelow(s, "walletcash", s_littleGold);
            }),
        ["a negative cycle time"] = new("BADincomeObjectSpeed0",
            s =>
            {
                Owned(s, "BAD", 0, 1, managed: true);
                // Unlike NaN this is finite, so the repair has to test the sign as well.
                s.SetFloat("BADincomeObjectSpeed0", -2f);
            },
            (s, _) => AssertFloatAbove(s, "BADincomeObjectSpeed0", 0f)),
        ["a +∞ buffer with a manager"] = new("GOODbufforProgressKey3",
            s =>
            {
                Owned(s, "GOOD", 3, 1, managed: true);
                // Dividing an infinite buffer by the cycle time gives an infinite number of
                // finished cycles.
                s.SetFloat("GOODbufforProgressKey3", float.PositiveInfinity);
            },
            (s, _) =>
            {
                AssertFloatAtLeast(s, "GOODbufforProgressKey3", 0f);
                AssertAmountBelow(s, "walletcash", s_littleGold);
            }),
        ["a buffer of many cycles with a manager"] = new("GOODbufforProgressKey4",
            s =>
            {
                Owned(s, "GOOD", 4, 1, managed: true);
                // This value is finite and positive, so it passes a plain soundness test. What
                // makes it bad is its size against the cycle time: it stands for a vast number of
                // finished cycles at once.
                s.SetFloat("GOODbufforProgressKey4", 1e30f);
            },
            (s, _) =>
            {
                // After the save the buffer may hold at most one cycle. The defaults make missing
                // keys fail: a buffer that was not saved reads as -1, below the range, and a
                // missing cycle time shrinks the range to zero alone.
                Assert.InRange(s.GetFloat("GOODbufforProgressKey4", -1f), 0f, s.GetFloat("GOODincomeObjectSpeed4", 0f));
                AssertAmountBelow(s, "walletcash", s_littleGold);
            }),
        ["a negative buffer"] = new("BADbufforProgressKey1",
            s =>
            {
                Owned(s, "BAD", 1, 1, managed: false);
                // At this size a float cannot register the addition of a few seconds, so a buffer
                // left like this would never climb back to zero.
                s.SetFloat("BADbufforProgressKey1", -1e30f);
            },
            (s, _) => AssertFloatAtLeast(s, "BADbufforProgressKey1", 0f)),
        ["a negative collection count"] = new("GOODgatherKey0",
            s => s.SetInt("GOODgatherKey0", -4),
            (s, _) => Assert.Equal(0, s.GetInt("GOODgatherKey0", -9))),
        ["a NaN prestige per level"] = new("PRESTIGEincomeObjectIncome0",
            s => SetAmount(s, "PRESTIGEincomeObjectIncome0", float.NaN, 0),
            (s, _) => AssertAmountAbove(s, "PRESTIGEincomeObjectIncome0", default)),
        ["an infinite first price"] = new("GOODbussines_price_key0",
            s => SetAmount(s, "GOODbussines_price_key0", float.PositiveInfinity, 0),
            // The first price is saved only by a price cut, so the row itself must have fallen back to the table.
            (_, parts) => Assert.Equal(ConstantReceiver.Instance!.getStartPrice(BussinesType.GOOD, 0), parts.Rows.objects[0][0].prizes[0])),

        ["a NaN online time"] = new("onlineTimeKey",
            s => s.SetFloat("onlineTimeKey", float.NaN),
            (s, _) => AssertFloatAtLeast(s, "onlineTimeKey", 0f)),
        ["a −∞ active time"] = new("active_time_key",
            s => s.SetFloat("active_time_key", float.NegativeInfinity),
            (s, _) => AssertFloatAtLeast(s, "active_time_key", 0f)),
        ["a month 13 in the last save time"] = new("lastTime",
            s =>
            {
                s.SetInt("lastTimeyear", 2025);
                // The parts of the time are stored under separate keys, and only the year and this
                // month are written here. The log must still name the common key "lastTime", not
                // "lastTimemon".
                s.SetInt("lastTimemon", 13);
            },
            (s, _) => Assert.InRange(s.GetInt("lastTimemon", -9), 1, 12)),

        ["a negative career level"] = new(Character.key,
            s => s.SetInt(Character.key, -2),
            (s, _) => Assert.Equal(0, s.GetInt(Character.key, -9))),
        ["a negative tap count"] = new(Character.clickKey,
            s => s.SetInt(Character.clickKey, -9),
            (s, _) => Assert.True(s.GetInt(Character.clickKey, -1) >= 0)),
        ["a NaN tap bonus"] = new(Character.bonusKey,
            s => s.SetFloat(Character.bonusKey, float.NaN),
            (s, _) => AssertFloatAbove(s, Character.bonusKey, 0f)),
        ["a negative career peak"] = new(Character.peakKey,
            s =>
            {
                // Level 2 against a peak of -3 is the trap: a plain difference would pay for five
                // jobs, 25 diamonds, instead of two.
                s.SetInt(Character.key, 2);
                s.SetInt(Character.peakKey, -3);
            },
            // Only the jobs above no peak at all are paid for: 5 diamonds for each of the two.
            (s, _) =>
            {
                Assert.Equal(10, s.GetInt("walletdiamond", -9));
                // The peak must catch up with the level in the save, or the same jobs could be
                // paid for again at the next start.
                Assert.Equal(2, s.GetInt(Character.peakKey, -9));
            }),
    };

    /// <summary>
    /// Only the names are handed to the theory; the test looks up the delegates by name, so a new
    /// entry in the table becomes a test case by itself.
    /// </summary>
    public static TheoryData<string> Cases => new(s_cases.Keys);

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_bad_stored_value_starts_the_country_reads_as_sound_and_is_saved_repaired(string name)
    {
        var hostile = s_cases[name];
        var fixture = new GameFixture();
        // This must come before the country is opened, since opening it is what loads the stored
        // values.
        hostile.Write(fixture.Store);
        var log = new StringWriter();
        var sink = Log.Sink;
        Log.Sink = log;
        CountryParts parts;
        try
        {
            parts = fixture.OpenCountry(new CountrySceneOptions(SceneNames.Usa));
            // The frames run inside the capture, so lines logged during play also fall under the
            // length limit.
            fixture.Headless.RunFrames(Frames);
        }
        finally
        {
            Log.Sink = sink;
        }

        // The live state is checked before the save event, so a value that is only put right while
        // being written does not pass.
        AssertSoundCurrencies();
        AssertSoundRows(parts.Rows);
        var lines = log.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // The key is matched with its quotes, which rules out longer keys that merely begin with
        // it. An amount is named by its base key, as in "walletcash", without the "d" or "m" of
        // the stored halves.
        Assert.Contains(lines, line => line.StartsWith("[warn] ", StringComparison.Ordinal) && line.Contains('"' + hostile.Key + '"', StringComparison.Ordinal));
        // This guards against a log line that quotes the whole value, as with the ten million
        // characters of token text. The failure message cuts the line to 120 characters for the
        // same reason.
        Assert.All(lines, line => Assert.True(line.Length <= LongestLogLine, $"a log line of {line.Length} characters: {line[..Math.Min(line.Length, 120)]}"));

        // The store still holds the bad value until something writes over it, so the save event
        // has to come before the case's check.
        parts.GameManager.triggerOnSave();
        hostile.Repaired(fixture.Store, parts);
    }

    private static void AssertSoundCurrencies()
    {
        AssertSound(Wallet.tg, "gold");
        AssertSound(Wallet.lifetimeGold, "lifetime gold");
        AssertSound(Wallet.tp, "prestige");
        Assert.True(Wallet.td >= 0, $"diamonds {Wallet.td}");
        Assert.True(Wallet.tt >= 0, $"tokens {Wallet.tt}");
    }

    private static void AssertSoundRows(ScrollObjectsManager rows)
    {
        foreach (var row in rows.objects.SelectMany(list => list))
        {
            var what = $"{row.bussinesType} {row.bussinesNumber}";
            // The upper bound is inclusive: a row has one price per level, and a level equal to
            // the count means that all of them are bought. A stored int.MaxValue must come down to
            // exactly this count.
            Assert.InRange(row.level, 0, row.prizes.Count);
            switch (row)
            {
                case IncomeObject income:
                    AssertSound(income.incomePerLevel, what + " income per level");
                    // The soundness check accepts zero, but a row that earns nothing per level is
                    // broken, so the mantissa must also be above zero.
                    Assert.True(income.incomePerLevel.d > 0f, $"{what} income per level {income.incomePerLevel}");
                    Assert.True(float.IsFinite(income.speed) && income.speed > 0f, $"{what} cycle time {income.speed}");
                    Assert.True(float.IsFinite(income.buffor) && income.buffor >= 0f, $"{what} buffer {income.buffor}");
                    Assert.True(income.gathered >= 0, $"{what} collections {income.gathered}");
                    break;
                case PrestigeObject prestige:
                    AssertSound(prestige.incomePerLevel, what + " prestige per level");
                    Assert.True(prestige.incomePerLevel.d > 0f, $"{what} prestige per level {prestige.incomePerLevel}");
                    break;
            }
        }
    }

    /// <summary>
    /// The finite test is needed besides the comparison because +∞ would pass "at least zero". A
    /// zero amount counts as sound; callers that need more add their own check.
    /// </summary>
    private static void AssertSound(IdleFloat value, string what) =>
        Assert.True(float.IsFinite(value.d) && value.d >= 0f && value.m >= 0, $"{what} is {value} (d {value.d}, m {value.m})");

    /// <summary>
    /// Takes the exponent as an int although an IdleFloat holds a short, so that cases can store
    /// one that does not fit. A bare cast would turn 70000 into 4464, which looks sound; the case
    /// expects the exponent to be held at 32767 instead.
    /// </summary>
    private static void SetAmount(MemoryPreferenceStore store, string key, float d, int m)
    {
        store.SetFloat(key + "d", d);
        store.SetInt(key + "m", m);
    }

    /// <summary>
    /// Writes the level and the manager flag that a row reads at its start. The level key is the
    /// one the level cases damage, for example "GOODincomeObject0" for row 0 of GOOD.
    /// </summary>
    private static void Owned(MemoryPreferenceStore store, string type, int number, int level, bool managed)
    {
        store.SetInt(type + "incomeObject" + number, level);
        store.SetInt(type + "managerKey" + number, managed ? 1 : 0);
    }

    /// <summary>
    /// Reads an amount back and fails unless both halves were saved and are in range. The NaN and
    /// int.MinValue defaults make a missing half fail, and the exponent is checked as an int before
    /// the cast, so it cannot wrap into a sound-looking short.
    /// </summary>
    private static IdleFloat StoredAmount(MemoryPreferenceStore store, string key)
    {
        Assert.True(store.HasKey(key + "d"), key + " was not saved");
        var d = store.GetFloat(key + "d", float.NaN);
        var m = store.GetInt(key + "m", int.MinValue);
        Assert.True(float.IsFinite(d) && d >= 0f && m is >= 0 and <= short.MaxValue, $"{key} saved as d {d}, m {m}");
        return new IdleFloat(d, (short)m);
    }

    /// <summary>
    /// A floor of default means zero. The −∞ and NaN gold cases ask for at least 1, so gold that
    /// merely falls to zero fails there.
    /// </summary>
    private static void AssertAmountAtLeast(MemoryPreferenceStore store, string key, IdleFloat least) =>
        Assert.True(StoredAmount(store, key) >= least, $"{key} saved below {least}");

    /// <summary>
    /// The comparison is strict, for incomes per level, where zero would leave a row that never
    /// earns.
    /// </summary>
    private static void AssertAmountAbove(MemoryPreferenceStore store, string key, IdleFloat floor) =>
        Assert.True(StoredAmount(store, key) > floor, $"{key} saved at or below {floor}");

    /// <summary>
    /// Used where too much is the danger, with s_littleGold as the ceiling.
    /// </summary>
    private static void AssertAmountBelow(MemoryPreferenceStore store, string key, IdleFloat ceiling) =>
        Assert.True(StoredAmount(store, key) < ceiling, $"{key} saved as {StoredAmount(store, key)}, not below {ceiling}");

    /// <summary>
    /// NaN as the default makes a key that was never saved fail the finite test, so no separate
    /// check for the key is needed.
    /// </summary>
    private static void AssertFloatAtLeast(MemoryPreferenceStore store, string key, float least)
    {
        var value = store.GetFloat(key, float.NaN);
        Assert.True(float.IsFinite(value) && value >= least, $"{key} saved as {value}");
    }

    /// <summary>
    /// Zero itself is refused here, which matters for cycle times: a repair to zero would be as
    /// harmful as the bad value.
    /// </summary>
    private static void AssertFloatAbove(MemoryPreferenceStore store, string key, float floor)
    {
        var value = store.GetFloat(key, float.NaN);
        Assert.True(float.IsFinite(value) && value > floor, $"{key} saved as {value}");
    }
}
