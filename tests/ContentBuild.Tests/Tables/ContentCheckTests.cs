/*
 * Runs the table and text steps and the row checks over a private copy of the shipped content, so
 * a test can damage it freely. The constructor makes the copy, Spoil changes one passage of it,
 * and Build collects what the steps and checks report in Faults. The untouched copy must give no
 * faults at all, which is what lets the other tests blame their own change for what they find.
 * Edits to the shipped content can break these tests, since they look for exact passages and TIDs
 * in it.
 */
using DataModel;
using Velquin.Rules;

namespace Velquin.ContentBuild.Tests;

/// <summary>Spoils a copy of the shipped tables and texts in one place and reads what the build says.</summary>
public sealed class ContentCheckTests : IDisposable
{
    readonly DirectoryInfo m_folder = Directory.CreateTempSubdirectory();

    public ContentCheckTests()
    {
        // Only the files directly in these two folders are copied; subfolders are not.
        foreach (var kind in (string[])["tables", "texts"])
        {
            var copy = m_folder.CreateSubdirectory(kind);
            foreach (var file in Directory.GetFiles(Path.Combine(ContentFolder(), kind)))
                File.Copy(file, Path.Combine(copy.FullName, Path.GetFileName(file)));
        }
    }

    public void Dispose() => m_folder.Delete(recursive: true);

    [Fact]
    public void TheShippedTablesAreSoundAndReadBackAsTheGameReadsThem()
    {
        var build = Build();
        var tables = TableSet.LoadFolder(build.OutputFolder);

        Assert.Empty(build.Faults);
        Assert.Equal(28, TableSet.RowTypes.Values.Count(tables.Contains));
        // Sequences are compared in order, so this demands the TIDs 1800000 to 1800099 without a
        // gap, a repeat or a swap.
        Assert.Equal(Enumerable.Range(1800000, 100), tables.All<TeleporterData>().Select(level => level.TID));
        Assert.Equal(Enumerable.Range(3000001, 20), tables.All<MiniGamePriceData>().Select(price => price.TID));
        Assert.Equal(TypeID.DefaultSpot, tables.Get<PlanetData>(TypeID.DefaultPlanet).SpotTIDs[0]);
        // This price is above 2,147,483,647, so it shows that the value survives the round trip in
        // a type wider than int.
        Assert.True(tables.Get<PlanetData>(24800).SpaceshipPrice > int.MaxValue);
        Assert.Matches(@"^Up to \d+ materials every \d+ min$", tables.Find<LocaleData>("113101-Desc")!.Us);
    }

    /// <summary>
    /// Each case replaces one passage and names part of the fault it causes. Putting // in place of
    /// a JSON property name turns the rest of that line into a comment, so the property is then
    /// missing rather than misspelt. The misspelt names, such as Cahs, show that an unknown name is
    /// reported and not skipped.
    /// </summary>
    [Theory]
    // Sources that cannot be read
    [InlineData("tables/CashItemData.csv", "50002,0,2,1", "50002,0,2,one", "line 3 (50002): Could not convert")]
    [InlineData("tables/CashItemData.csv", "50002,0,2,1", "50001,0,2,1", "line 3 (50001): CashItemData already has")]
    [InlineData("tables/CashItemData.csv", "Index,Cash", "Index,Cahs", "CashItemData has no column Cahs")]
    [InlineData("tables/curves.json", "\"Hardness\"", "\"Hardnes\"", "Hardnes")]
    [InlineData("tables/curves.json", "\"Hardness\"", "//", "Required property 'Hardness'")]
    [InlineData("texts/world-ores.csv", "Moss Pebble", "Moss, Pebble", "(41101-Name): has 5 cells for 4 columns")]
    [InlineData("texts/world-ores.csv", "Moss Pebble", "", "(41101-Name): the Us cell is empty")]
    [InlineData("texts/world-ores.csv", "41102-Name", "41101-Name", "the key is already in world-ores.csv")]
    [InlineData("texts/world-kinds.csv", "Sell {0} ({1}/{2})", "Sell {0} ({1})", "the placeholders of Kr differ")]
    // Dangling TIDs
    [InlineData("tables/SpaceshipSetData.csv", "80102 80103", "80102 80109", "80109 is no row of SpaceshipData")]
    [InlineData("tables/MissionData.csv", "Planet,21200", "Planet,21900", "21900 is no row of PlanetData")]
    [InlineData("tables/curves.json", ":50001:1:1", ":2000:1:1", "2000 is no row of CashItemData")]
    // Dead ends and broken promises
    [InlineData("tables/curves.json", "\"HirePrice\": 0,", "\"HirePrice\": 5,", "its first spot must be free")]
    [InlineData("tables/curves.json", "\"Ore\": 3", "\"Ore\": 4", "cannot be reached here")]
    [InlineData("tables/BuildingLevels.csv", "112100,111100", "112100,112200", "lead back to itself")]
    [InlineData("tables/SpaceshipData.csv", "AbilityKindAddOreRate", "AbilityKindSubOreHp", "nothing applies")]
    [InlineData("tables/TavernQuestData.csv", ",3000:300 51001", ",4000:300 51001", "4000:300 is not an item")]
    [InlineData("tables/BoutiqueInfoData.csv", "1,3000 ", "1,2000 ", "is priced in research points")]
    [InlineData("tables/ProhibitedData.csv", "admin", "Admin", "in lower case")]
    [InlineData("tables/Configuration.json", "\"ColliderSize\"", "// ", "ColliderSize needs a radius")]
    [InlineData(
        "tables/Configuration.json",
        "\"DebugMinerCookiePrice\": 10,",
        "\"DebugMinerCookiePrice\": 10, \"DebugMaxBuildingConut\": 10,",
        "DebugMaxBuildingConut allows"
    )]
    public void AFaultIsReportedWithItsReason(string file, string from, string to, string expected)
    {
        Spoil(file, from, to);

        var faults = Build().Faults.Select(fault => fault.ToString());

        // One change may cause further faults, so it is enough that one of them has both the
        // reason and the file name.
        Assert.Contains(faults, fault => fault.Contains(expected) && fault.Contains(Path.GetFileName(file)));
    }

