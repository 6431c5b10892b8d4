using System.Globalization;
using System.Text.RegularExpressions;

namespace Velquin.Server;

/// <summary>
/// What PostgreSQL spells otherwise in the SQL that both engines share. Statements and steps are written for SQLite
/// first, which accepts the common forms; this is the one place that turns them into PostgreSQL's.
/// </summary>
static partial class PostgresDialect
{
    /// <summary>The form of a schema step or statement for PostgreSQL.</summary>
    public static string Translate(string sql)
    {
        sql = Blob().Replace(sql, "BYTEA");
        // SQLite's integers have 64 bits.
        sql = Integer().Replace(sql, "BIGINT");
        sql = WithoutRowId().Replace(sql, "");
        // The JSON of a player is kept as text, which PostgreSQL reads as JSON only when told.
        return JsonMember().Replace(sql, "$1::json ->");
    }

    /// <summary>A statement whose holes are PostgreSQL's positional parameters, $1 on.</summary>
    public static string Statement(FormattableString sql) =>
        Translate(
            string.Format(
                CultureInfo.InvariantCulture,
                sql.Format,
                [.. Enumerable.Range(1, sql.ArgumentCount).Select(number => (object)$"${number}")]
            )
        );

    [GeneratedRegex(@"\bBLOB\b")]
    private static partial Regex Blob();

    [GeneratedRegex(@"\bINTEGER\b")]
    private static partial Regex Integer();

    [GeneratedRegex(@"\s*\bWITHOUT ROWID\b")]
    private static partial Regex WithoutRowId();

    [GeneratedRegex(@"\b(json) ->")]
    private static partial Regex JsonMember();
}
