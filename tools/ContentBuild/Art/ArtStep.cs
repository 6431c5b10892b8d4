/*
 * Rasterises the sheets in parallel, passing each to BuildContext.Make, which runs Draw only if
 * the sheet's stamp no longer matches or an output is missing.
 */
using SkiaSharp;

namespace Velquin.ContentBuild;

/// <summary>Draws every picture of the sheets in content/art to Art/SHEET/NAME.png, and its small copy to NAME_small.png.</summary>
public sealed class ArtStep : IContentStep
{
    public void Run(BuildContext build) =>
        Parallel.ForEach(build.Sources("art", "*.svg"), file =>
            build.Make(file, SvgSheet.Inputs(build, file), () => Draw(build, file))
        );

    static IEnumerable<(string, byte[])> Draw(BuildContext build, string file)
    {
        // For art/ui/icons.svg this is ui/icons, so a picture "ok" lands in Art/ui/icons/ok.png.
        var folder = Path.ChangeExtension(Path.GetRelativePath(Path.Combine(build.SourceFolder, "art"), file), null);
        foreach (var picture in SvgSheet.Load(build, file).Pictures)
        {
            yield return Png(folder, picture.Name, picture.Draw());
            if (picture.DrawSmall() is { } small)
                yield return Png(folder, picture.Name + SvgPicture.kSmallSuffix, small);
        }
    }

    /// <summary>
    /// Disposes the bitmap it is given. The name needs "/" separators because BuildContext.Finish
    /// deletes files whose "/" path matches no output.
    /// </summary>
    static (string, byte[]) Png(string folder, string name, SKBitmap bitmap)
    {
        using (bitmap)
        using (var png = bitmap.Encode(SKEncodedImageFormat.Png, 100))
            return ($"Art/{folder.Replace('\\', '/')}/{name}.png", png.ToArray());
    }
}
