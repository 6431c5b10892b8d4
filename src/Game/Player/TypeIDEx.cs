namespace Velquin.Game;

/// <summary>The look-ups of <see cref="TypeID"/> that need the game's language and loaded tables.</summary>
public static class TypeIDEx
{
    extension(TypeID)
    {
        public static string GetItemName(int tid) => Localization.Get(TypeID.GetNameKey(tid));

        public static string GetItemDesc(int tid) => Localization.Get(TypeID.GetDescKey(tid));

        public static string? GetIconName(int tid) => TypeID.GetIconName(tid, DataService.Tables);

        public static string MakeAlienDisplayID(int species, int[] partsTIDs) =>
            TypeID.MakeAlienDisplayID(species, partsTIDs, DataService.Tables);
    }
}
