using Engine.Diagnostics;
using Engine.Time;
using Microsoft.Data.Sqlite;

namespace Engine.Storage;

/// <summary>
/// Saved values by key: 32-bit integers, 32-bit floats and strings, kept in an SQLite file in the data folder.
/// Every value is cached in memory; setters and deletes change only the cache, and <see cref="Save"/> writes
/// every changed key in one transaction, so the file always holds the state of one save or another, never part
/// of one. <see cref="Dispose"/> saves too. Main thread only.
/// </summary>
/// <remarks>
/// A key holds one type at a time: the last setter decides it. Reading a key with another getter than its
/// type answers that getter's default, exactly as for a missing key, so an integer never reads as a float
/// or a string. The file uses write-ahead logging with normal syncing: a killed game keeps every completed
/// save, and after a power cut the file is still whole but may lack the last saves.
/// </remarks>
public sealed class KeyValueStore : IDisposable
{
    // Stored in the file; never renumber.
    private enum ValueKind
    {
        Int = 0,
        Float = 1,
        String = 2,
    }

    private readonly record struct Entry(ValueKind Kind, int Int, float Float, string? Text);

    private const int SqliteCorrupt = 11;
    private const int SqliteNotADatabase = 26;

    private readonly Dictionary<string, Entry> _values = new(StringComparer.Ordinal);
    // Keys set or deleted since the last save; order does not matter inside one transaction.
    private readonly HashSet<string> _changed = new(StringComparer.Ordinal);
    private readonly Log _log;
    private readonly SqliteConnection? _connection;
    private readonly SqliteCommand? _upsert;
    private readonly SqliteCommand? _delete;
    private readonly SqliteCommand? _deleteAll;
    private bool _deleteAllOnSave;
    private bool _disposed;

    private KeyValueStore(string path, Log log, SqliteConnection? connection)
    {
        Path = path;
        _log = log;
        _connection = connection;
        if (connection is null)
            return;
        _upsert = Command(connection, "INSERT OR REPLACE INTO kv (key, kind, value) VALUES ($key, $kind, $value)", "$key", "$kind", "$value");
        _delete = Command(connection, "DELETE FROM kv WHERE key = $key", "$key");
        _deleteAll = Command(connection, "DELETE FROM kv");
        Load(connection);
    }

    /// <summary>The database file.</summary>
    public string Path { get; }

    /// <summary>
    /// Opens the store at <paramref name="path"/>, creating the file and its folder when missing. A file that is
    /// not a sound database is logged, moved aside (see <see cref="CorruptFile"/>) and replaced by an empty
    /// store. When the file cannot be opened at all (a read-only or full disk), the error is logged and the
    /// store keeps its values in memory only; <see cref="Save"/> then answers false.
    /// </summary>
    public static KeyValueStore Open(string path, Log log, IWallClock wallClock)
    {
        path = System.IO.Path.GetFullPath(path);
        try
        {
            try
            {
                return OpenFile(path, log);
            }
            catch (SqliteException e) when (e.SqliteErrorCode is SqliteCorrupt or SqliteNotADatabase)
            {
                var now = wallClock.LocalNow;
                // The write-ahead log and its index belong to the bad file; left behind they would be replayed into the new one.
                var aside = CorruptFile.MoveAside(path, now);
                CorruptFile.MoveAside(path + "-wal", now);
                CorruptFile.MoveAside(path + "-shm", now);
                log.Error($"The key-value store \"{path}\" is damaged ({e.Message}); moved aside to \"{aside}\", starting empty.");
                return OpenFile(path, log);
            }
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            log.Error($"The key-value store \"{path}\" cannot be opened ({e.Message}); values will not outlast this run.");
            return new KeyValueStore(path, log, connection: null);
        }
    }

    public bool HasKey(string key) => _values.ContainsKey(key);

    /// <summary>The integer stored under <paramref name="key"/>, or <paramref name="defaultValue"/> when it is missing or not an integer.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        _values.TryGetValue(key, out var e) && e.Kind == ValueKind.Int ? e.Int : defaultValue;

    /// <summary>The float stored under <paramref name="key"/>, or <paramref name="defaultValue"/> when it is missing or not a float.</summary>
    public float GetFloat(string key, float defaultValue = 0f) =>
        _values.TryGetValue(key, out var e) && e.Kind == ValueKind.Float ? e.Float : defaultValue;

    /// <summary>The string stored under <paramref name="key"/>, or <paramref name="defaultValue"/> when it is missing or not a string.</summary>
    public string GetString(string key, string defaultValue = "") =>
        _values.TryGetValue(key, out var e) && e.Kind == ValueKind.String ? e.Text! : defaultValue;

    public void SetInt(string key, int value) => Set(key, new Entry(ValueKind.Int, value, 0f, null));

