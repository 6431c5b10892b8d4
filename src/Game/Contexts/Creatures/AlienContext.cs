using Newtonsoft.Json;

namespace Velquin.Game;

/// <summary>A creature. The server makes them; the player names them and puts them to work.</summary>
public sealed partial class AlienContext : CustomDataContext, IAbilityOwner
{
    public const string kCombatStatIconName = "icon_creature_power";
    public const string kLaborStatIconName = "icon_creature_labor";
    public const string kTechStatIconName = "icon_creature_tech";
    public const string kVitalStatIconName = "icon_creature_vital";
    const int kPartSlotCount = 10;
    const float kLockSeconds = 43_200;

    [JsonProperty("Name")]
    string? m_name;

    public string UID { get; private set; } = "";
    public int PlayerAlienNumber { get; private set; }

    /// <summary>A code for the creature's look, which names its cached portrait.</summary>
    public string DisplayID { get; private set; } = "";

    public int Generation { get; private set; }
    public long HashPower { get; private set; }
    public int BodyTID { get; private set; }

    /// <summary>The costume row in each part slot; 0 for an empty slot.</summary>
    public int[] PartTIDs { get; private set; } = new int[kPartSlotCount];

    public List<AbilityKind> Abilities { get; private set; } = [];
    public int CombatStat { get; private set; }
    public int LaborStat { get; private set; }
    public int TechStat { get; private set; }
    public int VitalStat { get; private set; }
    public string? ParentUID_1 { get; private set; }
    public string? ParentUID_2 { get; private set; }
    public string? AssignedBuildingUID { get; private set; }
    public string? RunningQuestID { get; private set; }

    /// <summary>Until then the creature cannot be taken out of its building.</summary>
    [JsonProperty("LockReleaseTimeLong"), JsonConverter(typeof(UnixTimeConverter))]
    public DateTime LockReleaseTime { get; private set; }

    [JsonProperty("CreateTimeLong"), JsonConverter(typeof(UnixTimeConverter))]
    public DateTime CreateTime { get; private set; }

    /// <summary>The name that the player gave, or else the species and the creature's number.</summary>
    [JsonIgnore]
    public string Name => string.IsNullOrEmpty(m_name) ? $"{GetSpeciesName()} #{PlayerAlienNumber}" : m_name;

    [JsonIgnore]
    public int Species => TypeID.GetSpeciesFromAlienBodyTID(BodyTID);

    [JsonIgnore]
    public bool IsWorking => IsRunningQuest() || IsAssignedBuilding();

    public string GetSpeciesName() => TypeID.GetItemName(BodyTID);

    public string? GetRaceIconName() => TypeID.GetIconName(BodyTID);

    public AlienData GetBodyTableData() => DataService.Get<AlienData>(BodyTID);

    public AlienCostumeData[] GetPartsTableData() =>
        [.. PartTIDs.Where(tid => tid != TypeID.Invalid).Select(DataService.Get<AlienCostumeData>)];

    public int GetAlienStat(StatKind kind)
    {
        switch (kind)
        {
            case StatKind.CombatStat:
                return CombatStat;
            case StatKind.LaborStat:
                return LaborStat;
            case StatKind.TechStat:
                return TechStat;
            case StatKind.VitalStat:
                return VitalStat;
            default:
                Lw.Error("Give it a kind of stat: {0}", kind);
                return 0;
        }
    }

    public bool IsRunningQuest() => !string.IsNullOrEmpty(RunningQuestID);

    public bool IsAssignedBuilding() => !string.IsNullOrEmpty(AssignedBuildingUID);

    public void SetQuestID(string id) => RunningQuestID = id;

    public void SetQuestComplete() => RunningQuestID = null;

    /// <summary>Assigns the creature and locks it unless a lock is running. An empty id resigns it; the lock runs on.</summary>
    public void SetAssignedBuildingUID(string? id)
    {
        if (string.IsNullOrEmpty(id))
        {
            SendEvent(EventID.ALIEN_BUILDING_RESIGNED, new EventArg { ["BuildingUID"] = AssignedBuildingUID });
            AssignedBuildingUID = "";
            return;
        }

        AssignedBuildingUID = id;
        var now = Clock.UtcNow;
        if (LockReleaseTime <= now.AddSeconds(-1))
        {
            var shortening = (float)(PerkManager.GetTotalValue<AbilityKindSubAlienCooltime>() * -0.01) * kLockSeconds;
            LockReleaseTime = now.AddSeconds(kLockSeconds).AddSeconds(shortening);
        }

        SendEvent(EventID.ALIEN_BUILDING_ASSIGNED, new EventArg { ["BuildingUID"] = id });
    }

    public void SetLockReleaseTime(DateTime time) => LockReleaseTime = time;

    public BuildingContext? GetAssignedBuildingContext() =>
        IsAssignedBuilding() ? App.Player.MyStar.FindBuilding(AssignedBuildingUID) : null;

    /// <summary>The creature takes the name as the server stored it, which may differ from the one sent.</summary>
    public IPromise ReqChangeName(string name) =>
        LogEvent
            .ReqChangeAlienName(UID, name)
            .Then(response =>
            {
                m_name = response.ChangedName;
                SendEvent(EventID.CREATURE_NAME_CHANGED);
            })
            .ShowingErrors();

    /// <summary>A copy of the creature's portrait. Rejected when it cannot be made.</summary>
    public IPromise<Texture> ReqImage() => CaptureManager.GetCaptureImage(this).Map(portrait => portrait.ToSprite());

    public AbilityKind[] GetAbilities() => [.. Abilities];

    public string GetAbilityDesc() => Abilities.Describe();

    public void MergeAbilities() => Abilities.MergeByKind();

    public bool HasAbility<T>()
        where T : AbilityKind => FindAbility<T>() is not null;

    public T? FindAbility<T>()
        where T : AbilityKind => (T?)Abilities.Find(ability => ability.GetType() == typeof(T));
}
