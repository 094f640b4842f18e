/*
 * Runs one table of cases against the in-memory store and the SQLite store through their common
 * interface. A case seeds the store, acts on it and then checks it. The theory data pairs each
 * store name with each case name, and the test finds the case again by its name. Seeding is
 * committed before the action on the SQLite store, so actions there work on saved data while their
 * own changes are still pending.
 */
using Engine.Storage;

namespace Engine.Tests.Storage;

/// <summary>
/// The same read/write/delete rules for every store. The durable one is checked three times per case: before the
/// commit, after it, and after closing and reopening the file.
/// </summary>
public sealed class PreferenceStoreSemanticsTests
{
    /// <summary>
    /// Covers the extremes, the smallest positive value, negative zero, the infinities and NaNs.
    /// The two bit patterns are NaNs with extra payload bits, the second one also with its sign bit
    /// set.
    /// </summary>
    private static readonly float[] s_awkwardFloats =
    [
        0.1f, float.MaxValue, float.MinValue, float.Epsilon, -0f, float.PositiveInfinity, float.NegativeInfinity,
        float.NaN, BitConverter.Int32BitsToSingle(0x7fc0_1234), BitConverter.Int32BitsToSingle(unchecked((int)0xffc0_0001)),
    ];

    /// <summary>
    /// Names must be unique, since the lookup takes the first match and a second case of the same
    /// name would never run.
    /// </summary>
    private static readonly Case[] s_cases =
    [
        new("missing keys read as the caller's default",
            Seed: s => s.SetInt("present", 1),
            Act: _ => { },
            Check: s =>
            {
                Assert.Equal(0, s.GetInt("absent"));
                Assert.Equal(7, s.GetInt("absent", 7));
                Assert.Equal(0f, s.GetFloat("absent"));
                Assert.Equal(2.5f, s.GetFloat("absent", 2.5f));
                Assert.Equal("", s.GetString("absent"));
                Assert.Equal("fallback", s.GetString("absent", "fallback"));
                Assert.False(s.HasKey("absent"));
                Assert.True(s.HasKey("present"));
            }),
        new("every kind reads back what was written",
            Seed: _ => { },
            Act: s =>
            {
                s.SetInt("min", int.MinValue);
                s.SetInt("max", int.MaxValue);
                s.SetFloat("tenth", 0.1f);
                // Quotes and SQL text would break a statement built by joining strings, and the
                // NUL in the middle would cut a value that is treated as zero-terminated.
                s.SetString("text", "naïve ✓ 🙂 'quoted'; DROP TABLE prefs; --\0after nul");
                s.SetString("empty", "");
            },
            Check: s =>
            {
                Assert.Equal(int.MinValue, s.GetInt("min"));
                Assert.Equal(int.MaxValue, s.GetInt("max"));
                Assert.Equal(0.1f, s.GetFloat("tenth"));
                Assert.Equal("naïve ✓ 🙂 'quoted'; DROP TABLE prefs; --\0after nul", s.GetString("text"));
                // The different default tells a stored empty string from a missing key.
                Assert.Equal("", s.GetString("empty", "not empty"));
                Assert.True(s.HasKey("empty"));
            }),
        new("floats keep their exact bits, NaN payloads and negative zero included",
            Seed: s => s.SetFloat("f.4", 0f),
            Act: s =>
            {
                for (var i = 0; i < s_awkwardFloats.Length; i++)
                {
                    // Index 4 is -0f, written over the 0f from the seed. The two compare as equal,
                    // so a store that skips "unchanged" values would keep the wrong sign.
                    s.SetFloat($"f.{i}", s_awkwardFloats[i]);
                }
            },
            Check: s =>
            {
                for (var i = 0; i < s_awkwardFloats.Length; i++)
                {
                    // Compares bits, because comparing values would accept a lost sign on zero or
                    // a changed NaN payload. The default of 1 makes a missing key fail.
                    Assert.Equal(BitConverter.SingleToInt32Bits(s_awkwardFloats[i]), BitConverter.SingleToInt32Bits(s.GetFloat($"f.{i}", 1f)));
                }
            }),
        new("a key read as another kind gives the default but still exists",
            Seed: s =>
            {
                s.SetInt("int", 5);
                s.SetFloat("float", 2f);
                s.SetString("string", "x");
            },
            Act: _ => { },
            Check: s =>
            {
                // Each key is read as both of the other kinds. No conversion takes place: the
                // integer 5 read as a float gives the default 1.5, not 5.
                Assert.Equal(1.5f, s.GetFloat("int", 1.5f));
                Assert.Equal("d", s.GetString("int", "d"));
                Assert.Equal(3, s.GetInt("float", 3));
                Assert.Equal("d", s.GetString("float", "d"));
                Assert.Equal(4, s.GetInt("string", 4));
                Assert.Equal(4.5f, s.GetFloat("string", 4.5f));
                Assert.True(s.HasKey("int") && s.HasKey("float") && s.HasKey("string"));
            }),
        new("writing another kind replaces the old value",
            Seed: s => s.SetInt("k", 1),
            Act: s => s.SetString("k", "now text"),
            Check: s =>
            {
                // The key exists but now holds text, so reading it as an integer gives the
                // default.
                Assert.Equal(-1, s.GetInt("k", -1));
                Assert.Equal("now text", s.GetString("k"));
            }),
        new("the last of several writes wins",
            Seed: s => s.SetInt("k", 1),
            Act: s =>
            {
                s.SetInt("k", 2);
                s.SetInt("k", 3);
            },
            Check: s => Assert.Equal(3, s.GetInt("k"))),
        new("deleting a key removes only that key",
            Seed: s =>
            {
                s.SetInt("a", 1);
                s.SetString("b", "kept");
            },
            Act: s => s.DeleteKey("a"),
            Check: s =>
            {
                Assert.False(s.HasKey("a"));
                Assert.Equal(9, s.GetInt("a", 9));
                Assert.Equal("kept", s.GetString("b"));
            }),
        new("deleting a missing key changes nothing",
            Seed: s => s.SetInt("a", 1),
            Act: s => s.DeleteKey("never written"),
            Check: s =>
            {
                Assert.Equal(1, s.GetInt("a"));
                Assert.False(s.HasKey("never written"));
            }),
        new("a key deleted and written again keeps the new value",
            Seed: s => s.SetInt("a", 1),
            Act: s =>
            {
                // Both changes are pending together. A commit that applied the delete after the
                // write would lose the 2.
                s.DeleteKey("a");
                s.SetInt("a", 2);
            },
            Check: s => Assert.Equal(2, s.GetInt("a"))),
        new("a key written and deleted before a commit is gone",
            Seed: _ => { },
            Act: s =>
            {
                // On the SQLite store the key was never saved, so the delete has to cancel the
                // pending write, or the commit would bring the key back.
                s.SetInt("a", 1);
                s.DeleteKey("a");
            },
            Check: s => Assert.False(s.HasKey("a"))),
        new("delete all removes every kind",
            Seed: s =>
            {
                s.SetInt("a", 1);
                s.SetFloat("b", 2f);
                s.SetString("c", "3");
            },
            Act: s => s.DeleteAll(),
            Check: s =>
            {
                Assert.False(s.HasKey("a") || s.HasKey("b") || s.HasKey("c"));
                Assert.Equal(-1, s.GetInt("a", -1));
            }),
        new("writes after delete all survive it",
            Seed: s =>
            {
                s.SetInt("a", 1);
                s.SetInt("b", 1);
            },
            Act: s =>
            {
                // The clearing must come before the later writes when committed: b goes from 1 to
                // 5 and stays, while a, which is not written again, disappears.
                s.DeleteAll();
                s.SetInt("b", 5);
                s.SetString("c", "new");
            },
            Check: s =>
            {
                Assert.False(s.HasKey("a"));
                Assert.Equal(5, s.GetInt("b"));
                Assert.Equal("new", s.GetString("c"));
            }),
        new("a second delete all drops the writes made after the first",
            Seed: s => s.SetInt("a", 1),
            Act: s =>
            {
                s.DeleteAll();
                // Written between the two clearings, so it must vanish with the seeded key,
                // leaving only c.
                s.SetInt("b", 2);
                s.DeleteAll();
                s.SetInt("c", 3);
            },
            Check: s =>
            {
                Assert.False(s.HasKey("a") || s.HasKey("b"));
                Assert.Equal(3, s.GetInt("c"));
            }),
    ];

