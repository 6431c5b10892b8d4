namespace Velquin.Game;

/// <summary>For developers: works out a creature's TIDs from the numbers of its species and variants.</summary>
public sealed class AlienBuilder : Component
{
    const int kSlotCount = 10;

    public int species;
    public int body = 1;
    public int headFront = 1;
    public int headBack = 1;
    public int bodyAcc = 1;
    public int eye = 1;
    public int mouse = 1;
    public int speciesTID;
    public int[] partsTIDs = new int[kSlotCount];

    /// <returns>0 when the species has no such variant.</returns>
    public int MakeCostumeTID(int part, int index) =>
        DataService.Find<AlienCostumeData>(TypeID.MakeAlienPartsTID(species, part, index))?.TID ?? 0;

    public void Load()
    {
        speciesTID = TypeID.MakeAlienBodyTID(species);
        partsTIDs = new int[kSlotCount];
        foreach (var (part, index) in new[] { body, headFront, headBack, bodyAcc, eye, mouse }.Index())
            partsTIDs[part] = MakeCostumeTID(part, index);
    }
}
