/*
 * Builds a figure called Doll from JSON and SVG text in a temporary folder, then either loads the
 * result into a skeleton or reads the faults of the build. Build writes the sources and runs
 * FigureStep; Load insists on a build without faults and reads the JSON, atlas and page images
 * back from the output folder. Most tests pass only the members in which Doll differs from the rig
 * it includes, so a case is one short piece of JSON laid over kBase. The costume and sound tests
 * run their own checks on the same build context after FigureStep has finished with it.
 */
using System.Numerics;
using DataModel;
using Velquin.Engine;
using Velquin.Rules;

namespace Velquin.ContentBuild.Tests;

/// <summary>Builds small figures and reads them back as the game does.</summary>
public sealed class FigureStepTests : IDisposable
{
    /// <summary>
    /// The rig that Doll includes. The hand is listed before its parent, so bones need not come in
    /// order of descent. The tests rely on these numbers: the arm sits at (0, 10), the hand 5 to
    /// its right, and wave turns the arm from 0 to 90 degrees in one second at scale 2.
    /// </summary>
    const string kBase = """
        {
          "box": [-10, 0, 10, 20],
          "bones": { "hand": { "parent": "arm", "at": [5, 0] }, "arm": { "at": [0, 10] } },
          "slots": { "arm": { "costume": true }, "hand": { "show": "-" } },
          "animations": { "pose": {}, "wave": { "arm.rotate": "0: 0, 1: 90 linear", "arm.scale": "0: 2" } }
        }
        """;

    /// <summary>
    /// A viewBox that starts at -50 -10 puts the drawing's origin, the pivot, 50 units in and 10
    /// down from the corner. The piece called nothing is empty but as large as arm, so it can
    /// replace it; stump has another size, so it cannot.
    /// </summary>
    const string kSheet = """
        <svg xmlns="http://www.w3.org/2000/svg">
          <symbol id="arm" viewBox="-50 -10 100 100"><rect x="-4" y="0" width="8" height="30"/></symbol>
          <symbol id="nothing" viewBox="-50 -10 100 100"/>
          <symbol id="stump" viewBox="0 0 10 10"/>
        </svg>
        """;

    readonly DirectoryInfo m_folder = Directory.CreateTempSubdirectory();

    public void Dispose() => m_folder.Delete(recursive: true);

    [Fact]
    public void APieceHangsFromItsPivotAndIsTrimmedOnThePage()
    {
        var figure = Load("");
        var bounds = new Skeleton(figure).Bounds();
        const float kMargin = 2;

        // The rectangle reaches 4 to either side of the pivot, and the arm bone stands at x = 0.
        Assert.Equal((-4 - kMargin, 4 + kMargin), (bounds.Left, bounds.Right));
        // The SVG's y runs down and the skeleton's runs up: the piece starts at the bone's height
        // of 10 and hangs 30 below it, to -20. Top is therefore the smaller number here.
        Assert.Equal((-20 - kMargin, 10 + kMargin), (bounds.Top, bounds.Bottom));
        // An empty piece keeps its full size of 100 by 100 in the atlas, although the page below
        // is less than 100 high because blank space is trimmed away.
        Assert.Equal(new Vector2(100), figure.Atlas.FindRegion("nothing")!.Size);
        Assert.True(figure.Atlas.Pages[0].Height < 100);
    }

    [Fact]
    public void ThePiecesOfASetShareAPage_AndWhatTheFigureShowsAtSetupIsOnTheFirst()
    {
        const string kSets = """
            <svg xmlns="http://www.w3.org/2000/svg">
              <symbol id="arm" viewBox="-50 -10 100 100"><rect x="-4" y="0" width="8" height="30"/></symbol>
              <symbol id="hat_1001" viewBox="0 0 200 200"><rect width="200" height="200"/></symbol>
              <symbol id="shoe_1001" viewBox="0 0 100 100"><rect width="100" height="100"/></symbol>
              <symbol id="hat_1002" viewBox="0 0 200 200"><rect width="200" height="200"/></symbol>
              <symbol id="glove_1002" viewBox="0 0 10 10"><rect width="10" height="10"/></symbol>
            </svg>
            """;
        // The hand shows glove_1002 at setup, which must pull that piece onto the first page, away
        // from hat_1002, whose ending it shares.
        var build = Build(""" "slots": { "arm": { "costume": true }, "hand": { "show": "glove_1002" } } """, kSets);
        var figure = Load(build);
        Texture Page(string piece) => figure.Atlas.FindRegion(piece)!.Page;

        Assert.Equal(2, figure.Atlas.Pages.Count);
        Assert.All(["arm", "glove_1002", "hat_1001", "shoe_1001"], piece =>
            Assert.Same(figure.Atlas.Pages[0], Page(piece))
        );
        Assert.Same(figure.Atlas.Pages[1], Page("hat_1002"));

        build.Tables = new TableBook();
        build.Tables.Add(
            new MinerCostumeData
            {
                TID = 70001,
                BaseSpine = "Doll",
                Customize = SpineParts.FromString("arm=arm")!,
            },
            new Origin("Outfits.csv", "row 2")
        );
        // The check must also pass for a figure whose atlas has more than one page.
        new CostumeCheck().Run(build);
        Assert.Empty(build.Faults);
    }

