/*
 * Checks the normal life of a SqlitePreferenceStore on a real file: values set in memory, written
 * by Commit or Dispose, and found again by a second Open. When the file is written is watched from
 * outside, by an observer connection that stays open beside the store and is queried through
 * Scalar and DataVersion. One test also prints commit times to the test output without setting a
 * limit on them.
 */
using System.Diagnostics;
using Engine.Storage;
using Microsoft.Data.Sqlite;
using Xunit.Abstractions;

namespace Engine.Tests.Storage;

public sealed class SqlitePreferenceStoreTests(ITestOutputHelper output) : IDisposable
{
    private readonly TempFolder _folder = new();

    private string SavePath => _folder.PathOf("save.db");

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Dispose_commits_pending_changes_and_a_reopen_restores_them()
    {
        using (var store = SqlitePreferenceStore.Open(SavePath))
        {
            store.SetInt("coins", 1234);
            store.SetFloat("multiplier", 1.75f);
            store.SetString("hero", "Vera");
        }

        using var reopened = SqlitePreferenceStore.Open(SavePath);
        Assert.Equal(3, reopened.Count);
        Assert.Equal(1234, reopened.GetInt("coins"));
        Assert.Equal(1.75f, reopened.GetFloat("multiplier"));
        Assert.Equal("Vera", reopened.GetString("hero"));
    }

    [Fact]
    public void Changes_reach_the_file_only_at_commit_and_a_commit_without_changes_writes_nothing()
    {
        using var store = SqlitePreferenceStore.Open(SavePath);
        store.SetInt("coins", 1);
        store.Commit();
        using var observer = OpenObserver();
        // SQLite changes this number for a connection when another connection commits. Two
        // readings compare only on the same connection, so the observer stays open throughout.
        var version = DataVersion(observer);

        store.SetInt("coins", 2);
        store.SetString("name", "x");
        Assert.Equal(version, DataVersion(observer));
        Assert.Equal(1L, Scalar(observer, "SELECT ival FROM prefs WHERE key = 'coins'"));

        store.Commit();
        var committed = DataVersion(observer);
        Assert.NotEqual(version, committed);
        Assert.Equal(2L, Scalar(observer, "SELECT ival FROM prefs WHERE key = 'coins'"));

        store.Commit();
        // Setting the values already stored must not count as a change, so the commit after it has
        // nothing to write.
        store.SetInt("coins", 2);
        store.SetString("name", "x");
        store.Commit();
        Assert.Equal(committed, DataVersion(observer));
    }

    [Fact]
    public void Many_keys_round_trip_and_commit_cost_is_reported()
    {
        const int ManyKeys = 10_000;
        using (var store = SqlitePreferenceStore.Open(SavePath))
        {
            for (var i = 0; i < ManyKeys; i++)
            {
                store.SetInt($"k.{i}", i);
            }
            var many = Stopwatch.StartNew();
            store.Commit();
            many.Stop();

            const int Rounds = 200;
            var few = Stopwatch.StartNew();
            for (var round = 0; round < Rounds; round++)
            {
                for (var i = 0; i < 10; i++)
                {
                    // Rounds go from 0 to 199, so keys k.0 to k.9 end at 199 while k.9999 keeps
                    // its first value, 9999. Each round differs from the one before, so each
                    // commit has ten real changes.
                    store.SetInt($"k.{i}", round);
                }
                store.Commit();
            }
            few.Stop();
            output.WriteLine($"commit of {ManyKeys} new keys: {many.Elapsed.TotalMilliseconds:F1} ms");
            // Milliseconds times 1000 over the rounds gives microseconds per commit: 40 ms in all
            // would print as 200 us. The time includes the ten SetInt calls.
            output.WriteLine($"commit of 10 changed keys: {few.Elapsed.TotalMilliseconds * 1000 / Rounds:F0} us (mean of {Rounds})");
        }

        using var reopened = SqlitePreferenceStore.Open(SavePath);
        Assert.Equal(ManyKeys, reopened.Count);
        Assert.Equal(199, reopened.GetInt("k.9"));
        Assert.Equal(ManyKeys - 1, reopened.GetInt($"k.{ManyKeys - 1}"));
    }

    private SqliteConnection OpenObserver()
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = SavePath, Pooling = false }.ToString());
        connection.Open();
        return connection;
    }

    private static long DataVersion(SqliteConnection connection) => (long)Scalar(connection, "PRAGMA data_version")!;

    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }
}
