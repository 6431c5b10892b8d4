using Newtonsoft.Json;

namespace Velquin.Game;

// Four slots for the player's creatures, one place for a friend's avatar, and the bonuses that they give.
public sealed partial class BuildingContext
{
    public const int kAssignedAlienCount = 4;

    /// <summary>The UID that marks a free slot.</summary>
    public const string kFreeSlot = "0";

    /// <summary>The generation that earns each slot's higher multiplier.</summary>
    readonly IReadOnlyList<int> m_assignSlotIncreaseGeneration = BuildingRules.kSlotGenerations;

    public sealed class WorkingAlien
    {
        public string UID { get; set; } = kFreeSlot;

        /// <summary>Until then the slot cannot be changed.</summary>
        [JsonProperty("CoolTimeLong"), JsonConverter(typeof(UnixTimeConverter))]
        public DateTime CoolTime { get; set; }
    }

    public WorkingAlien[] WorkingAliens { get; private set; } = [new(), new(), new(), new()];
    public GSFriendAvatar? FriendAvatar { get; private set; }

    public bool IsAssignAvatar => FriendAvatar is not null;

    /// <summary>Whether an open slot is still free.</summary>
    public bool IsEmptyAssignAliens => WorkingAliens.Count(slot => !IsFree(slot.UID)) < GetMaxSlotCount();

    /// <summary>How many slots the current level opens.</summary>
    public int GetMaxSlotCount() =>
        GetSlotCounts() is { } counts ? counts[Math.Clamp(Level - 1, 0, counts.Length - 1)] : 1;

    public bool IsPossibleAssignSlot(int slotIndex) => slotIndex < GetMaxSlotCount();

    /// <summary>The levels at which further slots open.</summary>
    public int[] GetIncreaseSlotLevel() =>
        GetSlotCounts() is { } counts
            ? [.. Enumerable.Range(1, counts.Length - 1).Where(i => counts[i] != counts[i - 1]).Select(i => i + 1)]
            : [4, 7, 10];

    /// <summary>The generation that earns a slot's higher multiplier.</summary>
    public int GetSlotGeneration(int slotIndex) => m_assignSlotIncreaseGeneration[slotIndex];

    public bool IsExistsAlien(string uid) => WorkingAliens.Any(slot => slot.UID == uid);

    public bool IsAssignAlien(string uid) => IsExistsAlien(uid);

    public string[] GetAssignAlienUids() => [.. WorkingAliens.Select(slot => slot.UID)];

    /// <summary>The creatures at work here, without gaps.</summary>
    public AlienContext[] GetAssignAlienContext() => App.Player.FindAliensOverFour(GetAssignAlienUids());

    /// <summary>The creature of each slot; null where there is none.</summary>
    public AlienContext?[] GetAssignWorkingAlienContext() => App.Player.FindAliens(GetAssignAlienUids());

    /// <summary>The UIDs in the slots that are still locked.</summary>
    public string[] GetRemainCooltimeAliens() =>
        [.. WorkingAliens.Where(slot => slot.CoolTime > Clock.UtcNow).Select(slot => slot.UID)];

    public void SetWorkingAliens(WorkingAlien[] workingAliens)
    {
        if (workingAliens.Length != kAssignedAlienCount)
            return;

        WorkingAliens = workingAliens;
        foreach (var (index, slot) in workingAliens.Index().Where(entry => IsFree(entry.Item.UID)))
            Lw.Warning("#9 Creature placed or released, index: {0}, uid: {1}", index, slot.UID);
    }

    public void SetWorkingAvatar(GSFriendAvatar? friend) => FriendAvatar = friend ?? FriendAvatar;

    public void UpdateEmptyAssignedAvatar() => FriendAvatar = null;

    /// <summary>Sends the friend home when the loan has ended.</summary>
    public void UpdateAssignAvatarState()
    {
        if (FriendAvatar?.CoolTime < Clock.UtcNow)
            FriendAvatar = null;
    }

    public bool IsAssignBuilding() => GetStatKind() != StatKind.Invalid;

    public StatKind GetStatKind() =>
        GetBuildingDialogType() switch
        {
            BuildingRules.kTechWorkplace => StatKind.TechStat,
            BuildingRules.kVitalWorkplace => StatKind.VitalStat,
            _ => StatKind.Invalid,
        };

    public string GetStatIconName() => StatIcon.Of(GetStatKind());

    public int GetAssignAlienStatValue(AlienContext context) =>
        IsAssignBuilding() ? context.GetAlienStat(GetStatKind()) : 0;

    /// <summary>A slot's multiplier for a creature, and whether the creature's generation earned the higher one.</summary>
    public void CheckMultipleCondition(int index, AlienContext? alien, out bool condition, out int multiNum)
    {
        condition =
            index is >= 0 and < kAssignedAlienCount && alien?.Generation >= m_assignSlotIncreaseGeneration[index];
        multiNum = condition ? Row.GeneMulti[index] : Row.DefaultMulti[index];
    }

    /// <summary>The bonus that a selection would give; it has one entry for each slot.</summary>
    public int GetAlienBonusValue(AlienContext?[] aliens) =>
        aliens.Length == kAssignedAlienCount ? aliens.Select(GetSlotBonus).Sum() : 0;

    public int GetAlienBonusValue() => GetAlienBonusValue(GetAssignWorkingAlienContext());

    public int GetAvatarBonusValue(GSFriendAvatar? friend) => PlayerFormula.GetBuildingAssignAvatarBonus(this, friend);

    public int GetAvatarBonusValue() => GetAvatarBonusValue(FriendAvatar);

    static bool IsFree(string? uid) => uid is null or "" or kFreeSlot;

    int GetSlotBonus(AlienContext? alien, int index)
    {
        if (alien is null)
            return 0;

        CheckMultipleCondition(index, alien, out _, out var multiNum);
        return PlayerFormula.GetBuildingAssignAlienBonus(this, alien, multiNum);
    }

    int[]? GetSlotCounts()
    {
        if (GetTableData()?.DialogParam is [_, ..] counts)
            return counts;

        Lw.Error("Building {0} lists no slot counts.", TID);
        return null;
    }
}
