namespace Velquin.Game;

/// <summary>Keeps the bonuses that last only until a time, such as a lent friend's, and takes them back when it comes.</summary>
public sealed class AbilityScheduler : VHierarchySingleton<AbilityScheduler>
{
    const double kExpiryMarginSeconds = 1;

    readonly List<ScheduledAbility> m_items = [];

    /// <summary>The scene's scheduler, or null without complaint in a scene that has none.</summary>
    public static AbilityScheduler? Current => IsInstantiate ? Instance : null;

    /// <summary>Raises a registered building ability until a time.</summary>
    public bool AddScheduledAbilityBonusValue(DateTime ttl, string abilityUid, int bonusValue)
    {
        if (PerkManager.FindAbility(abilityUid) is not { } ability)
        {
            Lw.Warning("The ability cannot be found, {0}", abilityUid);
            return false;
        }

        SetBonus(PerkOwnerType.Building, ability, ability.BonusValue + bonusValue);
        Schedule(new ScheduledAbility(AddAbilityType.AddBonusValue, ttl, abilityUid, bonusValue));
        Lw.Debug("#7 Ability bonus given. Ends at {0}, bonus: {1}({2})", Clock.ToLocal(ttl), bonusValue, abilityUid);
        return true;
    }

    /// <summary>Registers an ability until a time.</summary>
    public bool AddScheduledAbility(DateTime ttl, PerkOwnerType ownerType, AbilityKind ability)
    {
        if (PerkManager.FindAbility(ability.UID) is not null)
        {
            Lw.Warning("The ability is already added. {0}", ability.UID);
            return false;
        }

        Schedule(new ScheduledAbility(AddAbilityType.AddNewAbility, ttl, ability.UID));
        PerkManager.AddAbility(ownerType, ability);
        Lw.Debug("#7 Ability added. Ends at {0}, ability: {1}", Clock.ToLocal(ttl), ability);
        return true;
    }

    public void AddScheduledAbilities(DateTime ttl, PerkOwnerType ownerType, IEnumerable<AbilityKind> abilities)
    {
        foreach (var ability in abilities)
            AddScheduledAbility(ttl, ownerType, ability);
    }

    /// <summary>Forgets an ability's entries without taking anything back.</summary>
    public bool Cancel(string abilityUid) => m_items.RemoveAll(item => item.AbilityUid == abilityUid) > 0;

    /// <summary>Takes back whatever has expired, and sends home the friends whose loans have ended.</summary>
    public void TryResetAbilities()
    {
        var now = Clock.UtcNow;
        for (var i = m_items.Count - 1; i >= 0; i--)
        {
            if (m_items[i].TTL <= now && TryTakeBack(m_items[i]))
                m_items.RemoveAt(i);
        }

        Lw.Debug("#7 The scheduler refreshes the friends' and the buildings' data");
        App.Player.ReqFriendAvatarInfo();
        foreach (var building in App.Player.MyStar.AllBuildings)
            building.UpdateAssignAvatarState();
    }

    /// <summary>Gives each running loan its bonus, unless it has it already.</summary>
    internal void RestoreLoans(MyStarContext star)
    {
        foreach (var building in star.AllBuildings)
        {
            building.UpdateAssignAvatarState();
            if (building.FriendAvatar is not { } friend)
                continue;

            if (building.GetAbility() is not { } ability)
                Lw.Error("A friend works in building {0}, which has no ability.", building.GetLevelTID());
            else if (!m_items.Exists(item => item.AbilityUid == ability.UID))
                AddScheduledAbilityBonusValue(friend.CoolTime, ability.UID, building.GetAvatarBonusValue());
        }
    }

    protected override void OnStart() => RestoreLoans(App.Player.MyStar);

    // Game time stands still during a pause, so the timed passes would come late.
    protected override void OnPause(bool paused)
    {
        if (paused)
            return;

        CancelInvoke();
        m_items.ForEach(InvokePassAfter);
    }

    static void SetBonus(PerkOwnerType ownerType, AbilityKind ability, int bonusValue)
    {
        ability.SetBonusValue(bonusValue);
        PerkManager.RemoveAbilityByUid(ownerType, ability.UID);
        PerkManager.AddAbility(ownerType, ability);
    }

    void Schedule(ScheduledAbility item)
    {
        m_items.Add(item);
        InvokePassAfter(item);
    }

    void InvokePassAfter(ScheduledAbility item) =>
        Invoke(TryResetAbilities, Math.Max(0, (item.TTL - Clock.UtcNow).TotalSeconds) + kExpiryMarginSeconds);

    bool TryTakeBack(ScheduledAbility item)
    {
        if (
            PerkManager.FindAbility(item.AbilityUid) is not { } ability
            || PerkManager.FindAbilityOwnerType(item.AbilityUid) is not { } ownerType
        )
        {
            Lw.Warning("Cannot reset: the ability was removed, {0}", item.AbilityUid);
            return false;
        }

        if (item is { AddType: AddAbilityType.AddBonusValue, BonusValue: { } bonus })
        {
            SetBonus(ownerType, ability, Math.Max(0, ability.BonusValue - Math.Max(0, bonus)));
            Lw.Debug("Bonus lowered. {0}({1})", bonus, item.AbilityUid);
        }
        else
        {
            PerkManager.RemoveAbilityByUid(ownerType, item.AbilityUid);
            Lw.Debug("Ability removed. {0}", item.AbilityUid);
        }

        return true;
    }
}
