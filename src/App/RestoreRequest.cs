namespace App;

/// <summary>What <c>--restore</c> asked for: the list of backups (no number), or to bring back backup <see cref="Number"/> (1 is the newest).</summary>
public sealed record RestoreRequest(int? Number);
