/*
 * Builds every figure folder in parallel, each from its figure.json, the SVG sheets beside it and
 * the further sheets that the rig lists. One piece of work packs the atlas with AtlasPacker; the
 * other compiles the skeleton with RigCompiler and passes it through FigureRules. Both draw on the
 * same pieces, which are loaded when first asked for.
 */
using System.Text;

namespace Velquin.ContentBuild;

/// <summary>
/// Makes each figure of content/figures into Figures/NAME.json, NAME.atlas.txt and its pages NAME.png, NAME-2.png and
/// so on.
/// </summary>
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
        // The setup names are an input of the atlas below because they decide which pieces go on
        // the first page. They are sorted there since a set has no fixed order.
        var setup = SetupPieces(rig);

        // Two pieces of work, so that tuning an animation does not draw the atlas again.
        build.Make(folder, [.. sheetTexts, .. setup.Order(StringComparer.Ordinal)], () =>
        {
            var (text, pages) = AtlasPacker.Pack(file, name, pieces.Value.Values, setup);
            return
            [
                ($"Figures/{name}.atlas.txt", Encoding.UTF8.GetBytes(text)),
                .. pages.Select(page => ($"Figures/{page.Name}.png", page.Png)),
            ];
        });
        build.Make(file, [rig.ToJson(), .. sheetTexts], () =>
        {
            var skeleton = new RigCompiler(file, rig, pieces.Value).Compile();
            FigureRules.Check(file, rig.Kind, skeleton);
            return [($"Figures/{name}.json", Encoding.UTF8.GetBytes(skeleton.ToJson()))];
        });
    }

    /// <summary>What the slots show at setup, by the names of attachments and of pieces alike.</summary>
    static HashSet<string> SetupPieces(RigSource rig)
    {
        var shown = rig.Slots.Select(slot => slot.Value.Show ?? slot.Key).ToHashSet();
        // The loop runs over a copy because it adds to the set. A slot showing "hand", whose
        // attachment has the piece "hand_1", puts both names in it; the packer compares piece
        // names.
        foreach (var name in shown.ToArray())
            if (rig.Attachments.GetValueOrDefault(name)?["piece"]?.GetValue<string>() is { } piece)
                shown.Add(piece);
        return shown;
    }

    /// <summary>
    /// Attachments and atlas lines refer to a piece by name alone, so names must be unique across
    /// all of a figure's sheets. The fault is put on the later sheet.
    /// </summary>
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
