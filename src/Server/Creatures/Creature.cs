/*
 * Describes one creature, both as a player owns it and as the answers carry it. What it was born
 * with is set only at construction, while its name and the marks that tie it to a building, a
 * quest or a lock can change later.
 */
namespace Velquin.Server;

sealed record Creature
{
    /// <summary>
    /// Genetics rolls one part for each slot, 0 to 9, and puts 0 where it picks none.
    /// </summary>
    public const int kPartSlots = 10;

    public string UID { get; init; } = "";
    public int PlayerAlienNumber { get; init; }
    public string Name { get; set; } = "";
    public int Generation { get; init; }
    /// <summary>
    /// Both parents stay null on a hired or coupon creature, as only a fusion sets them.
    /// </summary>
    public string? ParentUID_1 { get; init; }
    public string? ParentUID_2 { get; init; }

    [JsonProperty("CreateTimeLong"), JsonConverter(typeof(UnixTimeConverter))]
    public DateTime CreateTime { get; init; }

    public int BodyTID { get; init; }
    public int[] PartTIDs { get; init; } = [];
    public string DisplayID { get; init; } = "";

    public int CombatStat { get; init; }
    public int LaborStat { get; init; }
    public int TechStat { get; init; }
    public int VitalStat { get; init; }
    public Ability[] Abilities { get; init; } = [];

    /// <summary>One figure by which to compare creatures.</summary>
    public long HashPower =>
        CombatStat + LaborStat + TechStat + VitalStat + 10L * Abilities.Sum(ability => ability.Value);

    public string AssignedBuildingUID { get; set; } = "";
    public string RunningQuestID { get; set; } = "";

    [JsonProperty("LockReleaseTimeLong"), JsonConverter(typeof(UnixTimeConverter))]
    public DateTime? LockReleaseTime { get; set; }

    /// <summary>
    /// Empty strings mean free, so releasing a creature must set them to "" and not null. The lock
    /// time plays no part here.
    /// </summary>
    [JsonIgnore]
    public bool IsWorking => AssignedBuildingUID != "" || RunningQuestID != "";

    /// <summary>
    /// Throws for StatKind.Invalid, so code that walks the enum must leave that value out first.
    /// </summary>
    public int Stat(StatKind kind) =>
        kind switch
        {
            StatKind.CombatStat => CombatStat,
            StatKind.LaborStat => LaborStat,
            StatKind.TechStat => TechStat,
            StatKind.VitalStat => VitalStat,
            _ => throw new ArgumentOutOfRangeException(nameof(kind)),
        };
}
