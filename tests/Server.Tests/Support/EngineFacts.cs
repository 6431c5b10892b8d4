namespace Velquin.Server.Tests;

/// <summary>A test of several servers that share a PostgreSQL database and a Redis server; skipped on SQLite.</summary>
public sealed class SharedWorldFactAttribute : FactAttribute
{
    public SharedWorldFactAttribute()
    {
        if (TestDatabase.kPostgres == null || TestDatabase.kRedis == null)
            Skip = "Needs VELQUIN_POSTGRES and VELQUIN_REDIS, which ./test.sh sets.";
    }
}

/// <summary>A test of what only PostgreSQL has; skipped on SQLite.</summary>
public sealed class PostgresFactAttribute : FactAttribute
{
    public PostgresFactAttribute()
    {
        if (!TestDatabase.IsPostgres)
            Skip = "Only PostgreSQL has connections of its own to set up.";
    }
}

/// <summary>A test of the SQLite file itself; skipped on PostgreSQL.</summary>
public sealed class SqliteFactAttribute : FactAttribute
{
    public SqliteFactAttribute()
    {
        if (TestDatabase.IsPostgres)
            Skip = "Only the SQLite engine keeps a file.";
    }
}

/// <summary>A test of the SQLite file itself; skipped on PostgreSQL.</summary>
public sealed class SqliteTheoryAttribute : TheoryAttribute
{
    public SqliteTheoryAttribute()
    {
        if (TestDatabase.IsPostgres)
            Skip = "Only the SQLite engine keeps a file.";
    }
}

/// <summary>
/// A test on a small file system of its own that it fills, as a mounted tmpfs or loop device: VELQUIN_SMALL_DISK names
/// a folder on it. Skipped without, and on PostgreSQL.
/// </summary>
public sealed class SmallDiskFactAttribute : FactAttribute
{
    public static readonly string? kFolder = Environment.GetEnvironmentVariable("VELQUIN_SMALL_DISK");

    public SmallDiskFactAttribute()
    {
        if (kFolder == null || TestDatabase.IsPostgres)
            Skip = "Needs VELQUIN_SMALL_DISK, a folder on a small file system that it may fill, and SQLite.";
    }
}
