using System;
using System.IO;
using System.Threading;
using Microsoft.Data.Sqlite;

namespace Zenthra.Server.Storage;

/// <summary>The server's one SQLite file: write-ahead log, every commit synced before it returns.</summary>
internal sealed class ServerDatabase : IDisposable
{
    public const string FileName = "server.db";

    private readonly SqliteConnection connection;
    private readonly Lock gate = new();

    public ServerDatabase(string dataDir)
    {
        Directory.CreateDirectory(dataDir);
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = Path.Combine(dataDir, FileName),
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
        };
        connection = new SqliteConnection(builder.ToString());
        connection.Open();
        // FULL under WAL syncs the log on every commit, so an answered write survives a kill.
        Execute("PRAGMA journal_mode=WAL;");
        Execute("PRAGMA synchronous=FULL;");
        Execute("PRAGMA foreign_keys=ON;");
        CreateSchema();
    }

    /// <summary>Runs one unit of work alone on the connection; the database is small and local.</summary>
    public T Run<T>(Func<SqliteConnection, T> work)
    {
        lock (gate)
        {
            return work(connection);
        }
    }

    /// <summary>Runs one unit of work in a transaction that is committed, and so durable, before this returns.</summary>
    public T InTransaction<T>(Func<SqliteConnection, SqliteTransaction, T> work)
    {
        lock (gate)
        {
            using var transaction = connection.BeginTransaction();
            T result = work(connection, transaction);
            transaction.Commit();
            return result;
        }
    }

    /// <summary>A command on the connection, in the transaction when there is one.</summary>
    public static SqliteCommand Command(
        SqliteConnection connection,
        SqliteTransaction? transaction,
        string sql
    )
    {
        SqliteCommand command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = sql;
        return command;
    }

    /// <summary>A command with its named values bound, in the transaction when there is one.</summary>
    public static SqliteCommand Command(
        SqliteConnection connection,
        SqliteTransaction? transaction,
        string sql,
        params (string Name, object Value)[] values
    )
    {
        SqliteCommand command = Command(connection, transaction, sql);
        foreach ((string name, object value) in values)
            command.Parameters.AddWithValue(name, value);
        return command;
    }

    public void Dispose()
    {
        lock (gate)
        {
            connection.Dispose();
        }
    }

    private void Execute(string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private void CreateSchema()
    {
        Execute(
            """
            CREATE TABLE IF NOT EXISTS users (
                user_id TEXT PRIMARY KEY,
                order_id INTEGER NOT NULL UNIQUE,
                unique_id TEXT NOT NULL,
                area_id INTEGER NOT NULL,
                register_time INTEGER NOT NULL,
                last_login_time INTEGER NOT NULL,
                first_query_time INTEGER NOT NULL DEFAULT 0,
                user_name TEXT UNIQUE,
                password_salt BLOB,
                password_hash BLOB,
                token_hash BLOB,
                previous_token_hash BLOB,
                is_block INTEGER NOT NULL DEFAULT 0,
                deleted INTEGER NOT NULL DEFAULT 0,
                pack_timestamp REAL NOT NULL DEFAULT 0,
                account_datas TEXT NOT NULL DEFAULT '{}',
                card TEXT NOT NULL DEFAULT '{}'
            );
            CREATE INDEX IF NOT EXISTS users_token ON users(token_hash);
            CREATE INDEX IF NOT EXISTS users_previous_token ON users(previous_token_hash);
            CREATE TABLE IF NOT EXISTS pack_tables (
                user_id TEXT NOT NULL REFERENCES users(user_id),
                table_name TEXT NOT NULL,
                value TEXT NOT NULL,
                PRIMARY KEY (user_id, table_name)
            );
            CREATE TABLE IF NOT EXISTS seen_messages (
                user_id TEXT NOT NULL,
                msg_id TEXT NOT NULL,
                seen_at INTEGER NOT NULL,
                content TEXT NOT NULL,
                PRIMARY KEY (user_id, msg_id)
            );
            CREATE TABLE IF NOT EXISTS installs (
                install_id TEXT PRIMARY KEY,
                install_key TEXT NOT NULL,
                legacy INTEGER NOT NULL DEFAULT 0,
                created_at INTEGER NOT NULL
            );
            CREATE TABLE IF NOT EXISTS login_requests (
                request_key TEXT PRIMARY KEY,
                seen_at INTEGER NOT NULL
            );
            CREATE TABLE IF NOT EXISTS schedule_marks (
                window_id INTEGER PRIMARY KEY,
                period INTEGER NOT NULL,
                begin_time INTEGER NOT NULL,
                end_time INTEGER NOT NULL,
                next_begin_time INTEGER NOT NULL,
                is_open INTEGER NOT NULL
            );
            """
        );
        // Accounts made before installs existed have none until their device next logs in.
        AddColumn("users", "install_id", "TEXT");
        Execute("CREATE INDEX IF NOT EXISTS users_install ON users(install_id, area_id);");
        // Each login forgets the seen logins past their window: by their time, never by reading every one.
        Execute("CREATE INDEX IF NOT EXISTS login_requests_seen ON login_requests(seen_at);");
    }

    /// <summary>Adds a column to a table of an older database that lacks it.</summary>
    private void AddColumn(string table, string column, string definition)
    {
        using var command = connection.CreateCommand();
        command.CommandText = $"SELECT COUNT(*) FROM pragma_table_info('{table}') WHERE name = $c";
        command.Parameters.AddWithValue("$c", column);
        if ((long)command.ExecuteScalar()! == 0)
        {
            Execute($"ALTER TABLE {table} ADD COLUMN {column} {definition};");
        }
    }
}
