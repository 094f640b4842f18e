using System.Globalization;
using Engine.Diagnostics;
using Microsoft.Data.Sqlite;

namespace Engine.Storage;

/// <summary>The SQLite file behind <see cref="SqlitePreferenceStore"/>: its layout, the load at open and the one-transaction write.</summary>
internal sealed class PreferenceDatabase : IDisposable
{
    /// <summary>The <c>PRAGMA user_version</c> of files in this layout; a higher one was written by a newer build.</summary>
    public const int FormatVersion = 1;

    private const string TableName = "prefs";

    // The columns of the game's table, in order; a table of the same name with others belongs to something else.
    private static readonly string[] s_columns = ["key", "kind", "ival", "fval", "sval"];

    private readonly SqliteConnection _connection;
    private readonly SqliteCommand _upsert;
    private readonly SqliteParameter _upsertKey;
    private readonly SqliteParameter _kind;
    private readonly SqliteParameter _ival;
    private readonly SqliteParameter _fval;
    private readonly SqliteParameter _sval;
    private readonly SqliteCommand _delete;
    private readonly SqliteParameter _deleteKey;
    private readonly SqliteCommand _clear;

    private PreferenceDatabase(SqliteConnection connection)
    {
        _connection = connection;

        _upsert = connection.CreateCommand();
        _upsert.CommandText =
            "INSERT INTO prefs(key, kind, ival, fval, sval) VALUES($key, $kind, $ival, $fval, $sval) "
            + "ON CONFLICT(key) DO UPDATE SET kind = excluded.kind, ival = excluded.ival, fval = excluded.fval, sval = excluded.sval";
        _upsertKey = _upsert.Parameters.Add("$key", SqliteType.Text);
        _kind = _upsert.Parameters.Add("$kind", SqliteType.Integer);
        _ival = _upsert.Parameters.Add("$ival", SqliteType.Integer);
        _fval = _upsert.Parameters.Add("$fval", SqliteType.Real);
        _sval = _upsert.Parameters.Add("$sval", SqliteType.Text);
        _upsert.Prepare();

        _delete = connection.CreateCommand();
        _delete.CommandText = "DELETE FROM prefs WHERE key = $key";
        _deleteKey = _delete.Parameters.Add("$key", SqliteType.Text);
        _delete.Prepare();

        _clear = connection.CreateCommand();
        _clear.CommandText = "DELETE FROM prefs";
        _clear.Prepare();
    }

