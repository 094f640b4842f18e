/*
 * Tests the text form of a save, which has three parts joined by dots: a head with the version,
 * packed data and a checksum. The good path captures a store, encodes it, decodes the text and
 * applies the result to another store, and Bits compares the two. BadCodes lists damaged codes
 * with the reason expected for each. Its helpers build on one another, Json on Packed and Packed
 * on Sign, so that a fault inside the data still gets past the outer checks.
 */
using System.Buffers.Text;
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using Engine.Storage;
using Game.Core;

namespace Game.Tests.Core;

/// <summary>The save as one line of text: every entry comes back bit for bit, and anything else is refused with a reason.</summary>
public sealed class SaveCodeTests
{
    /// <summary>
    /// Holds values that are easily lost on the way: the smallest int, negative zero, the smallest
    /// positive float, escaped and non-ASCII text and an empty string. The whitespace test expects
    /// 12 entries, so adding one here means changing that number.
    /// </summary>
    private static MemoryPreferenceStore SampleStore()
    {
        var store = new MemoryPreferenceStore();
        store.SetFloat("walletcashd", 1.5f);
        store.SetInt("walletcashm", 1);
        store.SetFloat("walletcashdRussia", 999.25f);
        store.SetInt("walletcashmRussia", 7);
        store.SetInt("lastTimeyear", 2026);
        store.SetInt("diamonds", int.MinValue);
        store.SetFloat("negativeZero", -0f);
        store.SetFloat("tiny", float.Epsilon);
        store.SetString("lastSceneName", "Russia");
        store.SetString("tokens", "12345678901234");
        store.SetString("quote", "é\"\n\\ ✓ 😀");
        store.SetString("empty", "");
        return store;
    }

    [Fact]
    public void A_code_is_one_line_and_brings_back_every_entry_of_both_countries_and_the_global_keys_bit_for_bit()
    {
        var source = SampleStore();

        var code = SaveCode.Encode(SaveSnapshot.Capture(source));
        Assert.StartsWith("GET1.", code);
        Assert.DoesNotContain(code, char.IsWhiteSpace);
        Assert.True(SaveCode.TryDecode(code, out var state, out var problem), problem);
        var target = new MemoryPreferenceStore();
        // Apply must replace the contents of the target, not merge into them. If this entry
        // survived, the comparison below would fail.
        target.SetInt("leftover", 1);
        SaveSnapshot.Apply(state, target);

        // The lists are compared in order, so both stores must also return their entries in the
        // same sequence.
        Assert.Equal(Bits(source.Snapshot()), Bits(target.Snapshot()));
    }

    [Fact]
    public void Whitespace_and_line_breaks_that_mail_adds_to_a_code_do_not_matter()
    {
        var code = SaveCode.Encode(SaveSnapshot.Capture(SampleStore()));
        // Cuts the code into pieces of 60 characters joined by line breaks, with blanks at both
        // ends.
        var wrapped = "  " + string.Join("\r\n", code.Chunk(60).Select(c => new string(c))) + "\n\t";

        Assert.True(SaveCode.TryDecode(wrapped, out var state, out var problem), problem);
        Assert.Equal(12, SaveSnapshot.Count(state));
    }

    [Fact]
    public void A_float_that_is_not_finite_is_left_out_of_the_snapshot_so_the_code_stays_readable()
    {
        var store = SampleStore();
        store.SetFloat("broken", float.NaN);
        store.SetFloat("endless", float.PositiveInfinity);

        var state = SaveSnapshot.Capture(store);

        // Decoding refuses a float that is not finite, so a single NaN in the snapshot would make
        // the whole code unreadable. Capture therefore leaves such entries out, and the rest still
        // decodes.
        Assert.DoesNotContain("broken", state.floatKey);
        Assert.DoesNotContain("endless", state.floatKey);
        Assert.True(SaveCode.TryDecode(SaveCode.Encode(state), out _, out var problem), problem);
    }

