namespace Game.Core;

/// <summary>Whether progress can be written at all (the save file may be read-only or unwritable), and why not.</summary>
public interface ISaveHealth
{
    bool canSave { get; }

    /// <summary>What stops saving, for the player: the file, and the reason when known. Empty while saving works.</summary>
    string problem { get; }
}