    /// <summary>Opens or creates the file and reads every entry into <paramref name="entries"/>.</summary>
    /// <remarks>Nothing in the file changes until it has been found readable, so a file moved aside keeps its bytes.</remarks>
    /// <exception cref="InvalidDataException">The file is not a database, not the game's, or not one this build can read.</exception>
    /// <exception cref="SqliteException">The file is damaged, or cannot be opened for writing.</exception>
    public static PreferenceDatabase Open(string path, List<KeyValuePair<string, PreferenceValue>> entries)
    {
        // SQLite itself would discard the side files of a foreign file as it fails, so catch that case first.
        if (!LooksLikeSqlite(path))
        {
            throw new InvalidDataException("not an SQLite database");
        }
        var connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // A pooled connection would keep the file open after Dispose, and a bad file must be movable.
            Pooling = false,
            // Only another process writing the same file makes us wait; never stall a frame for long.
            DefaultTimeout = 2,
        }.ToString();
        var connection = new SqliteConnection(connectionString);
        try
        {
            connection.Open();
            var hasTable = CheckReadable(connection);
            if (hasTable)
            {
                ReadAll(connection, path, entries);
            }
            PrepareForWriting(connection, path);
            return new PreferenceDatabase(connection);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Reads every entry of a save file without writing to it or beside it; a log beside it is not read.</summary>
    /// <exception cref="InvalidDataException">The file is missing, not a database, not the game's, or not one this build can read.</exception>
    /// <exception cref="SqliteException">The file is damaged or cannot be opened.</exception>
    public static void Read(string path, List<KeyValuePair<string, PreferenceValue>> entries)
    {
        if (!File.Exists(path))
        {
            throw new InvalidDataException("the file is missing");
        }
        if (new FileInfo(path).Length == 0 || !LooksLikeSqlite(path))
        {
            throw new InvalidDataException("not an SQLite database");
        }
        var connectionString = new SqliteConnectionStringBuilder
        {
            // Immutable: the file alone is read, as a copy of it would be, and no side file is made beside it.
            DataSource = new Uri(Path.GetFullPath(path)).AbsoluteUri + "?immutable=1",
            Mode = SqliteOpenMode.ReadOnly,
            Pooling = false,
            DefaultTimeout = 2,
        }.ToString();
        using var connection = new SqliteConnection(connectionString);
        connection.Open();
        if (!CheckReadable(connection))
        {
            throw new InvalidDataException("a database without the game's table");
        }
        ReadAll(connection, path, entries);
    }

    /// <summary>Applies a pending clear, then every change (null value means deleted), in one transaction.</summary>
    public void Write(bool clearFirst, Dictionary<string, PreferenceValue?> changes)
    {
        using var transaction = _connection.BeginTransaction();
        _upsert.Transaction = transaction;
        _delete.Transaction = transaction;
        _clear.Transaction = transaction;
        if (clearFirst)
        {
            _clear.ExecuteNonQuery();
        }
        foreach (var (key, change) in changes)
        {
            if (change is { } value)
            {
                Upsert(key, value);
            }
            else
            {
                _deleteKey.Value = key;
                _delete.ExecuteNonQuery();
            }
        }
        transaction.Commit();
    }

    public void Dispose()
    {
        _upsert.Dispose();
        _delete.Dispose();
        _clear.Dispose();
        _connection.Dispose();
    }

    private void Upsert(string key, PreferenceValue value)
    {
        _upsertKey.Value = key;
        _kind.Value = (int)value.Kind;
        switch (value.Kind)
        {
            case PreferenceKind.Int:
                _ival.Value = value.IntValue;
                _fval.Value = DBNull.Value;
                _sval.Value = DBNull.Value;
                break;
            case PreferenceKind.Float:
                // The bit pattern is what is read back: REAL loses -0 and SQLite cannot hold NaN at all.
                _ival.Value = BitConverter.SingleToInt32Bits(value.FloatValue);
                _fval.Value = float.IsNaN(value.FloatValue) ? DBNull.Value : (double)value.FloatValue;
                _sval.Value = DBNull.Value;
                break;
            default:
                _ival.Value = DBNull.Value;
                _fval.Value = DBNull.Value;
                _sval.Value = value.StringValue;
                break;
        }
        _upsert.ExecuteNonQuery();
    }

    private static bool LooksLikeSqlite(string path)
    {
        if (!File.Exists(path))
        {
            return true;
        }
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        if (file.Length == 0)
        {
            return true;
        }
        Span<byte> header = stackalloc byte[SqliteHeader.Length];
        return file.ReadAtLeast(header, header.Length, throwOnEndOfStream: false) == header.Length && header.SequenceEqual(SqliteHeader);
    }

    private static ReadOnlySpan<byte> SqliteHeader => "SQLite format 3\0"u8;

    /// <summary>Checks the file is whole and is the game's; true when it already holds the game's table.</summary>
    private static bool CheckReadable(SqliteConnection connection)
    {
        var version = Convert.ToInt64(ExecuteScalar(connection, "PRAGMA user_version"), CultureInfo.InvariantCulture);
        if (version > FormatVersion)
        {
            throw new InvalidDataException($"save format {version} is newer than this build reads ({FormatVersion})");
        }
        var check = ExecuteScalar(connection, "PRAGMA quick_check") as string;
        if (check != "ok")
        {
            throw new InvalidDataException($"integrity check failed: {Log.Excerpt(check ?? "no answer")}");
        }
        var tables = Tables(connection);
        if (tables.Count == 0)
        {
            // Empty: a file created a moment before a crash, or by hand for the game to fill.
            return false;
        }
        if (!tables.Contains(TableName))
        {
            throw new InvalidDataException($"a database of something else (tables {Log.Excerpt(string.Join(", ", tables))}), not a save of this game");
        }
        if (!Columns(connection).SequenceEqual(s_columns))
        {
            throw new InvalidDataException($"its {TableName} table is not the game's");
        }
        // Saves from before the format was stamped hold the game's table alone; anything more is not ours.
        if (version < 1 && tables.Count > 1)
        {
            throw new InvalidDataException($"an unversioned database with more than the game's table (tables {Log.Excerpt(string.Join(", ", tables))})");
        }
        return true;
    }

    private static List<string> Tables(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT name FROM sqlite_master WHERE type = 'table' AND name NOT LIKE 'sqlite\\_%' ESCAPE '\\' ORDER BY name";
        using var reader = command.ExecuteReader();
        var names = new List<string>();
        while (reader.Read())
        {
            names.Add(reader.GetString(0));
        }
        return names;
    }

    private static List<string> Columns(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = $"SELECT name FROM pragma_table_info('{TableName}') ORDER BY cid";
        using var reader = command.ExecuteReader();
        var names = new List<string>();
        while (reader.Read())
        {
            names.Add(reader.GetString(0));
        }
        return names;
    }

    private static void PrepareForWriting(SqliteConnection connection, string path)
    {
        var journalMode = ExecuteScalar(connection, "PRAGMA journal_mode=WAL") as string;
        if (!string.Equals(journalMode, "wal", StringComparison.OrdinalIgnoreCase))
        {
            Log.Warn($"save file {path} cannot use write-ahead logging (journal mode {journalMode}); saving still works, more slowly");
        }
        // NORMAL in WAL mode keeps every commit atomic through a crash; only a power cut may drop the last few.
        ExecuteScalar(connection, "PRAGMA synchronous=NORMAL");

        using var transaction = connection.BeginTransaction();
        using var create = connection.CreateCommand();
        create.Transaction = transaction;
        create.CommandText =
            "CREATE TABLE IF NOT EXISTS prefs(key TEXT PRIMARY KEY, kind INTEGER NOT NULL, ival INTEGER, fval REAL, sval TEXT) WITHOUT ROWID;"
            + $"PRAGMA user_version={FormatVersion};";
        create.ExecuteNonQuery();
        transaction.Commit();
    }

    private static void ReadAll(SqliteConnection connection, string path, List<KeyValuePair<string, PreferenceValue>> entries)
    {
        using var select = connection.CreateCommand();
        select.CommandText = "SELECT key, kind, ival, fval, sval FROM prefs";
        using var reader = select.ExecuteReader();
        var skipped = 0;
        while (reader.Read())
        {
            if (TryReadRow(reader, out var key, out var value))
            {
                entries.Add(new(key, value));
            }
            else
            {
                skipped++;
            }
        }
        if (skipped > 0)
        {
            Log.Warn($"save file {path}: skipped {skipped} entries that do not hold a readable value");
        }
    }

    private static bool TryReadRow(SqliteDataReader reader, out string key, out PreferenceValue value)
    {
        key = "";
        value = default;
        if (reader.IsDBNull(0) || reader.IsDBNull(1))
        {
            return false;
        }
        key = reader.GetString(0);
        switch (reader.GetInt64(1))
        {
            case (long)PreferenceKind.Int when !reader.IsDBNull(2):
                var stored = reader.GetInt64(2);
                if (stored < int.MinValue || stored > int.MaxValue)
                {
                    return false;
                }
                value = PreferenceValue.OfInt((int)stored);
                return true;
            case (long)PreferenceKind.Float when !reader.IsDBNull(2):
                value = PreferenceValue.OfFloat(BitConverter.Int32BitsToSingle((int)reader.GetInt64(2)));
                return true;
            case (long)PreferenceKind.Float when !reader.IsDBNull(3):
                value = PreferenceValue.OfFloat((float)reader.GetDouble(3));
                return true;
            case (long)PreferenceKind.String when !reader.IsDBNull(4):
                value = PreferenceValue.OfString(reader.GetString(4));
                return true;
            default:
                return false;
        }
    }

    private static object? ExecuteScalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}