    [Fact]
    public void AFigureChangesWhatItIncludesMemberByMember()
    {
        var figure = Load(
            """
            "bones": { "hand": { "at": [7, 0] } },
            "animations": { "wave": { "arm.scale": null } }
            """
        );
        var skeleton = new Skeleton(figure);
        skeleton.Pose(figure.GetClip("wave"), 1);
        // The arm stands at (0, 10) and is turned by 90 degrees, so the hand's new offset (7, 0)
        // points up and ends at (0, 17). The old offset would give 15, a scale that survived the
        // null would give 24, and a lost parent would leave the hand at (7, 0).
        Assert.True(Vector2.Distance(new Vector2(0, 17), skeleton.FindBone("hand")!.Matrix.Translation) < 0.001);
    }

    /// <summary>
    /// A step key holds its value until the next key's time, and the first key also counts before
    /// its own time. With repeat, 2.25 falls a quarter into the third round, so 0 to 10 gives 2.5.
    /// At speed 4, time 0.125 is 0.5 in wave, half of 90 degrees.
    /// </summary>
    [Theory]
    [InlineData("""{ "arm.rotate": "0: 0, 1: 10 step" }""", 0.99f, 0)]
    [InlineData("""{ "arm.rotate": "0: 0, 1: 10 step" }""", 1, 10)]
    [InlineData("""{ "arm.rotate": "0.5: 4, 1: 10" }""", 0.1f, 4)]
    [InlineData("""{ "arm.rotate": "0: 0, 1: 10 linear, repeat", "length": 2.5 }""", 2.25f, 2.5f)]
    [InlineData("""{ "from": "wave", "speed": 4 }""", 0.125f, 45)]
    public void KeysPlayAsDescribed(string animation, float time, float angle)
    {
        var figure = Load($$""" "animations": { "test": {{animation}} } """);
        var skeleton = new Skeleton(figure);
        skeleton.Pose(figure.GetClip("test"), time);
        Assert.Equal(angle, skeleton.FindBone("arm")!.Local.Rotation, 3);
    }

    /// <summary>
    /// Several cases are only wrong together with kBase: the arm takes the hand as parent while the
    /// hand still hangs from the arm, a null removes the inherited pose, and a length of 0.5 ends
    /// before wave's key at 1.
    /// </summary>
    [Theory]
    [InlineData(""" "box": null """, "box: a figure needs a box")]
    [InlineData(""" "kind": "flight" """, "it lacks play, play2")]
    [InlineData(""" "bnoes": {} """, "bnoes")]
    [InlineData(""" "bones": { "arm": { "parent": "hand" } } """, "its own ancestor")]
    [InlineData(""" "slots": { "leg": { "bone": "arm" } } """, "slot leg: there is no piece \"leg\"")]
    [InlineData(""" "slots": { "arm": { "show": "-", "costume": true } } """, "must show a piece")]
    [InlineData(""" "skins": { "red": { "amr": "nothing" } } """, "skin red: nothing shows \"amr\"")]
    [InlineData(""" "animations": { "pose": null } """, "it lacks pose")]
    [InlineData(""" "animations": { "wave": { "root.move": "0: 1 1" } } """, "the root bone never moves")]
    [InlineData(""" "animations": { "wave": { "arm.show": "0: nothing" } } """, "costume slot \"arm\"")]
    [InlineData(""" "animations": { "wave": { "arm.move": "0: 1" } } """, "wave, arm.move: \"1\" is no value")]
    [InlineData(""" "animations": { "wave": { "arm.rotate": "1: 0, 0: 5" } } """, "earlier than the key before")]
    [InlineData(""" "animations": { "wave": { "length": 0.5 } } """, "after its length")]
    [InlineData(""" "animations": { "wave": { "events": ["0: done"] } } """, "\"done\" is not sfx=")]
    [InlineData(""" "animations": { "wave": { "events": ["0: vfx=dust<<slot=leg"] } } """, "needs a slot")]
    public void ABrokenRigFailsWithItsFileAndTheReason(string members, string reason)
    {
        // One mistake must give exactly one fault, without others that merely follow from it.
        var fault = Assert.Single(Build(members).Faults).ToString();
        Assert.Contains("figure.json", fault);
        Assert.Contains(reason, fault);
    }

