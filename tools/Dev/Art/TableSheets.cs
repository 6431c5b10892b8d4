/*
 * Composes planets and dressed figures from the rows of the tables. All names the sheets, and
 * their queries run only when a sheet is saved. The avatar, miner and creature queries each choose
 * costume parts and leave it to Dressed to put them on a posed skeleton; ships are only posed, and
 * planets are stacked pictures.
 */
using DataModel;
using Velquin.Rules;

namespace Velquin.Dev;

/// <summary>Things as the tables put them together, which is how a player sees them.</summary>
sealed class TableSheets(TableSet tables)
{
    const string kDefaultSkin = "default";
    /// <summary>
    /// Serves as both the samples of a species and the columns, so each species fills one row. With
    /// 3 variants of each part, samples 0 to 2 take the same position for all parts. Sample 3 then
    /// shifts each by its part number: part 1 takes (3 + 1) % 3 = 1 and part 2 takes (3 + 2) % 3 =
    /// 2.
    /// </summary>
    const int kSamples = 8;

    /// <summary>
    /// Names of clips, each shown at its first moment.
    /// </summary>
    static readonly string[] kShipStages = ["0_idle", "1_idle", "2_idle", "3_idle", "4_idle", "ui_idle"];

    /// <summary>
    /// Nine columns hold three miner bodies with three offers each, and the ships' twelve hold two
    /// ships. Avatar parts form a set by the last two digits of their TID, so 102 and 202 belong
    /// together; a part with nothing for level 2 or 3 keeps its basic look there.
    /// </summary>
    public IEnumerable<ContactSheet> All() =>
        [
            new("planets", 8, Planets),
            new("avatars", 7, Avatars),
            new("miners", 9, Miners),
            new("creatures", kSamples, Creatures),
            new("ships", 2 * kShipStages.Length, Ships),
        ];

    /// <summary>
    /// The order matters: the first picture is drawn first, so the decoration lies beneath the
    /// planet.
    /// </summary>
    IEnumerable<Cell> Planets() =>
        Rows<PlanetData>().Select(planet => Cell.OfPictures($"{planet.TID}", planet.DecoPrefab, planet.PlanetImage));

    /// <summary>Each set of parts with the same number, at each level to which it transforms.</summary>
    IEnumerable<Cell> Avatars() =>
        from set in Rows<AvatarCostumeData>().GroupBy(part => part.TID % 100)
        from level in Enumerable.Range(1, set.Any(part => part.CustomizeType != 0) ? 3 : 1)
        select Dressed(
            $"set {set.Key}, level {level}",
            set.First().BaseSpine,
            kDefaultSkin,
            set.Select(part => new[] { null, part.CustomizeLv2, part.CustomizeLv3 }[level - 1] ?? part.Customize)
        );

    /// <summary>Three offers for each body, which between them wear its first three variants of every part.</summary>
    IEnumerable<Cell> Miners() =>
        from body in Rows<MinerBodyData>()
        from offer in Enumerable.Range(0, 3)
        select Dressed(
            $"{body.TID}, offer {offer + 1}",
            body.BaseSpine,
            body.InitialSkinName,
            Rows<MinerCostumeData>()
                .Where(part => part.Rarity == body.Rarity && part.Sex == body.Sex)
                .GroupBy(part => part.Part)
                .Select(variants => variants.ElementAt(offer % variants.Count()).Customize)
        );

    /// <summary>The matching sets of each species, then mixtures.</summary>
    IEnumerable<Cell> Creatures() =>
        from species in Rows<AlienData>()
        from sample in Enumerable.Range(0, kSamples)
        let parts = Rows<AlienCostumeData>()
            .Where(part => part.Species == species.Species)
            .GroupBy(part => part.Part)
            .Select(variants =>
                variants.ElementAt((sample + sample / variants.Count() * variants.Key) % variants.Count())
            )
        select Dressed(
            $"{species.BaseSpine} {string.Concat(parts.Select(part => part.Index))}",
            species.BaseSpine,
            kDefaultSkin,
            parts.Select(part => part.RegionParts)
        );

    IEnumerable<Cell> Ships() =>
        from ship in Rows<SpaceshipData>()
        from stage in kShipStages
        select Cell.OfFigure(
            $"{ship.TID} {stage}",
            FigureSheets.Pose(FigureSheets.Load(ship.Prefab), ship.Skin, stage)
        );

    /// <summary>
    /// Parts that are null or have no slots are passed over, but an unknown slot or piece throws
    /// with its name. The clothes must be on before OfFigure is called, since it measures the
    /// skeleton's bounds at once.
    /// </summary>
    static Cell Dressed(string caption, string figure, string skin, IEnumerable<SpineParts?> costume)
    {
        var skeleton = FigureSheets.Pose(FigureSheets.Load(figure), skin);
        foreach (var entry in costume.SelectMany(parts => parts?.PartSlots ?? []))
            (skeleton.FindSlot(entry.SlotName) ?? throw Cell.Missing("slot", entry.SlotName)).Dress(
                skeleton.Data.Atlas.FindRegion(entry.ImageName) ?? throw Cell.Missing("piece", entry.ImageName)
            );
        return Cell.OfFigure(caption, skeleton);
    }

    /// <summary>
    /// An absent table counts as empty, so its sheet has no cells and no file is written.
    /// </summary>
    T[] Rows<T>()
        where T : class => tables.GetValues<T>() ?? [];
}
