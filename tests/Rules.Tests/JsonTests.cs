/*
 * Checks the JSON settings shared by the rules, the TableSet built from JSON and the week count of
 * UnixTime. Write and Read both go through SerializeSettings.Default, so a round trip tests the
 * class tags, member order and date handling together. Sample and Souvenir are small classes made
 * for these tests: one has a member for each date form, the other is a record class declared
 * outside the rules.
 */
using System.Numerics;
using DataModel;
using Newtonsoft.Json;

namespace Velquin.Rules.Tests;

public sealed class JsonTests
{
    sealed class Sample
    {
        /// <summary>
        /// The private setter is on purpose: the settings must fill it from JSON all the same.
        /// </summary>
        public int ID { get; private set; }
        public string? Icon { get; set; }
        public DateTime Time { get; set; }

        [JsonConverter(typeof(UnixTimeConverter))]
        public DateTime TimeLong { get; set; }
    }

    sealed class Souvenir : ItemBase;

    static string Write(object value) => JsonConvert.SerializeObject(value, SerializeSettings.Default);

    /// <summary>
    /// Can return null despite its type, as the tests of refused class names expect.
    /// </summary>
    static T Read<T>(string json) => JsonConvert.DeserializeObject<T>(json, SerializeSettings.Default)!;

    [Fact]
    public void ARecordComesBackAsTheClassThatWroteIt()
    {
        var json = Write(new ItemBase?[] { new CountableItem(50001, 5), new Souvenir(), null });

        Assert.StartsWith("""[{"#class":"CountableItem","Count":5,"TID":50001}""", json);
        Assert.True(Read<ItemBase?[]>(json) is [CountableItem { Count: 5 }, Souvenir, null]);
        // Without a "#class" tag, the type asked for is created.
        Assert.Equal(2, Read<CountableItem>("""{"Count":2}""").Count);
    }

    [Fact]
    public void OnlyRecordClassesCanBeNamed()
    {
        using var log = new RulesLogWatch();

        // An unknown name gives null and a log line, even for a type that exists but is no record.
        // A mismatch with the type asked for throws instead.
        Assert.Null(Read<ItemBase>("""{"#class":"System.Diagnostics.Process"}"""));
        Assert.Null(Read<ItemBase>("""{"#class":"TableSet"}"""));
        Assert.Equal(2, log.Lines.Count(line => line.Contains("Unknow type")));
        Assert.Throws<JsonSerializationException>(() => Read<CountableItem>("""{"#class":"PeriodItem"}"""));
    }

    [Fact]
    public void MembersAreSortedAndDatesAreUtc()
    {
        var sample = Read<Sample>(
            """{"ID":7,"Icon":"2026-01-02T00:00:00Z","Time":"2026-03-04T09:00:00+09:00","TimeLong":1500}"""
        );

        // Sorting ignores case: Icon comes before ID, which ordinal order would reverse. Icon
        // stays the text it was although it looks like a date, and 09:00 at +09:00 becomes 00:00
        // UTC.
        Assert.Equal(
            """{"Icon":"2026-01-02T00:00:00Z","ID":7,"Time":"2026-03-04T00:00:00.0000000Z","TimeLong":1500}""",
            Write(sample)
        );
        Assert.Equal((DateTimeKind.Utc, DateTimeKind.Utc), (sample.Time.Kind, sample.TimeLong.Kind));
    }

    [Fact]
    public void TheEndsOfTheCalendarSurviveAndStandForUnreadableDates()
    {
        foreach (var end in (DateTime[])[DateTime.MinValue, DateTime.MaxValue])
        {
            var copy = Read<Sample>(Write(new Sample { Time = end, TimeLong = end }));
            Assert.Equal((end, end), (copy.Time, copy.TimeLong));
        }
        var garbled = Read<Sample>("""{"Time":"abc","TimeLong":"abc"}""");
        // The two date forms fall back to opposite ends: text to MinValue, Unix time to MaxValue.
        Assert.Equal((DateTime.MinValue, DateTime.MaxValue), (garbled.Time, garbled.TimeLong));
    }

    [Fact]
    public void ATableKeepsItsOrderAndReadsBigNumbersInBothForms()
    {
        var tables = new TableSet();
        Assert.Null(tables.GetValues<OreData>());

        tables.Load(
            typeof(OreData),
            """{"9":{"TID":9,"Price":"1,000,000,000,000"},"2":{"TID":2,"Price":1000000000000}}"""
        );

        // Rows keep the order of the JSON, not of their IDs.
        Assert.Equal([9, 2], tables.All<OreData>().Select(ore => ore.TID));
        Assert.All(tables.All<OreData>(), ore => Assert.Equal(BigInteger.Pow(10, 12), ore.Price));
        Assert.Same(tables.Find<OreData>("2"), tables.FindFirst<OreData>(ore => ore.TID < 9));
        // An exception in the predicate counts as no match and does not reach the caller.
        Assert.Null(tables.FindFirst<OreData>(_ => throw new InvalidOperationException()));
        Assert.StartsWith("OreData:\n{", tables.Get<OreData>(2).ToString());
    }

    /// <summary>
    /// 1 January 2023 was a Sunday, so week 2 starts the next day; 2024 began on a Monday, so the
    /// 7th is still in week 1.
    /// </summary>
    [Theory]
    [InlineData(2023, 1, 1, 1)]
    [InlineData(2023, 1, 2, 2)]
    [InlineData(2024, 1, 7, 1)]
    public void WeeksStartOnMondayAndTheFirstHoldsNewYear(int year, int month, int day, int week) =>
        Assert.Equal(week, UnixTime.GetWeekOfYear(new DateTime(year, month, day)));
}
