using System.Text;

namespace Velquin.ContentBuild;

/// <summary>Makes each figure of content/figures into Figures/NAME.json, NAME.atlas.txt and NAME.png.</summary>
public sealed class FigureStep : IContentStep
{
    public void Run(BuildContext build) =>
        Parallel.ForEach(build.Sources("figures", "figure.json"), file => build.Guard(() => Make(build, file)));

    static void Make(BuildContext build, string file)
    {
        var folder = Path.GetDirectoryName(file)!;
        var name = Path.GetFileName(folder);
        var rig = RigSource.Load(file);
        string[] sheets = [.. Directory.GetFiles(folder, "*.svg").Order(StringComparer.Ordinal), .. rig.Sheets];
        string[] sheetTexts = [.. sheets.SelectMany(sheet => SvgSheet.Inputs(build, sheet))];
        var pieces = new Lazy<Dictionary<string, SvgPicture>>(() => LoadPieces(build, sheets));

        // Two pieces of work, so that tuning an animation does not draw the atlas again.
        build.Make(folder, sheetTexts, () =>
        {
            var (text, png) = AtlasPacker.Pack(file, pieces.Value.Values);
            return [($"Figures/{name}.atlas.txt", Encoding.UTF8.GetBytes(text)), ($"Figures/{name}.png", png)];
        });
        build.Make(file, [rig.ToJson(), .. sheetTexts], () =>
        {
            var skeleton = new RigCompiler(file, rig, pieces.Value).Compile();
            FigureRules.Check(file, rig.Kind, skeleton);
            return [($"Figures/{name}.json", Encoding.UTF8.GetBytes(skeleton.ToJson()))];
        });
    }

    static Dictionary<string, SvgPicture> LoadPieces(BuildContext build, string[] sheets)
    {
        var pieces = new Dictionary<string, SvgPicture>();
        foreach (var sheet in sheets)
        foreach (var picture in SvgSheet.Load(build, sheet).Pictures)
            if (!pieces.TryAdd(picture.Name, picture))
                throw new ContentFault(sheet, picture.Name, "the figure already has a piece of this name");
        return pieces;
    }
}
