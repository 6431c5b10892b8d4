using Newtonsoft.Json;

namespace Velquin.Game;

/// <summary>
/// The signed-in player: a mirror of what the server owns, and the <see cref="PlaySnapshot"/> of what the client owns.
/// The members marked for JSON are the body of the login answer.
/// </summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed partial class PlayerData : PlayerDataBase
{
    [JsonProperty("Snapshot")]
    PlaySnapshot m_snapshot = new();

    public string PlayerId { get; private set; } = "";
    public bool Online { get; private set; }

    /// <summary>Null while the player still has to choose one.</summary>
    public string? DisplayName { get; set; } = "PLAYER #987654321";

    public MyStarContext MyStar { get; private set; } = new();

    [JsonProperty]
    public AvatarContext Avatar { get; private set; } = new();

    [JsonProperty]
    public PlayerInventory Inventory { get; private set; } = new();

    public List<GSMailInfo> MailList { get; private set; } = [];
    public GSLoginBonus? LoginBonus { get; set; }

    [JsonProperty]
    public int FeverCandyCount { get; set; }

    /// <summary>The level of the black hole.</summary>
    [JsonProperty]
    public int SuperVendingMachineLevel { get; set; }

    [JsonProperty("SuperVendingMachineAvailableTimeLong"), JsonConverter(typeof(UnixTimeConverter))]
    public DateTime SuperVendingMachineAvailableTime { get; set; }

    [JsonProperty]
    public Int32x? SuperVendingMachineBonusRate { get; set; }

    public int SuperVendingMachineTID => TypeID.MakeBlackHoleTID(SuperVendingMachineLevel);
    public DateTime CookieDiggerExpired { get; private set; }

    /// <summary>When each chapter was finished, in epoch milliseconds, by the chapter id as text.</summary>
    public Dictionary<string, double> FinishedTutorial { get; private set; } = [];

    public bool HasTutorialFreeAlien { get; set; }

    /// <summary>A new player who is known to no server, for scenes that run before any login.</summary>
    public static PlayerData Default()
    {
        var player = new PlayerData();
        player.StartFirstJourney();
        var ship = player.AddSpaceship(TypeID.DefaultSpaceship);
        PerkManager.AddAbilities(PerkOwnerType.Spaceship, ship.GetAbilities());
        player.AddSpacehipLabItem();
        player.AddSpacehipLabItem();
        return player;
    }

    public void LocalSaveSnapshot() => m_snapshot.Save();

    public void SetMailList(IEnumerable<GSMailInfo> mails) => MailList = [.. mails];

    public void SetLoginBonusCanReceive(bool canReceive) => LoginBonus?.CanRecieve = canReceive;

    public void SetLoginBonusNextRecieveTime(DateTime time) => LoginBonus?.NextRecieveTimeLong = time;

    public string FormatVendingMachineExpiredTime() =>
        Localization.Format("UI_DAY_LEFT_SUFFIX", (int)Math.Ceiling((CookieDiggerExpired - Clock.UtcNow).TotalDays));

    /// <summary>Registers every passive ability afresh.</summary>
    public void RefreshAbilities()
    {
        Avatar.UpdateAbilities();
        UpdateMinerAbilities();
        UpdateSpaceshipAbilities();
        UpdateSpaceshipSetAbilities();
        MyStar.UpdateMyStarAbilities(GetAliens());

        // That took the friends' bonuses off the buildings. A scheduler that starts later restores them itself.
        AbilityScheduler.Current?.RestoreLoans(MyStar);
    }
}
