using SkiaSharp;

namespace Velquin.ContentBuild;

/// <summary>Draws every picture of the sheets in content/art to Art/SHEET/NAME.png.</summary>
public sealed class ArtStep : IContentStep
{
    public void Run(BuildContext build) =>
        Parallel.ForEach(build.Sources("art", "*.svg"), file =>
            build.Make(file, SvgSheet.Inputs(build, file), () => Draw(build, file))
        );

    static IEnumerable<(string, byte[])> Draw(BuildContext build, string file)
    {
        var folder = Path.ChangeExtension(Path.GetRelativePath(Path.Combine(build.SourceFolder, "art"), file), null);
        foreach (var picture in SvgSheet.Load(build, file).Pictures)
        {
            using var bitmap = picture.Draw();
            using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
            yield return ($"Art/{folder.Replace('\\', '/')}/{picture.Name}.png", png.ToArray());
        }
    }
}
