namespace Velquin.Game;

// A building gives two abilities: one by its level, which its workers raise, and one by its skin.
public sealed partial class BuildingContext
{
    AbilityKind? m_ability;
    AbilityKind? m_skinAbility;

    /// <summary>The text of a level row's ability, or "-".</summary>
    public static string GetAbilityDesc(int levelTid)
    {
        var row = DataService.Find<BuildingLevelData>(levelTid);
        if (row is null)
            return NoDescription("'BuildingLevelData' not found. (LevelTid:{0})");
        if (string.IsNullOrEmpty(row.AbilityKind))
            return NoDescription("The building has no ability set. (LevelTid:{0})");

        return AbilityKind.FromRow(row.AbilityKind, row.AbilityParam)?.ToString()
            ?? NoDescription("The building's ability cannot be made. (LevelTid:{0})");

        string NoDescription(string warning)
        {
            Log.Warning(warning, levelTid);
            return "-";
        }
    }

    public string GetAbilityDesc() => GetAbilityDesc(GetLevelTID());

    public string GetBuildingAbilityFormat() => $"[{GetBuildingAbilityFormatFreeParenthesis()}]";

    /// <summary>A format such as "+{0}%" for values of the level ability, which must exist.</summary>
    public string GetBuildingAbilityFormatFreeParenthesis()
    {
        var ability = GetAbility() ?? throw new InvalidOperationException($"Building {GetLevelTID()} has no ability.");
        var format = ability.TypeName.Contains("Sub") ? ability.GetSubValueFormat() : ability.GetAddValueFormat();
        return ability is PercentBasedAbilityKind ? format + "%" : format;
    }

    public AbilityKind? GetAbility()
    {
        if (Level == 0)
            return null;
        if (m_ability is null)
            InitAbility();
        return m_ability;
    }

    public void InitAbility()
    {
        if (GetLevelData() is not { AbilityKind.Length: > 0 } level)
            return;

        m_ability ??= AbilityKind.Create(level.AbilityKind, level.AbilityParam);
        m_ability?.SetParameters(level.AbilityParam);
        m_ability?.SetLevel(1);
    }

    public AbilityKind? GetBuildingSkinAbility()
    {
        if (Level == 0)
            return null;
        if (m_skinAbility is null)
            UpdateBuildingSkinAbility();
        return m_skinAbility;
    }

    public void UpdateBuildingSkinAbility() =>
        m_skinAbility = GetSkinTableData() is { } skin
            ? AbilityKind.FromRow(skin.AbilityKind, [skin.AbilityParam])
            : null;

    /// <summary>Registers the level ability with its creatures' bonus and, except at login, the lent friend's.</summary>
    public void UpdateAbility(bool isLogin)
    {
        RegisterLevelAbility(GetAssignWorkingAlienContext());
        if (!isLogin)
            ScheduleLoan();
    }

    /// <summary>Registers both abilities of a building whose player may not be the current one yet.</summary>
    internal void RegisterAbilities(IEnumerable<AlienContext> ownedAliens)
    {
        if (GetAbility() is not null)
            RegisterLevelAbility([
                .. WorkingAliens.Select(slot => ownedAliens.FirstOrDefault(alien => alien.UID == slot.UID)),
            ]);
        RegisterSkinAbility();
    }

    void RegisterLevelAbility(AlienContext?[] workers)
    {
        if (m_ability is null)
            return;

        WithdrawLevelAbility();
        m_ability.SetBonusValue(GetAlienBonusValue(workers));
        PerkManager.AddAbility(PerkOwnerType.Building, m_ability);
    }

    void WithdrawLevelAbility()
    {
        if (m_ability is null)
            return;

        // The friend's bonus goes with it; a pending expiry would take that bonus off a second time.
        AbilityScheduler.Current?.Cancel(m_ability.UID);
        PerkManager.RemoveAbilityByUid(PerkOwnerType.Building, m_ability.UID);
    }

    void RegisterSkinAbility()
    {
        WithdrawSkinAbility();
        if (GetBuildingSkinAbility() is { } ability)
            PerkManager.AddAbility(PerkOwnerType.Building, ability);
    }

    void WithdrawSkinAbility()
    {
        if (m_skinAbility is not null)
            PerkManager.RemoveAbilityByUid(PerkOwnerType.Building, m_skinAbility.UID);
    }

    // Also when the bonus is 0: it is the expiry that frees the friend's place.
    void ScheduleLoan()
    {
        if (m_ability is not null && FriendAvatar is not null)
            AbilityScheduler.Current?.AddScheduledAbilityBonusValue(
                FriendAvatar.CoolTime,
                m_ability.UID,
                GetAvatarBonusValue()
            );
    }
}
