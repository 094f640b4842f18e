using Microsoft.Data.Sqlite;

namespace Window.Tests;

/// <summary>Reads the game's save file while the game may still be running, without writing to it.</summary>
internal static class SaveFile
{
    /// <summary>The committed integer under <paramref name="key"/>, or null while there is none.</summary>
    public static int? ReadInt(string path, string key)
    {
        if (!File.Exists(path))
        {
            return null;
        }
        var connectionString = new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString();
        try
        {
            using var connection = new SqliteConnection(connectionString);
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "SELECT ival FROM prefs WHERE key = $key AND kind = 0";
            command.Parameters.AddWithValue("$key", key);
            return command.ExecuteScalar() is long value ? (int)value : null;
        }
        catch (SqliteException)
        {
            // Not created yet, or busy for a moment: the caller polls again.
            return null;
        }
    }
}
