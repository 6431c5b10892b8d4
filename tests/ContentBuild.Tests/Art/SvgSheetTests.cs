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
        var before = SvgSheet.Inputs(m_build, icons);
        Write("hats.svg", """<rect id="hat" width="4" height="4" fill="red"/>""");

        Assert.NotEqual(before, SvgSheet.Inputs(m_build, icons));
        using var picture = Assert.Single(SvgSheet.Load(m_build, icons).Pictures).Draw();
        Assert.Equal(SKColors.Red, picture.GetPixel(4, 4));
    }

    [Theory]
    [InlineData("gone.svg", "gone.svg does not exist")]
    [InlineData("", "\"icon\" uses itself")]
    public void ABrokenReferenceIsAFault(string uses, string reason)
    {
        var icons = Write("icons.svg", """<symbol id="icon" viewBox="0 0 4 4"><use href="#icon"/></symbol>""", uses);
        Assert.Contains(reason, Assert.Throws<ContentFault>(() => SvgSheet.Load(m_build, icons)).ToString());
    }

    string Write(string name, string shapes, string uses = "")
    {
        var file = Path.Combine(m_folder.FullName, "art", name);
        File.WriteAllText(file, $"""<svg xmlns="http://www.w3.org/2000/svg" data-uses="{uses}">{shapes}</svg>""");
        return file;
    }
}
