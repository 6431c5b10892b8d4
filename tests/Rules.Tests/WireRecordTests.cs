/*
 * Checks how records from the wire are read: the player's name through SerializeSettings.Default,
 * the collections through their own FromJson.
 */
using Newtonsoft.Json;
using Protocol;

namespace Velquin.Rules.Tests;

public class WireRecordTests
{
    [Fact]
    public void A_null_display_name_reads_as_Noname_and_a_missing_one_stays_null()
    {
        static string? NameIn(string json) =>
            JsonConvert.DeserializeObject<GSPlayerInfo>(json, SerializeSettings.Default)!.DisplayName;

        // An explicit null is replaced while reading, but a member that is absent is never
        // visited, so its null stays.
        Assert.Equal("Noname", NameIn("""{"DisplayName":null}"""));
        Assert.Null(NameIn("{}"));
    }

    [Fact]
    public void Collection_actions_are_read_by_their_exact_text()
    {
        var collection = MongoCollections
            .FromJson("""[{"name":"mail","actions":["FIND"],"optionGroup":"Runtime"}]""")!
            .Single();

        Assert.Equal(
            (MongoCollection.Action.Find, OptionGroup.Runtime),
            (collection.Actions!.Single(), collection.OptionGroup)
        );
        // Case matters: "find" is refused, although "FIND" is read as Action.Find.
        var error = Assert.Throws<JsonSerializationException>(() =>
            MongoCollections.FromJson("""[{"actions":["find"]}]""")
        );
        Assert.Equal("Cannot unmarshal type Action", error.Message);
    }
}
