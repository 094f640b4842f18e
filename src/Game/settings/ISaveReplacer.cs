using Game.Core;

namespace Game.Settings;

/// <summary>Puts a whole other save in place of the player's and starts the game again from it.</summary>
public interface ISaveReplacer
{
    /// <summary>
    /// Saves and backs up the current progress, then replaces the save with <paramref name="state"/>; the game
    /// reloads at the end of the frame.
    /// </summary>
    /// <returns>Null when under way; otherwise why it could not be done, for the player, with nothing changed.</returns>
    string? replace(SaveState state);
}