    public void SetFloat(string key, float value) => Set(key, new Entry(ValueKind.Float, 0, value, null));

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, new Entry(ValueKind.String, 0, 0f, value));
    }

    /// <summary>Forgets the key; the file loses it at the next save.</summary>
    public void DeleteKey(string key)
    {
        ThrowIfDisposed();
        if (_values.Remove(key))
            _changed.Add(key);
    }

    /// <summary>Forgets every key; the file is emptied at the next save.</summary>
    public void DeleteAll()
    {
        ThrowIfDisposed();
        _values.Clear();
        _changed.Clear();
        _deleteAllOnSave = true;
    }

    /// <summary>
    /// Writes every change since the last save in one transaction. Answers true when the changes are in the
    /// file (or there were none). On failure the error is logged, the file keeps the previous save and the
    /// changes stay pending for the next call.
    /// </summary>
    public bool Save()
    {
        ThrowIfDisposed();
        if (_connection is null)
            return false;
        if (_changed.Count == 0 && !_deleteAllOnSave)
            return true;
        try
        {
            using var transaction = _connection.BeginTransaction();
            if (_deleteAllOnSave)
                Run(_deleteAll!, transaction);
            foreach (var key in _changed)
            {
                if (_values.TryGetValue(key, out var entry))
                    Upsert(key, entry, transaction);
                else
                    Run(Bind(_delete!, key), transaction);
            }

            transaction.Commit();
        }
        catch (SqliteException e)
        {
            _log.Error($"Saving the key-value store \"{Path}\" failed ({e.Message}); the changes stay pending.");
            return false;
        }

        _changed.Clear();
        _deleteAllOnSave = false;
        return true;
    }

    /// <summary>Saves, then closes the file.</summary>
    public void Dispose()
    {
        if (_disposed)
            return;
        Save();
        _disposed = true;
        _upsert?.Dispose();
        _delete?.Dispose();
        _deleteAll?.Dispose();
        _connection?.Dispose();
    }

    private void Set(string key, Entry entry)
    {
        ArgumentNullException.ThrowIfNull(key);
        ThrowIfDisposed();
        _values[key] = entry;
        _changed.Add(key);
    }

    private void Upsert(string key, Entry entry, SqliteTransaction transaction)
    {
        var command = Bind(_upsert!, key);
        command.Parameters[1].Value = (int)entry.Kind;
        command.Parameters[2].Value = entry.Kind switch
        {
            ValueKind.Int => entry.Int,
            // SQLite has no NaN; NULL stands for it.
            ValueKind.Float => float.IsNaN(entry.Float) ? DBNull.Value : (double)entry.Float,
            _ => entry.Text!,
        };
        Run(command, transaction);
    }

    private void Load(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, kind, value FROM kv";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            var key = reader.GetString(0);
            var kind = (ValueKind)reader.GetInt32(1);
            Entry? entry = kind switch
            {
                ValueKind.Int => new Entry(kind, reader.GetInt32(2), 0f, null),
                ValueKind.Float => new Entry(kind, 0, reader.IsDBNull(2) ? float.NaN : (float)reader.GetDouble(2), null),
                ValueKind.String => new Entry(kind, 0, 0f, reader.GetString(2)),
                _ => null,
            };
            if (entry is null)
                _log.Warning($"The key-value store \"{Path}\" has key \"{key}\" of unknown kind {(int)kind}; it is ignored.");
            else
                _values[key] = entry.Value;
        }
    }

    // Damage can show at any step up to the last row read, so the file is closed again on any failure until then.
    private static KeyValueStore OpenFile(string path, Log log)
    {
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // A pooled connection would keep the file open after Dispose, so it could be neither moved nor deleted.
            Pooling = false,
        }.ToString());
        try
        {
            connection.Open();
            Execute(connection, "PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL;");
            Execute(connection, "CREATE TABLE IF NOT EXISTS kv (key TEXT PRIMARY KEY NOT NULL, kind INTEGER NOT NULL, value) WITHOUT ROWID;");
            using (var check = connection.CreateCommand())
            {
                check.CommandText = "PRAGMA quick_check;";
                var verdict = check.ExecuteScalar() as string;
                if (verdict != "ok")
                    throw new SqliteException($"integrity check: {verdict}", SqliteCorrupt);
            }

            return new KeyValueStore(path, log, connection);
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private static SqliteCommand Command(SqliteConnection connection, string sql, params string[] parameterNames)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var name in parameterNames)
            command.Parameters.Add(new SqliteParameter { ParameterName = name });
        return command;
    }

    private static SqliteCommand Bind(SqliteCommand command, string key)
    {
        command.Parameters[0].Value = key;
        return command;
    }

    private static void Run(SqliteCommand command, SqliteTransaction transaction)
    {
        command.Transaction = transaction;
        command.ExecuteNonQuery();
    }

    private void ThrowIfDisposed() => ObjectDisposedException.ThrowIf(_disposed, this);
}
