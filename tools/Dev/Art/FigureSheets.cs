/*
 * Makes animation, skin and wardrobe sheets for each skeleton file in the resources. All loads the
 * figures in order of file name, and Of describes their sheets with cells that are posed only when
 * a sheet is saved. Load and Pose also serve TableSheets, which dresses the figures from the
 * tables instead.
 */
namespace Velquin.Dev;

/// <summary>The sheets that every figure gets, from its own files alone.</summary>
static class FigureSheets
{
    const int kFrames = 10;
    const int kStripsPerSheet = 8;

    public static IEnumerable<ContactSheet> All() =>
        Directory
            .GetFiles(Path.Combine(Resources.Folder, SkeletonData.kFolder), "*.json")
            .Order(StringComparer.Ordinal)
            .SelectMany(file => Of(Load(Path.GetFileNameWithoutExtension(file))));

    public static SkeletonData Load(string name) => SkeletonData.Find(name) ?? throw Cell.Missing("figure", name);

    /// <summary>
    /// Each call makes a new skeleton, so the skin, pose and clothes of one cell can't carry over
    /// to another.
    /// </summary>
    public static Skeleton Pose(SkeletonData figure, string skin, string clip = "pose", float time = 0)
    {
        var skeleton = new Skeleton(figure);
        skeleton.SetSkin(skin);
        skeleton.Pose(figure.GetClip(clip), time);
        return skeleton;
    }

    static IEnumerable<ContactSheet> Of(SkeletonData figure)
    {
        // A figure that has skins may show next to nothing without one.
        string[] skins = [.. figure.SkinNames.Skip(figure.SkinNames.Count > 1 ? 1 : 0)];
        // Clips without duration get no strip. The others go eight to a sheet, so 19 clips give
        // sheets of 8, 8 and 3. With kFrames columns, each strip fills exactly one row.
        foreach (var (page, clips) in figure.Clips.Where(clip => clip.Duration > 0).Chunk(kStripsPerSheet).Index())
            yield return new ContactSheet($"{figure.Name}-animations-{page + 1}", kFrames, () =>
                clips.SelectMany(clip => Strip(figure, skins[0], clip))
            );
        yield return new ContactSheet($"{figure.Name}-skins", Math.Min(skins.Length, kFrames), () =>
            skins.Select(skin => Cell.OfFigure(skin, Pose(figure, skin)))
        );
        yield return new ContactSheet($"{figure.Name}-wardrobe", kFrames, () => Wardrobe(figure, skins[0]));
    }

    /// <summary>
    /// Dividing by kFrames - 1 puts the first frame at the start and the last at the very end: a
    /// clip of 2 seconds is shown at 0.00, 0.22 and so on up to 2.00.
    /// </summary>
    static IEnumerable<Cell> Strip(SkeletonData figure, string skin, SkeletonClip clip) =>
        Enumerable
            .Range(0, kFrames)
            .Select(frame => clip.Duration * frame / (kFrames - 1))
            .Select(time => Cell.OfFigure($"{clip.Name} {time:0.00}", Pose(figure, skin, clip.Name, time)));

    /// <summary>Every piece named SLOT_something, worn at least once: the n-th figure wears each slot's n-th piece.</summary>
    static IEnumerable<Cell> Wardrobe(SkeletonData figure, string skin)
    {
        var slots = new Skeleton(figure).Slots.ToArray().Where(slot => slot.IsCostume).Select(slot => slot.Name);
        // A piece goes to the longest slot name that fits it: with slots "arm" and "arm_left",
        // "arm_left_red" belongs to "arm_left". Pieces that fit no costume slot get a null key and
        // are dropped. The largest rack comes first, because its length sets the number of
        // figures.
        var racks = figure
            .Atlas.RegionNames.OrderBy(piece => piece.Count('_'))
            .GroupBy(piece => slots.Where(slot => piece.StartsWith(slot + "_")).MaxBy(slot => slot.Length))
            .Where(rack => rack.Key is not null)
            .Select(rack => (Slot: rack.Key, Pieces: rack.ToArray()))
            .OrderByDescending(rack => rack.Pieces.Length)
            .ToList();
        // Without any rack the default tuple has null pieces, so there are no cells and Save
        // writes no file.
        foreach (var (index, caption) in (racks.FirstOrDefault().Pieces ?? []).Index())
        {
            var skeleton = Pose(figure, skin);
            // Shorter racks start again from their first piece: beside a rack of 5, a rack of 2
            // gives the fifth figure piece 4 % 2 = 0.
            foreach (var (slot, pieces) in racks)
                skeleton.FindSlot(slot)!.Dress(figure.Atlas.FindRegion(pieces[index % pieces.Length])!);
            yield return Cell.OfFigure(caption, skeleton);
        }
    }
}
