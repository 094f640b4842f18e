namespace Engine.Storage;

/// <summary>When the save is backed up: after every <see cref="Interval"/> of play, and as the game quits.</summary>
/// <remarks>Only frames that are stepped count as play, so a minimised (paused) game adds nothing.</remarks>
public sealed class BackupSchedule(SaveBackups backups)
{
    public static readonly TimeSpan Interval = TimeSpan.FromMinutes(10);

    private double _played;

    /// <summary>Counts a frame of play; takes a backup once <see cref="Interval"/> has been played since the last.</summary>
    /// <remarks>Called after the frame's commit, so the backup holds everything the frame saved.</remarks>
    public void AfterFrame(float unscaledSeconds)
    {
        _played += unscaledSeconds;
        if (_played >= Interval.TotalSeconds)
        {
            _played = 0;
            backups.Take();
        }
    }

    /// <summary>The backup of the last state, after the quit's commit.</summary>
    public void AfterQuit()
    {
        _played = 0;
        backups.Take();
    }
}