    public static TheoryData<string, string> BadCodes()
    {
        var good = SaveCode.Encode(SaveSnapshot.Capture(SampleStore()));
        var parts = good.Split('.');
        // Replaces one data character with A, or with B if it already was A, so it always changes
        // and stays within the Base64Url alphabet. The checksum is then what reports the damage.
        var flipped = parts[1][..10] + (parts[1][10] == 'A' ? 'B' : 'A') + parts[1][11..];
        // Each row pairs a code with a fragment of the expected reason. Rows that test a later
        // check are signed anew, since a wrong checksum would otherwise be reported first. The 17
        // MiB of zeros pack into a short text, so they pass the length limit and are refused while
        // unpacking. 4294967296 is 2 to the power 32 and does not fit an int. The last row spells
        // out 100001, so changing MaxEntries means changing that text too.
        return new()
        {
            { "", "there is no code" },
            { " \n ", "there is no code" },
            { "hello there", "it is not a save code of this game" },
            { "GET1.abc", "it is not a save code of this game" },
            { "XYZ1." + parts[1] + "." + parts[2], "it is not a save code of this game" },
            { "GETx." + parts[1] + "." + parts[2], "it is not a save code of this game" },
            { Sign("GET2", parts[1]), "it is a code of version 2, and this game reads version 1" },
            { $"{parts[0]}.{flipped}.{parts[2]}", "it is damaged (its checksum does not match); copy it again, whole" },
            { $"{parts[0]}.{parts[1]}.0000000000000000", "its checksum does not match" },
            { good[..^1], "its checksum does not match" },
            { new string('A', SaveCode.MaxLength + 1), "it is far too long to be a save code" },
            { Sign("GET1", "not*base64!"), "it is damaged (its data do not unpack)" },
            { Sign("GET1", Base64Url.EncodeToString("not brotli at all"u8)), "its data do not unpack" },
            { Packed(new byte[17 * 1024 * 1024]), "its data do not unpack" },
            { Packed("garbage"u8.ToArray()), "its data are not a save (not a save snapshot" },
            { Packed("{}"u8.ToArray()), "its data are not a save (unsupported save snapshot version 0" },
            { Json("""{"version":1,"intKey":["a"],"intData":[],"floatKey":[],"floatData":[],"stringKey":[],"stringData":[]}"""), "lists of keys and values do not match" },
            { Json("""{"version":1,"intKey":["a"],"intData":[1.5],"floatKey":[],"floatData":[],"stringKey":[],"stringData":[]}"""), "its data are not a save" },
            { Json("""{"version":1,"intKey":["a"],"intData":[4294967296],"floatKey":[],"floatData":[],"stringKey":[],"stringData":[]}"""), "its data are not a save" },
            { Json("""{"version":1,"intKey":["a"],"intData":["1"],"floatKey":[],"floatData":[],"stringKey":[],"stringData":[]}"""), "its data are not a save" },
            { Json("""{"version":1,"intKey":[],"intData":[],"floatKey":[],"floatData":[],"stringKey":[],"stringData":[],"$type":"System.IO.FileInfo"}"""), "its data are not a save" },
            { Json("""{"version":1,"intKey":[],"intData":[],"floatKey":["f"],"floatData":["NaN"],"stringKey":[],"stringData":[]}"""), "the value of \"f\" is NaN, not a finite number" },
            { Json("""{"version":1,"intKey":[],"intData":[],"floatKey":["f"],"floatData":["-Infinity"],"stringKey":[],"stringData":[]}"""), "not a finite number" },
            { Json("""{"version":1,"intKey":["k"],"intData":[1],"floatKey":[],"floatData":[],"stringKey":["k"],"stringData":["x"]}"""), "it holds the key \"k\" twice" },
            { Json("""{"version":1,"intKey":["k","k"],"intData":[1,2],"floatKey":[],"floatData":[],"stringKey":[],"stringData":[]}"""), "it holds the key \"k\" twice" },
            { Json("""{"version":1,"intKey":[""],"intData":[1],"floatKey":[],"floatData":[],"stringKey":[],"stringData":[]}"""), "it holds a key of 0 characters" },
            { Json($$"""{"version":1,"intKey":["{{new string('k', 257)}}"],"intData":[1],"floatKey":[],"floatData":[],"stringKey":[],"stringData":[]}"""), "it holds a key of 257 characters" },
            { Json("""{"version":1,"intKey":["a\nb"],"intData":[1],"floatKey":[],"floatData":[],"stringKey":[],"stringData":[]}"""), "it holds a key with characters no key has" },
            { Json("""{"version":1,"intKey":[],"intData":[],"floatKey":[],"floatData":[],"stringKey":["s"],"stringData":["\ud800"]}"""), "its data are not a save" },
            { Json($$"""{"version":1,"intKey":[],"intData":[],"floatKey":[],"floatData":[],"stringKey":["s"],"stringData":["{{new string('x', 65537)}}"]}"""), "the text of \"s\" is 65537 characters long" },
            { Json(ManyKeys(SaveStateRules.MaxEntries + 1)), "it holds 100001 values, more than a save ever does" },
        };
    }

