/*
 * Draws symbols from small SVG sheets written to a temporary folder and checks their pixels, sizes
 * and faults. The constructor makes the build context, the art folder and an empty shared.svg
 * before a test body runs. Each test then writes its sheets through Write and hands the returned
 * path to SvgSheet, whose pictures own bitmaps that the test disposes.
 */
using SkiaSharp;

namespace Velquin.ContentBuild.Tests;

public sealed class SvgSheetTests : IDisposable
{
    readonly DirectoryInfo m_folder = Directory.CreateTempSubdirectory();
    readonly BuildContext m_build;

    public SvgSheetTests()
    {
        m_build = new BuildContext(m_folder.FullName, Path.Combine(m_folder.FullName, "Resources"));
        m_folder.CreateSubdirectory("art");
        Write("shared.svg", "");
    }

    public void Dispose() => m_folder.Delete(recursive: true);

    [Fact]
    public void ASheetShowsAndDependsOnTheShapesOfTheSheetsItUses()
    {
        var icons = Write(
            "icons.svg",
            """<symbol id="icon" viewBox="0 0 4 4"><use href="#hat"/></symbol>""",
            "hats.svg"
        );
        Write("hats.svg", """<rect id="hat" width="4" height="4" fill="blue"/>""");
        // The text of icons.svg stays the same from here on, so only the rewritten hats.svg can
        // make the second Inputs differ. If it did not, a change to a used sheet would go
        // unnoticed.
        var before = SvgSheet.Inputs(m_build, icons);
        Write("hats.svg", """<rect id="hat" width="4" height="4" fill="red"/>""");

        Assert.NotEqual(before, SvgSheet.Inputs(m_build, icons));
        using var picture = Assert.Single(SvgSheet.Load(m_build, icons).Pictures).Draw();
        Assert.Equal(SKColors.Red, picture.GetPixel(4, 4));
    }

    /// <summary>
    /// The symbol refers to its own id. With no used sheet that is a cycle; with gone.svg named,
    /// the missing file is the reason given instead.
    /// </summary>
    [Theory]
    [InlineData("gone.svg", "gone.svg does not exist")]
    [InlineData("", "\"icon\" uses itself")]
    public void ABrokenReferenceIsAFault(string uses, string reason)
    {
        var icons = Write("icons.svg", """<symbol id="icon" viewBox="0 0 4 4"><use href="#icon"/></symbol>""", uses);
        Assert.Contains(reason, Assert.Throws<ContentFault>(() => SvgSheet.Load(m_build, icons)).ToString());
    }

    [Fact]
    public void ASheetThatAsksForSmallCopiesGetsThemDrawnFromTheShapesAtThatSize()
    {
        const string kHalves =
            """<symbol id="flag" viewBox="0 0 40 20"><rect width="20" height="20" fill="red"/>"""
            + """<rect x="20" width="20" height="20" fill="blue"/></symbol>""";
        var plain = Assert.Single(SvgSheet.Load(m_build, Write("plain.svg", kHalves)).Pictures);
        var flag = Assert.Single(SvgSheet.Load(m_build, Write("flags.svg", kHalves, root: "data-small='10'")).Pictures);

        Assert.Null(plain.DrawSmall());
        using var whole = flag.Draw();
        using var small = flag.DrawSmall();
        Assert.Equal((80, 40), (whole.Width, whole.Height));
        // Ten units along the longer side, at two pixels to the unit, and still both halves.
        Assert.Equal((20, 10), (small!.Width, small.Height));
        // The 40 units shrink to 20 pixels, so the colours meet at x = 10, and 4 and 15 lie well
        // inside each half.
        Assert.Equal((SKColors.Red, SKColors.Blue), (small.GetPixel(4, 5), small.GetPixel(15, 5)));

        var broken = Write("broken.svg", kHalves, root: "data-small='large'");
        Assert.Contains("data-small", Assert.Throws<ContentFault>(() => SvgSheet.Load(m_build, broken)).ToString());
    }

    /// <summary>
    /// The root text goes into the svg tag as it stands, so it must be a whole attribute with its
    /// own quotes.
    /// </summary>
    string Write(string name, string shapes, string uses = "", string root = "")
    {
        var file = Path.Combine(m_folder.FullName, "art", name);
        File.WriteAllText(
            file,
            $"""<svg xmlns="http://www.w3.org/2000/svg" data-uses="{uses}" {root}>{shapes}</svg>"""
        );
        return file;
    }
}
