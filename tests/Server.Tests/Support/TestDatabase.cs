using Microsoft.Data.Sqlite;
using Npgsql;

namespace Velquin.Server.Tests;

/// <summary>
/// The database of one test: SQLite in its folder, or a schema of its own on the PostgreSQL server that
/// VELQUIN_POSTGRES names, so that every test of the server runs on both engines.
/// </summary>
public sealed class TestDatabase : IDisposable
{
    public static readonly string? kPostgres = Environment.GetEnvironmentVariable("VELQUIN_POSTGRES");

    /// <summary>"HOST:PORT" of a Redis server, for servers that share a database.</summary>
    public static readonly string? kRedis = Environment.GetEnvironmentVariable("VELQUIN_REDIS");

    public static bool IsPostgres => kPostgres != null;

    readonly string m_folder;
    readonly string m_schema = $"test_{Guid.NewGuid():N}";

    public TestDatabase(string folder)
    {
        m_folder = folder;
        if (IsPostgres)
            Run($"CREATE SCHEMA {m_schema}");
    }

    /// <summary>For <see cref="BackendOptions.Database"/>.</summary>
    public string? ConnectionString => IsPostgres ? $"{kPostgres};Search Path={m_schema}" : null;

    /// <summary>The schema of its own on PostgreSQL, which names its connections.</summary>
    public string Schema => m_schema;

    public Database Open() => Database.Open(new BackendOptions { DataFolder = m_folder, Database = ConnectionString });

    /// <summary>Runs SQL behind the backend's back.</summary>
    public void Run(string sql)
    {
        if (IsPostgres)
        {
            using var connection = new NpgsqlConnection($"{kPostgres};Search Path={m_schema};Pooling=False");
            connection.Open();
            using var command = new NpgsqlCommand(sql, connection);
            command.ExecuteNonQuery();
        }
        else
        {
            using var connection = new SqliteConnection($"Data Source={FilePath};Pooling=False");
            connection.Open();
            using var command = new SqliteCommand(sql, connection);
            command.ExecuteNonQuery();
        }
    }

    /// <summary>The first column of each row, as text, read behind the backend's back.</summary>
    public List<string> Column(string sql)
    {
        using var connection = IsPostgres
            ? (System.Data.Common.DbConnection)new NpgsqlConnection($"{kPostgres};Search Path={m_schema};Pooling=False")
            : new SqliteConnection($"Data Source={FilePath};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        using var reader = command.ExecuteReader();
        var values = new List<string>();
        while (reader.Read())
            values.Add(Convert.ToString(reader.GetValue(0), System.Globalization.CultureInfo.InvariantCulture) ?? "");
        return values;
    }

    /// <summary>Removes every table, for a test that writes an old database by hand. No server may have it open.</summary>
    public void Clear()
    {
        if (IsPostgres)
            Run($"DROP SCHEMA {m_schema} CASCADE; CREATE SCHEMA {m_schema}");
        else
            foreach (var file in Directory.GetFiles(m_folder, Database.kFileName + "*"))
                File.Delete(file);
    }

    /// <summary>
    /// Puts a database that an earlier version made in the place of this one: the SQLite file as it stands, or the
    /// plain SQL that pg_dump wrote of a PostgreSQL schema, under the schema's name. No server may have it open.
    /// </summary>
    public void Restore(string sqliteFile, string postgresDump, string dumpedSchema)
    {
        if (!IsPostgres)
        {
            Clear();
            File.Copy(sqliteFile, FilePath);
            return;
        }
        // pg_dump's own lines for psql ("\restrict") guard only a restore by psql. The dump makes the schema.
        var statements = File.ReadLines(postgresDump).Where(line => !line.StartsWith('\\'));
        Run($"DROP SCHEMA {m_schema} CASCADE");
        Run(string.Join('\n', statements).Replace(dumpedSchema, m_schema));
    }

    /// <summary>All that is stored, as text.</summary>
    public string Dump()
    {
        if (!IsPostgres)
            return File.Exists(FilePath) ? System.Text.Encoding.Latin1.GetString(File.ReadAllBytes(FilePath)) : "";
        using var connection = new NpgsqlConnection($"{kPostgres};Search Path={m_schema};Pooling=False");
        connection.Open();
        var tables = new List<string>();
        using (
            var list = new NpgsqlCommand(
                "SELECT tablename FROM pg_tables WHERE schemaname = current_schema() ORDER BY 1",
                connection
            )
        )
        using (var reader = list.ExecuteReader())
            while (reader.Read())
                tables.Add(reader.GetString(0));
        var dump = new System.Text.StringBuilder();
        foreach (var table in tables)
        {
            using var rows = new NpgsqlCommand($"SELECT t::text FROM {table} AS t ORDER BY 1", connection);
            using var reader = rows.ExecuteReader();
            dump.AppendLine(table);
            while (reader.Read())
                dump.AppendLine(reader.GetString(0));
        }
        return dump.ToString();
    }

    public void Dispose()
    {
        if (IsPostgres)
            Run($"DROP SCHEMA {m_schema} CASCADE");
    }

    public string FilePath => Path.Combine(m_folder, Database.kFileName);
}
