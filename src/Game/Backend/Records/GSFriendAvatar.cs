using System.Runtime.Serialization;
using Newtonsoft.Json;

namespace Protocol;

/// <summary>A friend's avatar, which can be lent to a building or sent on a station quest.</summary>
public sealed class GSFriendAvatar : GSDataCompatible, IEquipSpineParts
{
    /// <summary>The building that it works in; empty when it is free.</summary>
    public string? AssigedBuildingUid { get; set; }

    /// <summary>When its loan ends.</summary>
    [JsonProperty("CoolTimeLong"), JsonConverter(typeof(UnixTimeConverter))]
    public DateTime CoolTime { get; set; }

    public string? AvatarPictureUploadId { get; set; }
    public string PlayerId { get; set; } = "";
    public string? DisplayName { get; set; }

    /// <summary>Indexed by <see cref="StatKind"/>.</summary>
    public int[] AvatarTotalStatValues { get; set; } = new int[4];

    public List<AvatarPartsContext> EquipParts { get; set; } = [];

    [JsonIgnore]
    public int AvatarCombatStatValue { get; private set; }

    [JsonIgnore]
    public int AvatarLaborStatValue { get; private set; }

    [JsonIgnore]
    public int AvatarTechStatValue { get; private set; }

    [JsonIgnore]
    public int AvatarVitalStatValue { get; private set; }

    [JsonIgnore]
    public bool IsFree => string.IsNullOrEmpty(AssigedBuildingUid);

    public int GetStat(StatKind kind) => AvatarTotalStatValues.ElementAtOrDefault((int)kind);

    /// <summary>Copies the four stats out of their array; a missing one counts as 0. Reading a record does this.</summary>
    public void Update()
    {
        AvatarCombatStatValue = GetStat(StatKind.CombatStat);
        AvatarLaborStatValue = GetStat(StatKind.LaborStat);
        AvatarTechStatValue = GetStat(StatKind.TechStat);
        AvatarVitalStatValue = GetStat(StatKind.VitalStat);
    }

    public SpineParts[] GetEquipSpineParts() => [.. EquipParts.Select(part => part.GetSpineParts())];

    [OnDeserialized]
    void OnDeserialized(StreamingContext context) => Update();
}
