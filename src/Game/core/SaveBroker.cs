using System.Globalization;
using Engine.Diagnostics;
using Engine.Storage;

namespace Game.Core;

/// <summary>
/// The game's view of the preference store: per-country copies of keys (a suffix per country scene), big numbers
/// as a mantissa and an exponent entry, dates as six integers, and global and explicit-country variants.
/// </summary>
public static class SaveBroker
{
    public const string yearKey = "year";
    public const string monthKey = "mon";
    public const string dayKey = "day";
    public const string hourKey = "hour";
    public const string minuteKey = "min";
    public const string secondKey = "sec";

    /// <summary>Key suffix of each country scene, by scene index.</summary>
    public static readonly IReadOnlyList<string> indexes = ["", "Russia"];

    private static readonly DateTime s_noDate = new(2016, 1, 1, 1, 1, 1);

    /// <summary>While set, every per-country write is also collected into <see cref="collected"/>.</summary>
    public static bool clouding;

    public static SaveState? collected;

    private static string s_curId = "";

    private static IPreferenceStore Store => GameServices.Store;

    public static string getCurId() => s_curId;

    /// <summary>Fixes the suffix of the scene being built (<see cref="Launcher.getIndex"/> of its name) for every key until the next scene.</summary>
    public static void useScene(string sceneName) => s_curId = indexes[Launcher.getIndex(sceneName)];

    public static void SetInt(string key, int i) => SetIntRaw(key + getCurId(), key, i);

    public static int GetInt(string key, int i) => Store.GetInt(key + getCurId(), i);

    /// <summary>A stored integer kept within <paramref name="min"/> … <paramref name="max"/>; one outside is clamped, with a log line.</summary>
    public static int GetInt(string key, int i, int min, int max) => ReadInt(key + getCurId(), i, min, max);

    public static void SetFloat(string key, float f) => SetFloatRaw(key + getCurId(), key, f);

    public static float GetFloat(string key, float f) => Store.GetFloat(key + getCurId(), f);

    /// <summary>A stored float that follows <paramref name="rule"/>; anything else reads as <paramref name="f"/>, with a log line.</summary>
    public static float GetFloat(string key, float f, NumberRule rule)
    {
        var storedKey = key + getCurId();
        if (!Store.HasKey(storedKey))
        {
            return f;
        }
        var stored = Store.GetFloat(storedKey, f);
        if (Follows(stored, rule))
        {
            return stored;
        }
        Log.Warn($"Stored \"{storedKey}\" is {Number(stored)}, not {Describe(rule)}; reading {Number(f)} instead.");
        return f;
    }

    public static void SetString(string key, string s) => SetStringRaw(key + getCurId(), key, s);

    public static string GetString(string key, string s) => Store.GetString(key + getCurId(), s);

    public static void DeleteKey(string s) => Store.DeleteKey(s + getCurId());

    public static void SetIdleFloat(string key, IdleFloat f)
    {
        SetFloat(key + "d", f.d);
        SetInt(key + "m", f.m);
    }

    public static IdleFloat GetIdleFloat(string key, IdleFloat f) => ReadIdleFloat(key, getCurId(), f);

    /// <summary>A stored big number that follows <paramref name="rule"/>; anything else reads as <paramref name="f"/>, with a log line.</summary>
    public static IdleFloat GetIdleFloat(string key, IdleFloat f, NumberRule rule)
    {
        var id = getCurId();
        if (!Store.HasKey(key + "d" + id))
        {
            return f;
        }
        var stored = Store.GetFloat(key + "d" + id, 0f);
        var value = ReadIdleFloat(key, id, f);
        // The mantissa is judged as stored, before normalisation turns NaN into zero and infinity into the largest value.
        if (Follows(stored, NumberRule.NotNegative) && (rule == NumberRule.NotNegative || value.d > 0f))
        {
            return value;
        }
        Log.Warn($"Stored \"{key + id}\" has the mantissa {Number(stored)} at exponent {Store.GetInt(key + "m" + id, 0)}, not {Describe(rule)}; reading {f} instead.");
        return f;
    }

    public static void DeleteIdleFloatKey(string key)
    {
        DeleteKey(key + "d");
        DeleteKey(key + "m");
    }

