namespace Velquin.Server;

/// <summary>Takes the database one version further, inside the transaction of the whole upgrade.</summary>
/// <param name="Sql">Statements that both engines understand.</param>
/// <param name="Migrate">Moves data that the statements cannot, after them.</param>
sealed record SchemaStep(string Sql, Action<Database>? Migrate = null)
{
    /// <summary>Statements that take the place of <see cref="Sql"/> on PostgreSQL, where a column's type binds.</summary>
    public string? OnPostgres { get; init; }
}
