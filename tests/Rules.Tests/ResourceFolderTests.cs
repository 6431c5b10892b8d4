/*
 * Checks how the content folder is found from the program's folder, using real directories under a
 * temporary root. The test framework creates an instance for each case, so each has a root of its
 * own, which Dispose deletes.
 */
namespace Velquin.Rules.Tests;

public sealed class ResourceFolderTests : IDisposable
{
    readonly string m_root = Directory.CreateTempSubdirectory("velquin-").FullName;

    public void Dispose() => Directory.Delete(m_root, recursive: true);

    [Theory]
    // An unpacked package, a macOS bundle, and the build in a source tree.
    [InlineData("Velquin", "Velquin/Resources")]
    [InlineData("Velquin.app/Contents/MacOS", "Velquin.app/Contents/Resources")]
    [InlineData("artifacts/bin/Desktop/debug", "artifacts/Resources")]
    public void TheContentIsFoundBesideTheProgram_WhateverTheFolderIsCalled(string program, string content)
    {
        // Spaces, an apostrophe, accents and other scripts must survive in the path.
        foreach (var place in new[] { "My Games", "Jeux d'été", "ゲーム 2", "게임" })
        {
            var root = Path.Combine(m_root, place);
            Directory.CreateDirectory(Path.Combine(root, content));
            Directory.CreateDirectory(Path.Combine(root, program));

            // The trailing separator is how .NET reports a program's base directory; it must not
            // count as one more level.
            Assert.Equal(
                Path.GetFullPath(Path.Combine(root, content)),
                ResourceFolder.Locate(Path.Combine(root, program) + Path.DirectorySeparatorChar)
            );
        }
    }

    [Fact]
    public void AProgramWithoutContentSaysWhereItLooked()
    {
        var program = Directory.CreateDirectory(Path.Combine(m_root, "Velquin")).FullName;

        var error = Assert.Throws<MissingResourcesException>(() => ResourceFolder.Locate(program));
        Assert.Contains(program, error.Message);
    }
}