    public static void SaveDate(DateTime dt, string key)
    {
        var id = getCurId();
        SetInt(key + yearKey + id, dt.Year);
        SetInt(key + monthKey + id, dt.Month);
        SetInt(key + dayKey + id, dt.Day);
        SetInt(key + hourKey + id, dt.Hour);
        SetInt(key + minuteKey + id, dt.Minute);
        SetInt(key + secondKey + id, dt.Second);
    }

    /// <summary>The stored date, each missing part taken from 2016-01-01 01:01:01; a date that cannot exist reads as that default.</summary>
    public static DateTime LoadDate(string key) => ReadDate(key, getCurId());

    /// <summary>The date that <see cref="SaveDate"/> stored under <paramref name="key"/> in country <paramref name="c"/>.</summary>
    public static DateTime LoadDateS(string key, int c) => ReadDate(key, indexes[c]);

    public static void EraseDate(string key)
    {
        var id = getCurId();
        DeleteKey(key + yearKey + id);
        DeleteKey(key + monthKey + id);
        DeleteKey(key + dayKey + id);
        DeleteKey(key + hourKey + id);
        DeleteKey(key + minuteKey + id);
        DeleteKey(key + secondKey + id);
    }

    public static void SetIntG(string key, int i) => Store.SetInt(key, i);

    public static int GetIntG(string key, int i) => Store.GetInt(key, i);

    /// <summary>A stored global integer kept within <paramref name="min"/> … <paramref name="max"/>; one outside is clamped, with a log line.</summary>
    public static int GetIntG(string key, int i, int min, int max) => ReadInt(key, i, min, max);

    public static void SetFloatG(string key, float f) => Store.SetFloat(key, f);

    public static float GetFloatG(string key, float f) => Store.GetFloat(key, f);

    public static void SetStringG(string key, string s) => Store.SetString(key, s);

    public static string GetStringG(string key, string s) => Store.GetString(key, s);

    public static void SetIdleFloatG(string key, IdleFloat f)
    {
        Store.SetFloat(key + "d", f.d);
        Store.SetInt(key + "m", f.m);
    }

    public static IdleFloat GetIdleFloatG(string key, IdleFloat f) => ReadIdleFloat(key, "", f);

    public static void DeleteIdleFloatKeyG(string key)
    {
        Store.DeleteKey(key + "d");
        Store.DeleteKey(key + "m");
    }

    public static void DeleteKeyG(string key) => Store.DeleteKey(key);

    public static void SetIntS(string key, int i, int c) => SetIntRaw(key + indexes[c], key, i);

    public static int GetIntS(string key, int i, int c) => Store.GetInt(key + indexes[c], i);

    public static void SetFloatS(string key, float f, int c) => SetFloatRaw(key + indexes[c], key, f);

    public static float GetFloatS(string key, float f, int c) => Store.GetFloat(key + indexes[c], f);

    public static void SetStringS(string key, string s, int c) => SetStringRaw(key + indexes[c], key, s);

    public static string GetStringS(string key, string s, int c) => Store.GetString(key + indexes[c], s);

    public static void SetIdleFloatS(string key, IdleFloat f, int c)
    {
        SetFloatS(key + "d", f.d, c);
        SetIntS(key + "m", f.m, c);
    }

    public static IdleFloat GetIdleFloatS(string key, IdleFloat f, int c) => ReadIdleFloat(key, indexes[c], f);

    public static bool HasKey(string key, int c) => Store.HasKey(key + indexes[c]);

    /// <summary>Starts collect mode with an empty snapshot.</summary>
    public static void prepareForCloud()
    {
        clouding = true;
        collected = SaveState.init();
    }

    public static byte[] ObjectToByteArray(SaveState ss) => SaveStateFormat.ToBytes(ss);

    /// <exception cref="InvalidSaveSnapshotException">The bytes are not a snapshot of the supported layout.</exception>
    public static SaveState ByteArrayToObject(byte[] arrBytes) => SaveStateFormat.FromBytes(arrBytes);

