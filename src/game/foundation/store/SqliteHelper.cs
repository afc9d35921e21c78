/*
 * Wraps one SQLite connection and builds the SQL text for reads, inserts, updates, deletes and
 * table creation. Open sets up the connection together with a single command object. The statement
 * methods assemble their text and pass it to Run for a reader or to NonQuery for a row count, and
 * both go through Prepare, which loads text and parameters into that shared command. Because the
 * command is shared, a reader has to be disposed before the next statement starts. A statement
 * prepared while the helper is closed throws InvalidOperationException.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text;
using Microsoft.Data.Sqlite;

namespace Zenthra.Foundation.Store;

/// <summary>
/// A small SQLite connection with statement builders. Table and column names are checked to be plain identifiers and
/// operators come from a fixed set; every value is bound as a parameter, never spliced into the statement.
/// </summary>
public sealed class SqliteHelper : IDisposable
{
    private static readonly HashSet<string> Operators = new(StringComparer.OrdinalIgnoreCase)
    {
        "=",
        "==",
        "!=",
        "<>",
        "<",
        "<=",
        ">",
        ">=",
        "LIKE",
    };

    public bool isOpen { get; private set; }

    public SqliteConnection? connection { get; private set; }

    public SqliteCommand? command { get; private set; }

    ~SqliteHelper() => Close();

    /// <summary>Connects; an error is logged as a warning and leaves the helper closed.</summary>
    public void Open(string path)
    {
        try
        {
            // The builder quotes the path where needed, so a semicolon in it cannot start another
            // connection setting.
            connection = new SqliteConnection(
                new SqliteConnectionStringBuilder { DataSource = path }.ToString()
            );
            connection.Open();
            command = connection.CreateCommand();
            isOpen = true;
            LogUtils.Debug("SqliteHelper: Connected to database " + path);
        }
        catch (SqliteException e)
        {
            // Other exception types pass through. The half-made connection is released and the
            // fields return to their closed state, so callers test isOpen instead of catching.
            LogUtils.Warning("SqliteHelper: " + e);
            connection?.Dispose();
            connection = null;
            command = null;
            isOpen = false;
        }
    }

    public static SqliteHelper DbInDefaultPath(string name)
    {
        SqliteHelper helper = new();
        helper.Open(DefaultPathForDb(name));
        return helper;
    }

    /// <summary>The save folder, then "/.data/db" (made when missing), then the name.</summary>
    public static string DefaultPathForDb(string name)
    {
        string folder = AppPaths.persistentDataPath + "/.data/db";
        // SQLite creates a missing database file but not a missing folder; this call does nothing
        // when the folder exists.
        Directory.CreateDirectory(folder);
        return folder + "/" + name;
    }

    public void Close()
    {
        // The null checks let Close run more than once, as it does when Dispose follows an
        // explicit Close.
        command?.Dispose();
        command = null;
        connection?.Close();
        connection?.Dispose();
        connection = null;
        isOpen = false;
    }

    public void Dispose()
    {
        Close();
        GC.SuppressFinalize(this);
    }

    /// <summary>Runs a statement made of the program's own text; the caller releases the reader.</summary>
    public SqliteDataReader ExecuteQuery(string sqlQuery) => Run(sqlQuery, []);

    public SqliteDataReader SelectWhere(
        string tableName,
        string[] items,
        string[] col,
        string[] operation,
        object?[] values
    )
    {
        // The three arrays pair up by index. With no conditions the WHERE part is left out and all
        // rows come back.
        if (col.Length != operation.Length || operation.Length != values.Length)
            throw new ArgumentException("col.Length != operation.Length != values.Length");
        StringBuilder sql = new($"SELECT {Columns(items)} FROM {Name(tableName)}");
        for (int i = 0; i < col.Length; i++)
            sql.Append(i == 0 ? " WHERE " : " AND ")
                .Append($"{Name(col[i])} {Operator(operation[i])} @p{i}");
        return Run(sql.ToString(), values);
    }

    public SqliteDataReader ReadFullTable(string tableName) =>
        Run($"SELECT * FROM {Name(tableName)}", []);

    /// <summary>Deletes the rows where any of the conditions holds.</summary>
    public int Delete(string tableName, string[] cols, object?[] colsvalues)
    {
        string where = string.Join(" OR ", cols.Select((c, i) => $"{Name(c)} = @p{i}"));
        return NonQuery($"DELETE FROM {Name(tableName)} WHERE {where}", colsvalues);
    }

    /// <summary>
    /// The statement names no columns, so values must follow the table's declared column order.
    /// </summary>
    public int InsertInto(string tableName, object?[] values) =>
        NonQuery($"INSERT INTO {Name(tableName)} VALUES ({Parameters(values.Length)})", values);

    public int InsertIntoSpecific(string tableName, string[] cols, object?[] values)
    {
        if (cols.Length != values.Length)
            throw new ArgumentException("columns.Length != values.Length");
        return NonQuery(
            $"INSERT INTO {Name(tableName)} ({Columns(cols)}) VALUES ({Parameters(values.Length)})",
            values
        );
    }

    /// <summary>Inserts the row, replacing any row with the same primary key.</summary>
    public int InsertOrReplace(string tableName, string[] cols, object?[] values)
    {
        if (cols.Length != values.Length)
            throw new ArgumentException("columns.Length != values.Length");
        // SQLite deletes the conflicting row and inserts a new one, so a column left out of cols
        // gets its default instead of keeping its old value.
        return NonQuery(
            $"INSERT OR REPLACE INTO {Name(tableName)} ({Columns(cols)}) VALUES ({Parameters(values.Length)})",
            values
        );
    }

    public int UpdateInto(
        string tableName,
        string[] cols,
        object?[] colsvalues,
        string selectkey,
        object? selectvalue
    )
    {
        string set = string.Join(", ", cols.Select((c, i) => $"{Name(c)} = @p{i}"));
        object?[] all = [.. colsvalues, selectvalue];
        return NonQuery(
            $"UPDATE {Name(tableName)} SET {set} WHERE {Name(selectkey)} = @p{cols.Length}",
            all
        );
    }

    public int DeleteContents(string tableName) => NonQuery($"DELETE FROM {Name(tableName)}", []);

    public int CreateTable(string name, string[] col, string[] colType)
    {
        if (col.Length != colType.Length)
            throw new ArgumentException("columns.Length != colType.Length");
        // Types pass the same check as names, so TEXT is accepted and VARCHAR(20) is refused for
        // its brackets.
        string columns = string.Join(", ", col.Select((c, i) => $"{Name(c)} {Name(colType[i])}"));
        return NonQuery($"CREATE TABLE {Name(name)} ({columns})", []);
    }

    private SqliteDataReader Run(string sql, object?[] values)
    {
        SqliteCommand cmd = Prepare(sql, values);
        return cmd.ExecuteReader();
    }

    private int NonQuery(string sql, object?[] values) => Prepare(sql, values).ExecuteNonQuery();

    private SqliteCommand Prepare(string sql, object?[] values)
    {
        SqliteCommand cmd = command
            ?? throw new InvalidOperationException("The database is not open.");
        cmd.CommandText = sql;
        cmd.Parameters.Clear();
        for (int i = 0; i < values.Length; i++)
            cmd.Parameters.AddWithValue("@p" + i, values[i] ?? DBNull.Value);
        return cmd;
    }

    private static string Columns(string[] names) => string.Join(", ", names.Select(Name));

    private static string Parameters(int count) =>
        string.Join(", ", Enumerable.Range(0, count).Select(i => "@p" + i));

    private static string Name(string identifier)
    {
        if (identifier == "*")
            return identifier;
        // Identifiers cannot be bound as parameters and go into the SQL text itself, hence the
        // narrow alphabet. For example save_2 passes, while 2save, an empty name or one with a
        // space throws.
        if (
            identifier.Length == 0
            || !identifier.All(c => char.IsAsciiLetterOrDigit(c) || c == '_')
            || char.IsAsciiDigit(identifier[0])
        )
            throw new ArgumentException($"\"{identifier}\" is not a plain table or column name.");
        return identifier;
    }

    private static string Operator(string op) =>
        Operators.Contains(op)
            ? op
            : throw new ArgumentException($"\"{op}\" is not a comparison operator.");
}
