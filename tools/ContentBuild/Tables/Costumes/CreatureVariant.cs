namespace Velquin.ContentBuild;

/// <summary>A row of CreatureVariants.csv: one variant of every part of every species.</summary>
sealed record CreatureVariant(int Index, int Generation, int Rarity, int Weight)
{
    /// <summary>The slots of each part. Limbs go with the body, so that they match its colour.</summary>
    static readonly string[][] kSlots =
    [
        ["body", "limb_front", "limb_back"],
        ["head_front"],
        ["head_back"],
        ["body_acc"],
        ["eye"],
        ["mouth"],
    ];

    public void AddRows(TableBook book, Origin origin)
    {
        foreach (var species in book.All<AlienData>())
            for (var part = 0; part < kSlots.Length; part++)
                book.Add(Part(species.Species, part), origin);
    }

    AlienCostumeData Part(int species, int part) =>
        new()
        {
            TID = TypeID.MakeAlienPartsTID(species, part, Index),
            Species = species,
            Part = part,
            Index = Index,
            Generation = Generation,
            Version = 1,
            Rarity = Rarity,
            Weight = Weight,
            RegionParts = new SpineParts
            {
                PartSlots = [.. kSlots[part].Select(slot => new SpinePartSlot($"{slot}={slot}_{Index}"))],
            },
        };
}
