/*
 * Checks that the texts exist for what the rows, the currencies, the miner names and the server
 * errors show to a player. KeysOf maps a row to its text keys, and Run looks these up in the texts
 * read from the output folder, which must therefore be written first. Keys that belong to a row
 * are reported at that row, the others under the texts folder.
 */
using Protocol;

namespace Velquin.ContentBuild;

/// <summary>That everything a player can see has its texts.</summary>
sealed class TextCheck(BuildContext build) : ContentCheck(build)
{
    /// <summary>
    /// Each number has a male and a female key, so 100 numbers ask for 200 texts, from 0001 to
    /// 0100.
    /// </summary>
    const int kMinerNames = 100;

    public override void Run()
    {
        var texts = TableSet.LoadFolder(Build.OutputFolder);
        bool Exists(string key) => texts.Find<LocaleData>(key) != null;

        foreach (var row in Tables.Rows)
        foreach (var key in KeysOf(row))
            Require(row, Exists(key), $"the text \"{key}\" is missing");

        int[] withoutRows = [TypeID.GameMoney, TypeID.Cash, TypeID.RP, TypeID.Medal, TypeID.Ether, TypeID.HomePlanet];
        var minerNames = Enumerable
            .Range(1, kMinerNames)
            .SelectMany(number => new[] { $"MINER_MNAME_{number:0000}", $"MINER_FNAME_{number:0000}" });
        // Every error that the server can send, and one for those that a newer server may add.
        var errors = Enum.GetValues<ErrorCode>()
            .Select(code => ErrorTexts.KeyOf((int)code))
            .Append(ErrorTexts.kUnknown);
        // No row stands behind these keys, so Require cannot be used and the key itself marks the
        // place.
        foreach (
            var key in withoutRows
                .SelectMany(tid => NameAndDesc(tid))
                .Concat(minerNames)
                .Concat(errors)
                .Where(key => !Exists(key))
        )
            Build.Report(Path.Combine(Build.SourceFolder, "texts"), key, "the text is missing");

        // A goal's description, with the ore's name in it, is used as a format once more.
        foreach (var ore in Tables.All<OreData>())
            if (texts.Find<LocaleData>(TypeID.GetNameKey(ore.TID)) is { } name)
                Require(ore, (name.Us + name.Kr + name.Jp).IndexOfAny(['{', '}']) < 0, "its name holds a brace");
    }

    /// <summary>
    /// Goals of type 1 have texts of their own by TID, while other goals share those of their kind.
    /// A level that makes a product needs the product's texts and its own description. A miner body
    /// without a name asks for nothing, as do row types not listed.
    /// </summary>
    static string[] KeysOf(TableRow row) =>
        row switch
        {
            AbilityData ability => [ability.StrID, $"{ability.StrID}-Name"],
            MissionData mission => [$"{mission.QuestKind}"],
            GoalData { GoalType: 1 } goal => NameAndDesc(goal.TID),
            GoalData goal => NameAndDesc(goal.GoalKind),
            BuildingLevelData { ProductID: not null } level =>
            [
                TypeID.GetDescKey(level.TID),
                .. NameAndDesc(level.ProductInfo),
            ],
            MinerBodyData { Name: [_, ..] name } => [name],
            GalaxyData
            or PlanetData
            or OreData
            or SpaceshipData
            or SpaceshipSetData
            or BuildingData
            or BuildingSkinData
            or TavernQuestData
            or AlienData
            or AvatarCostumeData
            or BoutiqueInfoData
            or CashItemData
            or StoreMiscData => NameAndDesc(TableBook.KeyOf(row)),
            _ => [],
        };

    /// <summary>
    /// The subject may be a number or a word: 111100 gives "111100-Name" and "111100-Desc".
    /// </summary>
    static string[] NameAndDesc(object subject) => [$"{subject}-Name", $"{subject}-Desc"];
}
