/*
 * Lets tests query or alter a store file over a plain SQLite connection, bypassing the store's own
 * code.
 */
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Vantorix.Engine.Tests.Storage;

/// <summary>Looks at a store file from outside the store, the way a second program would.</summary>
internal static class StoreFileInspector
{
    /// <summary>
    /// Read-only mode keeps a missing file from being created. Without pooling, disposal really
    /// closes the file, so tests can then delete or overwrite it. Only the first column of the
    /// first row is returned.
    /// </summary>
    public static string Pragma(string path, string pragma)
    {
        using var connection = new SqliteConnection($"Data Source={path};Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = $"PRAGMA {pragma}";
        return Convert.ToString(command.ExecuteScalar(), CultureInfo.InvariantCulture) ?? string.Empty;
    }

    public static void Execute(string path, string sql)
    {
        using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