    [Theory]
    [MemberData(nameof(BadCodes))]
    public void A_code_that_is_not_a_whole_sound_save_of_this_version_is_refused_with_the_reason(string code, string expected)
    {
        Assert.False(SaveCode.TryDecode(code, out var state, out var problem));

        // A refused code must yield no state, so a caller cannot apply part of it.
        Assert.Null(state);
        Assert.Contains(expected, problem);
    }

    /// <summary>
    /// The checksum is the first 16 lower-case hex digits, 8 bytes, of the SHA-256 hash over head,
    /// dot and body. It has to match what SaveCode computes, or the rows for deeper faults would
    /// stop at the checksum.
    /// </summary>
    private static string Sign(string head, string body)
    {
        var signed = head + "." + body;
        return signed + "." + Convert.ToHexStringLower(SHA256.HashData(Encoding.ASCII.GetBytes(signed)))[..16];
    }

    private static string Packed(byte[] payload)
    {
        var packed = new MemoryStream();
        // The stream has to be disposed before ToArray is called, because Brotli writes its last
        // block only then. leaveOpen keeps the memory stream usable afterwards.
        using (var brotli = new BrotliStream(packed, CompressionLevel.Fastest, leaveOpen: true))
        {
            brotli.Write(payload);
        }
        return Sign("GET1", Base64Url.EncodeToString(packed.ToArray()));
    }

    private static string Json(string json) => Packed(Encoding.UTF8.GetBytes(json));

    /// <summary>
    /// Numbers the keys, k0, k1 and so on, so that none repeats and the limit on entries is what
    /// fails, not the check for duplicates.
    /// </summary>
    private static string ManyKeys(int count)
    {
        var keys = string.Join(",", Enumerable.Range(0, count).Select(i => $"\"k{i}\""));
        var values = string.Join(",", Enumerable.Repeat("0", count));
        // With two dollar signs only double braces insert a value, so the single braces of the
        // JSON can stay as they are.
        return $$"""{"version":1,"intKey":[{{keys}}],"intData":[{{values}}],"floatKey":[],"floatData":[],"stringKey":[],"stringData":[]}""";
    }

    /// <summary>
    /// Floats are compared by their bits because -0f equals 0f as a number, and a lost sign would
    /// go unnoticed. The kind is included so that an int 0 and a float 0 stay different.
    /// </summary>
    private static List<(string Key, PreferenceKind Kind, int Int, int FloatBits, string? Text)> Bits(IReadOnlyList<KeyValuePair<string, PreferenceValue>> entries) =>
        entries.Select(e => (e.Key, e.Value.Kind, e.Value.IntValue, BitConverter.SingleToInt32Bits(e.Value.FloatValue), e.Value.StringValue)).ToList();
}