    /// <summary>
    /// Hands out names and not the cases themselves, because Case is private and cannot appear in a
    /// public signature. Plain strings also let the test runner show every pair as its own entry.
    /// </summary>
    public static TheoryData<string, string> StoresAndCases()
    {
        var data = new TheoryData<string, string>();
        foreach (var store in new[] { "memory", "sqlite" })
        {
            foreach (var c in s_cases)
            {
                data.Add(store, c.Name);
            }
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(StoresAndCases))]
    public void Store_follows_the_preference_rules(string store, string caseName)
    {
        var c = Array.Find(s_cases, x => x.Name == caseName)!;
        if (store == "memory")
        {
            // Has no commit or file to reopen, so one pass through the three steps is enough.
            var memory = new MemoryPreferenceStore();
            c.Seed(memory);
            c.Act(memory);
            c.Check(memory);
            return;
        }

        using var folder = new TempFolder();
        var path = folder.PathOf("save.db");
        using (var sqlite = SqlitePreferenceStore.Open(path))
        {
            // Makes sure the file is really in use, as the reopening below would otherwise prove
            // nothing.
            Assert.True(sqlite.IsPersistent);
            c.Seed(sqlite);
            // Without this commit, seed and action would be pending together, and changes to rows
            // already saved would go untested.
            sqlite.Commit();
            c.Act(sqlite);
            // Pending changes must be visible to reads before they are committed.
            c.Check(sqlite);
            sqlite.Commit();
            c.Check(sqlite);
        }
        // The first store was closed at the end of its block, so these values can only come from
        // the file.
        using var reopened = SqlitePreferenceStore.Open(path);
        c.Check(reopened);
    }

    /// <summary>
    /// Check runs three times on the SQLite store and must therefore only read. A write in it would
    /// alter what the later rounds see.
    /// </summary>
    private sealed record Case(string Name, Action<IPreferenceStore> Seed, Action<IPreferenceStore> Act, Action<IPreferenceStore> Check);
}
