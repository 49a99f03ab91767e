using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace Thornwick.Server;

/// <summary>
/// The accounts, in one SQLite file. It serves one thread at a time. A change is on disk once the call that made it
/// returns, so that what the server has answered outlasts a crash of the machine, at the cost of a sync per change.
/// </summary>
public sealed partial class AccountStore : IDisposable
{
    const string Schema = """
        PRAGMA journal_mode = WAL;
        PRAGMA synchronous = FULL;
        CREATE TABLE IF NOT EXISTS accounts (
            id INTEGER PRIMARY KEY AUTOINCREMENT, nickname TEXT COLLATE NOCASE UNIQUE, state TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS tokens (hash TEXT PRIMARY KEY, account INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS passwords (
            username TEXT COLLATE NOCASE PRIMARY KEY, email TEXT COLLATE NOCASE UNIQUE, hash TEXT NOT NULL,
            account INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS friends (account INTEGER, friend INTEGER, PRIMARY KEY (account, friend));
        CREATE TABLE IF NOT EXISTS invitations (
            inviter INTEGER, invitee INTEGER, message TEXT NOT NULL, PRIMARY KEY (inviter, invitee));
        CREATE TABLE IF NOT EXISTS feedback (
            account INTEGER, type TEXT, email TEXT, title TEXT, content TEXT, received TEXT DEFAULT CURRENT_TIMESTAMP);
        """;

    static readonly JsonSerializerOptions byField = new() { IncludeFields = true };

    readonly SqliteConnection database;

    public AccountStore(string path)
    {
        database =
            new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        database.Open();
        Execute(Schema);
    }

    public void Dispose() => database.Dispose();

    /// <summary>How the connection writes: its journal mode, and how far it syncs, 2 being to the disk.</summary>
    internal (string journalMode, long synchronous) durability =>
        (FindText("PRAGMA journal_mode")!, Query("PRAGMA synchronous", row => row.GetInt64(0))[0]);

    /// <summary>Keeps all of the work's changes, or none if it throws.</summary>
    public T Transact<T>(Func<T> work)
    {
        using var transaction = database.BeginTransaction();
        var result = work();
        transaction.Commit();
        return result;
    }

    public uint CreateAccount(string nickname) => FindID(
        "INSERT INTO accounts (nickname, state) VALUES (NULLIF(@0, ''), '{}') RETURNING id", nickname)!.Value;

    public uint? FindByNickname(string nickname) => FindID("SELECT id FROM accounts WHERE nickname = @0", nickname);

    /// <summary>Null for an unknown account, and empty for one that has not chosen a nickname yet.</summary>
    public string? NicknameOf(uint userID) =>
        FindText("SELECT IFNULL(nickname, '') FROM accounts WHERE id = @0", userID);

    public void SetNickname(uint userID, string nickname) =>
        Execute("UPDATE accounts SET nickname = @1 WHERE id = @0", userID, nickname);

    public PlayerState Load(uint userID) =>
        JsonSerializer.Deserialize<PlayerState>(
            FindText("SELECT state FROM accounts WHERE id = @0", userID)!, byField)!;

    public void Save(uint userID, PlayerState state) => Execute(
        "UPDATE accounts SET state = @1 WHERE id = @0 AND state != @1", userID,
            JsonSerializer.Serialize(state, byField));

    public void AddFeedback(uint userID, Utils.FeedbackRequest report) => Execute(
        "INSERT INTO feedback (account, type, email, title, content) VALUES (@0, @1, @2, @3, @4)",
        userID, report.feedbackType.ToString(), report.email, report.title, report.content);

    /// <summary>Returns the number of rows changed.</summary>
    int Execute(string sql, params object[] values)
    {
        using var command = Command(sql, values);
        return command.ExecuteNonQuery();
    }

    uint? FindID(string sql, params object[] values) =>
        Query(sql, row => (uint?)row.GetInt64(0), values).FirstOrDefault();

    string? FindText(string sql, params object[] values) =>
        Query(sql, row => row.GetString(0), values).FirstOrDefault();

    List<T> Query<T>(string sql, Func<SqliteDataReader, T> read, params object[] values)
    {
        using var command = Command(sql, values);
        using var rows = command.ExecuteReader();
        var results = new List<T>();
        while (rows.Read()) results.Add(read(rows));
        return results;
    }

    SqliteCommand Command(string sql, object[] values)
    {
        var command = database.CreateCommand();
        command.CommandText = sql;
        for (int i = 0; i < values.Length; i++) command.Parameters.AddWithValue($"@{i}", values[i]);
        return command;
    }
}
