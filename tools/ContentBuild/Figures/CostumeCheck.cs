/*
 * Holds the rows of several tables against the built figures and reports each mismatch at the
 * row's origin. It needs the tables and the figures' output, so it has to run after the steps that
 * make them. A row names its figure, and BuiltFigure answers whether that figure has what the row
 * asks for. Mismatches are reported rather than thrown, so one run covers all the rows.
 */
namespace Velquin.ContentBuild;

/// <summary>Checks that the figures have every skin, slot, piece and animation that the tables ask of them.</summary>
public sealed class CostumeCheck : IContentStep
{
    public void Run(BuildContext build)
    {
        if (build.Tables is not { } tables)
            return;
        var figures = BuiltFigure.LoadAll(build);

        void Check<T>(Func<T, string?> figureName, Func<T, BuiltFigure, IEnumerable<string?>> faults)
            where T : TableRow
        {
            foreach (var row in tables.All<T>())
            {
                var name = figureName(row) ?? "";
                // A figure that is null is in the sources but was not built because of its own
                // faults, so its rows add nothing. A row that names no figure is looked up as ""
                // and reported.
                var reasons =
                    !figures.TryGetValue(name, out var figure) ? [$"there is no figure \"{name}\""]
                    : figure is null ? []
                    : faults(row, figure);
                var origin = tables.OriginOf(row);
                foreach (var reason in reasons.OfType<string>())
                    build.Report(origin.File, origin.Row, $"{TableBook.KeyOf(row)}: {reason}");
            }
        }

        Check<AlienData>(row => row.BaseSpine, (row, figure) => [figure.FaultOfSkin(row.InitialSkinName)]);
        Check<MinerBodyData>(row => row.BaseSpine, (row, figure) => [figure.FaultOfSkin(row.InitialSkinName)]);
        Check<SpaceshipData>(row => row.Prefab, (row, figure) => [figure.FaultOfSkin(row.Skin)]);
        Check<MinerCostumeData>(
            row => row.BaseSpine,
            (row, figure) => [figure.FaultOfAnimation(row.Action), .. Wear(figure, row.Customize)]
        );
        Check<AvatarCostumeData>(
            row => row.BaseSpine,
            (row, figure) =>
                [
                    figure.FaultOfAnimation(row.Action),
                    .. Wear(figure, row.Customize, row.CustomizeLv2, row.CustomizeLv3),
                ]
        );
        // These rows name a species, so the figure comes from that alien's body row. Mesh parts
        // are checked for their slot alone, region parts also for a piece of the right size.
        Check<AlienCostumeData>(
            row => tables.Find<AlienData>(TypeID.MakeAlienBodyTID(row.Species))?.BaseSpine,
            (row, figure) =>
                [
                    .. Wear(figure, row.RegionParts),
                    .. Entries(row.MeshParts).Select(e => figure.FaultOfSlot(e.SlotName)),
                ]
        );
    }

    static IEnumerable<string?> Wear(BuiltFigure figure, params SpineParts?[] costumes) =>
        costumes.SelectMany(Entries).Select(entry => figure.FaultOfCostume(entry.SlotName, entry.ImageName));

    static List<SpinePartSlot> Entries(SpineParts? parts) => parts?.PartSlots ?? [];
}