    /// <summary>
    /// In the parts, the slot stands before the equals sign and the piece after it. The null reason
    /// marks the costume that fits; an empty action asks for no animation.
    /// </summary>
    [Theory]
    [InlineData("Doll", "arm=nothing", "wave", null)]
    [InlineData("Teddy", "arm=nothing", "wave", "there is no figure \"Teddy\"")]
    [InlineData("Doll", "hand=nothing", "", "Doll has no costume slot \"hand\"")]
    [InlineData("Doll", "arm=wing", "", "Doll has no piece \"wing\"")]
    [InlineData("Doll", "arm=stump", "", "is not the size of \"arm\"")]
    [InlineData("Doll", "arm=arm", "drill", "Doll has no animation \"drill\"")]
    public void ACostumeMustFitItsFigure(string figure, string parts, string action, string? reason)
    {
        var build = Build("");
        var costume = new MinerCostumeData
        {
            TID = 70001,
            BaseSpine = figure,
            Customize = SpineParts.FromString(parts)!,
            Action = action,
        };
        build.Tables = new TableBook();
        build.Tables.Add(costume, new Origin("Outfits.csv", "row 2"));

        new CostumeCheck().Run(build);

        if (reason is null)
            Assert.Empty(build.Faults);
        else
            Assert.Matches($"Outfits.csv.*row 2: 70001: .*{reason}", Assert.Single(build.Faults).ToString());
    }

    [Fact]
    public void ASoundThatAnAnimationPlaysMustExist()
    {
        var build = Build(""" "animations": { "wave": { "events": ["0: sfx=hello", "1: sfx=bye<<pitch=2"] } } """);
        // An empty file is enough, since the check asks only whether the sound exists. The pitch
        // after << is not part of the name it looks for.
        build.Write("Sound/hello.wav", "");
        new FigureSoundCheck().Run(build);
        Assert.Contains("animation wave: there is no sound \"bye\"", Assert.Single(build.Faults).ToString());
    }

    BuildContext Build(string members, string sheet = kSheet)
    {
        Write("art/shared.svg", """<svg xmlns="http://www.w3.org/2000/svg"/>""");
        Write("figures/base.json", kBase);
        Write("figures/Doll/pieces.svg", sheet);
        // With empty members the object ends in a comma, which the reader accepts. The doubled
        // dollar sign lets single braces stand for themselves in the JSON.
        Write("figures/Doll/figure.json", $$"""{ "include": ["../base.json"], {{members}} }""");
        var build = new BuildContext(m_folder.FullName, Path.Combine(m_folder.FullName, "Resources"));
        new FigureStep().Run(build);
        return build;
    }

    SkeletonData Load(string members) => Load(Build(members));

    static SkeletonData Load(BuildContext build)
    {
        // Faults are ruled out first, so a failed build shows its reason here and not as a missing
        // file below.
        Assert.Empty(build.Faults);
        var folder = Path.Combine(build.OutputFolder, "Figures");
        // Serves twice: for the first page, which bears the figure's name, and as the lookup for
        // further pages.
        Texture Page(string name) => Texture.Decode(name, File.ReadAllBytes(Path.Combine(folder, name + ".png")))!;
        return SkeletonData.From(
            new TextAsset("Doll", File.ReadAllText(Path.Combine(folder, "Doll.json"))),
            new TextAsset("Doll.atlas", File.ReadAllText(Path.Combine(folder, "Doll.atlas.txt"))),
            Page("Doll"),
            Page
        );
    }

    void Write(string path, string text)
    {
        var file = new FileInfo(Path.Combine(m_folder.FullName, path));
        file.Directory!.Create();
        File.WriteAllText(file.FullName, text);
    }
}
