using System.Buffers.Text;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;

namespace Game.Core;

/// <summary>
/// A whole save as one line of text the player can carry: <c>GET1.</c>, then the snapshot's bytes
/// (<see cref="SaveStateFormat"/>) compressed with Brotli in URL-safe base64, then <c>.</c> and the first 16 hex
/// digits of the SHA-256 of everything before it.
/// </summary>
public static class SaveCode
{
    public const string Prefix = "GET";
    public const int Version = 1;

    /// <summary>Longest code read: far beyond any real save, and a bound on the work a hostile one causes.</summary>
    public const int MaxLength = 4 * 1024 * 1024;

    private const int ChecksumDigits = 16;

    // Bounds the unpacked bytes, so a small code cannot unpack into an endless stream.
    private const int MaxUnpacked = 16 * 1024 * 1024;

    private static readonly string s_head = Prefix + Version.ToString(CultureInfo.InvariantCulture);

    public static string Encode(SaveState state)
    {
        ArgumentNullException.ThrowIfNull(state);
        var packed = new MemoryStream();
        using (var brotli = new BrotliStream(packed, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            brotli.Write(SaveStateFormat.ToBytes(state));
        }
        var signed = s_head + "." + Base64Url.EncodeToString(packed.ToArray());
        return signed + "." + Checksum(signed);
    }

    /// <summary>Reads a code, checking its version, its checksum and every value, before anything is changed.</summary>
    /// <returns>False, with what is wrong in words for the player, when it cannot be used.</returns>
    public static bool TryDecode(string? text, [NotNullWhen(true)] out SaveState? state, out string problem)
    {
        problem = Read(text, out state) ?? "";
        return state is not null;
    }

    private static string? Read(string? text, out SaveState? state)
    {
        state = null;
        if (text is null || text.Length > MaxLength)
        {
            return text is null ? "there is no code" : "it is far too long to be a save code";
        }
        // Mail and chat programs break long lines; no whitespace belongs to a code.
        var code = string.Concat(text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries));
        if (code.Length == 0)
        {
            return "there is no code";
        }
        var parts = code.Split('.');
        if (parts.Length != 3 || !parts[0].StartsWith(Prefix, StringComparison.Ordinal))
        {
            return "it is not a save code of this game";
        }
        if (parts[0] != s_head)
        {
            var version = parts[0][Prefix.Length..];
            return int.TryParse(version, NumberStyles.None, CultureInfo.InvariantCulture, out _)
                ? $"it is a code of version {version}, and this game reads version {Version}"
                : "it is not a save code of this game";
        }
        if (!string.Equals(parts[2], Checksum(parts[0] + "." + parts[1]), StringComparison.OrdinalIgnoreCase))
        {
            return "it is damaged (its checksum does not match); copy it again, whole";
        }
        if (Unpack(parts[1]) is not { } bytes)
        {
            return "it is damaged (its data do not unpack)";
        }
        SaveState snapshot;
        try
        {
            snapshot = SaveStateFormat.FromBytes(bytes);
        }
        catch (InvalidSaveSnapshotException e)
        {
            return $"its data are not a save ({e.Message})";
        }
        if (SaveStateRules.Check(snapshot) is { } wrong)
        {
            return wrong;
        }
        state = snapshot;
        return null;
    }

    private static byte[]? Unpack(string body)
    {
        byte[] packed;
        try
        {
            packed = Base64Url.DecodeFromChars(body);
        }
        catch (FormatException)
        {
            return null;
        }
        try
        {
            using var brotli = new BrotliStream(new MemoryStream(packed), CompressionMode.Decompress);
            var unpacked = new MemoryStream();
            var buffer = new byte[81920];
            int read;
            while ((read = brotli.Read(buffer)) > 0)
            {
                if (unpacked.Length + read > MaxUnpacked)
                {
                    return null;
                }
                unpacked.Write(buffer, 0, read);
            }
            return unpacked.ToArray();
        }
        catch (Exception e) when (e is InvalidDataException or InvalidOperationException)
        {
            // Brotli reports a broken stream either way, depending on where it breaks.
            return null;
        }
    }

    private static string Checksum(string signed) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.ASCII.GetBytes(signed)), 0, ChecksumDigits / 2);
}
