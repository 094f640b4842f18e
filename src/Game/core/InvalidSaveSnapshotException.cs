namespace Game.Core;

/// <summary>Bytes that are not a save snapshot of the supported layout.</summary>
public sealed class InvalidSaveSnapshotException(string message) : FormatException(message);
