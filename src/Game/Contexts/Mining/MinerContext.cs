/*
 * Builds a worker from table rows and random rolls, then keeps the results. CreateRandom picks a
 * body, dresses it slot by slot through DrawCostume and Wear, and merges the abilities last;
 * LevelUp later rolls more power into BasePower. Body and parts are kept as TIDs, so looks, prices
 * and the dig action are looked up in the tables on each call.
 */
using Newtonsoft.Json;

namespace Velquin.Game;

/// <summary>A worker on a mining spot. Miners are made by the client and live in the play snapshot.</summary>
public sealed class MinerContext : CustomDataContext, IAbilityOwner, IEquipSpineParts
{
    public const string kDefaultDigAction = "dig";
    const int kWeaponPart = 3;
    const int kMale = 1;
    const int kMaxCostumeDraws = 10;

    public int Level { get; private set; } = 1;
    public int BodyTID { get; private set; }
    public List<int> PartTIDs { get; private set; } = [];

    /// <summary>In the language that was set when the miner was made.</summary>
    public string Name { get; private set; } = "";

    public int BasePower { get; private set; }
    public List<AbilityKind> Abilities { get; private set; } = [];

    /// <summary>
    /// Worked out on each read, so a perk change shows at once while BasePower stays as it was. The
    /// total is a percentage and the bonus loses its fraction: 201 with 50 gives 201 + 100 = 301.
    /// </summary>
    [JsonIgnore]
    public int Power => BasePower + (int)(BasePower * (PerkManager.GetTotalValue<AbilityKindAddPowerRate>() * 0.01f));

    /// <summary>A random miner of a rarity, who avoids the given costume parts as far as the table allows.</summary>
    public static MinerContext CreateRandom(int rarity, int nameIndex, ICollection<int> exceptPartTIDs)
    {
        var body = DataService.All<MinerBodyData>().Where(row => row.Rarity == rarity).TakeRandom()
            ?? throw new InvalidOperationException($"No miner body has the rarity {rarity}.");
        var miner = new MinerContext
        {
            Name = Localization.Get(NameKey(body, nameIndex)),
            BodyTID = body.TID,
            BasePower = body.PowerBase.RandomPick(Rng.Source),
        };

        var wardrobe = DataService
            .All<MinerCostumeData>()
            .Where(row => row.Rarity == rarity && row.Sex == body.Sex)
            .ToLookup(row => row.Part);
        // Slots count from 1. One without a costume of this rarity and sex is skipped, so
        // DrawCostume always has something to choose from.
        foreach (var slot in Enumerable.Range(1, body.CustomPartCount).Where(wardrobe.Contains))
            miner.Wear(DrawCostume(wardrobe[slot], exceptPartTIDs));

        // Runs after the last part is worn, since several parts may bring the same kind of
        // ability.
        miner.MergeAbilities();
        return miner;
    }

    /// <summary>The gain per level is drawn once, however many levels are added.</summary>
    public void LevelUp(int amount)
    {
        Level = Math.Max(1, Level + amount);
        var gainPerLevel =
            GetBodyTableData().PowerAdd.RandomPick(Rng.Source)
            + GetPartsTableData().Sum(part => part.PowerAdd.RandomPick(Rng.Source));
        // Five levels at a rolled 12 give 60; a perk total of 15 adds 60 * 15 / 100 = 9, so
        // BasePower rises by 69.
        var gain = amount * gainPerLevel;
        BasePower += gain + gain * PerkManager.GetTotalValue<AbilityKindAddLevelPower>() / 100;
    }

    public void ResetMinerLevel() => Level = 1;

    public void MergeAbilities() => Abilities.MergeByKind();

    public AbilityKind[] GetAbilities() => [.. Abilities];

    public string GetAbilityDesc() => Abilities.Describe();

    public MinerBodyData GetBodyTableData() => DataService.Get<MinerBodyData>(BodyTID);

    /// <summary>The rows of the worn parts, leaving out parts that the table no longer has.</summary>
    public MinerCostumeData[] GetPartsTableData() =>
        [.. PartTIDs.Select(tid => DataService.Find<MinerCostumeData>(tid)).OfType<MinerCostumeData>()];

    public int GetEmployPriceK() => GetPartsTableData().Sum(part => part.EmployPriceK);

    public SpineParts[] GetEquipSpineParts() => [.. GetPartsTableData().Select(part => part.Customize)];

    /// <summary>
    /// Falls back to the default when no weapon part is worn or its row has an empty action.
    /// </summary>
    public string GetDigAction() =>
        GetPartsTableData().FirstOrDefault(part => part.Part == kWeaponPart)?.Action is { Length: > 0 } action
            ? action
            : kDefaultDigAction;

    /// <summary>Loads the miner's figure, in its costume, into a loader.</summary>
    public void LoadTo(SpineRuntimeLoader spineRuntime, string animationName)
    {
        var body = GetBodyTableData();
        spineRuntime.Load(body.BaseSpine, animationName, body.InitialSkinName);
        foreach (var parts in GetEquipSpineParts())
        {
            Lw.Verbose("{0}", parts);
            spineRuntime.SetRegionAttachment(parts);
        }
    }

    /// <summary>
    /// A body's own name wins over the numbered ones. Otherwise index 7 gives MINER_MNAME_0007 for
    /// a male and MINER_FNAME_0007 for any other sex.
    /// </summary>
    static string NameKey(MinerBodyData body, int nameIndex)
    {
        if (!string.IsNullOrEmpty(body.Name))
            return body.Name;
        return body.Sex == kMale ? $"MINER_MNAME_{nameIndex:0000}" : $"MINER_FNAME_{nameIndex:0000}";
    }

    /// <summary>
    /// Draws again while the costume is on the avoid list, but accepts the tenth draw whatever it
    /// is, so the loop ends even when every choice is to be avoided. The choices must not be empty.
    /// </summary>
    static MinerCostumeData DrawCostume(IEnumerable<MinerCostumeData> choices, ICollection<int> exceptPartTIDs)
    {
        for (var draw = 1; ; draw++)
        {
            var costume = choices.TakeRandom()!;
            if (draw == kMaxCostumeDraws || !exceptPartTIDs.Contains(costume.TID))
                return costume;
        }
    }

    void Wear(MinerCostumeData costume)
    {
        BasePower += costume.PowerBase.RandomPick(Rng.Source);
        // A row that yields no ability adds only its power and its TID.
        if (AbilityKind.FromRow(costume.AbilityKind, costume.AbilityParam) is { } ability)
            Abilities.Add(ability);
        PartTIDs.Add(costume.TID);
    }
}
