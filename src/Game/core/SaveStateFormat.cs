/*
 * Turns a snapshot into JSON bytes and back, as the payload that SaveCode compresses and signs.
 * Both directions pass through the private-shaped Document record, so the JSON layout stays apart
 * from SaveState. Reading checks structure only: version, presence of the lists, matching lengths
 * and no nulls. Key syntax, duplicates and finite floats are left to SaveStateRules, which
 * SaveCode runs afterwards.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Game.Core;

/// <summary>
/// The byte layout of a <see cref="SaveState"/>: versioned UTF-8 JSON of six plain lists. Only this shape is ever
/// read back; anything else is refused whole.
/// </summary>
internal static partial class SaveStateFormat
{
    public const int Version = 1;

    public static byte[] ToBytes(SaveState state)
    {
        var document = new Document(Version, state.intKey, state.intData, state.floatKey, state.floatData, state.stringKey, state.stringData);
        return JsonSerializer.SerializeToUtf8Bytes(document, DocumentContext.Default.Document);
    }

    public static SaveState FromBytes(byte[] bytes)
    {
        ArgumentNullException.ThrowIfNull(bytes);
        Document? document;
        try
        {
            // Malformed JSON and unknown properties both surface as JsonException, rethrown below
            // as the one type SaveCode catches and words for the player.
            document = JsonSerializer.Deserialize(bytes, DocumentContext.Default.Document);
        }
        catch (JsonException e)
        {
            throw new InvalidSaveSnapshotException($"not a save snapshot: {e.Message}");
        }
        // A JSON literal null gives no document ("none"); an absent version reads as 0, so it is
        // refused too.
        if (document is null || document.version != Version)
        {
            throw new InvalidSaveSnapshotException($"unsupported save snapshot version {document?.version.ToString() ?? "none"} (expected {Version})");
        }
        if (document.intKey is null || document.intData is null || document.floatKey is null || document.floatData is null ||
            document.stringKey is null || document.stringData is null)
        {
            throw new InvalidSaveSnapshotException("save snapshot is missing one of its lists");
        }
        // Keys and values pair up by index: 3 int keys with 2 values would make SaveSnapshot.Apply
        // read past the end. Null keys or texts would break the Length checks in SaveStateRules.
        if (document.intKey.Count != document.intData.Count || document.floatKey.Count != document.floatData.Count ||
            document.stringKey.Count != document.stringData.Count || document.intKey.Contains(null!) ||
            document.floatKey.Contains(null!) || document.stringKey.Contains(null!) || document.stringData.Contains(null!))
        {
            throw new InvalidSaveSnapshotException("save snapshot lists of keys and values do not match");
        }
        return new SaveState
        {
            intKey = document.intKey,
            intData = document.intData,
            floatKey = document.floatKey,
            floatData = document.floatData,
            stringKey = document.stringKey,
            stringData = document.stringData,
        };
    }

    /// <summary>
    /// Parameter names are the JSON property names, so renaming one makes existing codes
    /// unreadable.
    /// </summary>
    internal sealed record Document(
        int version,
        List<string> intKey,
        List<int> intData,
        List<string> floatKey,
        List<float> floatData,
        List<string> stringKey,
        List<string> stringData);

    [JsonSourceGenerationOptions(NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals, UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow)]
    [JsonSerializable(typeof(Document))]
    internal sealed partial class DocumentContext : JsonSerializerContext;
}