    /// <summary>
    /// Commenting out one row brings a family below its minimum. The line break at the start of the
    /// passage ties it to the beginning of a row, so the same digits inside another cell do not
    /// match.
    /// </summary>
    [Theory]
    [InlineData("tables/CostumeSets.csv", "\n12,", "AvatarCostumeData: Hair needs 12 or more parts")]
    [InlineData("tables/MinerBodyData.csv", "\n60502,", "MinerBodyData: rank 5 needs 2 or more bodies")]
    [InlineData("tables/BuildingSkinData.csv", "\n131102,", "BuildingData 111100: it needs 2 or more skins")]
    public void AFamilyThatIsTooSmallIsReported(string file, string rowStart, string expected)
    {
        // Only the row's start is replaced; what is left of the row stays behind the # and is
        // ignored with it.
        Spoil(file, rowStart, "\n# ");

        Assert.Contains(Build().Faults, fault => fault.ToString().Contains(expected));
    }

    [Theory]
    [InlineData("GS_ERR_1")]
    [InlineData("GS_ERR_64")]
    [InlineData("GS_ERR_UNKNOWN")]
    public void EveryErrorThatTheServerCanSendHasItsText(string key)
    {
        // The key is kept behind the #, so the text is gone while the file stays well formed.
        Spoil("texts/errors.csv", $"\n{key},", $"\n# {key},");

        Assert.Contains(Build().Faults, fault => fault.ToString().EndsWith($"{key}: the text is missing"));
    }

    [Fact]
    public void AMissingTextIsReportedAtTheRowThatNeedsIt()
    {
        // Renaming the key leaves the table row without its text. The single fault points to
        // SpaceshipData.csv, where the text is needed, and the unused new key brings no fault of
        // its own.
        Spoil("texts/world-items.csv", "80102-Desc", "80102-Note");

        var fault = Assert.Single(Build().Faults).ToString();

        Assert.EndsWith(
            "SpaceshipData.csv : error CONTENT: line 3 (80102): SpaceshipData 80102: the text \"80102-Desc\" is missing",
            fault
        );
    }

    [Fact]
    public void EveryPictureThatARowNamesMustBeBuilt()
    {
        var build = Build();
        // The files are empty because the check asks only for their presence. Both must be written
        // before it runs.
        build.Write("Art/planet_21100.png", "");
        build.Write("Art/boutique_1600001.png", "");

        // Build does not look for pictures, or the shipped tables would not pass without any, so
        // this check is run by itself.
        new PictureCheck(build).Run();

        bool IsMissed(string name) => build.Faults.Any(fault => fault.Message.Contains($"\"{name}\" is missing"));
        Assert.All(["planet_21200", "150111-Icon_3", "boutique_1600002", "building_131101_1"], name =>
            Assert.True(IsMissed(name), name)
        );
        // The two written pictures guard against a check that reports everything as missing.
        Assert.All(["planet_21100", "boutique_1600001"], name => Assert.False(IsMissed(name), name));
    }

    static string ContentFolder() => Path.Combine(ResourceFolder.Locate(), "..", "..", "content");

    /// <summary>
    /// Replaces every occurrence in the file, so a passage has to be long enough to hit only what
    /// is meant. The assertion stops a test whose passage has gone from the shipped content, which
    /// would otherwise run on unspoilt files.
    /// </summary>
    void Spoil(string file, string from, string to)
    {
        var path = Path.Combine(m_folder.FullName, file);
        var text = File.ReadAllText(path);
        Assert.Contains(from, text);
        File.WriteAllText(path, text.Replace(from, to));
    }

    BuildContext Build()
    {
        var build = new BuildContext(m_folder.FullName, Path.Combine(m_folder.FullName, "out"));
        // A table that cannot be read may leave Tables null. The texts are still processed then,
        // so their faults are reported too, but the row checks need the tables and are left out.
        build.Guard(() => new TableStep().Run(build));
        new TextStep().Run(build);
        if (build.Tables != null)
            Array.ForEach(CheckStep.RowChecks(build), check => check.Run());
        return build;
    }
}