    // A date's parts carry the country suffix twice: SaveDate adds it to the part's key and SetInt adds it again.
    private static DateTime ReadDate(string key, string suffix)
    {
        int Part(string part, int fallback) => Store.GetInt(key + part + suffix + suffix, fallback);
        var year = Part(yearKey, s_noDate.Year);
        var month = Part(monthKey, s_noDate.Month);
        var day = Part(dayKey, s_noDate.Day);
        var hour = Part(hourKey, s_noDate.Hour);
        var minute = Part(minuteKey, s_noDate.Minute);
        var second = Part(secondKey, s_noDate.Second);
        if (IsValidDate(year, month, day, hour, minute, second))
        {
            return new DateTime(year, month, day, hour, minute, second);
        }
        Log.Warn($"Stored date \"{key + suffix}\" reads {year}-{month}-{day} {hour}:{minute}:{second}, which is no date; reading none instead.");
        return s_noDate;
    }

    /// <summary>The big number under <paramref name="key"/> + "d" / "m" + <paramref name="suffix"/>, or the fallback.</summary>
    private static IdleFloat ReadIdleFloat(string key, string suffix, IdleFloat fallback)
    {
        var mantissaKey = key + "d" + suffix;
        if (!Store.HasKey(mantissaKey))
        {
            return fallback;
        }
        var exponent = Store.GetInt(key + "m" + suffix, 0);
        if (exponent > short.MaxValue)
        {
            Log.Warn($"Stored \"{key + suffix}\" has the exponent {exponent}, past 16 bits; saturating at {short.MaxValue}.");
        }
        else if (exponent < 0)
        {
            // The exponent of a normal value never goes below 0: normalisation scales such a value to exponent 0.
            Log.Warn($"Stored \"{key + suffix}\" has the exponent {exponent}, below 0; scaling it to exponent 0.");
        }
        return new IdleFloat(Store.GetFloat(mantissaKey, 0f), (short)Math.Clamp(exponent, short.MinValue, short.MaxValue));
    }

    private static int ReadInt(string storedKey, int fallback, int min, int max)
    {
        var stored = Store.GetInt(storedKey, fallback);
        if (stored >= min && stored <= max)
        {
            return stored;
        }
        var clamped = Math.Clamp(stored, min, max);
        Log.Warn($"Stored \"{storedKey}\" is {stored}, outside {min} to {max}; reading {clamped} instead.");
        return clamped;
    }

    private static bool Follows(float value, NumberRule rule) =>
        float.IsFinite(value) && (rule == NumberRule.Positive ? value > 0f : value >= 0f);

    private static string Describe(NumberRule rule) => rule == NumberRule.Positive ? "a finite number above 0" : "a finite number of 0 or more";

    private static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);

    private static void SetIntRaw(string storedKey, string key, int i)
    {
        Store.SetInt(storedKey, i);
        Collect(key, PreferenceKind.Int);
    }

    private static void SetFloatRaw(string storedKey, string key, float f)
    {
        Store.SetFloat(storedKey, f);
        Collect(key, PreferenceKind.Float);
    }

    private static void SetStringRaw(string storedKey, string key, string s)
    {
        Store.SetString(storedKey, s);
        Collect(key, PreferenceKind.String);
    }

    /// <summary>In collect mode, records every country's copy of a key just written, in the lists of its kind.</summary>
    private static void Collect(string key, PreferenceKind kind)
    {
        if (!clouding || collected is null)
        {
            return;
        }
        for (var c = 0; c < indexes.Count; c++)
        {
            var storedKey = key + indexes[c];
            if (!Store.HasKey(storedKey))
            {
                continue;
            }
            switch (kind)
            {
                case PreferenceKind.Int:
                    collected.intKey.Add(storedKey);
                    collected.intData.Add(Store.GetInt(storedKey, 0));
                    break;
                case PreferenceKind.Float:
                    collected.floatKey.Add(storedKey);
                    collected.floatData.Add(Store.GetFloat(storedKey, 0f));
                    break;
                default:
                    collected.stringKey.Add(storedKey);
                    collected.stringData.Add(Store.GetString(storedKey, ""));
                    break;
            }
        }
    }

    private static bool IsValidDate(int year, int month, int day, int hour, int minute, int second) =>
        year is >= 1 and <= 9999 && month is >= 1 and <= 12 && day >= 1 && day <= DateTime.DaysInMonth(year, month) &&
        hour is >= 0 and <= 23 && minute is >= 0 and <= 59 && second is >= 0 and <= 59;
}
