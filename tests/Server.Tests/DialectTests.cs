/*
 * Checks how PostgresDialect turns SQLite statements into PostgreSQL. Translate is given plain
 * text, including words such as "blobs" that only contain a keyword and must stay as they are,
 * while Statement is given an interpolated string whose holes have to become numbered parameters.
 */
namespace Velquin.Server.Tests;

/// <summary>The forms that PostgreSQL spells otherwise, and those that it must leave alone.</summary>
public class DialectTests
{
    [Theory]
    [InlineData("png BLOB NOT NULL", "png BYTEA NOT NULL")]
    [InlineData("last_login INTEGER NOT NULL, rank INTEGER", "last_login BIGINT NOT NULL, rank BIGINT")]
    [InlineData("PRIMARY KEY (a, b)\n) WITHOUT ROWID;", "PRIMARY KEY (a, b)\n);")]
    [InlineData("SELECT json -> 'Avatar' FROM states", "SELECT json::json -> 'Avatar' FROM states")]
    [InlineData("SELECT json, blobs, integers FROM jsonish", "SELECT json, blobs, integers FROM jsonish")]
    public void A_statement_is_translated_word_by_word(string sqlite, string postgres) =>
        Assert.Equal(postgres, PostgresDialect.Translate(sqlite));

    [Fact]
    public void Holes_become_positional_parameters_and_never_text()
    {
        // One value would break out of a quoted text and the other looks like a format
        // placeholder, so either would show if values were pasted in or formatted twice.
        var (id, name) = ("x' OR '1'='1", "{0}");

        var statement = PostgresDialect.Statement(
            $"UPDATE players SET name = {name} WHERE id = {id} AND is_computer = {false}"
        );

        // Holes are numbered from $1 in the order in which they appear, a boolean like any other
        // value.
        Assert.Equal("UPDATE players SET name = $1 WHERE id = $2 AND is_computer = $3", statement);
    }
}
