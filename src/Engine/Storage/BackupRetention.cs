namespace Engine.Storage;

/// <summary>Which backups are kept: the newest few, and the newest of each of the last days.</summary>
public static class BackupRetention
{
    public const int Recent = 10;
    public const int Days = 7;

    /// <summary>
    /// Whether each of <paramref name="newestFirst"/> is kept: the <see cref="Recent"/> newest, plus the newest of
    /// each calendar day from <see cref="Days"/> - 1 days before <paramref name="now"/> up to its day.
    /// </summary>
    public static bool[] Keep(IReadOnlyList<SaveBackup> newestFirst, DateTime now)
    {
        ArgumentNullException.ThrowIfNull(newestFirst);
        var keep = new bool[newestFirst.Count];
        var firstDay = now.Date.AddDays(-(Days - 1));
        var days = new HashSet<DateTime>();
        for (var i = 0; i < newestFirst.Count; i++)
        {
            var day = newestFirst[i].Time.Date;
            var newestOfItsDay = day >= firstDay && day <= now.Date && days.Add(day);
            keep[i] = i < Recent || newestOfItsDay;
        }
        return keep;
    }
}
